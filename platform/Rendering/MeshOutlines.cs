/*
 * Builds closed 2D polygons by stepping an angle round circles: one circle for the regular
 * polygon, one per corner for the rounded rectangle. The last point joins the first implicitly and
 * is not repeated, which is how MeshBuilder.Extrude reads an outline.
 */
using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>Common 2D outlines and lathe profiles for <see cref="MeshBuilder"/>, counter-clockwise, x right and y up.</summary>
public static class MeshOutlines
{
    /// <summary>A rectangle centred on the origin whose corners are quarter circles of <paramref name="radius"/>.</summary>
    public static Vector2[] RoundedRectangle(float width, float height, float radius, int cornerSteps = 4)
    {
        if (!(width > 0f) || !(height > 0f) || !float.IsFinite(width) || !float.IsFinite(height))
        {
            throw new ArgumentOutOfRangeException(nameof(width), new Vector2(width, height), "A rectangle needs a positive width and height.");
        }

        // A radius too large is cut to half the shorter side: 4 by 2 with radius 3 gets radius 1,
        // so the short sides become half circles.
        radius = Math.Clamp(radius, 0f, MathF.Min(width, height) * 0.5f);
        if (radius <= 0f || cornerSteps < 1)
        {
            // Sharp corners also serve a step count below 1, which would otherwise divide by zero
            // below.
            return [new(width * 0.5f, -height * 0.5f), new(width * 0.5f, height * 0.5f), new(-width * 0.5f, height * 0.5f), new(-width * 0.5f, -height * 0.5f)];
        }

        var inner = new Vector2((width * 0.5f) - radius, (height * 0.5f) - radius);
        Span<Vector2> centres = [new(inner.X, -inner.Y), new(inner.X, inner.Y), new(-inner.X, inner.Y), new(-inner.X, -inner.Y)];
        var points = new List<Vector2>(4 * (cornerSteps + 1));
        for (var corner = 0; corner < 4; corner++)
        {
            // Arcs start at -90, 0, 90 and 180 degrees, matching the order of the centres.
            var startAngle = (-90f + (90f * corner)) * MathF.PI / 180f;
            for (var step = 0; step <= cornerSteps; step++)
            {
                var angle = startAngle + (MathF.PI * 0.5f * step / cornerSteps);
                var point = centres[corner] + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
                // Without a straight side between them, two arcs share an end point; a repeat
                // would give Extrude an edge without a normal.
                if (points.Count == 0 || Vector2.DistanceSquared(points[^1], point) > 1e-12f)
                {
                    points.Add(point);
                }
            }
        }

        // The loop never compares last with first; they meet when the width is twice the radius.
        if (Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f)
        {
            points.RemoveAt(points.Count - 1);
        }

        return [.. points];
    }

    /// <summary>A regular polygon of <paramref name="sides"/> corners on a circle of <paramref name="radius"/>, the first at <paramref name="startDegrees"/>.</summary>
    public static Vector2[] RegularPolygon(float radius, int sides, float startDegrees = 90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            // Four sides from 90 give 90, 180, 270 and 360 degrees.
            var angle = (startDegrees * MathF.PI / 180f) + (2f * MathF.PI * i / sides);
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return points;
    }
}
