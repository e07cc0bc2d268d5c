/*
 * Assembles the scene's 3D objects in code and leaves their motion to the components it attaches.
 * Build sets the light, fog, camera and floor, then runs one helper per exhibit; most visible
 * bodies come from Solid, which gives a mesh and material but no collider, so callers add physics
 * themselves. Positions hang off PyramidCenter, except for the paddles, their box and the arc's
 * start, which share fixed coordinates and must be moved together.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Desktop.Showcase;

/// <summary>
/// The 3D half of the showcase: camera, sun, floor, the sphere pyramid, the paddles and their box, the arc, the
/// trail and the confetti. Distances are metres; the pyramid stands at <see cref="PyramidCenter"/>.
/// </summary>
public static class ShowcaseWorld
{
    public const float SPHERE_RADIUS = 0.3f;
    /// <summary>
    /// Spheres along one side of the bottom layer; each layer above has one fewer per side, so 3
    /// gives 9 + 4 + 1 = 14 spheres.
    /// </summary>
    public const int PYRAMID_BASE = 3;
    private const int ARC_POINTS = 40;

    public static Vector3 PyramidCenter => new(0.3f, 0f, 0.3f);

    /// <summary>A spot of open floor that the camera sees between the panels, clear of every moving thing.</summary>
    public static Vector3 FloorProbe => new(-1.7f, 0f, -0.9f);

    /// <summary>Builds the world; returns the confetti, which the UI's button also bursts.</summary>
    public static ParticleEffect Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var settings = scene.Runtime.GetSystem<RenderSettings>();
        settings.AmbientColor = new Color(0.46f, 0.48f, 0.62f);
        settings.AmbientIntensity = 1f;
        settings.FogColor = ShowcasePalette.Sky;
        // The camera is about 13 m from the pyramid, so the exhibits stay clear of fog, while the
        // floor's far edge, about 50 m away, lies beyond FogEnd and is hidden.
        settings.FogStart = 16f;
        settings.FogEnd = 44f;

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(-0.3f, 8.0f, -10.0f);
        camera.Transform.LookAt(new Vector3(0f, 0.2f, 2.6f));
        var lens = camera.AddComponent<Camera>();
        // ShowcaseSphere measures its knock direction from the main camera's position.
        lens.IsMain = true;
        lens.FieldOfView = 40f;
        lens.ClearColor = ShowcasePalette.Sky;
        camera.AddComponent<ShowcaseQuit>();

        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(55f, -35f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 0.9f;

        // The slab is 0.5 thick and centred at y = -0.25, so its top is exactly y = 0, the level
        // that the other heights are measured from.
        var floor = Solid(scene, ShowcaseScene.FLOOR, PrimitiveType.Cube, new Vector3(0f, -0.25f, 10f), new Vector3(60f, 0.5f, 60f), ShowcasePalette.Floor);
        // Solid has just added the renderer and material, so neither can be null here; this
        // replaces its default specular of 0.35.
        floor.GetComponent<MeshRenderer>()!.Material!.Specular = 0f;
        floor.AddComponent<BoxCollider>();

        BuildPyramid(scene);
        BuildPaddles(scene);
        BuildArc(scene);
        BuildTrail(scene);
        return BuildConfetti(scene);
    }

    private static void BuildPyramid(Scene scene)
    {
        var pyramid = scene.CreateObject("Pyramid").AddComponent<ShowcasePyramid>();
        var spacing = SPHERE_RADIUS * 2f;
        // A sphere resting in the hollow between four touching ones sits diameter × √½ higher: 0.6
        // × 0.707 ≈ 0.424.
        var layerHeight = spacing * MathF.Sqrt(0.5f);
        var index = 0;
        for (var layer = 0; layer < PYRAMID_BASE; layer++)
        {
            var side = PYRAMID_BASE - layer;
            // The modulo keeps the index valid if the pyramid gets more layers than there are
            // colours.
            var color = ShowcasePalette.Spheres[layer % ShowcasePalette.Spheres.Count];
            for (var x = 0; x < side; x++)
            {
                for (var z = 0; z < side; z++)
                {
                    // Centres each layer: side 3 gives x offsets of -0.6, 0 and 0.6, side 2 gives
                    // -0.3 and 0.3, so each sphere sits over a hollow of the layer below.
                    var offset = (side - 1) * 0.5f;
                    var position = PyramidCenter + new Vector3((x - offset) * spacing, SPHERE_RADIUS + (layer * layerHeight), (z - offset) * spacing);
                    var sphere = Solid(scene, $"Sphere {++index}", PrimitiveType.Sphere, position, new Vector3(SPHERE_RADIUS * 2f), color);
                    sphere.AddComponent<SphereCollider>();
                    var body = sphere.AddComponent<Rigidbody>();
                    body.Mass = 1f;
                    // Held still until ShowcasePyramid.Knock releases it; otherwise physics could
                    // shift the pile before a press.
                    body.IsKinematic = true;
                    // The link goes both ways: the sphere needs the pyramid to report a press, and
                    // the pyramid needs the body to release and restore it. Without Pyramid set, a
                    // press does nothing.
                    sphere.AddComponent<ShowcaseSphere>().Pyramid = pyramid;
                    pyramid.Add(body);
                }
            }
        }
    }

    private static void BuildPaddles(Scene scene)
    {
        var z = 3.4f;
        // The two sweeps overlap between x = -0.5 and -0.1, so the half-period phase gap matters:
        // in step, the paddles would run into each other. Each pushes the box past the middle, to
        // a centre near 0.24 from the left and -0.84 from the right.
        Paddle(scene, "Left Paddle", new Vector3(-1.9f, 0.3f, z), new Vector3(-0.1f, 0.3f, z), 0f);
        Paddle(scene, "Right Paddle", new Vector3(1.5f, 0.3f, z), new Vector3(-0.5f, 0.3f, z), 0.5f);

        var box = Solid(scene, "Pushed Box", PrimitiveType.Cube, new Vector3(-0.3f, 0.25f, z), new Vector3(0.5f), ShowcasePalette.Box);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>().Mass = 1f;
        box.AddComponent<ShowcaseHomeKeeper>().Range = 2.5f;
    }

    private static void Paddle(Scene scene, string name, Vector3 rest, Vector3 reach, float phase)
    {
        var paddle = Solid(scene, name, PrimitiveType.Cube, rest, new Vector3(0.18f, 0.6f, 1.1f), ShowcasePalette.Pusher);
        paddle.AddComponent<BoxCollider>();
        // Kinematic, so the box cannot push the paddle back; ShowcasePusher finds this body and
        // moves it with MovePosition.
        paddle.AddComponent<Rigidbody>().IsKinematic = true;
        var pusher = paddle.AddComponent<ShowcasePusher>();
        pusher.Rest = rest;
        pusher.Reach = reach;
        pusher.Period = 4f;
        pusher.Phase = phase;
    }

    private static void BuildArc(Scene scene)
    {
        // A quadratic Bezier from the box between the paddles, over the pyramid, down in front of it.
        var from = new Vector3(-0.3f, 0.55f, 3.4f);
        // The curve only bends towards this point: halfway along, its height is about 2.15, above
        // the pyramid's top at about 1.45.
        var control = PyramidCenter + new Vector3(0.2f, 4.0f, 0.6f);
        var to = PyramidCenter + new Vector3(1.9f, 0.05f, -1.3f);
        var line = scene.CreateObject("Arc").AddComponent<LineRenderer>();
        line.PositionCount = ARC_POINTS;
        for (var i = 0; i < ARC_POINTS; i++)
        {
            // Dividing by one less than the count makes the last point (39 / 39) land exactly on
            // the end.
            var t = i / (ARC_POINTS - 1f);
            var u = 1f - t;
            line.SetPosition(i, (u * u * from) + (2f * u * t * control) + (t * t * to));
        }

        line.StartWidth = 0.09f;
        line.EndWidth = 0.04f;
        line.StartColor = Color.FromHex("#FFFFFF");
        line.EndColor = ShowcasePalette.Accent;
    }

    private static void BuildTrail(Scene scene)
    {
        // This position lasts only until ShowcaseOrbiter starts, which puts the ball on its circle
        // at angle 0.
        var ball = Solid(scene, "Comet", PrimitiveType.Sphere, PyramidCenter + new Vector3(2f, 1.8f, 0f), new Vector3(0.22f), Color.FromHex("#FFFFFF"));
        ball.GetComponent<MeshRenderer>()!.Material!.EmissionColor = new Color(0.55f, 0.5f, 0.3f);
        var orbit = ball.AddComponent<ShowcaseOrbiter>();
        orbit.Center = PyramidCenter + new Vector3(0f, 1.5f, 0f);
        orbit.Radius = 1.5f;
        orbit.DegreesPerSecond = 100f;
        orbit.Bob = 0.35f;
        var trail = ball.AddComponent<TrailRenderer>();
        // A lap takes 360 / 100 = 3.6 s, so the trail covers about a quarter of the circle.
        trail.Lifetime = 0.9f;
        trail.StartWidth = 0.18f;
        trail.EndWidth = 0f;
        trail.StartColor = ShowcasePalette.Trail;
        // Alpha 00 lets the tail fade out while its width shrinks to zero.
        trail.EndColor = Color.FromHex("#FF6B6B00");
    }

    private static ParticleEffect BuildConfetti(Scene scene)
    {
        var confetti = scene.CreateObject("Confetti");
        confetti.Transform.Position = PyramidCenter + new Vector3(0f, 1.4f, 0f);
        var burst = confetti.AddComponent<ParticleEffect>();
        confetti.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        burst.Shape = ParticleShape.Cone;
        burst.ConeAngle = 40f;
        burst.Count = 80;
        burst.Size = 0.12f;
        burst.MinSpeed = 3.5f;
        burst.MaxSpeed = 6.5f;
        burst.Gravity = new Vector3(0f, -5f, 0f);
        burst.Drag = 1.4f;
        burst.MaxAngularSpeed = 540f;
        burst.Lifetime = 2.2f;
        burst.Colors = [.. ShowcasePalette.Confetti];
        confetti.AddComponent<ShowcaseConfetti>();
        return burst;
    }

    private static GameObject Solid(Scene scene, string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var shape = scene.CreateObject(name);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = scale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(type);
        // Each solid gets its own material, so changing the floor's specular or the comet's
        // emission affects no other object.
        renderer.Material = new Material(name, color) { Specular = 0.35f };
        return shape;
    }
}
