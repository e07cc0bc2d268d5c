using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Art;

/// <summary>
/// The charging plug that travels along its wire: a rounded head with a metal tip pointing +z (the way it travels),
/// the wire as a tube along a path, and the wire materials a wire skin chooses from.
/// </summary>
public static class PlugModels
{
    public const float HEAD_LENGTH = 0.09f;
    public const float WIRE_RADIUS = 0.007f;

    /// <summary>The plug's head, centred on the origin, the tip reaching to z = +<see cref="TipReach"/>.</summary>
    public static Mesh Head(Color? color = null)
    {
        var body = color ?? Palette.Plastic;
        var builder = new MeshBuilder();
        builder.RoundedBox(Vector3.Zero, new Vector3(0.05f, 0.03f, HEAD_LENGTH), 0.012f, body);

        // A grip band, the metal tip and the strain relief at the back where the wire leaves.
        builder.Box(new Vector3(0f, 0f, -0.012f), new Vector3(0.052f, 0.032f, 0.014f), Palette.PlasticShade);
        builder.RoundedBox(new Vector3(0f, 0f, (HEAD_LENGTH * 0.5f) + 0.012f), new Vector3(0.026f, 0.009f, 0.026f), 0.003f, Palette.Metal, MeshShading.Flat, 1);
        builder.Place(new Vector3(0f, 0f, -HEAD_LENGTH * 0.5f), Rotations.Euler(-90f, 0f, 0f));
        builder.Lathe([new(0.013f, 0f), new(0.009f, 0.02f), new(0f, 0.02f)], Vector3.Zero, 12, body);
        return builder.ToMesh("Plug Head");
    }

    /// <summary>How far the metal tip reaches in front of the head's centre.</summary>
    public static float TipReach => (HEAD_LENGTH * 0.5f) + 0.025f;

    /// <summary>The wire as a tube along <paramref name="path"/>.</summary>
    public static Mesh Wire(IReadOnlyList<Vector3> path, Color? color = null, float radius = WIRE_RADIUS) =>
        new MeshBuilder().Tube(path, radius, color ?? Palette.WireWhite, 8).ToMesh("Wire");

    /// <summary>The colours of the wire skins, in shop order (white first, the default): <see cref="SkinLooks.Wires"/>' colours.</summary>
    public static IReadOnlyList<Color> WireColors { get; } = [.. SkinLooks.Wires.Select(static w => w.Color)];

    /// <summary>New wire materials, one per <see cref="SkinLooks.Wires"/> entry in that order, for a wire skin collection.</summary>
    public static Material[] WireMaterials()
    {
        var materials = new Material[SkinLooks.Wires.Count];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = WireMaterial(SkinLooks.Wires[i]);
        }

        return materials;
    }

    /// <summary>
    /// A new material of <paramref name="look"/> for meshes with white vertex colours: its colour tints the mesh (and
    /// a trail, which shows only the colour), its finish sets the highlight and glow, a braided one shows its stripes.
    /// </summary>
    public static Material WireMaterial(WireLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var material = new Material("Wire " + look.Id, look.Color);
        switch (look.Finish)
        {
            case WireFinish.Rubber:
                material.Specular = 0.12f;
                material.Shininess = 16f;
                break;
            case WireFinish.Braided:
                material.Specular = 0.05f;
                material.Shininess = 8f;
                material.Texture = new Texture(look.TextureName!);
                break;
            case WireFinish.Metal:
                material.Specular = 0.9f;
                material.Shininess = 96f;
                break;
            case WireFinish.Glowing:
                material.Specular = 0.3f;
                material.Shininess = 32f;
                material.EmissionColor = look.Color * 0.45f;
                break;
            default:
                material.Specular = 0.35f;
                material.Shininess = 40f;
                break;
        }

        return material;
    }

    /// <summary>The woven picture of a braided wire: light diagonal strands on its stripe colour, for the material's colour to tint.</summary>
    public static void PaintBraid(PictureCanvas canvas, WireLook look)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(look);
        var shade = Color.Lerp(Color.White, look.Stripe, 0.35f);
        canvas.Fill(new BoxShape(new System.Numerics.Vector2(50f, 50f), new System.Numerics.Vector2(50f, 50f)), Color.White);
        for (var i = -2; i < 6; i++)
        {
            var x = i * 25f;
            canvas.Fill(new CapsuleShape(new System.Numerics.Vector2(x, 0f), new System.Numerics.Vector2(x + 50f, 100f), 5f), shade);
        }
    }

    /// <summary>The plug's head under <paramref name="parent"/> as an object named "Plug Head". Visual only.</summary>
    public static GameObject Build(Scene scene, Transform? parent = null, Color? color = null) =>
        ModelObjects.Create(scene, "Plug Head", Head(color), parent, material: ModelMaterials.SharedGlossy(scene.Runtime));
}
