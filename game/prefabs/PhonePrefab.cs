using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Game.Players.Skins;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The level phone, lying screen up: a locked rigid body without gravity (it moves only where it is told, and a
/// loss frees it), its box, the movement sound, an animator whose charge clip fills the battery and ends with
/// <c>win</c>, the battery glyph on the screen, and the skin collection with the default skin.
/// </summary>
public static class PhonePrefab
{
    public const string NAME = "Phone";
    public const string SKINS = "Skins";
    public const string DEFAULT_SKIN = "Default";
    public const string TRAJECTORY_POINT = "Trajectory Point";
    public const string IDLE_STATE = "Idle";
    public const string CHARGE_STATE = "Charge";
    public const string MOVE_SOUND = "whoosh";

    /// <summary>Seconds from the plug-in to the level's completion, the length of the charge clip.</summary>
    public const float CHARGE_SECONDS = 1.2f;

    private const string BATTERY = "Battery";
    private const string FILL_PIVOT = "Fill Pivot";
    private const string FILL = "Fill";
    private const float LOW_FILL = 0.1f;

    /// <summary>The phone's box: width, thickness, length.</summary>
    public static Vector3 Size => new(0.9f, 0.14f, 1.8f);

    /// <summary>Builds a phone of kind <typeparamref name="TPhone"/> at <paramref name="position"/>; the level tunes it.</summary>
    public static TPhone Create<TPhone>(Scene scene, Vector3 position, float yawDegrees = 0f)
        where TPhone : Phone, new()
    {
        var root = Shapes.Root(scene, NAME, position, yawDegrees);
        var body = root.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        root.GameObject.AddComponent<BoxCollider>().Size = Size;
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip(MOVE_SOUND);
        root.GameObject.AddComponent<Animator>().Controller = ChargeController();

        var skins = root.AddChild(SKINS).AddComponent<PhoneSkinContainer>();
        var skin = DefaultSkin(skins.Transform);
        skins.Tune(skins: new[] { skin });
        BatteryGlyph(root);

        var phone = root.GameObject.AddComponent<TPhone>();
        phone.Tune(skinContainer: skins, audioSource: sound);
        if (phone is PhoneSlider slider)
        {
            slider.Tune(trajectoryPoint: Shapes.Point(root, TRAJECTORY_POINT, Vector3.Zero));
        }

        return phone;
    }

    private static AnimatorController ChargeController()
    {
        var clip = new AnimationClip(CHARGE_STATE)
            .AddScaleTrack(SKINS, Vector3Curve.Polyline((0f, Vector3.One), (0.15f, new Vector3(1.12f)), (0.35f, Vector3.One), (CHARGE_SECONDS, Vector3.One)))
            .AddScaleTrack($"{BATTERY}/{FILL_PIVOT}", Vector3Curve.EaseInOut(0f, new Vector3(1f, 1f, LOW_FILL), 0.7f, Vector3.One))
            .AddColorTrack<MeshRenderer>($"{BATTERY}/{FILL_PIVOT}/{FILL}", static (renderer, color) => renderer.Material!.Color = color, ColorCurve.Polyline((0f, RoomPalette.BatteryLow), (0.35f, RoomPalette.BatteryHigh), (0.7f, RoomPalette.BatteryFull)))
            .AddEvent(CHARGE_SECONDS, nameof(Phone.win));
        var controller = new AnimatorController(NAME).AddTrigger(Phone.CHARGE);
        controller.AddState(IDLE_STATE);
        controller.AddState(CHARGE_STATE, clip);
        controller.DefaultState = IDLE_STATE;
        controller.AddTransition(IDLE_STATE, CHARGE_STATE).OnTrigger(Phone.CHARGE);
        return controller;
    }

    private static PhoneSkin DefaultSkin(Transform skins)
    {
        var look = skins.AddChild(DEFAULT_SKIN).Transform;
        var size = Size;
        var shell = new MeshBuilder()
            .RoundedBox(Vector3.Zero, size, 0.12f, RoomPalette.PhoneBody, MeshShading.Smooth, 2)
            .Box(new Vector3(0f, -size.Y * 0.5f, -size.Z * 0.32f), new Vector3(0.3f, 0.03f, 0.3f), RoomPalette.PhoneEdge);
        Shapes.Model(look, "Body", shell, Vector3.Zero, 0.5f);

        var screenTop = (size.Y * 0.5f) + 0.002f;
        var glass = Shapes.Primitive(look, "Screen", PrimitiveType.Cube, new Vector3(0f, screenTop, 0f), new Vector3(size.X - 0.1f, 0.004f, size.Z - 0.16f), RoomPalette.ScreenOff, 0.8f);
        Shapes.Primitive(look, "Speaker", PrimitiveType.Cube, new Vector3(0f, screenTop + 0.003f, (size.Z * 0.5f) - 0.05f), new Vector3(0.22f, 0.004f, 0.03f), RoomPalette.PhoneEdge);

        var cracks = look.AddChild("Cracks", c => c.SetActive(false)).Transform;
        (float X, float Z, float Yaw, float Length)[] lines = [(0.1f, 0.2f, 35f, 0.9f), (-0.15f, -0.3f, -50f, 0.7f), (0.05f, -0.1f, 100f, 0.6f), (-0.1f, 0.45f, -15f, 0.5f)];
        foreach (var (x, z, yaw, length) in lines)
        {
            var crack = Shapes.Primitive(cracks, "Crack", PrimitiveType.Cube, new Vector3(x, screenTop + 0.004f, z), new Vector3(0.018f, 0.003f, length), RoomPalette.Crack);
            crack.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        }

        Material Screen(string name, Color color, float glow) => new(name, color) { EmissionColor = new Color(color.R * glow, color.G * glow, color.B * glow), Specular = 0.8f };
        var charging = new[]
        {
            Screen("Screen Dark", RoomPalette.ScreenOff, 0f),
            Screen("Screen Low", Color.Lerp(RoomPalette.ScreenOff, RoomPalette.BatteryLow, 0.55f), 0.5f),
            Screen("Screen Charging 1", Color.Lerp(RoomPalette.ScreenOff, RoomPalette.BatteryMid, 0.6f), 0.5f),
            Screen("Screen Charging 2", Color.Lerp(RoomPalette.ScreenOff, RoomPalette.BatteryHigh, 0.65f), 0.5f),
            Screen("Screen Charging 3", Color.Lerp(RoomPalette.ScreenOff, RoomPalette.BatteryFull, 0.7f), 0.55f),
            Screen("Screen Full", RoomPalette.BatteryFull, 0.6f),
        };
        var skin = look.GameObject.AddComponent<PhoneSkin>();
        skin.Tune(
            glassBroken: new Material("Screen Broken", RoomPalette.GlassBroken) { Specular = 0.9f },
            chargingMaterials: charging,
            glassRenderer: glass.GetComponent<MeshRenderer>()!,
            cracks: cracks.GameObject,
            boughtOnStart: true);
        return skin;
    }

    /// <summary>The battery on the screen: a frame, its tip and a fill that the charge clip grows from the last percent.</summary>
    private static void BatteryGlyph(Transform phone)
    {
        const float width = 0.34f;
        const float length = 0.6f;
        const float bar = 0.045f;
        var top = (Size.Y * 0.5f) + 0.008f;
        var battery = Shapes.Point(phone, BATTERY, new Vector3(0f, top, 0f));
        var frame = new MeshBuilder()
            .Box(new Vector3(-(width - bar) * 0.5f, 0f, 0f), new Vector3(bar, 0.006f, length), RoomPalette.BatteryGlyph)
            .Box(new Vector3((width - bar) * 0.5f, 0f, 0f), new Vector3(bar, 0.006f, length), RoomPalette.BatteryGlyph)
            .Box(new Vector3(0f, 0f, (length - bar) * 0.5f), new Vector3(width, 0.006f, bar), RoomPalette.BatteryGlyph)
            .Box(new Vector3(0f, 0f, -(length - bar) * 0.5f), new Vector3(width, 0.006f, bar), RoomPalette.BatteryGlyph)
            .Box(new Vector3(0f, 0f, (length * 0.5f) + 0.03f), new Vector3(0.14f, 0.006f, 0.06f), RoomPalette.BatteryGlyph);
        Shapes.Model(battery, "Frame", frame, Vector3.Zero);

        var inner = length - (bar * 2f) - 0.04f;
        var pivot = Shapes.Point(battery, FILL_PIVOT, new Vector3(0f, 0f, -inner * 0.5f));
        pivot.LocalScale = new Vector3(1f, 1f, LOW_FILL);
        var fill = Shapes.Primitive(pivot, FILL, PrimitiveType.Cube, new Vector3(0f, 0f, inner * 0.5f), new Vector3(width - (bar * 2f) - 0.04f, 0.006f, inner), RoomPalette.BatteryLow);
        fill.GetComponent<MeshRenderer>()!.Material!.EmissionColor = new Color(0.35f, 0.05f, 0.05f);
    }
}
