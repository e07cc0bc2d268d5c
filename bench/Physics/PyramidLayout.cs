using System.Numerics;

namespace LastPercent.Bench.Physics;

/// <summary>
/// The benchmark scenes. A pyramid is 50 spheres (5x5, 4x4, 3x3) walled in by 20 static boxes; bigger scenes put
/// pyramids side by side on one floor. Triggers are unit boxes scattered over the occupied area, as coins and zones
/// would be; the bouncing scene is a flat grid of spheres on the floor.
/// </summary>
internal static class PyramidLayout
{
    public const float RADIUS = 0.5f;
    public const int SPHERES_PER_PYRAMID = 50;

    public static readonly Vector3 FloorCenter = new(0f, -0.5f, 0f);

    public static readonly Vector3 FloorSize = new(120f, 1f, 120f);

    public static readonly Vector3 BoxSize = new(1f, 2f, 1f);

    public static readonly Vector3 TriggerSize = new(1f, 1f, 1f);

    private const float PYRAMID_SPACING = 8f;
    private const float GRID_SPACING = 1.5f;

    /// <summary>The centres of <paramref name="count"/> pyramids, on a near-square grid around the origin.</summary>
    public static IReadOnlyList<Vector3> PyramidCentres(int count)
    {
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        var rows = (count + columns - 1) / columns;
        var result = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var x = ((i % columns) - ((columns - 1) / 2f)) * PYRAMID_SPACING;
            var z = ((i / columns) - ((rows - 1) / 2f)) * PYRAMID_SPACING;
            result.Add(new Vector3(x, 0f, z));
        }

        return result;
    }

    public static IReadOnlyList<Vector3> Spheres(Vector3 centre)
    {
        var positions = new List<Vector3>();
        const float spacing = (2f * RADIUS) + 0.001f;
        var layerHeight = spacing * MathF.Sqrt(0.5f);
        for (var layer = 0; layer < 3; layer++)
        {
            var side = 5 - layer;
            var start = -(side - 1) * spacing / 2f;
            for (var x = 0; x < side; x++)
            {
                for (var z = 0; z < side; z++)
                {
                    positions.Add(centre + new Vector3(start + (x * spacing), RADIUS + 0.001f + (layer * layerHeight), start + (z * spacing)));
                }
            }
        }

        return positions;
    }

    /// <summary>Four walls of five boxes around the pyramid's base, so that the bottom layer cannot roll apart.</summary>
    public static IReadOnlyList<Vector3> Boxes(Vector3 centre)
    {
        var positions = new List<Vector3>();
        const float wall = 3.004f;
        for (var i = -2; i <= 2; i++)
        {
            positions.Add(centre + new Vector3(wall, BoxSize.Y / 2f, i));
            positions.Add(centre + new Vector3(-wall, BoxSize.Y / 2f, i));
            positions.Add(centre + new Vector3(i, BoxSize.Y / 2f, wall));
            positions.Add(centre + new Vector3(i, BoxSize.Y / 2f, -wall));
        }

        return positions;
    }

    /// <summary>Trigger centres spread over the area of <paramref name="pyramids"/> pyramids, from a fixed seed.</summary>
    public static IReadOnlyList<Vector3> Triggers(int pyramids, int count, int seed)
    {
        var centres = PyramidCentres(pyramids);
        var random = new Random(seed);
        var result = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var centre = centres[i % centres.Count];
            var offset = new Vector3(
                (float)((random.NextDouble() * 7.0) - 3.5),
                0.5f + (float)(random.NextDouble() * 2.5),
                (float)((random.NextDouble() * 7.0) - 3.5));
            result.Add(centre + offset);
        }

        return result;
    }

    /// <summary>A flat grid of <paramref name="count"/> spheres resting on the floor, apart from each other.</summary>
    public static IReadOnlyList<Vector3> Grid(int count)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var result = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var x = ((i % side) - ((side - 1) / 2f)) * GRID_SPACING;
            var z = ((i / side) - ((side - 1) / 2f)) * GRID_SPACING;
            result.Add(new Vector3(x, RADIUS + 0.001f, z));
        }

        return result;
    }
}
