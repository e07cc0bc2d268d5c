using System.Numerics;
using LastPercent.Game.Controls;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of an arc-flight level: a room, the slider phone, its drawn arc, the checkpoints it flies to in
/// turn, the charger at the end, the follow control and a camera easing after the phone. The level adds its
/// hazards and props and tunes every part.
/// </summary>
public static class ArcFlightScene
{
    public const string MECHANIC = "ArcFlight";
    public const string CHECKPOINTS = "Checkpoints";
    public const string PROMPT = "TAP TO FLY";

    /// <summary>The height of the phone's centre above the floor as it slides.</summary>
    public const float PHONE_HEIGHT = 0.1f;

    /// <summary>The camera's place relative to the phone at the start.</summary>
    public static Vector3 CameraOffset => new(0f, 10.5f, -8.5f);

    /// <summary>Builds the skeleton; <paramref name="checkpoints"/> are floor points (x, z), the last one on the charger.</summary>
    public static ArcFlightParts Create(Scene scene, Vector2 phone, IReadOnlyList<Vector2> checkpoints, Vector2 socketOnBackWall, float roomWidth, float roomBack, Color rug)
    {
        ArgumentNullException.ThrowIfNull(checkpoints);
        if (checkpoints.Count == 0)
        {
            throw new ArgumentException("An arc-flight level needs at least one checkpoint.", nameof(checkpoints));
        }

        var session = LevelKit.Session(scene);
        RoomPrefab.Create(scene, roomWidth, phone.Y - 10f, roomBack, rug);

        var phonePosition = new Vector3(phone.X, PHONE_HEIGHT, phone.Y);
        var slider = PhonePrefab.Create<PhoneSlider>(scene, phonePosition);
        var trajectory = TrajectoryPrefab.Create(scene);

        var route = Anchors.Root(scene, CHECKPOINTS, Vector3.Zero);
        var points = new Transform[checkpoints.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Anchors.Point(route, $"Checkpoint {i + 1}", new Vector3(checkpoints[i].X, PHONE_HEIGHT, checkpoints[i].Y));
        }

        var goal = checkpoints[^1];
        var charger = ChargerPrefab.Create(scene, new Vector3(goal.X, 0f, goal.Y), new Vector3(socketOnBackWall.X, socketOnBackWall.Y, roomBack));
        GoalRing.Create(scene, new Vector3(goal.X, 0f, goal.Y), ChargerPrefab.TriggerSize.X * 0.55f);

        var control = LevelKit.TouchSurface<FollowControl>(scene, session, PROMPT);
        control.Tune(phone: slider, trajectory: trajectory, checkPoints: points);

        var camera = LevelKit.Camera(scene, slider.Transform, phonePosition + CameraOffset, phonePosition + new Vector3(0f, 0f, 4f));
        GoalMarkerPrefab.Create(scene, control, charger, camera, slider);
        return new ArcFlightParts(session, slider, trajectory, control, charger, camera);
    }
}
