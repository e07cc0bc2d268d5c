namespace LastPercent.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken when all its conditions hold and, if it has
/// an exit time, once the source state has played that many passes of its clip. Built fluently:
/// <c>controller.AddTransition("Idle", "Open").OnTrigger("Opening").WithCrossFade(0.1f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _owner;
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorController owner, string? from, string to)
    {
        _owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalized time of the source state (1 = the end of its first pass) from which the transition may be taken.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds of animator time over which the source state's values blend into the target's.</summary>
    public float CrossFadeDuration { get; private set; }

    /// <summary>For a transition from any state: whether it may restart its target while the target plays. Off by default.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition OnTrigger(string trigger) => Add(trigger, AnimatorParameterType.Trigger, AnimatorConditionMode.Trigger, 0f);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        Add(parameter, AnimatorParameterType.Bool, value ? AnimatorConditionMode.IsTrue : AnimatorConditionMode.IsFalse, 0f);

    public AnimatorTransition WhenFloatGreater(string parameter, float threshold) => Add(parameter, AnimatorParameterType.Float, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransition WhenFloatLess(string parameter, float threshold) => Add(parameter, AnimatorParameterType.Float, AnimatorConditionMode.Less, threshold);

    public AnimatorTransition WhenIntEquals(string parameter, int value) => Add(parameter, AnimatorParameterType.Int, AnimatorConditionMode.Equals, value);

    public AnimatorTransition WhenIntNotEqual(string parameter, int value) => Add(parameter, AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition WhenIntGreater(string parameter, int value) => Add(parameter, AnimatorParameterType.Int, AnimatorConditionMode.Greater, value);

    public AnimatorTransition WhenIntLess(string parameter, int value) => Add(parameter, AnimatorParameterType.Int, AnimatorConditionMode.Less, value);

    /// <summary>Taken no earlier than <paramref name="normalizedTime"/> passes of the source clip (1 = its end).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        _owner.ThrowIfFrozen();
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalized time of at least 0.");
        }

        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithCrossFade(float seconds)
    {
        _owner.ThrowIfFrozen();
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A cross-fade lasts 0 or more seconds.");
        }

        CrossFadeDuration = seconds;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf()
    {
        _owner.ThrowIfFrozen();
        if (From is not null)
        {
            throw new InvalidOperationException("Only a transition from any state can be allowed to restart its target; add a transition from the state to itself instead.");
        }

        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{From ?? "(any state)"} -> {To}";

    private AnimatorTransition Add(string parameter, AnimatorParameterType type, AnimatorConditionMode mode, float threshold)
    {
        _owner.ThrowIfFrozen();
        _owner.Declare(parameter, type);
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
