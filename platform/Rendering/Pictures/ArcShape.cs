/*
 * Gives the signed distance from a point to a thick arc: negative inside the stroke, zero on its
 * edge. The constructor turns the angles into a start, a span and two end points, and Distance
 * picks between ring and end caps by the point's angle. The bounds passed to the base cover the
 * whole ring, however short the arc.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// Part of a ring with round ends, from <c>startDegrees</c> to <c>endDegrees</c>. Angles are those of the picture
/// (0 along +x, growing clockwise as y points down).
/// </summary>
public sealed class ArcShape : PictureShape
{
    private readonly Vector2 _center;
    private readonly float _radius;
    private readonly float _halfThickness;
    private readonly float _start;
    private readonly float _span;
    private readonly Vector2 _startPoint;
    private readonly Vector2 _endPoint;

    public ArcShape(Vector2 center, float radius, float thickness, float startDegrees, float endDegrees)
        : base(center - new Vector2(radius + (thickness * 0.5f)), center + new Vector2(radius + (thickness * 0.5f)))
    {
        _center = center;
        _radius = radius;
        _halfThickness = thickness * 0.5f;
        _start = startDegrees;
        // An end below the start gives a span of 0, so an arc across 0 degrees needs an end above
        // 360, such as 350 to 370.
        _span = Math.Clamp(endDegrees - startDegrees, 0f, 360f);
        _startPoint = center + (Direction(startDegrees) * radius);
        _endPoint = center + (Direction(endDegrees) * radius);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var offset = point - _center;
        var angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
        // The second remainder brings negative differences into 0 to 360: with start 270, angle 10
        // gives -260, then 100.
        var along = (((angle - _start) % 360f) + 360f) % 360f;
        if (along <= _span)
        {
            return MathF.Abs(offset.Length() - _radius) - _halfThickness;
        }

        return MathF.Min(Vector2.Distance(point, _startPoint), Vector2.Distance(point, _endPoint)) - _halfThickness;
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
