/*
 * Names what a routine waits for, as reported by YieldInstruction.Kind.
 */
namespace LastPercent.Engine;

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
