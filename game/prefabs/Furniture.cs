/*
 * Builds each prop in the same way: Shapes.Root makes a posed root object, a MeshBuilder gathers
 * the parts in coordinates local to that root, and Shapes.Model turns them into one model under
 * it. The methods share no state and return nothing, so they can be called in any order. Floor
 * pieces are modelled upwards from y = 0, which makes their position a point on the floor, while
 * the wall socket is centred on its position.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>Low-poly furniture and room props. They are scenery: the phone flies over the floor between them.</summary>
public static class Furniture
{
    public static void Sofa(Scene scene, Vector3 position, float yaw)
    {
        var root = Shapes.Root(scene, "Sofa", position, yaw);
        // The backrest is on the -z side: centred at -0.85 and 0.5 deep, it ends at -1.1, flush
        // with the base. The cushions start at 1.075, slightly sunk into the base's top at 1.1, so
        // no gap shows.
        var mesh = new MeshBuilder()
            .RoundedBox(new Vector3(0f, 0.55f, 0f), new Vector3(5.2f, 1.1f, 2.2f), 0.2f, RoomPalette.Sofa, MeshShading.Flat, 1)
            .RoundedBox(new Vector3(0f, 1.6f, -0.85f), new Vector3(5.2f, 1.5f, 0.5f), 0.2f, RoomPalette.Sofa, MeshShading.Flat, 1)
            .RoundedBox(new Vector3(-2.45f, 1.3f, 0f), new Vector3(0.5f, 0.9f, 2.2f), 0.18f, RoomPalette.Sofa, MeshShading.Flat, 1)
            .RoundedBox(new Vector3(2.45f, 1.3f, 0f), new Vector3(0.5f, 0.9f, 2.2f), 0.18f, RoomPalette.Sofa, MeshShading.Flat, 1)
            .RoundedBox(new Vector3(-1.1f, 1.25f, 0.15f), new Vector3(2.1f, 0.35f, 1.7f), 0.14f, RoomPalette.SofaCushion, MeshShading.Flat, 1)
            .RoundedBox(new Vector3(1.1f, 1.25f, 0.15f), new Vector3(2.1f, 0.35f, 1.7f), 0.14f, RoomPalette.SofaCushion, MeshShading.Flat, 1);
        Shapes.Model(root, "Body", mesh, Vector3.Zero);
    }

    public static void Plant(Scene scene, Vector3 position, float scale = 1f)
    {
        var root = Shapes.Root(scene, "Plant", position);
        // Scaling the root keeps the pot on the floor, because its bottom is at the root's y = 0.
        root.LocalScale = new Vector3(scale);
        // Pairs of radius and height, turned about the vertical axis; starting and ending at
        // radius 0 closes the bottom and top.
        var pot = new List<Vector2> { new(0f, 0f), new(0.45f, 0f), new(0.6f, 0.9f), new(0.65f, 1f), new(0f, 1f) };
        var mesh = new MeshBuilder()
            .Lathe(pot, Vector3.Zero, 10, RoomPalette.Pot, MeshShading.Flat)
            .Prism(new Vector3(0f, 0.9f, 0f), 0.7f, 1.3f, 5, RoomPalette.Plant)
            .Prism(new Vector3(0.2f, 1.6f, 0.1f), 0.5f, 1.1f, 5, RoomPalette.PlantDark, 30f)
            .Prism(new Vector3(-0.15f, 2.2f, -0.1f), 0.35f, 0.8f, 5, RoomPalette.Plant, 12f);
        Shapes.Model(root, "Body", mesh, Vector3.Zero);
    }

    public static void Bookshelf(Scene scene, Vector3 position, float yaw)
    {
        var root = Shapes.Root(scene, "Bookshelf", position, yaw);
        var mesh = new MeshBuilder()
            .Box(new Vector3(-1.45f, 2f, 0f), new Vector3(0.15f, 4f, 1f), RoomPalette.Wood)
            .Box(new Vector3(1.45f, 2f, 0f), new Vector3(0.15f, 4f, 1f), RoomPalette.Wood)
            .Box(new Vector3(0f, 2f, -0.45f), new Vector3(3f, 4f, 0.1f), RoomPalette.WoodDark);
        Color[] books = [RoomPalette.Book1, RoomPalette.Book2, RoomPalette.Book3, RoomPalette.Plant];
        for (var shelf = 0; shelf < 4; shelf++)
        {
            // Boards sit at 0.05, 1.35, 2.65 and 3.95, so the last one, 0.1 thick, ends level with
            // the 4 high sides.
            var y = 0.05f + (shelf * 1.3f);
            mesh.Box(new Vector3(0f, y, 0f), new Vector3(2.8f, 0.1f, 1f), RoomPalette.Wood);
            // The top board closes the case and carries no books.
            if (shelf == 3)
            {
                continue;
            }

            var x = -1.25f;
            // Fills the board until the next book would start at 1.1 or beyond. Shelf 0 gets ten
            // books, the last running from 1.0 to 1.16, short of the side's inner face at 1.375.
            for (var b = 0; x < 1.1f; b++)
            {
                // Remainders give widths of 0.16 to 0.28 and heights of 0.75 to 1.05, varied but
                // identical on every build. Heights must stay below the 1.2 clear between boards.
                var width = 0.16f + (((b * 7) + shelf) % 3 * 0.06f);
                var height = 0.75f + (((b * 5) + shelf) % 4 * 0.1f);
                mesh.Box(new Vector3(x + (width * 0.5f), y + 0.05f + (height * 0.5f), 0f), new Vector3(width, height, 0.7f), books[(b + shelf) % books.Length]);
                x += width + 0.03f;
            }
        }

        Shapes.Model(root, "Body", mesh, Vector3.Zero);
    }

    public static void FloorLamp(Scene scene, Vector3 position)
    {
        var root = Shapes.Root(scene, "Floor Lamp", position);
        // The outline has no point at radius 0 at its lower end, so the shade is open underneath
        // and closed on top.
        var shade = new List<Vector2> { new(0.9f, 0f), new(0.55f, 1.1f), new(0f, 1.1f) };
        var mesh = new MeshBuilder()
            .Cylinder(Vector3.Zero, 0.6f, 0.12f, RoomPalette.WoodDark, 14)
            .Cylinder(new Vector3(0f, 0.1f, 0f), 0.06f, 4.4f, RoomPalette.Metal, 6)
            .Lathe(shade, new Vector3(0f, 4.3f, 0f), 12, RoomPalette.Lamp, MeshShading.Flat);
        var model = Shapes.Model(root, "Body", mesh, Vector3.Zero);
        // Base, pole and shade are one mesh, so the glow tints the whole lamp, not just the shade.
        model.GetComponent<MeshRenderer>()!.Material!.EmissionColor = new Color(0.12f, 0.1f, 0.04f);
    }

    public static void CoffeeTable(Scene scene, Vector3 position, float yaw)
    {
        var root = Shapes.Root(scene, "Coffee Table", position, yaw);
        var mesh = new MeshBuilder().RoundedBox(new Vector3(0f, 1.5f, 0f), new Vector3(3.4f, 0.16f, 2f), 0.06f, RoomPalette.Wood, MeshShading.Flat, 1);
        foreach (var (x, z) in new[] { (-1.5f, -0.8f), (1.5f, -0.8f), (-1.5f, 0.8f), (1.5f, 0.8f) })
        {
            // Legs reach from the floor to 1.44, just inside the top's underside at 1.42.
            mesh.Box(new Vector3(x, 0.72f, z), new Vector3(0.14f, 1.44f, 0.14f), RoomPalette.WoodDark);
        }

        // Both props rest on the table's upper face, 1.5 + 0.08 = 1.58; move them if its height or
        // thickness changes.
        mesh.Cylinder(new Vector3(0.8f, 1.58f, 0.2f), 0.22f, 0.4f, RoomPalette.Skirting, 10)
            .Box(new Vector3(-0.7f, 1.64f, -0.1f), new Vector3(0.9f, 0.12f, 1.2f), RoomPalette.Book2);
        Shapes.Model(root, "Body", mesh, Vector3.Zero);
    }

    public static void Books(Scene scene, Vector3 position, float yaw)
    {
        var root = Shapes.Root(scene, "Book Pile", position, yaw);
        // Each centre is the height of the books below plus half its own thickness, as in 0.4 +
        // 0.08 = 0.48.
        var mesh = new MeshBuilder()
            .Box(new Vector3(0f, 0.1f, 0f), new Vector3(1.4f, 0.2f, 1f), RoomPalette.Book1)
            .Box(new Vector3(0.1f, 0.3f, 0.05f), new Vector3(1.2f, 0.2f, 0.9f), RoomPalette.Book3)
            .Box(new Vector3(-0.05f, 0.48f, -0.05f), new Vector3(1.1f, 0.16f, 0.85f), RoomPalette.Book2);
        Shapes.Model(root, "Body", mesh, Vector3.Zero);
    }

    /// <summary>A socket plate on a wall: yaw 0 on the back wall, 90 on the right wall, -90 on the left one.</summary>
    public static void WallSocket(Scene scene, Vector3 position, float yaw = 0f)
    {
        var root = Shapes.Root(scene, "Wall Socket", position, yaw);
        // The front is -z: the two dark slots reach to -0.065, past the plate's face at -0.04, so
        // they stay visible.
        var mesh = new MeshBuilder()
            .RoundedBox(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.08f), 0.06f, RoomPalette.Socket, MeshShading.Flat, 1)
            .Box(new Vector3(-0.1f, 0f, -0.05f), new Vector3(0.05f, 0.12f, 0.03f), RoomPalette.WoodDark)
            .Box(new Vector3(0.1f, 0f, -0.05f), new Vector3(0.05f, 0.12f, 0.03f), RoomPalette.WoodDark);
        Shapes.Model(root, "Plate", mesh, Vector3.Zero, 0.4f);
    }
}
