using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Players;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Skins;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The level phone, lying screen up: a locked rigid body without gravity (it moves only where it is told, and a
/// loss frees it), its box, the movement sound, an animator whose charge clip pulses the phone and ends with
/// <c>win</c>, and the skin collection with every phone skin (the stored choice worn), whose screen shows the battery.
/// </summary>
public static class PhonePrefab
{
    public const string NAME = "Phone";
    public const string SKINS = "Skins";
    public const string TRAJECTORY_POINT = "Trajectory Point";
    public const string IDLE_STATE = "Idle";
    public const string CHARGE_STATE = "Charge";

    /// <summary>Seconds from the plug-in to the level's completion, the length of the charge clip.</summary>
    public const float CHARGE_SECONDS = 1.2f;

    /// <summary>The phone's box: width, thickness, length.</summary>
    public static Vector3 Size => new(0.9f, 0.14f, 1.8f);

    /// <summary>Builds a phone of kind <typeparamref name="TPhone"/> at <paramref name="position"/>; the level tunes it.</summary>
    public static TPhone Create<TPhone>(Scene scene, Vector3 position, float yawDegrees = 0f)
        where TPhone : Phone, new()
    {
        var root = Anchors.Root(scene, NAME, position, yawDegrees);
        var body = root.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        root.GameObject.AddComponent<BoxCollider>().Size = Size;
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Whoosh;
        root.GameObject.AddComponent<Animator>().Controller = ChargeController();

        var skins = root.AddChild(SKINS).AddComponent<PhoneSkinContainer>();
        skins.Tune(skins: PhoneSkinSet.Build(scene, skins.Transform, Size.Z, Rotations.Euler(90f, 0f, 0f)));

        var phone = root.GameObject.AddComponent<TPhone>();
        phone.Tune(skinContainer: skins, audioSource: sound);
        if (phone is PhoneSlider slider)
        {
            slider.Tune(trajectoryPoint: Anchors.Point(root, TRAJECTORY_POINT, Vector3.Zero));
        }

        return phone;
    }

    private static AnimatorController ChargeController()
    {
        var clip = new AnimationClip(CHARGE_STATE)
            .AddScaleTrack(SKINS, Vector3Curve.Polyline((0f, Vector3.One), (0.15f, new Vector3(1.1f)), (0.35f, Vector3.One), (0.6f, new Vector3(1.05f)), (0.8f, Vector3.One), (CHARGE_SECONDS, Vector3.One)))
            .AddEvent(CHARGE_SECONDS, nameof(Phone.win));
        var controller = new AnimatorController(NAME).AddTrigger(Phone.CHARGE);
        controller.AddState(IDLE_STATE);
        controller.AddState(CHARGE_STATE, clip);
        controller.DefaultState = IDLE_STATE;
        controller.AddTransition(IDLE_STATE, CHARGE_STATE).OnTrigger(Phone.CHARGE);
        return controller;
    }
}
