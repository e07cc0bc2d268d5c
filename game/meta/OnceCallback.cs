namespace LastPercent.Game.Meta;

/// <summary>
/// Wraps an advert's reward so that it runs at most once: a service that reports the same reward twice pays once.
/// Each request gets its own wrapper, so an older request that is paid late still pays its own reward.
/// </summary>
public static class OnceCallback
{
    public static Action Wrap(Action reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var paid = false;
        return () =>
        {
            if (paid)
            {
                return;
            }

            paid = true;
            reward();
        };
    }
}
