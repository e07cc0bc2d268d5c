namespace LastPercent.Engine;

/// <summary>Resumes after the next physics step and its notifications.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();

    internal override WaitKind Kind => WaitKind.FixedUpdate;
}
