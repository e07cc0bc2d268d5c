using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The art's furniture placed in a level, scaled to level units. Positions are the middle of a piece's footprint
/// on the floor; a yaw of 0 puts its back (+z) to the back wall, 90 to the right wall, -90 to the left one. The
/// pieces are scenery: nothing touches them.
/// </summary>
public static class FurniturePieces
{
    /// <summary>Depth of the sofa from its front to the wall behind it, in level units.</summary>
    public const float SOFA_DEPTH = 0.85f * ModelScale.UNITS_PER_METRE;

    /// <summary>Depth of the bookshelf, in level units.</summary>
    public const float SHELF_DEPTH = 0.32f * ModelScale.UNITS_PER_METRE;

    public static void Sofa(Scene scene, Vector3 position, float yaw, float widthInMetres = 1.1f)
    {
        Place(scene, "Sofa", FurnitureModels.Sofa(widthInMetres, Palette.FabricCoral), position, yaw);
    }

    public static void Plant(Scene scene, Vector3 position, float scale = 1f, int seed = 1)
    {
        Place(scene, "Plant", FurnitureModels.Plant(0.9f * scale, seed), position, 0f);
    }

    public static void Bookshelf(Scene scene, Vector3 position, float yaw)
    {
        Place(scene, "Bookshelf", FurnitureModels.Shelf(0.8f, 1.5f), position, yaw);
    }

    public static void FloorLamp(Scene scene, Vector3 position)
    {
        var lamp = Place(scene, "Floor Lamp", FurnitureModels.Lamp(1.5f), position, 0f);
        lamp.GetComponentInChildren<MeshRenderer>()!.Material = new Material("Lamp", Color.White) { EmissionColor = new Color(0.1f, 0.08f, 0.03f), Specular = 0.1f };
    }

    public static void CoffeeTable(Scene scene, Vector3 position, float yaw)
    {
        var table = Place(scene, "Coffee Table", FurnitureModels.Table(0.9f, 0.5f, 0.45f), position, yaw);
        Scaled(scene, table.Transform, "Books", FurnitureModels.BookStack(3, 2), new Vector3(0.15f, 0.45f, 0f) * ModelScale.UNITS_PER_METRE, 15f);
    }

    public static void Books(Scene scene, Vector3 position, float yaw)
    {
        Place(scene, "Book Pile", FurnitureModels.BookStack(4, 3), position, yaw);
    }

    public static void Rug(Scene scene, Vector3 position, float width, float depth, Color field)
    {
        Place(scene, "Rug", FurnitureModels.Rug(width / ModelScale.UNITS_PER_METRE, depth / ModelScale.UNITS_PER_METRE, field), position + new Vector3(0f, 0.01f, 0f), 0f);
    }

    /// <summary>A socket plate on a wall: yaw 0 on the back wall, 90 on the right wall, -90 on the left one.</summary>
    public static void WallSocket(Scene scene, Vector3 position, float yaw = 0f)
    {
        var root = Anchors.Root(scene, "Wall Socket", position, yaw);
        Scaled(scene, root, "Plate", ChargerModels.WallSocket());
    }

    private static GameObject Place(Scene scene, string name, Mesh mesh, Vector3 position, float yaw)
    {
        var root = Anchors.Root(scene, name, position, yaw);
        Scaled(scene, root, "Model", mesh);
        return root.GameObject;
    }

    /// <summary>An art model under <paramref name="parent"/>, scaled from metres to level units.</summary>
    private static GameObject Scaled(Scene scene, Transform parent, string name, Mesh mesh, Vector3? localPosition = null, float yaw = 0f)
    {
        var model = ModelObjects.Create(scene, name, mesh, parent, localPosition, Rotations.Euler(0f, yaw, 0f));
        model.Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);
        return model;
    }
}
