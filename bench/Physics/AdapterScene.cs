/*
 * Builds a physics scene out of engine objects and advances it one fixed step at a time. The
 * constructor loads the scene through Build, which makes either a grid of bouncing spheres or
 * pyramids of boxes with spheres, and then fetches the physics world that Step drives directly.
 * Triggers and listeners are optional extras added afterwards, triggers first, because listeners
 * attach only to the objects that exist at that moment. Disposing the scene disposes the runtime
 * that holds it all.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Bench.Physics;

/// <summary>The scene built from components in a runtime; a step is the physics world's fixed step.</summary>
internal sealed class AdapterScene : IStepScene
{
    private readonly Runtime _runtime = new();
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<GameObject> _triggers = [];
    private readonly List<BenchListener> _listeners = [];
    private readonly PhysicsWorld _physics;
    private readonly SceneSetup _setup;
    private int _steps;

    public AdapterScene(SceneSetup setup)
    {
        // Set before the scene loads because Build reads it.
        _setup = setup;
        _runtime.Scenes.Register("Bench", Build);
        _runtime.Scenes.LoadScene("Bench");
        _runtime.Tick(0f);
        _physics = _runtime.GetSystem<PhysicsWorld>();
        _physics.AllowSleeping = !setup.Awake;
    }

    public int AwakeCount => _bodies.Count(b => !b.IsSleeping);

    public void Step()
    {
        if (_setup.Bouncing)
        {
            for (var i = 0; i < _bodies.Count; i++)
            {
                // The choice depends on the body's index and the number of steps already taken, so
                // the order in which Build adds spheres affects the run. The first step passes 0.
                if (SceneSetup.Kicks(i, _steps))
                {
                    _bodies[i].Velocity = new Vector3(0f, SceneSetup.KICK_SPEED, 0f);
                }
            }
        }

        _steps++;
        // Calls the physics world directly instead of ticking the runtime, which keeps the rest of
        // a frame out of the measured step.
        _physics.OnFixedStep(SceneSetup.STEP);
    }

    public void AddTriggers(IReadOnlyList<Vector3> centres)
    {
        foreach (var centre in centres)
        {
            var trigger = _runtime.CreateObject("Trigger");
            trigger.Transform.Position = centre;
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = PyramidLayout.TriggerSize;
            box.IsTrigger = true;
            _triggers.Add(trigger);
        }
    }

    /// <summary>
    /// Added up as long so that the total may exceed an int; it is 0 until AddListeners is called.
    /// </summary>
    public long Notifications => _listeners.Sum(l => (long)l.Notifications);

    public int TriggerOverlaps
    {
        get
        {
            var found = new List<Collider>();
            var count = 0;
            foreach (var trigger in _triggers)
            {
                // The query takes half extents, hence half of the size given to the collider.
                _physics.OverlapBox(trigger.Transform.Position, PyramidLayout.TriggerSize / 2f, System.Numerics.Quaternion.Identity, found, includeTriggers: false);
                // Floor and pyramid boxes have no rigidbody, so only spheres count. A sphere
                // inside two triggers counts twice.
                count += found.Count(c => c.AttachedRigidbody is not null);
            }

            return count;
        }
    }

    /// <summary>
    /// Covers spheres and triggers but not the fixed boxes; a second call would add a second
    /// listener to each object.
    /// </summary>
    public void AddListeners(bool stays)
    {
        foreach (var target in _bodies.Select(b => b.GameObject).Concat(_triggers))
        {
            _listeners.Add(stays ? target.AddComponent<StayListener>() : target.AddComponent<BenchListener>());
        }
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Without a rigidbody the box is fixed scenery, and it does not enter _bodies or AwakeCount.
    /// </summary>
    private static void Box(Scene scene, Vector3 position, Vector3 size)
    {
        var box = scene.CreateObject("Box");
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
    }

    private void Build(Scene scene)
    {
        Box(scene, PyramidLayout.FloorCenter, PyramidLayout.FloorSize);
        // A bouncing setup uses Bodies and ignores Pyramids; the other kind does the reverse.
        if (_setup.Bouncing)
        {
            foreach (var position in PyramidLayout.Grid(_setup.Bodies))
            {
                AddSphere(scene, position);
            }

            return;
        }

        foreach (var centre in PyramidLayout.PyramidCentres(_setup.Pyramids))
        {
            foreach (var position in PyramidLayout.Boxes(centre))
            {
                Box(scene, position, PyramidLayout.BoxSize);
            }

            foreach (var position in PyramidLayout.Spheres(centre))
            {
                AddSphere(scene, position);
            }
        }
    }

    private void AddSphere(Scene scene, Vector3 position)
    {
        var sphere = scene.CreateObject("Sphere");
        sphere.Transform.Position = position;
        sphere.AddComponent<SphereCollider>().Radius = PyramidLayout.RADIUS;
        _bodies.Add(sphere.AddComponent<Rigidbody>());
    }
}
