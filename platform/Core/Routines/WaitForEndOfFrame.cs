namespace LastPercent.Engine;

/// <summary>Resumes after the frame was rendered, before destroyed objects are removed.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    /// <summary>A shared instance: yielding it allocates nothing.</summary>
    public static readonly WaitForEndOfFrame Instance = new();

    internal override WaitKind Kind => WaitKind.EndOfFrame;
}
