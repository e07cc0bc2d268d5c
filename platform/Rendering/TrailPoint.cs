using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>A world position a trail passed and the scaled time at which it was recorded.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
