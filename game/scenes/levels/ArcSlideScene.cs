using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;
using LastPercent.Engine.Audio;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of an arc-bending level: a room, the slider phone, its drawn arc, the checkpoints, the charger on the
/// last one, the slide control of the level's kind and a camera easing after the phone. A touch draws the arc, a
/// slide bends it, lifting the finger flies the phone. The level adds its hazards and props and tunes every part.
/// </summary>
public static class ArcSlideScene
{
    public const string HORIZONTAL_MECHANIC = "ArcBendSide";
    public const string VERTICAL_MECHANIC = "ArcBendHeight";
    public const string PROMPT = "HOLD AND SLIDE";

    /// <summary>The camera's place relative to the phone at the start: a side-bending arc is seen from above.</summary>
    public static Vector3 TopCameraOffset => new(0f, 11.5f, -8f);

    /// <summary>A height-bending arc is seen from the side and behind, so its lift reads.</summary>
    public static Vector3 SideCameraOffset => new(-3.5f, 5f, -8.5f);

    /// <summary>Builds the skeleton; <paramref name="checkpoints"/> are floor points (x, z), the last one on the charger.</summary>
    public static ArcSlideParts<TControl> Create<TControl>(Scene scene, Vector2 phone, IReadOnlyList<Vector2> checkpoints, Vector2 socketOnBackWall, float roomWidth, float roomBack, Color rug)
        where TControl : TrajectorySlideControl, new()
    {
        ArgumentNullException.ThrowIfNull(checkpoints);
        if (checkpoints.Count == 0)
        {
            throw new ArgumentException("An arc-bending level needs at least one checkpoint.", nameof(checkpoints));
        }

        var vertical = typeof(TControl) == typeof(VerticalSlideControl);
        var session = LevelKit.Session(scene);
        RoomPrefab.Create(scene, roomWidth, phone.Y - 10f, roomBack, rug);

        var phonePosition = new Vector3(phone.X, ArcFlightScene.PHONE_HEIGHT, phone.Y);
        var slider = PhonePrefab.Create<PhoneSlider>(scene, phonePosition);
        var trajectory = TrajectoryPrefab.Create(scene);

        var route = Anchors.Root(scene, ArcFlightScene.CHECKPOINTS, Vector3.Zero);
        var points = new Transform[checkpoints.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var point = new Vector3(checkpoints[i].X, ArcFlightScene.PHONE_HEIGHT, checkpoints[i].Y);
            points[i] = Anchors.Point(route, $"Checkpoint {i + 1}", point);
            if (i < points.Length - 1)
            {
                SlideProps.Marker(scene, $"Checkpoint Mark {i + 1}", point);
            }
        }

        var goal = checkpoints[^1];
        var charger = ChargerPrefab.Create(scene, new Vector3(goal.X, 0f, goal.Y), new Vector3(socketOnBackWall.X, socketOnBackWall.Y, roomBack));
        GoalRing.Create(scene, new Vector3(goal.X, 0f, goal.Y), ChargerPrefab.TriggerSize.X * 0.55f);

        var control = LevelKit.TouchSurface<TControl>(scene, session, PROMPT);
        var aim = control.GameObject.AddComponent<AudioSource>();
        aim.Clip = GameSounds.Swipe;
        control.Tune(phone: slider, trajectory: trajectory, checkPoints: points, aimSound: aim);

        var offset = vertical ? SideCameraOffset : TopCameraOffset;
        var camera = LevelKit.Camera(scene, slider.Transform, phonePosition + offset, phonePosition + new Vector3(0f, vertical ? 1.5f : 0f, 5f));
        GoalMarkerPrefab.Create(scene, control, charger, camera, slider);
        return new ArcSlideParts<TControl>(session, slider, trajectory, control, charger, camera);
    }
}
