using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The pieces of the arc-bending rooms: the ring marking a stop on the floor, and the hazards the arc must bend
/// round, over or under: a glass of water standing on the floor and a striped bar held up between two posts.
/// </summary>
public static class SlideProps
{
    private const string GLASS = "Slide Glass";

    /// <summary>The water's surface, lighter than its depth.</summary>
    private static Color WaterTop => Color.FromHex("#6EC3EE");

    /// <summary>A flat ring on the floor where the phone stops between flights.</summary>
    public static void Marker(Scene scene, string name, Vector3 point)
    {
        var root = Anchors.Root(scene, name, new Vector3(point.X, 0.012f, point.Z));
        var mesh = new MeshBuilder()
            .Lathe([new(1.25f, 0f), new(1.05f, 0f)], Vector3.Zero, 28, Palette.WireBlue, MeshShading.Flat)
            .Disc(new Vector3(0f, 0.002f, 0f), 0.18f, Palette.WireWhite, 12);
        Model(root, "Ring", mesh, Vector3.Zero, 0.05f);
    }

    /// <summary>A tall glass of water on the floor: a phone flying into it is lost.</summary>
    public static Obstacle WaterGlass(Scene scene, string name, Vector3 floorPoint, float radius, float height)
    {
        var root = Anchors.Root(scene, name, floorPoint);
        var water = height * 0.72f;
        var inside = new MeshBuilder()
            .Cylinder(new Vector3(0f, 0.06f, 0f), radius * 0.9f, water - 0.06f, Palette.WireBlue, 20)
            .Disc(new Vector3(0f, water + 0.001f, 0f), radius * 0.9f, WaterTop, 20);
        Model(root, "Water", inside, Vector3.Zero, 0.5f);
        var shell = new MeshBuilder()
            .Cylinder(Vector3.Zero, radius, height, Palette.WindowSkyLow, 20)
            .Lathe([new(radius * 1.03f, height), new(radius * 0.94f, height)], Vector3.Zero, 20, Palette.WindowGlint, MeshShading.Flat);
        var glass = scene.Runtime.GetSystem<RenderAssets>().Material(GLASS, static key => new Material(key, new Color(1f, 1f, 1f, 0.35f)) { Specular = 0.7f, Shininess = 64f });
        ModelObjects.Create(scene, "Glass", shell.ToMesh("Glass"), root, material: glass);
        var box = root.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(radius * 1.8f, height, radius * 1.8f);
        box.Center = new Vector3(0f, height * 0.5f, 0f);
        return root.GameObject.AddComponent<Obstacle>();
    }

    /// <summary>
    /// A red and white bar <paramref name="width"/> wide across the room, its middle at <paramref name="barHeight"/>
    /// above the floor, held by two plain posts; only the bar is a hazard, so the arc may pass under or over it.
    /// </summary>
    public static Obstacle Bar(Scene scene, string name, float z, float width, float barHeight, float thickness = 0.4f)
    {
        var root = Anchors.Root(scene, name, new Vector3(0f, 0f, z));
        var posts = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * ((width * 0.5f) + 0.25f);
            posts.Cylinder(new Vector3(x, 0f, 0f), 0.45f, 0.12f, Palette.Metal, 14);
            posts.Cylinder(new Vector3(x, 0f, 0f), 0.13f, barHeight + (thickness * 0.5f) + 0.1f, Palette.Metal, 10);
        }

        Model(root, "Posts", posts, Vector3.Zero, 0.4f);

        var bar = Anchors.Point(root, "Bar", new Vector3(0f, barHeight, 0f));
        var stripes = new MeshBuilder();
        const int count = 11;
        var stripe = width / count;
        for (var i = 0; i < count; i++)
        {
            var color = i % 2 == 0 ? Palette.Hazard : Palette.Plastic;
            stripes.Box(new Vector3((-width * 0.5f) + (stripe * (i + 0.5f)), 0f, 0f), new Vector3(stripe, thickness, thickness), color);
        }

        Model(bar, "Stripes", stripes, Vector3.Zero, 0.3f);
        bar.GameObject.AddComponent<BoxCollider>().Size = new Vector3(width, thickness, thickness);
        return bar.GameObject.AddComponent<Obstacle>();
    }

    /// <summary>A model built in vertex colours under <paramref name="parent"/>, drawn with the art's shared painted material.</summary>
    private static GameObject Model(Transform parent, string name, MeshBuilder mesh, Vector3 localPosition, float specular = 0.2f)
    {
        var material = specular >= 0.35f ? ModelMaterials.SharedGlossy(parent.GameObject.Scene.Runtime) : ModelMaterials.SharedPainted(parent.GameObject.Scene.Runtime);
        return ModelObjects.Create(parent.GameObject.Scene, name, mesh.ToMesh(name), parent, localPosition, material: material);
    }
}
