using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// Solid pieces of the runner and swipe rooms: the walls that stop a runner, toy-block stacks that stand in its way,
/// and striped crates that break the phone. Sizes are in level units; positions are the middle of the footprint.
/// </summary>
public static class RoomPieces
{
    public const string WALLS = "Room Walls";

    /// <summary>How thick the invisible wall colliders are: far more than a fast object travels in one step.</summary>
    public const float WALL_THICKNESS = 2f;

    /// <summary>How high the wall colliders and blocks reach: above anything a level stacks.</summary>
    public const float WALL_HEIGHT = 4f;

    /// <summary>Colliders along the room's side walls, its back wall and its open front, so nothing leaves the room.</summary>
    public static Transform Walls(Scene scene, float width, float front, float back)
    {
        var root = Anchors.Root(scene, WALLS, Vector3.Zero);
        var depth = back - front;
        var middle = (front + back) * 0.5f;
        var half = WALL_THICKNESS * 0.5f;
        Wall(root, "Left", new Vector3(-(width * 0.5f) - half, WALL_HEIGHT * 0.5f, middle), new Vector3(WALL_THICKNESS, WALL_HEIGHT, depth + (WALL_THICKNESS * 2f)));
        Wall(root, "Right", new Vector3((width * 0.5f) + half, WALL_HEIGHT * 0.5f, middle), new Vector3(WALL_THICKNESS, WALL_HEIGHT, depth + (WALL_THICKNESS * 2f)));
        Wall(root, "Back", new Vector3(0f, WALL_HEIGHT * 0.5f, back + half), new Vector3(width, WALL_HEIGHT, WALL_THICKNESS));
        Wall(root, "Front", new Vector3(0f, WALL_HEIGHT * 0.5f, front - half), new Vector3(width, WALL_HEIGHT, WALL_THICKNESS));
        return root;
    }

    /// <summary>A stack of wooden toy blocks <paramref name="size"/> big (x, z footprint; a fixed height) that stops whatever runs into it.</summary>
    public static Transform Blocks(Scene scene, string name, Vector2 position, Vector2 size, Color accent)
    {
        var root = Anchors.Root(scene, name, new Vector3(position.X, 0f, position.Y));
        var height = 1.6f;
        var mesh = new MeshBuilder()
            .RoundedBox(new Vector3(0f, height * 0.3f, 0f), new Vector3(size.X, height * 0.6f, size.Y), 0.08f, Palette.WoodLight)
            .RoundedBox(new Vector3(0f, height * 0.6f + 0.01f, 0f), new Vector3(size.X * 0.96f, 0.06f, size.Y * 0.96f), 0.02f, Palette.Wood)
            .RoundedBox(new Vector3(-size.X * 0.22f, height * 0.8f, 0f), new Vector3(size.X * 0.4f, height * 0.4f, MathF.Min(size.Y, 1.2f) * 0.8f), 0.06f, accent)
            .Cylinder(new Vector3(size.X * 0.25f, height * 0.6f, 0f), MathF.Min(size.X, size.Y) * 0.16f, height * 0.35f, Palette.FabricTeal, 12);
        ModelObjects.Create(scene, "Model", mesh.ToMesh(name), root);
        root.GameObject.AddComponent<BoxCollider>().Tap(c =>
        {
            c.Size = new Vector3(size.X, WALL_HEIGHT, size.Y);
            c.Center = new Vector3(0f, WALL_HEIGHT * 0.5f, 0f);
        });
        return root;
    }

    /// <summary>A striped crate <paramref name="size"/> big (x, height, z): the phone that touches it breaks.</summary>
    public static Obstacle Crate(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var root = Anchors.Root(scene, name, position);
        CrateModel(scene, root, size);
        return root.GameObject.AddComponent<Obstacle>();
    }

    /// <summary>A striped crate sliding to and fro between two floor points; the level tunes its pace.</summary>
    public static DynamicObstacle SlidingCrate(Scene scene, string name, Vector3 first, Vector3 second, Vector3 size)
    {
        var track = Anchors.Root(scene, name + " Track", Vector3.Zero);
        var pointFirst = Anchors.Point(track, "First", first);
        var pointSecond = Anchors.Point(track, "Second", second);
        var root = Anchors.Root(scene, name, first);
        CrateModel(scene, root, size);
        return root.GameObject.AddComponent<DynamicObstacle>().Tune(pointFirst: pointFirst, pointSecond: pointSecond);
    }

    /// <summary>The crate's look and box: red, with white warning stripes across its top and its front, readable from above.</summary>
    private static void CrateModel(Scene scene, Transform root, Vector3 size)
    {
        ModelObjects.CreateShared(scene, "Model", $"hazard-crate-{size.X}-{size.Y}-{size.Z}", () => CrateMesh(size), root);
        root.GameObject.AddComponent<BoxCollider>().Tap(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        });
    }

    private static Mesh CrateMesh(Vector3 size)
    {
        var mesh = new MeshBuilder().RoundedBox(new Vector3(0f, size.Y * 0.5f, 0f), size, MathF.Min(size.X, size.Z) * 0.08f, Palette.Hazard);
        const int stripes = 4;
        var step = size.X * 0.6f / (stripes - 1);
        for (var i = 0; i < stripes; i++)
        {
            var x = (-size.X * 0.3f) + (step * i);
            mesh.Place(new Vector3(x, size.Y + 0.005f, 0f), Rotations.Euler(0f, 35f, 0f));
            mesh.Box(Vector3.Zero, new Vector3(size.X * 0.08f, 0.02f, size.Z * 0.55f), Palette.Paper);
            mesh.Place(new Vector3(x, size.Y * 0.5f, (-size.Z * 0.5f) - 0.005f), Rotations.Euler(0f, 0f, 35f));
            mesh.Box(Vector3.Zero, new Vector3(size.X * 0.08f, size.Y * 0.55f, 0.02f), Palette.Paper);
        }

        mesh.ResetPlacement();
        mesh.RoundedBox(new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(size.X * 1.02f, size.Y * 0.12f, size.Z * 1.02f), 0.02f, Palette.HazardDark);
        return mesh.ToMesh("Hazard Crate");
    }

    private static void Wall(Transform root, string name, Vector3 position, Vector3 size)
    {
        var wall = Anchors.Point(root, name, position);
        wall.GameObject.AddComponent<BoxCollider>().Size = size;
    }

    private static T Tap<T>(this T value, Action<T> configure)
    {
        configure(value);
        return value;
    }
}
