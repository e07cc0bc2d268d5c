namespace LastPercent.Engine.Animation;

/// <summary>An animation event's operation bound to one component.</summary>
internal abstract class EventCall
{
    protected EventCall(Component target)
    {
        Target = target;
    }

    public Component Target { get; }

    public abstract void Invoke();
}
