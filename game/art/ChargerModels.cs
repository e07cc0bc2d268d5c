using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// The charger: a dock (the seat a phone stands in, with its connector), a power brick and the cable between them,
/// and the wall socket the brick plugs into. Metres; the dock stands on y = 0 with its front to -z.
/// </summary>
public static class ChargerModels
{
    public const float DOCK_WIDTH = 0.22f;
    public const float DOCK_DEPTH = 0.14f;
    public const float DOCK_HEIGHT = 0.05f;

    /// <summary>Where the phone's bottom edge sits in the dock, relative to the dock's origin.</summary>
    public static Vector3 SeatPosition => new(0f, DOCK_HEIGHT + 0.004f, -0.005f);

    /// <summary>The dock in the default look.</summary>
    public static Mesh Dock() => Dock(SkinLooks.Chargers[0]);

    /// <summary>The dock of <paramref name="look"/>: a low rounded base with a slot, a leaning back rest of the look's shape and the connector nub in the slot.</summary>
    public static Mesh Dock(ChargerLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var builder = new MeshBuilder();
        var baseColor = look.Decor is ChargerDecor.Cactus or ChargerDecor.WoodBase ? look.Trim : look.Body;
        builder.RoundedBox(new Vector3(0f, DOCK_HEIGHT * 0.5f, 0f), new Vector3(DOCK_WIDTH, DOCK_HEIGHT, DOCK_DEPTH), 0.018f, baseColor);

        // A dark slot in the top, and the connector standing in it.
        builder.Box(new Vector3(0f, DOCK_HEIGHT + 0.0005f, -0.005f), new Vector3(DOCK_WIDTH * 0.62f, 0.002f, 0.03f), Palette.Charcoal);
        builder.RoundedBox(new Vector3(0f, DOCK_HEIGHT + 0.008f, -0.005f), new Vector3(0.018f, 0.016f, 0.006f), 0.002f, Palette.Metal, MeshShading.Flat, 1);
        builder.Box(new Vector3(0f, DOCK_HEIGHT * 0.5f, -DOCK_DEPTH * 0.5f - 0.001f), new Vector3(0.03f, 0.006f, 0.002f), look.Decor == ChargerDecor.Slim ? Palette.WireBlue : Palette.BatteryFull);

        // The back rest, tilted back a little; its front faces -z in its own frame.
        builder.Place(new Vector3(0f, DOCK_HEIGHT * 0.6f, DOCK_DEPTH * 0.32f), Rotations.Euler(12f, 0f, 0f));
        ChargerDecorations.BackRest(builder, look, DOCK_WIDTH);
        builder.ResetPlacement();
        ChargerDecorations.Base(builder, look, new Vector3(DOCK_WIDTH, DOCK_HEIGHT, DOCK_DEPTH));
        return builder.ToMesh("Charger Dock " + look.Id);
    }

    /// <summary>The power brick with its two prongs pointing +z (into the wall), centred on the origin.</summary>
    public static Mesh Brick(Color? color = null)
    {
        var builder = new MeshBuilder();
        builder.RoundedBox(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.07f), 0.016f, color ?? Palette.Plastic);
        builder.Box(new Vector3(0f, 0f, -0.036f), new Vector3(0.05f, 0.05f, 0.004f), Palette.PlasticShade);
        builder.Box(new Vector3(-0.02f, 0f, 0.05f), new Vector3(0.006f, 0.012f, 0.03f), Palette.Brass);
        builder.Box(new Vector3(0.02f, 0f, 0.05f), new Vector3(0.006f, 0.012f, 0.03f), Palette.Brass);

        // The cable's strain relief leaves from the bottom.
        builder.Cylinder(new Vector3(0f, -0.07f, 0f), 0.009f, 0.022f, color ?? Palette.Plastic, 10);
        return builder.ToMesh("Charger Brick");
    }

    /// <summary>A wall socket plate facing -z, its back on the plane z = 0, centred on the origin.</summary>
    public static Mesh WallSocket()
    {
        var builder = new MeshBuilder();
        builder.RoundedBox(new Vector3(0f, 0f, -0.006f), new Vector3(0.14f, 0.14f, 0.012f), 0.02f, Palette.Plastic);
        builder.Place(new Vector3(0f, 0f, -0.013f), Rotations.Euler(-90f, 0f, 0f));
        builder.Cylinder(Vector3.Zero, 0.045f, 0.004f, Palette.PlasticShade, 20);
        builder.ResetPlacement();
        builder.Box(new Vector3(-0.02f, 0f, -0.0172f), new Vector3(0.008f, 0.016f, 0.001f), Palette.Charcoal);
        builder.Box(new Vector3(0.02f, 0f, -0.0172f), new Vector3(0.008f, 0.016f, 0.001f), Palette.Charcoal);
        return builder.ToMesh("Wall Socket");
    }

    /// <summary>A cable of round section along <paramref name="path"/>.</summary>
    public static Mesh Cable(IReadOnlyList<Vector3> path, Color? color = null, float radius = 0.006f) =>
        new MeshBuilder().Tube(path, radius, color ?? Palette.WireWhite, 8).ToMesh("Charger Cable");

    /// <summary>
    /// A cable that leaves <paramref name="from"/> downwards, lies along the floor (y = <paramref name="floorY"/>) and
    /// rises into <paramref name="to"/>, with soft bends: a path for <see cref="Cable"/> or a wire.
    /// </summary>
    public static Vector3[] CablePath(Vector3 from, Vector3 to, float floorY = 0.006f, int samples = 24)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 4);
        var a = from;
        var b = new Vector3(from.X, floorY, from.Z);
        var c = new Vector3(to.X, floorY, to.Z);
        var d = to;
        var points = new Vector3[samples];
        for (var i = 0; i < samples; i++)
        {
            var t = i / (samples - 1f);
            var u = 1f - t;
            points[i] = (u * u * u * a) + (3f * u * u * t * b) + (3f * u * t * t * c) + (t * t * t * d);
        }

        return points;
    }

    /// <summary>A charger in the default look; see <see cref="Build(Scene, Transform?, ChargerLook, Vector3?)"/>.</summary>
    public static ChargerModel Build(Scene scene, Transform? parent = null, Vector3? brickOffset = null) =>
        Build(scene, parent, SkinLooks.Chargers[0], brickOffset);

    /// <summary>
    /// A charger of <paramref name="look"/> under <paramref name="parent"/>: "Dock" with its "Seat", and, when
    /// <paramref name="brickOffset"/> is given (relative to the dock, usually behind it against a wall), a "Brick" and
    /// the "Cable" to the dock in the look's paired wire colour. Visual only: the trigger collider and the charger's
    /// behaviour are the prefab's. The dock mesh is shared per look within the runtime.
    /// </summary>
    public static ChargerModel Build(Scene scene, Transform? parent, ChargerLook look, Vector3? brickOffset = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(look);
        var root = scene.CreateObject("Charger Model", parent);
        ModelObjects.CreateShared(scene, "Dock", "Art/Charger/" + look.Id, () => Dock(look), root.Transform, material: ModelMaterials.SharedGlossy(scene.Runtime));
        var seat = scene.CreateObject("Seat", root.Transform);
        seat.Transform.LocalPosition = SeatPosition;
        if (brickOffset is { } offset)
        {
            var wire = SkinLooks.WireOf(look);
            ModelObjects.Create(scene, "Brick", Brick(look.Body), root.Transform, offset, material: ModelMaterials.SharedGlossy(scene.Runtime));
            var path = CablePath(offset + new Vector3(0f, -0.09f, 0f), new Vector3(0f, DOCK_HEIGHT * 0.4f, DOCK_DEPTH * 0.5f));
            ModelObjects.Create(scene, "Cable", Cable(path, Color.White), root.Transform, material: PlugModels.WireMaterial(wire));
        }

        return new ChargerModel(look, root, seat.Transform);
    }
}
