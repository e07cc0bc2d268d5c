/*
 * Holds a transition with its target state and condition parameters as indexes, so
 * AnimatorPlayback can test and take it without looking up names.
 */
namespace LastPercent.Engine.Animation;

internal sealed class BoundTransition
{
    public BoundTransition(AnimatorTransition source, int to, BoundCondition[] conditions)
    {
        Source = source;
        To = to;
        Conditions = conditions;
        ExitTime = source.ExitTime;
        CrossFadeDuration = source.CrossFadeDuration;
        // A source without a From state is one that applies from any state.
        IsFromAnyState = source.From is null;
        CanTransitionToSelf = source.CanTransitionToSelf;
    }

    public AnimatorTransition Source { get; }

    public int To { get; }

    public BoundCondition[] Conditions { get; }

    public float? ExitTime { get; }

    public float CrossFadeDuration { get; }

    public bool IsFromAnyState { get; }

    public bool CanTransitionToSelf { get; }
}
