namespace LastPercent.Engine;

/// <summary>What a timed routine can yield to wait; <c>yield return null</c> waits for the next frame.</summary>
public abstract class YieldInstruction
{
    internal abstract WaitKind Kind { get; }
}
