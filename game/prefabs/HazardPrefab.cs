using System.Numerics;
using LastPercent.Game.LevelObjects;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The hazards of the levels. Their colliders are plain (static) colliders moved by their transforms; the player
/// objects are locked dynamic bodies, so a touch between the two is a contact.
/// </summary>
public static class HazardPrefab
{
    /// <summary>The robot vacuum's box: it sweeps a lane of this width.</summary>
    public static Vector3 VacuumSize => new(1.5f, 0.45f, 1.5f);

    /// <summary>A robot vacuum driving to and fro between <paramref name="first"/> and <paramref name="second"/>; the level tunes its pace.</summary>
    public static DynamicObstacle RobotVacuum(Scene scene, string name, Vector3 first, Vector3 second)
    {
        var track = Shapes.Root(scene, name + " Track", Vector3.Zero);
        var pointFirst = Shapes.Point(track, "First", first);
        var pointSecond = Shapes.Point(track, "Second", second);

        var root = Shapes.Root(scene, name, first);
        var size = VacuumSize;
        var radius = size.X * 0.5f;
        var mesh = new MeshBuilder()
            .Cylinder(new Vector3(0f, -size.Y * 0.5f, 0f), radius, size.Y * 0.8f, RoomPalette.Vacuum, 20)
            .Cylinder(new Vector3(0f, (size.Y * 0.3f) - 0.02f, 0f), radius * 0.92f, 0.06f, RoomPalette.VacuumTop, 20)
            .Cylinder(new Vector3(0f, (size.Y * 0.3f) + 0.02f, radius * 0.45f), 0.12f, 0.08f, RoomPalette.Hazard, 10)
            .Box(new Vector3(0f, (size.Y * 0.15f) - 0.1f, radius * 0.85f), new Vector3(radius * 1.2f, 0.12f, 0.12f), RoomPalette.Hazard);
        var model = Shapes.Model(root, "Body", mesh, Vector3.Zero, 0.4f);
        model.GetComponent<MeshRenderer>()!.Material!.EmissionColor = new Color(0.05f, 0.02f, 0.02f);
        root.GameObject.AddComponent<BoxCollider>().Size = size;
        return root.GameObject.AddComponent<DynamicObstacle>().Tune(pointFirst: pointFirst, pointSecond: pointSecond);
    }

    /// <summary>A toy turntable sweeping a striped bar of <paramref name="armLength"/> round its centre; the level tunes its spin.</summary>
    public static RotationObstacle SpinningArm(Scene scene, string name, Vector3 position, float armLength, float startYaw = 0f)
    {
        var root = Shapes.Root(scene, name, position, startYaw);
        var mesh = new MeshBuilder()
            .Cylinder(new Vector3(0f, -0.3f, 0f), 0.45f, 0.3f, RoomPalette.HazardDark, 16)
            .Cylinder(new Vector3(0f, 0f, 0f), 0.12f, 0.35f, RoomPalette.Metal, 8);
        const int stripes = 9;
        var stripe = armLength / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var color = i % 2 == 0 ? RoomPalette.Hazard : RoomPalette.HazardStripe;
            mesh.Box(new Vector3(-(armLength * 0.5f) + (stripe * (i + 0.5f)), 0.15f, 0f), new Vector3(stripe, 0.3f, 0.32f), color);
        }

        Shapes.Model(root, "Arm", mesh, Vector3.Zero, 0.3f);
        root.GameObject.AddComponent<BoxCollider>().Size = new Vector3(armLength, 0.5f, 0.4f);
        return root.GameObject.AddComponent<RotationObstacle>();
    }
}
