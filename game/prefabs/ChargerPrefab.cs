using System.Numerics;
using LastPercent.Game.LevelObjects;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// A charging pad on the floor with its cable to the wall socket: a trigger box that catches the phone, the seat
/// the phone is pulled into, and the confetti of the win.
/// </summary>
public static class ChargerPrefab
{
    public const string NAME = "Charger";
    public const string SEAT = "Seat";
    public const string CONFETTI = "Confetti";

    public const float PAD_RADIUS = 1.05f;
    public const float PAD_HEIGHT = 0.12f;

    /// <summary>The catching volume: wide enough that a phone stopping about a unit short of its goal still lands in it.</summary>
    public static Vector3 TriggerSize => new(2.6f, 1.2f, 2.6f);

    /// <summary>Builds the pad at <paramref name="position"/> (on the floor) and its cable running to <paramref name="socket"/> on a wall.</summary>
    public static Charger Create(Scene scene, Vector3 position, Vector3 socket)
    {
        var root = Shapes.Root(scene, NAME, position);
        var pad = new MeshBuilder()
            .Cylinder(Vector3.Zero, PAD_RADIUS, PAD_HEIGHT, RoomPalette.Charger, 24)
            .Cylinder(new Vector3(0f, PAD_HEIGHT, 0f), PAD_RADIUS * 0.72f, 0.01f, RoomPalette.ChargerRing, 24)
            .Cylinder(new Vector3(0f, PAD_HEIGHT, 0f), PAD_RADIUS * 0.62f, 0.014f, RoomPalette.Charger, 24);
        var padModel = Shapes.Model(root, "Pad", pad, Vector3.Zero, 0.5f);
        padModel.GetComponent<MeshRenderer>()!.Material!.EmissionColor = new Color(0.05f, 0.12f, 0.16f);

        var trigger = root.GameObject.AddComponent<BoxCollider>();
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        trigger.IsTrigger = true;

        var seat = Shapes.Point(root, SEAT, new Vector3(0f, PAD_HEIGHT + (PhonePrefab.Size.Y * 0.5f) + 0.015f, 0f));
        var confetti = Confetti(root);

        Cable(scene, position, socket);
        return root.GameObject.AddComponent<Charger>().Tune(placeOfPhone: seat, winConfetties: confetti);
    }

    /// <summary>A cable lying on the floor from the pad to the foot of the wall, then up to the socket plate.</summary>
    public static void Cable(Scene scene, Vector3 from, Vector3 socket)
    {
        var root = Shapes.Root(scene, "Charger Cable", Vector3.Zero);
        const float radius = 0.06f;
        var floorY = radius;
        var start = new Vector3(from.X, floorY, from.Z) + (Vector3.Normalize(new Vector3(socket.X - from.X, 0f, socket.Z - from.Z)) * PAD_RADIUS);
        var foot = new Vector3(socket.X, floorY, socket.Z);
        var bend = Vector3.Lerp(start, foot, 0.5f) + new Vector3(0.6f, 0f, 0f);
        var path = new List<Vector3>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            var u = 1f - t;
            path.Add((start * (u * u)) + (bend * (2f * t * u)) + (foot * (t * t)));
        }

        path.Add(new Vector3(socket.X, socket.Y, socket.Z));
        Shapes.Model(root, "Cable", new MeshBuilder().Tube(path, radius, RoomPalette.Cable, 6), Vector3.Zero, 0.3f);
        Furniture.WallSocket(scene, socket);
    }

    private static WinConfetties Confetti(Transform charger)
    {
        var holder = charger.AddChild(CONFETTI, c =>
        {
            c.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
            c.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        });
        var burst = holder.AddComponent<ParticleEffect>();
        burst.Shape = ParticleShape.Cone;
        burst.ConeAngle = 35f;
        burst.Count = 90;
        burst.Size = 0.16f;
        burst.MinSpeed = 4f;
        burst.MaxSpeed = 7.5f;
        burst.Gravity = new Vector3(0f, -6f, 0f);
        burst.Drag = 1.2f;
        burst.MaxAngularSpeed = 540f;
        burst.Lifetime = 2.4f;
        burst.Colors = [.. RoomPalette.Confetti];
        return holder.AddComponent<WinConfetties>().Tune(confetties: new[] { burst });
    }
}
