using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.Hud;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of a jumper level: a flooded room, the jumping phone lying on the first piece of furniture, the
/// charger on the last, the tap control, the jump counter at the bottom of the screen and a camera riding behind
/// the phone. The level places the furniture in between, its hazards and props, and tunes every part.
/// </summary>
public static class JumperScene
{
    public const string MECHANIC = "Jumper";
    public const string PROMPT = "TAP TO JUMP";

    /// <summary>The camera's place relative to the phone at the start.</summary>
    public static Vector3 CameraOffset => new(0f, 9f, -11f);

    /// <summary>
    /// Builds the skeleton: the phone lies at <paramref name="phone"/> (the top of the first piece), the charger
    /// stands at <paramref name="charger"/> (the top of the last) with its cable to <paramref name="socketOnBackWall"/>.
    /// </summary>
    public static JumperParts Create(Scene scene, Vector3 phone, Vector3 charger, Vector2 socketOnBackWall, float roomWidth, float roomBack, Color rug)
    {
        var session = LevelKit.Session(scene);
        var front = phone.Z - 10f;
        RoomPrefab.Create(scene, roomWidth, front, roomBack, rug);
        JumperFurniture.Flood(scene, roomWidth, front, roomBack);

        var start = phone + new Vector3(0f, (PhonePrefab.Size.Y * 0.5f) + 0.02f, 0f);
        var jumper = PhonePrefab.Create<PhoneJumper>(scene, start);
        var body = jumper.GetComponent<Rigidbody>()!;
        body.UseGravity = true;
        body.Constraints = RigidbodyConstraints.None;
        jumper.GetComponent<AudioSource>()!.Clip = GameSounds.Jump;
        var landing = jumper.Transform.AddChild("Landing Sound").AddComponent<AudioSource>();
        landing.Clip = GameSounds.Land;
        jumper.GameObject.AddComponent<LandingSound>().Tune(sound: landing);

        var dock = ChargerPrefab.Create(scene, charger, new Vector3(socketOnBackWall.X, socketOnBackWall.Y, roomBack));
        GoalRing.Create(scene, charger + new Vector3(0f, 0.02f, 0f), ChargerPrefab.TriggerSize.X * 0.55f);

        var control = LevelKit.TouchSurface<InTimeTapTouchControl>(scene, session, PROMPT);
        control.Tune(phone: jumper);
        var counter = HudUi.JumpCounter(scene, (RectTransform)control.Transform.Parent!, jumper);

        var camera = LevelKit.Camera(scene, jumper.Transform, start + CameraOffset, start + new Vector3(0f, 0f, 5f));
        GoalMarkerPrefab.Create(scene, control, dock, camera, jumper);
        return new JumperParts(session, jumper, control, dock, camera, counter);
    }
}
