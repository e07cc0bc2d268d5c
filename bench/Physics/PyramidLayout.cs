using System.Numerics;

namespace LastPercent.Bench.Physics;

/// <summary>The benchmark scene: a square pyramid of 50 spheres (5x5, 4x4, 3x3) on a floor, and 20 static boxes walling in its base.</summary>
internal static class PyramidLayout
{
    public const float RADIUS = 0.5f;

    public static readonly Vector3 FloorCenter = new(0f, -0.5f, 0f);

    public static readonly Vector3 FloorSize = new(60f, 1f, 60f);

    public static readonly Vector3 BoxSize = new(1f, 2f, 1f);

    public static IReadOnlyList<Vector3> Spheres()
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
                    positions.Add(new Vector3(start + (x * spacing), RADIUS + 0.001f + (layer * layerHeight), start + (z * spacing)));
                }
            }
        }

        return positions;
    }

    /// <summary>Four walls of five boxes around the pyramid's base, so that the bottom layer cannot roll apart.</summary>
    public static IReadOnlyList<Vector3> Boxes()
    {
        var positions = new List<Vector3>();
        const float wall = 3.004f;
        for (var i = -2; i <= 2; i++)
        {
            positions.Add(new Vector3(wall, BoxSize.Y / 2f, i));
            positions.Add(new Vector3(-wall, BoxSize.Y / 2f, i));
            positions.Add(new Vector3(i, BoxSize.Y / 2f, wall));
            positions.Add(new Vector3(i, BoxSize.Y / 2f, -wall));
        }

        return positions;
    }
}
