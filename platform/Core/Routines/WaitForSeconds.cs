namespace LastPercent.Engine;

/// <summary>Resumes once the given seconds of scaled time have passed (never while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override WaitKind Kind => WaitKind.ScaledSeconds;
}
