/*
 * Measures the distance to the nearest point of a segment, less the radius, which rounds both
 * ends.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>A thick line from <c>from</c> to <c>to</c> with round ends.</summary>
public sealed class CapsuleShape : PictureShape
{
    private readonly Vector2 _from;
    private readonly Vector2 _to;
    private readonly float _radius;

    public CapsuleShape(Vector2 from, Vector2 to, float radius)
        : base(Vector2.Min(from, to) - new Vector2(radius), Vector2.Max(from, to) + new Vector2(radius))
    {
        _from = from;
        _to = to;
        _radius = radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var along = _to - _from;
        var toPoint = point - _from;
        var lengthSquared = along.LengthSquared();
        // Clamping holds the nearest point on the segment: from (0, 0) to (10, 0), point (13, 4)
        // gives 1.3, held to 1. Equal ends give 0, avoiding a division by zero and leaving a
        // circle.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(toPoint, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, _from + (along * t)) - _radius;
    }
}
