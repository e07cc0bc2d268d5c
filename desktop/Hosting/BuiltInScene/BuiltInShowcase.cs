/*
 * Registers a demo scene under the showcase name and fills it in code, with no scene data read.
 * Register hands the static Build method to the runtime's scene registry; Build then receives a
 * scene and creates its camera, light, shapes, line, trail and particles in one pass. Most visible
 * solids go through Shape, which returns the new object so that Build can attach behaviours or
 * adjust its renderer. The class keeps no state: Build reaches the runtime through the scene it is
 * given.
 */
using System.Numerics;
using LastPercent.Platform;
using LastPercent.Platform.Audio;
using LastPercent.Platform.Rendering;

namespace LastPercent.Desktop.Hosting.BuiltInScene;

/// <summary>
/// A small scene that exercises the renderer, registered as "showcase" when the build has no showcase of its own:
/// a camera, a light, a floor, the built-in shapes (one spinning), a see-through box, an arc drawn by a line
/// renderer, an orbiting ball with a trail and a confetti burst (also on every press). Esc quits.
/// </summary>
public static class BuiltInShowcase
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(GameBootstrap.SHOWCASE_SCENE, Build);
    }

    private static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        // Looked up by runtime rather than by scene, so the ambient colour set next is not a
        // property of this scene's objects.
        var settings = RenderSettings.Of(runtime);
        settings.AmbientColor = new Color(0.42f, 0.45f, 0.52f);

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 4.5f, -8f);
        // Must follow the position, since the direction to the target is worked out from where the
        // camera stands.
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.ClearColor = Color.FromHex("#2B3A55");
        camera.AddComponent<ShowcaseQuit>();

        var light = scene.CreateObject("Sun");
        light.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        light.AddComponent<DirectionalLight>().Intensity = 0.9f;

        // Zero specular overrides Shape's default of 0.35, so the floor gets no highlight.
        Shape(scene, "Floor", PrimitiveType.Plane, new Vector3(0f, 0f, 0f), Vector3.One, "#6C8A5A", specular: 0f);
        // A box rests on the floor at y = 0 when its centre is at half its height: 0.5 for this
        // cube of 1, 0.55 for the glass of 1.1.
        Shape(scene, "Cube", PrimitiveType.Cube, new Vector3(-1.8f, 0.5f, 0f), Vector3.One, "#D9534F").AddComponent<ShowcaseSpinner>();
        Shape(scene, "Sphere", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0.8f), new Vector3(1.2f), "#4A90D9");
        Shape(scene, "Cylinder", PrimitiveType.Cylinder, new Vector3(1.8f, 0.8f, 0f), new Vector3(0.8f), "#F0C419");
        Shape(scene, "Capsule", PrimitiveType.Capsule, new Vector3(2.6f, 0.75f, 2.5f), new Vector3(0.6f, 0.75f, 0.6f), "#5CB85C");
        var phone = Shape(scene, "Rounded box", PrimitiveType.RoundedBox, new Vector3(-0.6f, 0.1f, -2.2f), Vector3.One, "#222831");
        // Replaces the primitive mesh Shape assigned; the scale stays at one so these dimensions
        // apply unchanged. The null-forgiving operators here rely on Shape adding both renderer
        // and material.
        phone.GetComponent<MeshRenderer>()!.Mesh = Mesh.RoundedBox(1.0f, 0.2f, 1.9f, 0.09f);
        phone.GetComponent<MeshRenderer>()!.Material!.Specular = 0.8f;
        // The eighth-digit form carries alpha last: 80 is 128 of 255, about half see-through.
        Shape(scene, "Glass", PrimitiveType.Cube, new Vector3(0.9f, 0.55f, -1.6f), new Vector3(0.9f, 1.1f, 0.9f), "#7FDBFF80");

        var arc = scene.CreateObject("Arc");
        var line = arc.AddComponent<LineRenderer>();
        const int points = 24;
        // Set before the loop, which fills indices 0 to 23.
        line.PositionCount = points;
        for (var i = 0; i < points; i++)
        {
            // Dividing by points - 1 as a float makes t run from exactly 0 to exactly 1; integer
            // division would give 0 until the last point.
            var t = i / (points - 1f);
            // A parabola from x = -3 to 3: t(1 - t) * 4 peaks at 1 when t = 0.5, so the height
            // rises from 0.2 by 3 * 0.6 = 1.8 to about 2 and returns to 0.2.
            line.SetPosition(i, new Vector3(-3f + (6f * t), 0.2f + (3f * t * (1f - t) * 4f * 0.6f), 1.8f));
        }

        line.StartWidth = 0.12f;
        line.EndWidth = 0.04f;
        line.StartColor = Color.FromHex("#FFFFFF");
        line.EndColor = Color.FromHex("#FF8C00");

        var ball = Shape(scene, "Orbiting ball", PrimitiveType.Sphere, new Vector3(2f, 1.2f, 0f), new Vector3(0.3f), "#FFFFFF");
        ball.GetComponent<MeshRenderer>()!.Material!.EmissionColor = new Color(0.4f, 0.4f, 0.3f);
        var orbit = ball.AddComponent<ShowcaseOrbiter>();
        orbit.Centre = new Vector3(0f, 1.6f, 0f);
        orbit.Radius = 2.4f;
        var trail = ball.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.8f;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.FromHex("#FFE066");
        // Alpha 00 fades the tail out while its width shrinks to zero.
        trail.EndColor = Color.FromHex("#FF6B6B00");

        var confetti = scene.CreateObject("Confetti");
        confetti.Transform.Position = new Vector3(0f, 2.2f, 0.8f);
        var burst = confetti.AddComponent<ParticleEffect>();
        burst.Count = 60;
        burst.Size = 0.12f;
        burst.MinSpeed = 2f;
        burst.MaxSpeed = 4.5f;
        burst.Lifetime = 1.8f;
        burst.Colors = [Color.FromHex("#FF595E"), Color.FromHex("#FFCA3A"), Color.FromHex("#8AC926"), Color.FromHex("#1982C4"), Color.FromHex("#6A4C93")];
        confetti.AddComponent<AudioSource>().Clip = new AudioClip("coin");
        confetti.AddComponent<ShowcaseBurst>().Interval = 2.5f;
    }

    private static GameObject Shape(Scene scene, string name, PrimitiveType type, Vector3 position, Vector3 scale, string color, float specular = 0.35f)
    {
        var shape = scene.CreateObject(name);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = scale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(type);
        renderer.Material = new Material(name, Color.FromHex(color)) { Specular = specular };
        return shape;
    }
}
