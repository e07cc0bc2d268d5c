namespace LastPercent.Platform;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    FixedUpdate,
    ScaledSeconds,
    RealSeconds,
    Condition,
    Routine,
}
