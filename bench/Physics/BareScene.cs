/*
 * Fills a Jitter2 world in the constructor with a floor and either a loose grid of spheres or
 * walled pyramids, then advances it by one fixed, single-threaded step per Step call. Sphere and
 * StaticBox create the bodies, but only Sphere records them, so kicks and the awake count leave
 * static boxes out. Triggers can join later through AddTriggers and are told apart by their shape
 * type alone. The scene owns the world until Dispose.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace LastPercent.Bench.Physics;

/// <summary>
/// The same scene made directly of Jitter2 bodies, with the settings the adapter uses. Trigger boxes are there as
/// static shapes that its broad-phase filter keeps out of contact generation, as the adapter's filter does.
/// </summary>
internal sealed class BareScene : IStepScene
{
    private readonly World _world;
    /// <summary>
    /// Kept in creation order: the index decides on which steps a sphere is kicked, so reordering
    /// the list changes who jumps when.
    /// </summary>
    private readonly List<RigidBody> _bodies = [];
    private readonly SceneSetup _setup;
    private int _steps;

    public BareScene(SceneSetup setup)
    {
        _setup = setup;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = !setup.Awake,
            Gravity = new Vector3(0f, -9.81f, 0f),
            BroadPhaseFilter = new TriggerFilter(),
        };
        StaticBox(PyramidLayout.FloorCenter, new BoxShape(PyramidLayout.FloorSize));
        if (setup.Bouncing)
        {
            foreach (var position in PyramidLayout.Grid(setup.Bodies))
            {
                Sphere(position);
            }

            return;
        }

        foreach (var centre in PyramidLayout.PyramidCentres(setup.Pyramids))
        {
            foreach (var position in PyramidLayout.Boxes(centre))
            {
                StaticBox(position, new BoxShape(PyramidLayout.BoxSize));
            }

            foreach (var position in PyramidLayout.Spheres(centre))
            {
                Sphere(position);
            }
        }
    }

    public int AwakeCount => _bodies.Count(b => b.IsActive);

    public void Step()
    {
        if (_setup.Bouncing)
        {
            for (var i = 0; i < _bodies.Count; i++)
            {
                // Bodies come in multiples of 50, so one sphere in each 50 jumps per step: on step
                // 3 these are 47, 97 and so on. The counter is read before it goes up, which makes
                // the first step number 0.
                if (SceneSetup.Kicks(i, _steps))
                {
                    _bodies[i].Velocity = new Vector3(0f, SceneSetup.KICK_SPEED, 0f);
                    _bodies[i].SetActivationState(true);
                }
            }
        }

        _steps++;
        _world.Step(SceneSetup.STEP, multiThread: false);
    }

    public void AddTriggers(IReadOnlyList<Vector3> centres)
    {
        foreach (var centre in centres)
        {
            StaticBox(centre, new TriggerBox(PyramidLayout.TriggerSize));
        }
    }

    public long Notifications => 0;

    public int TriggerOverlaps => 0;

    public void AddListeners(bool stays)
    {
        // Bare Jitter2 has no notifications to deliver.
    }

    public void Dispose() => _world.Dispose();

    private void Sphere(Vector3 position)
    {
        var body = _world.CreateRigidBody();
        body.Position = position;
        body.AddShape(new SphereShape(PyramidLayout.RADIUS));
        // Mass is set after the shape, because AddShape by default recomputes mass and inertia
        // from the shape and would overwrite the 1.
        body.SetMassInertia(1f);
        body.Damping = (0f, 0f);
        body.Friction = 0.6f;
        _bodies.Add(body);
    }

    private void StaticBox(Vector3 position, BoxShape shape)
    {
        var body = _world.CreateRigidBody();
        body.Position = position;
        body.AddShape(shape);
        body.MotionType = MotionType.Static;
        body.Friction = 0.6f;
    }

    /// <summary>A box that only marks a place: the filter keeps it out of contacts.</summary>
    private sealed class TriggerBox(Vector3 size) : BoxShape(size);

    private sealed class TriggerFilter : IBroadPhaseFilter
    {
        /// <summary>
        /// True keeps a pair. Shapes are themselves the tree's proxies, so a type test is enough:
        /// sphere against wall passes, sphere against TriggerBox does not.
        /// </summary>
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => proxyA is not TriggerBox && proxyB is not TriggerBox;
    }
}
