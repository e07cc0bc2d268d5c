/*
 * Computes the signed distance from a point to a closed outline of straight edges. The constructor
 * derives both bounds from the corners and keeps its own copy of them; Star only generates corners
 * for it. Distance then walks the edges once, gathering the nearest squared distance and the
 * inside test in the same pass.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>Any simple polygon (convex or not), given by its corners in order.</summary>
public sealed class PolygonShape : PictureShape
{
    private readonly Vector2[] _points;

    public PolygonShape(params Vector2[] points)
        : base(Bound(points, min: true), Bound(points, min: false))
    {
        // Bound runs before this body, so a null array fails there, while an empty one passes
        // through it and is refused here.
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three corners.", nameof(points));
        }

        _points = [.. points];
    }

    /// <summary>A star of <paramref name="tips"/> points, the first pointing up.</summary>
    public static PolygonShape Star(Vector2 center, float outerRadius, float innerRadius, int tips = 5)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            // With 5 tips the corners step by 36 degrees from -90, which is up where y grows
            // downward.
            var angle = (-90f + (i * 180f / tips)) * (MathF.PI / 180f);
            points[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return new PolygonShape(points);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var nearest = Vector2.DistanceSquared(point, _points[0]);
        var sign = 1f;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i, i++)
        {
            var edge = _points[j] - _points[i];
            var toPoint = point - _points[i];
            // Position of the nearest point along the edge, held to 0..1 so that beyond an end the
            // corner itself counts.
            var t = Math.Clamp(Vector2.Dot(toPoint, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, (toPoint - (edge * t)).LengthSquared());

            // Crossing count along +x decides inside or outside.
            var above = point.Y >= _points[i].Y;
            // Strict, while the test above includes equality, so a corner exactly level with the
            // point is not counted for both edges meeting there.
            var below = point.Y < _points[j].Y;
            var left = (edge.X * toPoint.Y) > (edge.Y * toPoint.X);
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(nearest);
    }

    private static Vector2 Bound(Vector2[] points, bool min)
    {
        ArgumentNullException.ThrowIfNull(points);
        var bound = points.Length > 0 ? points[0] : Vector2.Zero;
        foreach (var p in points)
        {
            bound = min ? Vector2.Min(bound, p) : Vector2.Max(bound, p);
        }

        return bound;
    }
}
