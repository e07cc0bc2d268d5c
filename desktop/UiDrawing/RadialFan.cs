using System.Numerics;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// The outline of a radial fill: the part of a unit square (x right, y down, 0..1) swept from its centre by an
/// angle. The points run along the square's edge from the start angle to the end; with the centre they make a
/// fan of triangles, and they double as texture coordinates.
/// </summary>
public static class RadialFan
{
    /// <summary>The most points <see cref="Build"/> writes: both ends and the four corners.</summary>
    public const int MAX_POINTS = 6;

    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <param name="startDegrees">Where the fill starts: 0 along +x, counter-clockwise positive with y up (the UI model's convention).</param>
    /// <param name="sweepDegrees">How far it turns; negative turns clockwise on screen. Clamped to one turn.</param>
    /// <param name="points">Receives the edge points, in order; at least <see cref="MAX_POINTS"/> long.</param>
    /// <returns>How many points were written (0 for no sweep).</returns>
    public static int Build(float startDegrees, float sweepDegrees, Span<Vector2> points)
    {
        if (points.Length < MAX_POINTS)
        {
            throw new ArgumentException($"At least {MAX_POINTS} points are needed.", nameof(points));
        }

        sweepDegrees = Math.Clamp(sweepDegrees, -360f, 360f);
        if (!float.IsFinite(startDegrees) || !(MathF.Abs(sweepDegrees) > 1e-3f))
        {
            return 0;
        }

        var count = 0;
        points[count++] = EdgePoint(startDegrees);
        var direction = MathF.Sign(sweepDegrees);
        var travelled = MathF.Abs(sweepDegrees);

        // The square's corners lie at 45 + k * 90 degrees; list those passed in the direction of travel.
        var first = direction > 0 ? MathF.Floor((startDegrees - 45f) / 90f) + 1f : MathF.Ceiling((startDegrees - 45f) / 90f) - 1f;
        for (var k = first; count < MAX_POINTS - 1; k += direction)
        {
            var corner = 45f + (k * 90f);
            if (MathF.Abs(corner - startDegrees) >= travelled)
            {
                break;
            }

            points[count++] = EdgePoint(corner);
        }

        points[count++] = EdgePoint(startDegrees + sweepDegrees);
        return count;
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> (y up) leaves the unit square (y down).</summary>
    public static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var direction = new Vector2(cos, -sin);
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return Vector2.Clamp(Center + (direction * reach), Vector2.Zero, Vector2.One);
    }
}
