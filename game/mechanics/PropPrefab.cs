using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Mechanics;

/// <summary>
/// The small props of the levels in level units: a key to pick up, a frozen stack of balls, a slow-motion zone and a
/// toy car driving round a loop. Each is the art's model with the collider and the behaviour it needs.
/// </summary>
public static class PropPrefab
{
    public const string KEY = "Key";
    public const string BALL_STACK = "Ball Stack";
    public const string SLOW_ZONE = "Slow Zone";
    public const string MODEL = "Model";

    /// <summary>The side of the volume in which the player picks a key up.</summary>
    public const float KEY_REACH = 1.4f;

    /// <summary>The radius of one ball of a stack, in level units.</summary>
    public const float BALL_RADIUS = 0.45f;

    private const float KEY_SCALE = 1.4f;

    /// <summary>A key hovering at <paramref name="position"/>, turning slowly so it catches the eye.</summary>
    public static Key Key(Scene scene, Vector3 position)
    {
        var root = Anchors.Root(scene, KEY, position);
        var model = ModelObjects.CreateShared(scene, MODEL, "prop key", () => PropModels.Key(), root);
        model.Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE * KEY_SCALE);
        var reach = root.GameObject.AddComponent<BoxCollider>();
        reach.Size = new Vector3(KEY_REACH);
        reach.IsTrigger = true;
        root.GameObject.AddComponent<Animator>().Controller = scene.Runtime.GetSystem<AnimatorControllerLibrary>().Get("prop key", KeyTurn);
        return root.GameObject.AddComponent<Key>();
    }

    /// <summary>
    /// A pyramid of balls standing on the floor at <paramref name="position"/>: <paramref name="layers"/> square layers,
    /// the bottom one <paramref name="layers"/> balls a side. The stack holds still until the player touches a ball.
    /// </summary>
    public static SpherePyramid BallStack(Scene scene, Vector3 position, int layers, float yaw = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(layers, 1);
        var root = Anchors.Root(scene, BALL_STACK, position, yaw);
        var spheres = new List<Sphere>();
        var diameter = BALL_RADIUS * 2f;

        // A ball of an upper layer sits in the hollow of four below it.
        var layerRise = diameter * MathF.Sqrt(0.5f);
        var colors = Pieces.ToyColors;
        for (var layer = 0; layer < layers; layer++)
        {
            var side = layers - layer;
            var start = -(side - 1) * BALL_RADIUS;
            for (var i = 0; i < side; i++)
            {
                for (var j = 0; j < side; j++)
                {
                    var local = new Vector3(start + (i * diameter), BALL_RADIUS + (layer * layerRise), start + (j * diameter));
                    var color = colors[(layer + i + (2 * j)) % colors.Count];
                    spheres.Add(Ball(scene, root, $"Ball {spheres.Count + 1}", local, color));
                }
            }
        }

        return root.GameObject.AddComponent<SpherePyramid>().Tune(spheres: spheres.ToArray());
    }

    /// <summary>A see-through volume of <paramref name="size"/> standing on the floor, inside which time runs at <paramref name="timeScale"/>.</summary>
    public static TimeSlowZone SlowZone(Scene scene, Vector3 center, Vector3 size, float timeScale)
    {
        var root = Anchors.Root(scene, SLOW_ZONE, center);
        var volume = root.GameObject.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.IsTrigger = true;

        // A pale blue glass block with a brighter floor mark, so the slow stretch reads at a glance.
        var glass = new MeshBuilder().Box(Vector3.Zero, size, Color.White);
        var look = ModelObjects.Create(scene, "Glass", glass.ToMesh("slow zone"), root.Transform, material: new Material("slow zone", Palette.SlowZone) { Specular = 0.3f });
        look.GetComponent<MeshRenderer>()!.CastShadows = false;
        var mark = new MeshBuilder().Box(new Vector3(0f, (-size.Y * 0.5f) + 0.03f, 0f), new Vector3(size.X, 0.02f, size.Z), Palette.WindowSky);
        ModelObjects.Create(scene, "Floor Mark", mark.ToMesh("slow zone mark"), root.Transform);
        return root.GameObject.AddComponent<TimeSlowZone>().Tune(timeScale: timeScale);
    }

    /// <summary>Marks <paramref name="surface"/> as furniture: the jumper lands on it and gets its jumps back.</summary>
    public static void MarkFurniture(GameObject surface)
    {
        ArgumentNullException.ThrowIfNull(surface);
        surface.AddComponent<Furniture>();
    }

    private static Sphere Ball(Scene scene, Transform stack, string name, Vector3 local, Color color)
    {
        var ball = Anchors.Point(stack, name, local).GameObject;
        var model = ModelObjects.Create(scene, MODEL, PropModels.Ball(color, BALL_RADIUS / ModelScale.UNITS_PER_METRE), ball.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);
        ball.AddComponent<SphereCollider>().Radius = BALL_RADIUS;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 0.3f;
        return ball.AddComponent<Sphere>().Tune(rb: body);
    }

    private static AnimatorController KeyTurn(string name)
    {
        var clip = new AnimationClip(name, loop: true)
            .AddRotationTrack(MODEL, Vector3Curve.Polyline((0f, Vector3.Zero), (1.25f, new Vector3(0f, 180f, 0f)), (2.5f, new Vector3(0f, 360f, 0f))))
            .AddPositionTrack(MODEL, Vector3Curve.Polyline((0f, Vector3.Zero), (1.25f, new Vector3(0f, 0.2f, 0f)), (2.5f, Vector3.Zero)));
        var controller = new AnimatorController(name);
        controller.AddState("Turn", clip);
        return controller;
    }
}
