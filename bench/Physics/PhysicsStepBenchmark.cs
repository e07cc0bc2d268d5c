using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using LastPercent.Platform;
using LastPercent.Platform.Physics;

namespace LastPercent.Bench.Physics;

/// <summary>
/// One physics step of a 50-sphere pyramid on a floor with 20 static boxes, awake and asleep, through our physics
/// world (transform sync, contact and trigger tracking, notifications) and on bare Jitter2 with the same settings.
/// The two are stepped alternately so that machine noise hits both alike.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    private const float STEP = 0.02f;
    private const int SETTLE = 100;
    private const int WARMUP = 3000;
    private const int RUNS = 4000;

    public string Name => "physics";

    public string Description => "one physics step of a 50-sphere pyramid, adapter against bare Jitter2, awake and asleep";

    public void Run(BenchReport report)
    {
        foreach (var awake in new[] { true, false })
        {
            Measure(report, awake);
        }
    }

    private static void Measure(BenchReport report, bool awake)
    {
        var label = awake ? "awake" : "asleep";
        using var adapter = new AdapterScene(awake);
        using var bare = new BareScene(awake);
        Action adapterStep = adapter.Step;
        Action bareStep = bare.Step;
        for (var i = 0; i < SETTLE; i++)
        {
            adapterStep();
            bareStep();
        }

        for (var i = 0; !awake && i < 3000 && (adapter.AwakeCount > 0 || bare.AwakeCount > 0); i++)
        {
            adapterStep();
            bareStep();
        }

        var adapterBytes = FrameMeter.Measure(adapterStep, WARMUP, RUNS).BytesPerRun;
        var bareBytes = FrameMeter.Measure(bareStep, WARMUP, RUNS).BytesPerRun;
        var adapterTimes = new double[RUNS];
        var bareTimes = new double[RUNS];
        for (var i = 0; i < RUNS; i++)
        {
            adapterTimes[i] = Time(adapterStep);
            bareTimes[i] = Time(bareStep);
        }

        var adapterMedian = Median(adapterTimes);
        var bareMedian = Median(bareTimes);
        report.Figure($"{label}: adapter median per step", adapterMedian, "ms");
        report.Figure($"{label}: adapter allocated per step", adapterBytes, "bytes");
        report.Figure($"{label}: bare Jitter2 median per step", bareMedian, "ms");
        report.Figure($"{label}: bare Jitter2 allocated per step", bareBytes, "bytes");
        report.Figure($"{label}: ratio adapter / bare", adapterMedian / bareMedian, "x");
        report.Figure($"{label}: spheres awake (adapter)", adapter.AwakeCount, "of 50");
        report.Figure($"{label}: spheres awake (bare)", bare.AwakeCount, "of 50");
    }

    private static double Time(Action step)
    {
        var start = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] samples)
    {
        Array.Sort(samples);
        return samples[samples.Length / 2];
    }

    /// <summary>The scene built from components in a runtime; a step is the physics world's fixed step.</summary>
    private sealed class AdapterScene : IDisposable
    {
        private readonly Runtime _runtime = new();
        private readonly List<Rigidbody> _bodies = [];
        private readonly PhysicsWorld _physics;

        public AdapterScene(bool awake)
        {
            _runtime.Scenes.Register("Bench", Build);
            _runtime.Scenes.LoadScene("Bench");
            _runtime.Tick(0f);
            _physics = _runtime.GetSystem<PhysicsWorld>();
            _physics.AllowSleeping = !awake;
        }

        public int AwakeCount => _bodies.Count(b => !b.IsSleeping);

        public void Step() => _physics.OnFixedStep(STEP);

        public void Dispose() => _runtime.Dispose();

        private static void Box(Scene scene, System.Numerics.Vector3 position, System.Numerics.Vector3 size)
        {
            var box = scene.CreateObject("Box");
            box.Transform.Position = position;
            box.AddComponent<BoxCollider>().Size = size;
        }

        private void Build(Scene scene)
        {
            Box(scene, PyramidLayout.FloorCenter, PyramidLayout.FloorSize);
            foreach (var position in PyramidLayout.Boxes())
            {
                Box(scene, position, PyramidLayout.BoxSize);
            }

            foreach (var position in PyramidLayout.Spheres())
            {
                var sphere = scene.CreateObject("Sphere");
                sphere.Transform.Position = position;
                sphere.AddComponent<SphereCollider>().Radius = PyramidLayout.RADIUS;
                _bodies.Add(sphere.AddComponent<Rigidbody>());
            }
        }
    }

    /// <summary>The same scene made directly of Jitter2 bodies, with the settings the adapter uses.</summary>
    private sealed class BareScene : IDisposable
    {
        private readonly World _world;
        private readonly List<RigidBody> _bodies = [];

        public BareScene(bool awake)
        {
            _world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = !awake };
            StaticBox(PyramidLayout.FloorCenter, PyramidLayout.FloorSize);
            foreach (var position in PyramidLayout.Boxes())
            {
                StaticBox(position, PyramidLayout.BoxSize);
            }

            foreach (var position in PyramidLayout.Spheres())
            {
                var body = _world.CreateRigidBody();
                body.Position = position;
                body.AddShape(new SphereShape(PyramidLayout.RADIUS));
                body.SetMassInertia(1f);
                body.Damping = (0f, 0f);
                body.Friction = 0.6f;
                _bodies.Add(body);
            }
        }

        public int AwakeCount => _bodies.Count(b => b.IsActive);

        public void Step() => _world.Step(STEP, multiThread: false);

        public void Dispose() => _world.Dispose();

        private void StaticBox(System.Numerics.Vector3 position, System.Numerics.Vector3 size)
        {
            var body = _world.CreateRigidBody();
            body.Position = position;
            body.AddShape(new BoxShape(size));
            body.MotionType = MotionType.Static;
            body.Friction = 0.6f;
        }
    }
}
