using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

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

    /// <summary>The colours of the wire skins, in shop order (white first, the default).</summary>
    public static IReadOnlyList<Color> WireColors { get; } = [Palette.WireWhite, Palette.WireBlack, Palette.WireRed, Palette.WireBlue, Palette.WireGreen];

    /// <summary>New wire materials, one per <see cref="WireColors"/> entry, for a wire skin collection or a trail.</summary>
    public static Material[] WireMaterials()
    {
        var materials = new Material[WireColors.Count];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material("Wire " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), WireColors[i]) { Specular = 0.3f, Shininess = 32f };
        }

        return materials;
    }

    /// <summary>The plug's head under <paramref name="parent"/> as an object named "Plug Head". Visual only.</summary>
    public static GameObject Build(Scene scene, Transform? parent = null, Color? color = null) =>
        ModelObjects.Create(scene, "Plug Head", Head(color), parent, material: ModelMaterials.SharedGlossy(scene.Runtime));
}
