using System.Numerics;
using LastPercent.Engine.Physics;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Physics;

/// <summary>A harness run of one scene, stepped one physics step per frame, without the SDK layer; builders for simple bodies.</summary>
internal sealed class PhysicsTestWorld : IDisposable
{
    public const float STEP = 0.02f;

    public PhysicsTestWorld()
    {
        Game = GameHarness.Boot("Physics", options: new HarnessOptions { BindSdk = false, FrameSeconds = STEP, FixedDeltaTime = STEP });
    }

    public GameHarness Game { get; }

    public Runtime Runtime => Game.Runtime;

    public HeadlessHost Host => Game.Host;

    /// <summary>The run's log; error lines the test expects must be taken, or disposing fails.</summary>
    public HarnessLog Capture => Game.Log;

    public PhysicsWorld Physics => Runtime.GetSystem<PhysicsWorld>();

    /// <summary>A static floor whose top face is at y = 0.</summary>
    public BoxCollider Floor(float size = 20f) => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    public BoxCollider Box(string name, Vector3 position, Vector3 size, float? mass = null, bool trigger = false)
    {
        var gameObject = Runtime.CreateObject(name);
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (mass is { } m)
        {
            gameObject.AddComponent<Rigidbody>().Mass = m;
        }

        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, float? mass = 1f, bool trigger = false)
    {
        var gameObject = Runtime.CreateObject(name);
        gameObject.Transform.Position = position;
        var sphere = gameObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        if (mass is { } m)
        {
            gameObject.AddComponent<Rigidbody>().Mass = m;
        }

        return sphere;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void Dispose() => Game.Dispose();
}
