using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// The room shell: a plank floor, walls (the back one with a window), skirting boards and the window itself. Each
/// piece is a mesh in metres; <see cref="Build"/> assembles a whole room under one object.
/// </summary>
public static class RoomModels
{
    public const float WALL_THICKNESS = 0.2f;
    public const float FLOOR_THICKNESS = 0.2f;
    public const float PLANK_WIDTH = 0.24f;
    public const float SKIRTING_HEIGHT = 0.12f;
    public const float SKIRTING_DEPTH = 0.035f;

    /// <summary>A plank floor whose top is at y = 0, centred on the origin; the planks run along z.</summary>
    public static Mesh Floor(float width, float depth)
    {
        CheckPositive(width, depth);
        var builder = new MeshBuilder();
        var planks = Math.Max(1, (int)MathF.Round(width / PLANK_WIDTH));
        var plank = width / planks;
        for (var i = 0; i < planks; i++)
        {
            var x = (-width * 0.5f) + (plank * (i + 0.5f));

            // Planks are staggered: each is cut once, at a different place, so the floor reads as boards.
            var cut = (-depth * 0.5f) + (depth * (0.3f + (0.37f * i % 1f)) % depth);
            var top = i % 2 == 0 ? Palette.FloorPlank : Palette.FloorPlankDark;
            var inset = plank - 0.012f;
            AddPlank(builder, x, -depth * 0.5f, cut, inset, top);
            AddPlank(builder, x, cut, depth * 0.5f, inset, i % 2 == 0 ? Palette.FloorPlankDark : Palette.FloorPlank);
        }

        // The seams between planks are the slab below showing through.
        builder.Box(new Vector3(0f, -FLOOR_THICKNESS * 0.5f - 0.004f, 0f), new Vector3(width, FLOOR_THICKNESS - 0.008f, depth), Palette.FloorSeam);
        return builder.ToMesh("Floor");
    }

    /// <summary>
    /// A wall <paramref name="width"/> wide standing on y = 0, its room side the plane z = 0 (facing -z) and
    /// <see cref="WALL_THICKNESS"/> deep behind it, with an optional opening for a <see cref="Window"/>.
    /// </summary>
    public static Mesh Wall(float width, float height, WindowOpening? opening = null)
    {
        CheckPositive(width, height);
        var builder = new MeshBuilder();
        var t = WALL_THICKNESS;
        if (opening is not { } hole)
        {
            WallBlock(builder, -width * 0.5f, width * 0.5f, 0f, height, t);
            return builder.ToMesh("Wall");
        }

        var left = hole.CenterX - (hole.Width * 0.5f);
        var right = hole.CenterX + (hole.Width * 0.5f);
        var bottom = hole.Bottom;
        var top = hole.Bottom + hole.Height;
        if (left <= -width * 0.5f || right >= width * 0.5f || bottom <= 0f || top >= height)
        {
            throw new ArgumentOutOfRangeException(nameof(opening), opening, $"The window must lie inside the {width} x {height} wall, with wall all round it.");
        }

        WallBlock(builder, -width * 0.5f, left, 0f, height, t);
        WallBlock(builder, right, width * 0.5f, 0f, height, t);
        WallBlock(builder, left, right, 0f, bottom, t);
        WallBlock(builder, left, right, top, height, t);
        return builder.ToMesh("Wall");
    }

    /// <summary>
    /// A window to fit <paramref name="opening"/> in a wall made by <see cref="Wall"/>: frame, a cross of glazing bars,
    /// a sky pane set back in the wall and a sill. Placed with the wall, at the same origin.
    /// </summary>
    public static Mesh Window(WindowOpening opening)
    {
        var builder = new MeshBuilder();
        var w = opening.Width;
        var h = opening.Height;
        var c = new Vector3(opening.CenterX, opening.Bottom + (h * 0.5f), 0f);
        const float frame = 0.07f;
        const float bar = 0.035f;
        var paneZ = WALL_THICKNESS * 0.6f;

        // The sky: pale at the horizon, deeper at the top.
        var n = -Vector3.UnitZ;
        var a = builder.AddVertex(c + new Vector3(-w * 0.5f, -h * 0.5f, paneZ), n, Palette.WindowSkyLow);
        var b = builder.AddVertex(c + new Vector3(w * 0.5f, -h * 0.5f, paneZ), n, Palette.WindowSkyLow);
        var d = builder.AddVertex(c + new Vector3(w * 0.5f, h * 0.5f, paneZ), n, Palette.WindowSky);
        var e = builder.AddVertex(c + new Vector3(-w * 0.5f, h * 0.5f, paneZ), n, Palette.WindowSky);
        builder.AddTriangle(a, e, d);
        builder.AddTriangle(a, d, b);

        // Two glints across the glass.
        Glint(builder, c + new Vector3(-w * 0.18f, h * 0.12f, paneZ - 0.002f), w * 0.09f, h * 0.5f);
        Glint(builder, c + new Vector3(w * 0.2f, -h * 0.12f, paneZ - 0.002f), w * 0.05f, h * 0.32f);

        // Reveal (the wall's depth inside the opening), a shade darker than the wall.
        var reveal = Palette.WallShade;
        var depth = paneZ;
        builder.Box(c + new Vector3(-w * 0.5f - 0.001f, 0f, depth * 0.5f), new Vector3(0.002f, h, depth), reveal);
        builder.Box(c + new Vector3(w * 0.5f + 0.001f, 0f, depth * 0.5f), new Vector3(0.002f, h, depth), reveal);
        builder.Box(c + new Vector3(0f, h * 0.5f + 0.001f, depth * 0.5f), new Vector3(w, 0.002f, depth), reveal);

        // Frame, glazing bars and sill.
        var fz = paneZ - 0.03f;
        builder.Box(c + new Vector3(0f, (h - frame) * 0.5f, fz), new Vector3(w, frame, 0.05f), Palette.WindowFrame);
        builder.Box(c + new Vector3(0f, -(h - frame) * 0.5f, fz), new Vector3(w, frame, 0.05f), Palette.WindowFrame);
        builder.Box(c + new Vector3(-(w - frame) * 0.5f, 0f, fz), new Vector3(frame, h, 0.05f), Palette.WindowFrame);
        builder.Box(c + new Vector3((w - frame) * 0.5f, 0f, fz), new Vector3(frame, h, 0.05f), Palette.WindowFrame);
        builder.Box(c + new Vector3(0f, 0f, fz), new Vector3(bar, h, 0.04f), Palette.WindowFrame);
        builder.Box(c + new Vector3(0f, h * 0.08f, fz), new Vector3(w, bar, 0.04f), Palette.WindowFrame);
        builder.Box(new Vector3(opening.CenterX, opening.Bottom - 0.03f, -0.03f), new Vector3(w + 0.2f, 0.06f, 0.2f + (WALL_THICKNESS * 0.5f)), Palette.Sill);
        return builder.ToMesh("Window");
    }

    /// <summary>A skirting board <paramref name="length"/> long along x, on y = 0, its back against the plane z = 0.</summary>
    public static Mesh Skirting(float length)
    {
        CheckPositive(length, SKIRTING_HEIGHT);
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, SKIRTING_HEIGHT * 0.5f, -SKIRTING_DEPTH * 0.5f), new Vector3(length, SKIRTING_HEIGHT, SKIRTING_DEPTH), Palette.Skirting);
        builder.Box(new Vector3(0f, SKIRTING_HEIGHT + 0.008f, -SKIRTING_DEPTH * 0.3f), new Vector3(length, 0.016f, SKIRTING_DEPTH * 0.6f), Palette.Skirting);
        return builder.ToMesh("Skirting");
    }

    /// <summary>
    /// A whole room of <paramref name="size"/> under one object named "Room": floor, back wall with a window, both
    /// side walls and their skirting. The floor's top is the parent's y = 0. With <paramref name="colliders"/> the
    /// floor and the walls get boxes that fit them (the window's hole is filled).
    /// </summary>
    public static GameObject Build(Scene scene, RoomSize size, Transform? parent = null, WindowOpening? window = null, bool colliders = false)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CheckPositive(size.Width, size.Depth);
        var room = scene.CreateObject("Room", parent);
        ModelObjects.Create(scene, "Floor", Floor(size.Width, size.Depth), room.Transform, material: ModelMaterials.SharedPainted(scene.Runtime));

        var opening = window ?? WindowOpening.Centered(size.Width, size.Height);
        var back = ModelObjects.Create(scene, "Back Wall", Wall(size.Width + (WALL_THICKNESS * 2f), size.Height, opening), room.Transform, new Vector3(0f, 0f, size.HalfDepth), material: ModelMaterials.SharedMatte(scene.Runtime));
        ModelObjects.Create(scene, "Window", Window(opening), back.Transform, material: ModelMaterials.SharedPainted(scene.Runtime));
        ModelObjects.Create(scene, "Skirting", Skirting(size.Width), back.Transform);

        // Side walls face the room: turned so that their room side (local -z) looks inwards.
        var leftTurn = Rotations.Euler(0f, -90f, 0f);
        var rightTurn = Rotations.Euler(0f, 90f, 0f);
        var left = ModelObjects.Create(scene, "Left Wall", Wall(size.Depth, size.Height), room.Transform, new Vector3(-size.HalfWidth, 0f, 0f), leftTurn, ModelMaterials.SharedMatte(scene.Runtime));
        ModelObjects.Create(scene, "Skirting", Skirting(size.Depth), left.Transform);
        var right = ModelObjects.Create(scene, "Right Wall", Wall(size.Depth, size.Height), room.Transform, new Vector3(size.HalfWidth, 0f, 0f), rightTurn, ModelMaterials.SharedMatte(scene.Runtime));
        ModelObjects.Create(scene, "Skirting", Skirting(size.Depth), right.Transform);
        if (colliders)
        {
            foreach (var solid in (ReadOnlySpan<string>)["Floor", "Back Wall", "Left Wall", "Right Wall"])
            {
                ModelObjects.FitBoxCollider(room.Transform.Find(solid)!.GameObject);
            }
        }

        return room;
    }

    private static void AddPlank(MeshBuilder builder, float x, float fromZ, float toZ, float width, Color top)
    {
        var length = toZ - fromZ - 0.012f;
        if (length <= 0.02f)
        {
            return;
        }

        const float height = 0.05f;
        builder.Box(new Vector3(x, -height * 0.5f, (fromZ + toZ) * 0.5f), new Vector3(width, height, length), Palette.FloorSeam, top);
    }

    private static void WallBlock(MeshBuilder builder, float fromX, float toX, float fromY, float toY, float thickness)
    {
        if (toX - fromX <= 1e-4f || toY - fromY <= 1e-4f)
        {
            return;
        }

        builder.Box(new Vector3((fromX + toX) * 0.5f, (fromY + toY) * 0.5f, thickness * 0.5f), new Vector3(toX - fromX, toY - fromY, thickness), Palette.WallShade, Palette.WallShade);

        // The room side gets the wall's own colour; the block's faces behind it stay in shade.
        var n = -Vector3.UnitZ;
        builder.Quad(new Vector3(fromX, fromY, -0.001f), new Vector3(toX, fromY, -0.001f), new Vector3(toX, toY, -0.001f), new Vector3(fromX, toY, -0.001f), n, Palette.Wall);
    }

    private static void Glint(MeshBuilder builder, Vector3 center, float width, float height)
    {
        // A slanted stripe: a parallelogram leaning right.
        var lean = height * 0.35f;
        builder.Quad(
            center + new Vector3((-width * 0.5f) - lean, -height * 0.5f, 0f),
            center + new Vector3((width * 0.5f) - lean, -height * 0.5f, 0f),
            center + new Vector3((width * 0.5f) + lean, height * 0.5f, 0f),
            center + new Vector3((-width * 0.5f) + lean, height * 0.5f, 0f),
            -Vector3.UnitZ,
            Palette.WindowGlint);
    }

    private static void CheckPositive(float a, float b)
    {
        if (!(a > 0f) || !(b > 0f) || !float.IsFinite(a) || !float.IsFinite(b))
        {
            throw new ArgumentOutOfRangeException(nameof(a), new Vector2(a, b), "Room pieces need positive, finite sizes.");
        }
    }
}
