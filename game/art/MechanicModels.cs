using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// Models of the mechanics, in metres, in the palette's colours: the ring the jumping platforms turn on, road tiles
/// for the runner, the blocks the player swipes, the chest, a stack of coins. Origins are where levels hold them,
/// named on each.
/// </summary>
public static class MechanicModels
{
    public const float ROAD_TILE_LENGTH = 1f;
    public const float BLOCK_SIZE = 0.4f;

    /// <summary>
    /// The platform ring: a circle of <paramref name="radius"/> round the origin in the x-y plane (platforms sit on it,
    /// the landing place is its bottom), on spokes from a hub, with a marker under the landing place.
    /// </summary>
    public static Mesh PlatformRing(float radius = 1.2f, float tube = 0.035f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        var builder = new MeshBuilder();
        const int segments = 40;
        var circle = new Vector3[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            circle[i] = new Vector3(cos, sin, 0f) * radius;
        }

        builder.Tube(circle, tube, Palette.Ring, 8);

        // Six spokes from the hub, and the hub itself, its axis along z.
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos((2f * MathF.PI * i / 6f) + (MathF.PI / 6f));
            builder.Tube([new Vector3(cos, sin, 0f) * radius * 0.12f, new Vector3(cos, sin, 0f) * (radius - tube)], tube * 0.35f, Palette.RingDark, 6);
        }

        builder.Place(new Vector3(0f, 0f, tube * 1.5f), Rotations.Euler(-90f, 0f, 0f));
        builder.Cylinder(Vector3.Zero, radius * 0.14f, tube * 3f, Palette.RingDark, 16, MeshShading.Flat);
        builder.Cylinder(new Vector3(0f, tube * 3f, 0f), radius * 0.07f, tube * 0.6f, Palette.Gold, 12, MeshShading.Flat);

        // The landing marker: a gold wedge just below the bottom of the ring, pointing up at it.
        builder.ResetPlacement();
        builder.Place(new Vector3(0f, -radius - (tube * 2.2f), -tube * 1.2f), Quaternion.Identity);
        builder.Extrude([new(-tube * 1.6f, -tube * 1.4f), new(tube * 1.6f, -tube * 1.4f), new(0f, tube * 0.8f)], tube * 0.8f, Palette.Gold);
        return builder.ToMesh("Platform Ring");
    }

    /// <summary>
    /// A straight road tile of <paramref name="length"/> along +z from the origin, <paramref name="width"/> wide, its top at
    /// y = 0: a dark road with a dashed middle line and striped kerbs; tiles laid end to end continue the dashes.
    /// With <paramref name="finish"/> a chequered line crosses the far end.
    /// </summary>
    public static Mesh RoadTile(float length = ROAD_TILE_LENGTH, float width = 1.2f, bool finish = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        var builder = new MeshBuilder();
        var kerb = width * 0.08f;
        builder.Box(new Vector3(0f, -0.03f, length * 0.5f), new Vector3(width, 0.06f, length), Palette.RoadDark, Palette.Road);

        // The dashes: two per metre, half of each gap painted.
        var dashes = Math.Max(1, (int)MathF.Round(length * 2f));
        for (var i = 0; i < dashes; i++)
        {
            var z = (i + 0.5f) * length / dashes;
            builder.Box(new Vector3(0f, 0.001f, z), new Vector3(width * 0.04f, 0.002f, length / dashes * 0.5f), Palette.RoadLine);
        }

        // Kerbs in alternating red and white blocks on both sides.
        var blocks = Math.Max(2, (int)MathF.Round(length * 4f));
        for (var i = 0; i < blocks; i++)
        {
            var color = i % 2 == 0 ? Palette.Kerb : Palette.KerbLight;
            var z = (i + 0.5f) * length / blocks;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                builder.Box(new Vector3(side * ((width * 0.5f) + (kerb * 0.5f)), -0.01f, z), new Vector3(kerb, 0.1f, length / blocks), color);
            }
        }

        if (finish)
        {
            const int squares = 8;
            for (var row = 0; row < 2; row++)
            {
                for (var i = 0; i < squares; i++)
                {
                    var color = (i + row) % 2 == 0 ? Palette.KerbLight : Palette.PhoneBezel;
                    builder.Box(new Vector3((-width * 0.5f) + ((i + 0.5f) * width / squares), 0.002f, length - ((row + 0.5f) * width / squares)), new Vector3(width / squares, 0.003f, width / squares), color);
                }
            }
        }

        return builder.ToMesh(finish ? "Road Finish" : "Road Tile");
    }

    /// <summary>
    /// A new material showing the road strip picture (<see cref="MechanicPictures.Road"/>): for a path mesh builder's
    /// top, whose texture runs across the strip once and repeats along it.
    /// </summary>
    public static Material RoadMaterial() => new("Road", Color.White)
    {
        Texture = MechanicPictures.Road,
        Specular = 0.05f,
        Shininess = 8f,
    };

    /// <summary>
    /// A block to swipe, <paramref name="size"/> on a side, standing on y = 0: a rounded cube in <paramref name="color"/> with
    /// arrows on top pointing the ways it may go (+z, -z, +x, -x; none for a block that only turns), or iced over when
    /// <paramref name="frozen"/>.
    /// </summary>
    public static Mesh SwipeBlock(Color color, SwipeArrows arrows = SwipeArrows.All, bool frozen = false, float size = BLOCK_SIZE)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var builder = new MeshBuilder();
        var body = frozen ? Color.Lerp(color, Palette.Ice, 0.65f) : color;
        builder.RoundedBox(new Vector3(0f, size * 0.5f, 0f), new Vector3(size), size * 0.14f, body, MeshShading.Flat, 2);

        // A lighter inset on top carries the arrows.
        var top = Color.Lerp(body, Color.White, 0.3f);
        builder.Box(new Vector3(0f, size + 0.001f, 0f), new Vector3(size * 0.72f, 0.002f, size * 0.72f), top);
        var mark = frozen ? Palette.IceDark : Color.White;
        var lift = Rotations.Euler(90f, 0f, 0f);
        foreach (var (flag, yaw) in (ReadOnlySpan<(SwipeArrows, float)>)[(SwipeArrows.Forward, 0f), (SwipeArrows.Right, 90f), (SwipeArrows.Back, 180f), (SwipeArrows.Left, 270f)])
        {
            if ((arrows & flag) == 0)
            {
                continue;
            }

            builder.Placement = Matrix4x4.CreateFromQuaternion(lift) * Matrix4x4.CreateTranslation(0f, size + 0.003f, size * 0.2f) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(0f, yaw, 0f));
            builder.Extrude([new(-size * 0.12f, -size * 0.08f), new(size * 0.12f, -size * 0.08f), new(0f, size * 0.1f)], 0.003f, mark);
        }

        if (frozen)
        {
            // Icicles hanging from the top edges.
            builder.ResetPlacement();
            for (var i = 0; i < 4; i++)
            {
                var x = (-size * 0.3f) + (i * size * 0.2f);
                builder.Place(new Vector3(x, size * 0.86f, (-size * 0.5f) - 0.004f), Rotations.Euler(180f, 0f, 0f));
                builder.Lathe([new(0f, 0f), new(size * 0.035f, 0f), new(0f, size * (0.12f + (0.05f * (i % 2))))], Vector3.Zero, 5, Palette.Ice, MeshShading.Flat);
            }
        }

        return builder.ToMesh(frozen ? "Frozen Swipe Block" : "Swipe Block");
    }

    /// <summary>The chest's box without its lid, standing on y = 0, its front to -z; the lid hinges at <see cref="ChestHinge"/>.</summary>
    public static Mesh ChestBox(float width = 0.5f)
    {
        var builder = new MeshBuilder();
        var size = ChestSize(width);
        builder.RoundedBox(new Vector3(0f, size.Y * 0.5f, 0f), size, width * 0.04f, Palette.ChestWood, MeshShading.Flat, 1);

        // Planks, gold corner bands and the lock plate.
        for (var i = 1; i < 3; i++)
        {
            builder.Box(new Vector3(0f, size.Y * i / 3f, (-size.Z * 0.5f) - 0.001f), new Vector3(size.X * 0.96f, 0.006f, 0.002f), Palette.ChestWoodDark);
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.Box(new Vector3(side * size.X * 0.4f, size.Y * 0.5f, 0f), new Vector3(size.X * 0.08f, size.Y * 1.01f, size.Z * 1.02f), Palette.Gold);
        }

        builder.RoundedBox(new Vector3(0f, size.Y * 0.82f, (-size.Z * 0.5f) - 0.008f), new Vector3(size.X * 0.16f, size.Y * 0.3f, 0.016f), 0.006f, Palette.Gold, MeshShading.Flat, 1);
        builder.Box(new Vector3(0f, size.Y * 0.8f, (-size.Z * 0.5f) - 0.017f), new Vector3(size.X * 0.03f, size.Y * 0.1f, 0.002f), Palette.PhoneBezel);
        return builder.ToMesh("Chest Box");
    }

    /// <summary>The chest's rounded lid, its origin at the hinge (the box's top back edge), closed when unturned; a positive turn about x lifts its front and opens it.</summary>
    public static Mesh ChestLid(float width = 0.5f)
    {
        var builder = new MeshBuilder();
        var size = ChestSize(width);
        var lidDepth = size.Z;
        builder.Place(new Vector3(0f, 0f, -lidDepth * 0.5f), Rotations.Euler(0f, 90f, 0f));

        // A half-round lid: a half-disc profile extruded across the chest's width.
        var outline = new List<Vector2>();
        for (var i = 0; i <= 8; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / 8f);
            outline.Add(new Vector2(cos * lidDepth * 0.5f, sin * lidDepth * 0.38f));
        }

        builder.Extrude(outline, size.X, Palette.ChestWood, Palette.ChestWoodDark);
        builder.ResetPlacement();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.Place(new Vector3(side * size.X * 0.4f, 0f, -lidDepth * 0.5f), Rotations.Euler(0f, 90f, 0f));
            var band = outline.ConvertAll(static p => p * 1.05f);
            builder.Extrude(band, size.X * 0.08f, Palette.Gold);
        }

        return builder.ToMesh("Chest Lid");
    }

    /// <summary>Where the lid's hinge sits on the chest's box.</summary>
    public static Vector3 ChestHinge(float width = 0.5f)
    {
        var size = ChestSize(width);
        return new Vector3(0f, size.Y, size.Z * 0.5f);
    }

    /// <summary>
    /// A chest under <paramref name="parent"/>: "Chest" (the box, standing on y = 0, front to -z) and its child "Lid"
    /// on the hinge, closed; an animation opens it by turning the lid. Visual only.
    /// </summary>
    public static ChestModel BuildChest(Scene scene, Transform? parent = null, float width = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Art/Chest/{width}");
        var box = ModelObjects.CreateShared(scene, "Chest", key, () => ChestBox(width), parent, material: ModelMaterials.SharedPainted(scene.Runtime));
        var lid = ModelObjects.CreateShared(scene, "Lid", key + "/Lid", () => ChestLid(width), box.Transform, ChestHinge(width), material: ModelMaterials.SharedPainted(scene.Runtime));
        return new ChestModel(box, lid.Transform);
    }

    /// <summary>A stack of <paramref name="count"/> coins lying flat, from y = 0 up, each a little off the one below.</summary>
    public static Mesh CoinStack(int count, float radius = PropModels.COIN_RADIUS)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        var builder = new MeshBuilder();
        var thickness = radius * 0.22f;
        var coin = new MeshBuilder();
        coin.Lathe([new(0f, 0f), new(radius * 0.98f, 0f), new(radius, thickness * 0.2f), new(radius, thickness * 0.8f), new(radius * 0.98f, thickness), new(0f, thickness)], Vector3.Zero, 16, Palette.Gold, MeshShading.Flat);
        coin.Lathe([new(radius * 0.7f, thickness * 1.001f), new(0f, thickness * 1.001f)], Vector3.Zero, 16, Palette.GoldLight, MeshShading.Flat);
        for (var i = 0; i < count; i++)
        {
            // A fixed wobble, so that the stack looks hand-made and the same every time.
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            builder.Place(new Vector3(sin * radius * 0.06f, i * thickness * 1.02f, cos * radius * 0.06f), Rotations.Euler(0f, i * 17f, 0f));
            builder.Append(coin);
        }

        return builder.ToMesh("Coin Stack");
    }

    private static Vector3 ChestSize(float width)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        return new Vector3(width, width * 0.55f, width * 0.62f);
    }
}
