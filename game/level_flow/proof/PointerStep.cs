using System.Numerics;

namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>
/// One scripted pointer move. <see cref="Frame"/> counts frames from the moment the level scene is shown;
/// <see cref="Position"/> is in reference-resolution pixels (1080 x 1920, origin bottom-left), scaled to the
/// real screen when played, so a script holds at any window size.
/// </summary>
public readonly record struct PointerStep(int Frame, PointerStepKind Kind, Vector2 Position);
