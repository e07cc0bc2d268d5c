namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>
/// The proof that a level plays: a script that wins it and one that loses it, each within
/// <see cref="MaxFrames"/> frames of the level being shown.
/// </summary>
public sealed record LevelProof(LevelScript Solution, LevelScript Losing, int MaxFrames);
