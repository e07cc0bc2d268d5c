using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of a time-bar level: a room, the event that carries the phone (its carrier model and its animation,
/// given by the level), the time bar on the screen, the charger the phone flies to on a win, the lose points it
/// tumbles through otherwise, the time-bar control and a camera that turns onto the phone when the outcome starts.
/// </summary>
public static class TimeBarScene
{
    public const string MECHANIC = "TimeBar";
    public const string PROMPT = "TAP TO START";
    public const string EVENT = "Event";
    public const string CARRIER = "Carrier";
    public const string IDLE_STATE = "Idle";
    public const string PLAY_STATE = "Play";

    /// <summary>What the level gives of its event: where it stands, what carries the phone and how it moves.</summary>
    /// <param name="Origin">The event's place on the floor.</param>
    /// <param name="Carrier">The model that carries the phone, in metres (as the art builds them), drawn under the animated carrier.</param>
    /// <param name="PhoneOnCarrier">The phone's place on the carrier, in the carrier's space.</param>
    /// <param name="Clip">The event's clip: tracks on <see cref="CARRIER"/>, with the calls of the bar and of the decision.</param>
    public sealed record EventSetup(Vector3 Origin, Mesh Carrier, Vector3 PhoneOnCarrier, AnimationClip Clip);

    /// <summary>The camera's place relative to the phone at the start.</summary>
    public static Vector3 CameraOffset => new(0f, 10f, -11f);

    public static TimeBarParts Create(
        Scene scene, EventSetup setup, Vector3 charger, Vector2 socketOnBackWall, IReadOnlyList<Vector3> losePoints,
        float greenFrom, float greenTo, float sweepSeconds, float roomWidth, float roomBack, Color rug)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentNullException.ThrowIfNull(losePoints);
        var session = LevelKit.Session(scene);
        RoomPrefab.Create(scene, roomWidth, setup.Origin.Z - 10f, roomBack, rug);

        var root = Anchors.Root(scene, EVENT, setup.Origin);
        var carrier = Anchors.Point(root, CARRIER, Vector3.Zero);
        ModelObjects.Create(scene, "Model", setup.Carrier, carrier).Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);
        var phone = PhonePrefab.Create<Phone>(scene, Vector3.Transform(setup.PhoneOnCarrier, carrier.LocalToWorldMatrix));
        phone.Transform.SetParent(carrier, worldPositionStays: true);

        var dock = ChargerPrefab.Create(scene, charger, new Vector3(socketOnBackWall.X, socketOnBackWall.Y, roomBack));
        GoalRing.Create(scene, charger + new Vector3(0f, 0.02f, 0f), ChargerPrefab.TriggerSize.X * 0.55f);
        var lose = Anchors.Root(scene, "Lose Points", Vector3.Zero);
        var points = new Transform[losePoints.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Anchors.Point(lose, $"Lose Point {i + 1}", losePoints[i]);
        }

        var control = LevelKit.TouchSurface<TimeBarTouchControl>(scene, session, PROMPT);
        var bar = TimeBarPrefab.Create(scene, (RectTransform)control.Transform.Parent!, greenFrom, greenTo, sweepSeconds);

        var start = phone.Transform.Position;
        var camera = LevelKit.Camera(scene, phone.Transform, start + CameraOffset, start + new Vector3(0f, 0f, 5f));

        root.GameObject.AddComponent<Animator>().Controller = EventController(setup.Clip);
        var timeEvent = root.GameObject.AddComponent<TableThrowingTimeEventObject>();
        timeEvent.Tune(cameraMovement: camera, offset: CameraOffset * 0.8f, timeBar: bar, phone: phone, charger: dock, losePoints: points);
        control.Tune(timeBar: bar, timeEventObject: timeEvent);
        GoalMarkerPrefab.Create(scene, control, dock, camera, phone);
        return new TimeBarParts(session, phone, bar, timeEvent, control, dock, camera);
    }

    /// <summary>A key-framed clip of the carrier, calling the bar at <paramref name="onTimeBar"/> and deciding at <paramref name="decision"/>.</summary>
    public static AnimationClip EventClip(string name, Vector3Curve position, Vector3Curve rotation, float onTimeBar, float decision)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(onTimeBar, decision);
        return new AnimationClip(name)
            .AddPositionTrack(CARRIER, position)
            .AddRotationTrack(CARRIER, rotation)
            .AddEvent(onTimeBar, nameof(TimeEventObject.OnTimeBar))
            .AddEvent(decision, nameof(TimeEventObject.CheckWinTrigger));
    }

    /// <summary>A toy robot that waves its arms once the bar starts.</summary>
    public static CharacterAnim ToyRobot(Scene scene, Vector3 position, float yaw, TimeBar bar, Color body)
    {
        var root = Anchors.Root(scene, "Toy Robot", position, yaw);
        var torso = Anchors.Point(root, "Torso", Vector3.Zero);
        Pieces.Model(torso, "Body", new MeshBuilder()
            .Box(new Vector3(0f, 1.1f, 0f), new Vector3(1.1f, 1.2f, 0.8f), body)
            .Box(new Vector3(0f, 2.1f, 0f), new Vector3(0.8f, 0.7f, 0.7f), Palette.Steel)
            .Box(new Vector3(-0.18f, 2.15f, -0.36f), new Vector3(0.14f, 0.14f, 0.04f), Palette.Charcoal)
            .Box(new Vector3(0.18f, 2.15f, -0.36f), new Vector3(0.14f, 0.14f, 0.04f), Palette.Charcoal)
            .Box(new Vector3(-0.3f, 0.25f, 0f), new Vector3(0.32f, 0.5f, 0.45f), Palette.Charcoal)
            .Box(new Vector3(0.3f, 0.25f, 0f), new Vector3(0.32f, 0.5f, 0.45f), Palette.Charcoal), Vector3.Zero);
        foreach (var (side, name) in new[] { (-1f, "Left Arm"), (1f, "Right Arm") })
        {
            var arm = Anchors.Point(torso, name, new Vector3(side * 0.7f, 1.55f, 0f));
            Pieces.Model(arm, "Model", new MeshBuilder().Box(new Vector3(0f, -0.4f, 0f), new Vector3(0.24f, 0.9f, 0.3f), Palette.Steel), Vector3.Zero);
        }

        root.GameObject.AddComponent<Animator>().Controller = scene.Runtime.GetSystem<AnimatorControllerLibrary>().Get("toy robot", static name =>
        {
            var wave = new AnimationClip(name, loop: true)
                .AddRotationTrack("Torso/Left Arm", Vector3Curve.Polyline((0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, -150f)), (0.6f, Vector3.Zero)))
                .AddRotationTrack("Torso/Right Arm", Vector3Curve.Polyline((0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 150f)), (0.6f, Vector3.Zero)))
                .AddPositionTrack("Torso", Vector3Curve.Polyline((0f, Vector3.Zero), (0.15f, new Vector3(0f, 0.25f, 0f)), (0.3f, Vector3.Zero), (0.45f, new Vector3(0f, 0.25f, 0f)), (0.6f, Vector3.Zero)));
            return IdleUntilMoving(name, "Wave", wave);
        });
        return root.GameObject.AddComponent<CharacterAnim>().Tune(timeBar: bar, moveOnStart: false);
    }

    /// <summary>A robot vacuum that sets off across the room, lights blinking, once the bar starts.</summary>
    public static MovementCharacterAnim DrivingVacuum(Scene scene, Vector3 position, float yaw, TimeBar bar, float speed)
    {
        var root = Anchors.Root(scene, "Driving Vacuum", position, yaw);
        var size = HazardPrefab.VacuumSize;
        var radius = size.X * 0.5f;
        Pieces.Model(root, "Body", new MeshBuilder()
            .Cylinder(new Vector3(0f, 0f, 0f), radius, size.Y * 0.8f, Palette.Charcoal, 20)
            .Cylinder(new Vector3(0f, size.Y * 0.8f, 0f), radius * 0.92f, 0.06f, Palette.MetalDark, 20), Vector3.Zero);
        var light = Anchors.Point(root, "Light", new Vector3(0f, (size.Y * 0.8f) + 0.08f, radius * 0.45f));
        Pieces.Model(light, "Model", new MeshBuilder().Cylinder(Vector3.Zero, 0.14f, 0.08f, Palette.BatteryFull, 10), Vector3.Zero);
        root.GameObject.AddComponent<Animator>().Controller = scene.Runtime.GetSystem<AnimatorControllerLibrary>().Get("driving vacuum", static name =>
        {
            var blink = new AnimationClip(name, loop: true)
                .AddScaleTrack("Light", Vector3Curve.Polyline((0f, Vector3.One), (0.2f, new Vector3(1.6f, 1f, 1.6f)), (0.4f, Vector3.One)));
            return IdleUntilMoving(name, "Drive", blink);
        });
        return root.GameObject.AddComponent<MovementCharacterAnim>().Tune(timeBar: bar, moveOnStart: false, direction: Vector3.UnitZ, speed: speed);
    }

    private static AnimatorController EventController(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name).AddBool(TimeEventObject.MOVING);
        controller.AddState(IDLE_STATE);
        controller.AddState(PLAY_STATE, clip);
        controller.DefaultState = IDLE_STATE;
        controller.AddTransition(IDLE_STATE, PLAY_STATE).WhenBool(TimeEventObject.MOVING, true);
        return controller;
    }

    /// <summary>A character's controller: idle until the bar's "Moving" trigger, then <paramref name="clip"/> in <paramref name="state"/>.</summary>
    private static AnimatorController IdleUntilMoving(string name, string state, AnimationClip clip)
    {
        var controller = new AnimatorController(name).AddTrigger(CharacterAnim.MOVING);
        controller.AddState(IDLE_STATE);
        controller.AddState(state, clip);
        controller.DefaultState = IDLE_STATE;
        controller.AddTransition(IDLE_STATE, state).OnTrigger(CharacterAnim.MOVING);
        return controller;
    }
}
