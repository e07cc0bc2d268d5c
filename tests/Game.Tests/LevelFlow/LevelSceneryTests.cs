using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Scenes;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>
/// Every level's furniture, as drawn: inside the room's walls, so no leaf or lampshade shows through one, clear of
/// the glowing ring round the charger, so the goal is never half under a sofa, clear of the charger's cable, and
/// clear of each other, so no table stands in a sofa.
/// </summary>
public sealed class LevelSceneryTests
{
    private const float WALL = RoomModels.WALL_THICKNESS * ModelScale.UNITS_PER_METRE;

    // The ring throbs up to this much wider than it is built.
    private const float RING_THROB = 1.12f;

    // A plant's leaves may hang over the cable; its pot, about this wide and high, may not stand on it.
    private const float POT_RADIUS = 1.1f;
    private const float POT_HEIGHT = 1.8f;

    private static readonly GameContent _game = GameContent.Shipped();
    private static readonly string[] _furniture = ["Sofa", "Plant", "Bookshelf", "Floor Lamp", "Coffee Table", "Book Pile"];

    public static TheoryData<string> Levels => [.. _game.Levels.Select(l => l.SceneName)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_furniture_stands_inside_the_walls_apart_and_off_the_charger_ring(string sceneName)
    {
        using var harness = GameHarness.Boot(_game, sceneName, new HarnessOptions { BindSdk = false });
        var roots = harness.Runtime.Scenes.GetSceneByName(sceneName)!.RootObjects;
        var room = BoundsOf(roots.Single(r => r.Name == RoomPrefab.NAME));
        var ring = roots.SingleOrDefault(r => r.Name == GoalRing.NAME);
        var cable = CablePoints(roots.SingleOrDefault(r => r.Name == ChargerPrefab.CABLE));
        var faults = new List<string>();
        foreach (var piece in roots.Where(r => _furniture.Contains(r.Name)))
        {
            var drawn = BoundsOf(piece);
            if (drawn.Min.X < room.Min.X + WALL || drawn.Max.X > room.Max.X - WALL || drawn.Max.Z > room.Max.Z - WALL)
            {
                faults.Add($"{piece.Name} at {piece.Transform.Position} reaches through a wall ({drawn.Min} .. {drawn.Max})");
            }

            if (ring is not null && Overlaps(drawn, ring.Transform.Position, BoundsOf(ring).Extents.X * RING_THROB))
            {
                faults.Add($"{piece.Name} at {piece.Transform.Position} stands over the charger's ring");
            }

            if (cable.Any(p => Blocks(piece, drawn, p)))
            {
                faults.Add($"the charger's cable runs through the {piece.Name} at {piece.Transform.Position}");
            }
        }

        var pieces = roots.Where(r => _furniture.Contains(r.Name)).ToArray();
        for (var i = 0; i < pieces.Length; i++)
        {
            for (var j = i + 1; j < pieces.Length; j++)
            {
                if (Footprint(pieces[i]).Intersects(Footprint(pieces[j])))
                {
                    faults.Add($"the {pieces[i].Name} at {pieces[i].Transform.Position} stands in the {pieces[j].Name} at {pieces[j].Transform.Position}");
                }
            }
        }

        Assert.Empty(faults);
    }

    // What a piece stands on: its drawn box on the floor, a plant's only its pot (its leaves may hang over things).
    private static Bounds Footprint(GameObject piece)
    {
        var drawn = BoundsOf(piece);
        var floor = new Vector3(drawn.Center.X, 0.5f, drawn.Center.Z);
        if (piece.Name == "Plant")
        {
            var foot = piece.Transform.Position;
            return new Bounds(foot with { Y = 0.5f }, new Vector3(POT_RADIUS * 2f, 1f, POT_RADIUS * 2f));
        }

        return new Bounds(floor, drawn.Size with { Y = 1f });
    }

    private static bool Blocks(GameObject piece, Bounds drawn, Vector3 point)
    {
        if (piece.Name == "Plant")
        {
            var foot = piece.Transform.Position;
            return point.Y < POT_HEIGHT && Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(foot.X, foot.Z)) < POT_RADIUS;
        }

        return point.Y < drawn.Max.Y && point.X > drawn.Min.X && point.X < drawn.Max.X && point.Z > drawn.Min.Z && point.Z < drawn.Max.Z;
    }

    private static Vector3[] CablePoints(GameObject? cable)
    {
        if (cable?.GetComponentInChildren<MeshRenderer>() is not { Mesh: { } mesh } renderer)
        {
            return [];
        }

        var toWorld = renderer.Transform.LocalToWorldMatrix;
        return [.. mesh.Vertices.Select(v => Vector3.Transform(v, toWorld))];
    }

    private static bool Overlaps(Bounds piece, Vector3 centre, float radius)
    {
        var nearestX = Math.Clamp(centre.X, piece.Min.X, piece.Max.X);
        var nearestZ = Math.Clamp(centre.Z, piece.Min.Z, piece.Max.Z);
        return ((nearestX - centre.X) * (nearestX - centre.X)) + ((nearestZ - centre.Z) * (nearestZ - centre.Z)) < radius * radius;
    }

    private static Bounds BoundsOf(GameObject root) =>
        root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => r.WorldBounds)
            .Aggregate((a, b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
}
