namespace LastPercent.Engine;

/// <summary>Resumes at the first frame on which the condition holds; checked after the every-frame hooks.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal Func<bool> Condition { get; } = condition;

    internal override WaitKind Kind => WaitKind.Condition;
}
