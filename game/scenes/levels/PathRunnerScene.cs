using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Paths;
using LastPercent.Game.Controls;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of a path-runner level: a room, a toy road through it ending at the charger, the phone at the road's
/// start, the stops it runs to in turn, the vertical follow control with the line of the next stretch, and a camera
/// riding behind the phone. The level adds its hazards and props and tunes every part.
/// </summary>
public static class PathRunnerScene
{
    public const string MECHANIC = "PathRunner";
    public const string PROMPT = "TAP TO RUN";

    /// <summary>The height of the phone's centre above the floor as it runs.</summary>
    public const float PHONE_HEIGHT = 0.2f;

    /// <summary>How far short of the road's end the last stop lies: the charger catches the phone before it.</summary>
    public const float END_MARGIN = 0.4f;

    /// <summary>The camera's place relative to the phone at the start.</summary>
    public static Vector3 CameraOffset => new(0f, 11f, -8f);

    /// <summary>
    /// Builds the skeleton. <paramref name="road"/> is the road's floor points (x, z), the last one on the charger;
    /// <paramref name="stops"/> are the depths (z, rising) at which the phone waits on the road before the charger; the
    /// road's end is the last stop.
    /// </summary>
    public static PathRunnerParts Create(Scene scene, IReadOnlyList<Vector2> road, IReadOnlyList<float> stops, Vector2 socketOnBackWall, float roomWidth, float roomBack, Color rug)
    {
        ArgumentNullException.ThrowIfNull(road);
        ArgumentNullException.ThrowIfNull(stops);
        if (road.Count < 2)
        {
            throw new ArgumentException("A path-runner level needs a road of two points or more.", nameof(road));
        }

        var session = LevelKit.Session(scene);
        RoomPrefab.Create(scene, roomWidth, road[0].Y - 10f, roomBack, rug);

        var route = RoadPrefab.Create(scene, road, PHONE_HEIGHT);
        var path = route.Path;
        var distances = new float[stops.Count + 1];
        for (var i = 0; i < stops.Count; i++)
        {
            distances[i] = DistanceAtDepth(path, stops[i]);
        }

        distances[^1] = path.Length - END_MARGIN;

        RoadPrefab.StopMarks(scene, path, distances);

        var start = path.GetPointAtDistance(0f, EndOfPathInstruction.Stop);
        var phone = PhonePrefab.Create<PhoneSliderFollowVertical>(scene, start);
        phone.Transform.Rotation = path.GetRotationAtDistance(0f, EndOfPathInstruction.Stop);
        phone.GameObject.AddComponent<RunSound>().Tune(phone: phone);
        var trajectory = TrajectoryPrefab.Create(scene);

        var goal = road[^1];
        var charger = ChargerPrefab.Create(scene, new Vector3(goal.X, 0f, goal.Y), new Vector3(socketOnBackWall.X, socketOnBackWall.Y, roomBack));
        GoalRing.Create(scene, new Vector3(goal.X, RoadPrefab.ROAD_HEIGHT, goal.Y), ChargerPrefab.TriggerSize.X * 0.55f);

        var control = LevelKit.TouchSurface<VerticalFollowControl>(scene, session, PROMPT);
        control.Tune(phone: phone, trajectory: trajectory, path: route, checkPoints: distances, distance: 0f);

        var camera = LevelKit.Camera(scene, phone.Transform, start + CameraOffset, start + new Vector3(0f, 0f, 4f));
        GoalMarkerPrefab.Create(scene, control, charger, camera, phone);
        return new PathRunnerParts(session, phone, route, control, charger, camera);
    }

    /// <summary>The first distance along the road at which it reaches depth <paramref name="z"/>.</summary>
    private static float DistanceAtDepth(VertexPath path, float z)
    {
        const float step = 0.05f;
        for (var d = 0f; d < path.Length; d += step)
        {
            if (path.GetPointAtDistance(d, EndOfPathInstruction.Stop).Z >= z)
            {
                return d;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(z), z, "A stop lies beyond the road's end.");
    }
}
