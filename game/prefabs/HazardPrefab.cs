using System.Numerics;
using LastPercent.Game.Art;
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
    private const float ARM_BOX_HEIGHT = 0.5f;

    // The bar's middle above the floor, and what the spikes add to its length, in level units.
    private const float ARM_HEIGHT = 0.3f;
    private const float SPIKES = 0.96f;

    private const int ROTORS = 4;
    private const float ROTOR_SPAN = 0.6f;

    /// <summary>The robot vacuum's box: it sweeps a lane of this width.</summary>
    public static Vector3 VacuumSize => new(1.5f, 0.45f, 1.5f);

    /// <summary>A robot vacuum driving to and fro between <paramref name="first"/> and <paramref name="second"/>; the level tunes its pace.</summary>
    public static DynamicObstacle RobotVacuum(Scene scene, string name, Vector3 first, Vector3 second) =>
        Shuttle(scene, name, first, second).GetComponent<DynamicObstacle>()!;

    /// <summary>
    /// A toy drone flying to and fro between <paramref name="first"/> and <paramref name="second"/>: the vacuum's
    /// round body with four spinning rotors on top, all within the box it sweeps, so what floats reads as flying.
    /// </summary>
    public static DynamicObstacle ToyDrone(Scene scene, string name, Vector3 first, Vector3 second)
    {
        var root = Shuttle(scene, name, first, second);
        var size = VacuumSize;
        var reach = size.X * 0.5f * 0.8f;
        var mastTop = (size.Y * 0.5f) - 0.04f;
        // Two crossed arms, turned to the diagonals, with a mast at each end.
        var masts = new MeshBuilder().Place(Vector3.Zero, Rotations.Euler(0f, 45f, 0f))
            .Box(new Vector3(0f, 0.06f, 0f), new Vector3((2f * reach) + 0.1f, 0.05f, 0.08f), Palette.MetalDark)
            .Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.08f, 0.05f, (2f * reach) + 0.1f), Palette.MetalDark)
            .ResetPlacement();
        for (var i = 0; i < ROTORS; i++)
        {
            var (sin, cos) = MathF.SinCos((MathF.PI * 0.25f) + (MathF.PI * 0.5f * i));
            var hub = new Vector3(cos * reach, 0f, sin * reach);
            masts.Cylinder(hub with { Y = 0.06f }, 0.05f, mastTop - 0.06f, Palette.MetalDark, 8);

            var rotor = Anchors.Point(root.Transform, "Rotor " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), hub with { Y = mastTop });
            rotor.LocalRotation = Rotations.Euler(90f, 0f, 0f);
            var blades = new MeshBuilder()
                .Box(Vector3.Zero, new Vector3(ROTOR_SPAN, 0.07f, 0.02f), Palette.Plastic)
                .Box(Vector3.Zero, new Vector3(0.07f, ROTOR_SPAN, 0.02f), Palette.Plastic);
            ModelObjects.Create(scene, "Blades", blades.ToMesh("Drone Rotor"), rotor, material: ModelMaterials.SharedPainted(scene.Runtime));
            rotor.GameObject.AddComponent<Swipe.Rotation>().Tune(eRotateDirection: i % 2 == 0 ? Swipe.ERotateDirection.Left : Swipe.ERotateDirection.Right, speedOfRotation: 900f, invokeOnAwake: true);
        }

        ModelObjects.Create(scene, "Masts", masts.ToMesh("Drone Masts"), root.Transform, material: ModelMaterials.SharedGlossy(scene.Runtime));
        return root.GetComponent<DynamicObstacle>()!;
    }

    // The round body on its collider, shuttled between two marker points.
    private static GameObject Shuttle(Scene scene, string name, Vector3 first, Vector3 second)
    {
        var track = Anchors.Root(scene, name + " Track", Vector3.Zero);
        var pointFirst = Anchors.Point(track, "First", first);
        var pointSecond = Anchors.Point(track, "Second", second);

        var root = Anchors.Root(scene, name, first);
        var size = VacuumSize;
        var radius = size.X * 0.5f;
        var mesh = new MeshBuilder()
            .Cylinder(new Vector3(0f, -size.Y * 0.5f, 0f), radius, size.Y * 0.8f, Palette.Charcoal, 20)
            .Cylinder(new Vector3(0f, (size.Y * 0.3f) - 0.02f, 0f), radius * 0.92f, 0.06f, Palette.MetalDark, 20)
            .Cylinder(new Vector3(0f, (size.Y * 0.3f) + 0.02f, radius * 0.45f), 0.12f, 0.08f, Palette.Hazard, 10)
            .Box(new Vector3(0f, (size.Y * 0.15f) - 0.1f, radius * 0.85f), new Vector3(radius * 1.2f, 0.12f, 0.12f), Palette.Hazard)
            .ToMesh("Robot Vacuum");
        ModelObjects.Create(scene, "Body", mesh, root, material: ModelMaterials.SharedGlossy(scene.Runtime));
        root.GameObject.AddComponent<BoxCollider>().Size = size;
        root.GameObject.AddComponent<DynamicObstacle>().Tune(pointFirst: pointFirst, pointSecond: pointSecond);
        return root.GameObject;
    }

    /// <summary>
    /// The art's spinner, <paramref name="armLength"/> across from spike to spike, its bar at the height of what it
    /// sweeps (the box of the collider, centred on <paramref name="position"/>, which stands half a unit tall); the level
    /// tunes its spin.
    /// </summary>
    public static RotationObstacle SpinningArm(Scene scene, string name, Vector3 position, float armLength, float startYaw = 0f)
    {
        var root = Anchors.Root(scene, name, position, startYaw);
        var floor = new Vector3(0f, -ARM_BOX_HEIGHT * 0.5f, 0f);
        var model = ModelObjects.Create(scene, "Arm", PropModels.Spinner(MathF.Max(0.1f, armLength - SPIKES) / ModelScale.UNITS_PER_METRE, ARM_HEIGHT / ModelScale.UNITS_PER_METRE), root, floor);
        model.Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);
        root.GameObject.AddComponent<BoxCollider>().Size = new Vector3(armLength, ARM_BOX_HEIGHT, 0.4f);
        return root.GameObject.AddComponent<RotationObstacle>();
    }
}
