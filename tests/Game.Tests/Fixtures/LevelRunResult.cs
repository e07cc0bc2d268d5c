namespace LastPercent.Game.Tests.Fixtures;

/// <summary>How a scripted run of a level ended, and after how many frames of the level being shown.</summary>
public readonly record struct LevelRunResult(LevelRunOutcome Outcome, int Frames);
