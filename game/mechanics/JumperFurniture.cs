using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Mechanics;

/// <summary>
/// The pieces the jumper lands on: the art's furniture in level units with a solid box fitted to the model and the
/// furniture mark that gives the phone its jumps back, and the flood that covers the floor between them. Each piece
/// returns the height of its top, where a phone or a charger stands.
/// </summary>
public static class JumperFurniture
{
    public const string WATER = "Flood";

    /// <summary>The height of the water's surface above the floor.</summary>
    public const float WATER_LEVEL = 0.35f;

    private const float U = ModelScale.UNITS_PER_METRE;

    /// <summary>A table of the size given in metres, its footprint centred on <paramref name="position"/>.</summary>
    public static float Table(Scene scene, Vector3 position, float width, float depth, float height, float yaw = 0f) =>
        Place(scene, "Table", FurnitureModels.Table(width, depth, height), position, yaw);

    public static float Shelf(Scene scene, Vector3 position, float width, float height, float yaw = 0f, int seed = 1) =>
        Place(scene, "Shelf", FurnitureModels.Shelf(width, height, 4, seed), position, yaw);

    public static float Books(Scene scene, Vector3 position, int count, int seed, float yaw = 0f) =>
        Place(scene, "Book Pile", FurnitureModels.BookStack(count, seed), position, yaw);

    /// <summary>
    /// Water over the whole floor of a room <paramref name="width"/> wide from <paramref name="front"/> to
    /// <paramref name="back"/>: a phone that falls in is lost.
    /// </summary>
    public static Obstacle Flood(Scene scene, float width, float front, float back)
    {
        var depth = back - front;
        var root = Anchors.Root(scene, WATER, new Vector3(0f, WATER_LEVEL * 0.5f, (front + back) * 0.5f));
        var size = new Vector3(width, WATER_LEVEL, depth);
        root.GameObject.AddComponent<BoxCollider>().Size = size;
        var surface = new MeshBuilder().Box(Vector3.Zero, size, Palette.FabricTealDark, Palette.WireBlue);

        // Lighter ripples on the surface, so the flood reads as water and not as a floor.
        for (var z = front + 1.5f; z < back - 1f; z += 3.2f)
        {
            for (var x = (-width * 0.5f) + 1.2f + (z % 2f); x < (width * 0.5f) - 1.5f; x += 4.1f)
            {
                surface.Box(new Vector3(x, (WATER_LEVEL * 0.5f) + 0.01f, z - ((front + back) * 0.5f)), new Vector3(1.4f, 0.01f, 0.12f), Palette.WindowSky);
            }
        }

        var look = ModelObjects.Create(scene, "Water", surface.ToMesh("flood"), root, material: new Material("flood", new Color(1f, 1f, 1f, 0.9f)) { Specular = 0.7f, Shininess = 80f });
        look.GetComponent<MeshRenderer>()!.CastShadows = false;
        return root.GameObject.AddComponent<Obstacle>();
    }

    private static float Place(Scene scene, string name, Mesh mesh, Vector3 position, float yaw)
    {
        var root = Anchors.Root(scene, name, position, yaw);
        var model = ModelObjects.Create(scene, "Model", mesh, root);
        model.Transform.LocalScale = new Vector3(U);
        ModelObjects.FitBoxCollider(model);
        model.AddComponent<Furniture>();
        return position.Y + (mesh.Bounds.Max.Y * U);
    }
}
