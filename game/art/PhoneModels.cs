using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// The player's phone: a rounded slab standing upright (height along y), its screen facing -z, with a camera bump
/// on the back and buttons on the right side. The screen is a separate quad so that its picture can be swapped.
/// </summary>
public static class PhoneModels
{
    public const float DEFAULT_HEIGHT = 0.3f;
    public const string BROKEN_SCREEN = "phone_screen_broken";

    /// <summary>How many battery pictures <see cref="ChargingMaterials"/> makes: the last percent, empty, then four levels up to full.</summary>
    public const int CHARGING_STEPS = 6;

    private const string CHARGING_SCREEN_PREFIX = "phone_screen_charge_";

    /// <summary>The names of the screen pictures, in <see cref="ChargingMaterials"/> order, then the broken glass.</summary>
    public static IReadOnlyList<string> ScreenPictureNames { get; } = [.. Enumerable.Range(0, CHARGING_STEPS).Select(ChargingScreen), BROKEN_SCREEN];

    public static string ChargingScreen(int step)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(step);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(step, CHARGING_STEPS);
        return CHARGING_SCREEN_PREFIX + step.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static Vector3 Size(float height = DEFAULT_HEIGHT) => new(height * 0.49f, height, height * 0.065f);

    /// <summary>The body without the screen, centred on the origin, in the default look.</summary>
    public static Mesh Body(float height = DEFAULT_HEIGHT) => Body(SkinLooks.Phones[0], height);

    /// <summary>The body of <paramref name="look"/> without the screen, centred on the origin: its colours and its decor.</summary>
    public static Mesh Body(PhoneLook look, float height = DEFAULT_HEIGHT)
    {
        ArgumentNullException.ThrowIfNull(look);
        var size = Size(height);
        var builder = new MeshBuilder();
        var corner = size.X * 0.2f;
        builder.Extrude(MeshOutlines.RoundedRectangle(size.X, size.Y, corner, 4), size.Z, look.Body, MeshShading.Smooth);

        // The black face around the screen, just proud of the body's front; the body (the case) shows round it as a
        // frame wide enough to tell the skins apart from above, where a level's camera looks.
        builder.Place(new Vector3(0f, 0f, (-size.Z * 0.5f) - 0.0008f), Quaternion.Identity);
        builder.Extrude(MeshOutlines.RoundedRectangle(size.X * 0.885f, size.Y * 0.9f, corner * 0.7f, 4), 0.0016f, Palette.PhoneBezel);

        // Earpiece slot above the screen.
        builder.Place(new Vector3(0f, size.Y * 0.436f, (-size.Z * 0.5f) - 0.0018f), Quaternion.Identity);
        builder.Extrude(MeshOutlines.RoundedRectangle(size.X * 0.22f, size.Y * 0.012f, size.Y * 0.006f, 2), 0.0008f, Palette.PhoneButton);

        // Camera bump on the back, top left seen from behind.
        builder.Place(new Vector3(size.X * 0.22f, size.Y * 0.36f, size.Z * 0.5f), Quaternion.Identity);
        builder.Extrude(MeshOutlines.RoundedRectangle(size.X * 0.38f, size.X * 0.38f, size.X * 0.1f, 3), size.Z * 0.3f, Color.Lerp(look.Body, Palette.PhoneBodyEdge, 0.5f), MeshShading.Smooth);
        var lensTurn = Rotations.Euler(90f, 0f, 0f);
        foreach (var lens in (ReadOnlySpan<Vector2>)[new(0.12f, 0.42f), new(0.32f, 0.42f), new(0.12f, 0.3f)])
        {
            builder.Place(new Vector3(size.X * lens.X, size.Y * lens.Y, size.Z * 0.64f), lensTurn);
            builder.Cylinder(Vector3.Zero, size.X * 0.055f, size.Z * 0.08f, Palette.PhoneCamera, 10);
        }

        // Power and volume buttons on the edges.
        builder.ResetPlacement();
        var button = Color.Lerp(look.Body, Palette.PhoneButton, 0.6f);
        builder.Box(new Vector3(size.X * 0.5f, size.Y * 0.2f, 0f), new Vector3(size.X * 0.04f, size.Y * 0.1f, size.Z * 0.4f), button);
        builder.Box(new Vector3(-size.X * 0.5f, size.Y * 0.25f, 0f), new Vector3(size.X * 0.04f, size.Y * 0.16f, size.Z * 0.4f), button);
        PhoneDecorations.Add(builder, look, size);
        return builder.ToMesh("Phone Body " + look.Id);
    }

    /// <summary>The screen: one quad facing -z in front of the body, showing its picture upright across it.</summary>
    public static Mesh Screen(float height = DEFAULT_HEIGHT)
    {
        var size = Size(height);
        var w = size.X * 0.86f;
        var h = size.Y * 0.84f;
        var z = (-size.Z * 0.5f) - 0.0022f;
        var builder = new MeshBuilder();
        builder.Quad(new Vector3(-w * 0.5f, -h * 0.5f, z), new Vector3(w * 0.5f, -h * 0.5f, z), new Vector3(w * 0.5f, h * 0.5f, z), new Vector3(-w * 0.5f, h * 0.5f, z), -Vector3.UnitZ, Color.White);
        return builder.ToMesh("Phone Screen");
    }

    /// <summary>New screen materials for the battery pictures, in <see cref="PhoneModel.ChargingMaterials"/> order.</summary>
    public static Material[] ChargingMaterials()
    {
        var materials = new Material[CHARGING_STEPS];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = ModelMaterials.Screen(ChargingScreen(i), ChargingScreen(i));
        }

        return materials;
    }

    public static Material BrokenGlassMaterial()
    {
        var material = ModelMaterials.Screen(BROKEN_SCREEN, BROKEN_SCREEN);
        material.EmissionColor = Color.Black;
        return material;
    }

    /// <summary>A phone in the default look; see <see cref="Build(Scene, Transform?, PhoneLook, string, float)"/>.</summary>
    public static PhoneModel Build(Scene scene, Transform? parent = null, string name = "Phone Model", float height = DEFAULT_HEIGHT) =>
        Build(scene, parent, SkinLooks.Phones[0], name, height);

    /// <summary>
    /// A phone of <paramref name="look"/> under <paramref name="parent"/>: "Body" and its child "Glass", which starts on
    /// the last-percent picture. Visual only: the phone's body, collider and animator are the prefab's. The body mesh is
    /// shared per look and height within the runtime; the screen materials are the phone's own, since a skin swaps them.
    /// </summary>
    public static PhoneModel Build(Scene scene, Transform? parent, PhoneLook look, string name = "Phone Model", float height = DEFAULT_HEIGHT)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(look);
        var root = scene.CreateObject(name, parent);
        var key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Art/Phone/{look.Id}/{height}");
        var body = ModelObjects.CreateShared(scene, "Body", key, () => Body(look, height), root.Transform, material: ModelMaterials.SharedGlossy(scene.Runtime));
        var charging = ChargingMaterials();
        var screenKey = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Art/Phone Screen/{height}");
        var glass = ModelObjects.CreateShared(scene, "Glass", screenKey, () => Screen(height), body.Transform, material: charging[0]);
        return new PhoneModel(look, root, glass.GetComponent<MeshRenderer>()!, charging, BrokenGlassMaterial());
    }
}
