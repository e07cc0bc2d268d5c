using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of a plug level: a room, the phone lying at the end of the wire's route, the plug that slides along
/// the route while the finger is held, the hold-to-move control and a camera easing after the plug. The level adds
/// its hazards and props and tunes every part.
/// </summary>
public static class PlugScene
{
    public const string MECHANIC = "Plug";
    public const string PROMPT = "HOLD TO PLUG IN";

    /// <summary>The camera's place relative to the plug at the start.</summary>
    public static Vector3 CameraOffset => new(0f, 10.5f, -8.5f);

    /// <summary>
    /// Builds the skeleton. <paramref name="route"/> holds floor points (x, z) from the plug's start to the phone's
    /// centre; the socket sits on the left wall at (z, height) <paramref name="socketOnLeftWall"/>.
    /// </summary>
    public static PlugParts Create(Scene scene, IReadOnlyList<Vector2> route, float phoneYaw, Vector2 socketOnLeftWall, float roomWidth, float roomBack, Color rug)
    {
        ArgumentNullException.ThrowIfNull(route);
        if (route.Count < 2)
        {
            throw new ArgumentException("A plug level needs a route of at least two points.", nameof(route));
        }

        var session = LevelKit.Session(scene);
        RoomPrefab.Create(scene, roomWidth, route[0].Y - 10f, roomBack, rug);

        var end = route[^1];
        var phone = PhonePrefab.Create<Phone>(scene, new Vector3(end.X, ArcFlightScene.PHONE_HEIGHT, end.Y), phoneYaw);
        var points = new Vector3[route.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(route[i].X, PlugPrefab.HEIGHT, route[i].Y);
        }

        // The phone is the goal here: a ring marks it, and the win bursts over it.
        GoalRing.Create(scene, new Vector3(end.X, 0f, end.Y), PhonePrefab.Size.Z * 0.9f);
        var confetti = ConfettiPrefab.Create(phone.Transform, new Vector3(0f, 0.3f, 0f), GameSounds.ChargingHum);

        var socket = new Vector3(-roomWidth * 0.5f, socketOnLeftWall.Y, socketOnLeftWall.X);
        var plug = PlugPrefab.Create(scene, points, socket, -90f);
        var control = LevelKit.TouchSurface<HoldToMoveControl>(scene, session, PROMPT);
        control.Tune(chargerPlug: plug);
        plug.Tune(winConfetties: confetti);

        // Half way between the plug and the room's middle, so the route ahead shows from the start.
        var view = new Vector3(points[0].X * 0.5f, points[0].Y, points[0].Z);
        var camera = LevelKit.Camera(scene, plug.Transform, view + CameraOffset, view + new Vector3(0f, 0f, 4f));
        return new PlugParts(session, phone, plug, control, camera);
    }
}
