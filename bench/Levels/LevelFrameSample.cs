namespace LastPercent.Bench.Levels;

/// <summary>The cost of one frame of a level played by its solution: logic plus physics time, and managed bytes allocated.</summary>
public readonly record struct LevelFrameSample(double Milliseconds, long Bytes);
