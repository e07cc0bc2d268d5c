using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace LastPercent.Engine.Physics;

/// <summary>
/// The physics of one runtime, on Jitter2: one engine body per rigid body, one static body per collider without
/// one, one shape per collider. Each fixed step it mirrors transforms into the engine, steps it (single-threaded,
/// deterministic solver, so a level plays the same every run), writes dynamic bodies back to their objects and
/// then delivers contact and trigger notifications. Game code never runs inside the engine step. A step visits
/// only the bodies the engine has awake and those whose objects moved or changed since the last one (transforms
/// report their moves), so a sleeping room costs what it costs the engine.
/// </summary>
public sealed class PhysicsWorld : IRuntimeSystem<PhysicsWorld>, IFixedStepSystem, IEndOfFrameSystem, IPhysicsRaycaster, IPoseListener, IDisposable
{
    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Rigidbody> _queuedBodies = [];
    private readonly List<Rigidbody> _visited = [];
    private readonly List<Collider> _queuedStatics = [];
    private readonly List<Collider> _movedColliders = [];
    private readonly List<Collider> _turningSolid = [];
    private readonly List<Collider> _scratchColliders = [];
    private readonly List<Arbiter> _scratchArbiters = [];
    private readonly List<IDynamicTreeProxy> _scratchProxies = [];
    private readonly PhysicsEventQueue _events;
    private readonly PairBook _pairs;
    private readonly ContactTracker _contacts;
    private readonly TriggerIndex _triggerIndex = new();
    private readonly TriggerTracker _triggerTracker;
    private readonly PassThroughTracker _passThrough;
    private readonly PhysicsQueries _queries;
    private readonly Action<Arbiter> _applyMaterials;
    private int _stamp;

    // Grows when who listens may have changed (components added or removed, a collider changed body), so that
    // pairs ask their objects again instead of on every step.
    private int _listenerEpoch = 1;
    private int _seenComponentChanges = -1;
    private Rigidbody? _writingBack;
    private bool _disposed;

    public static PhysicsWorld Create(Runtime runtime) => new(runtime);

    public PhysicsWorld(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new Vector3(0f, -9.81f, 0f),
        };
        _events = new PhysicsEventQueue(runtime);
        _pairs = new PairBook(_events);
        _contacts = new ContactTracker(_pairs, _events);
        _triggerTracker = new TriggerTracker(_world, _pairs, _events, _triggerIndex);
        _passThrough = new PassThroughTracker(_world);
        _world.BroadPhaseFilter = new ColliderPairFilter(_passThrough);
        _queries = new PhysicsQueries(_world);
        _applyMaterials = ContactMaterials.Begin;
    }

    /// <summary>World gravity, (0, -9.81, 0) by default. Changing it wakes the bodies it acts on.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Gravity must be finite.");
            }

            _world.Gravity = value;
            foreach (var body in _bodies)
            {
                if (body.UseGravity && !body.IsKinematic)
                {
                    body.WakeUp();
                }
            }
        }
    }

    /// <summary>Whether bodies at rest go to sleep (true by default); turning it off wakes them all.</summary>
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set
        {
            _world.AllowDeactivation = value;
            if (!value)
            {
                foreach (var body in _bodies)
                {
                    body.WakeUp();
                }
            }
        }
    }

    public void OnFixedStep(float fixedDeltaTime)
    {
        if (_disposed)
        {
            return;
        }

        _stamp++;
        if (_runtime.ComponentChanges != _seenComponentChanges)
        {
            _seenComponentChanges = _runtime.ComponentChanges;
            _listenerEpoch++;
        }

        GatherBeforeStep();
        for (var i = 0; i < _visited.Count; i++)
        {
            var body = _visited[i];
            body.PrepareStep(fixedDeltaTime);
            if (body.IsDriving)
            {
                // The drive's velocity is taken back at the next step, whether or not anything else asks for it.
                QueueStep(body);
            }
        }

        FollowQueuedStatics();
        TurnSolid();
        _world.Step(fixedDeltaTime, multiThread: false);
        GatherAfterStep();
        for (var i = 0; i < _visited.Count; i++)
        {
            var body = _visited[i];
            _writingBack = body;
            body.FinishStep();
            if (body.WasActive || body.Body!.IsActive)
            {
                body.MovedStamp = _stamp;
            }
        }

        _writingBack = null;
        _contacts.Collect(_visited, _stamp, _listenerEpoch);
        _triggerTracker.Collect(_visited, _movedColliders, _stamp, _listenerEpoch);
        for (var i = 0; i < _visited.Count; i++)
        {
            _visited[i].SettleIfAsleep();
        }

        for (var i = 0; i < _movedColliders.Count; i++)
        {
            _movedColliders[i].MoveQueued = false;
        }

        _visited.Clear();
        _movedColliders.Clear();
        _passThrough.Update();
        _events.Dispatch();
    }

    /// <summary>Delivers the exits of colliders that left during the frame (disabled, deactivated, destroyed).</summary>
    public void OnEndOfFrame()
    {
        if (!_disposed)
        {
            _events.Dispatch();
        }
    }

    /// <summary>The first solid (non-trigger) collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return !_disposed && _queries.Raycast(ray, maxDistance, out hit);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the sphere; returns their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _queries.OverlapSphere(center, radius, results, includeTriggers);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the turned box; returns their number.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, bool includeTriggers = true)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _queries.OverlapBox(center, halfExtents, rotation, results, includeTriggers);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _events.Clear();
        _world.Dispose();
    }

    internal void AddCollider(Collider collider)
    {
        if (_disposed || collider.World is not null)
        {
            return;
        }

        collider.Bind(this);
        collider.ShapeIsTrigger = collider.IsTrigger;
        collider.Transform.PoseListener = this;
        Attach(collider, FindRigidbody(collider, exclude: null));
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        _pairs.EndAll(collider);
        _passThrough.Forget(collider);
        _turningSolid.Remove(collider);
        _triggerIndex.Remove(collider);

        if (_disposed)
        {
            collider.ClearShape();
        }
        else
        {
            Detach(collider);
        }

        collider.Unbind();
    }

    internal void AddRigidbody(Rigidbody rigidbody)
    {
        if (_disposed || rigidbody.World is not null)
        {
            return;
        }

        var engineBody = _world.CreateRigidBody();
        engineBody.BeginCollide += _applyMaterials;
        engineBody.Tag = rigidbody;
        rigidbody.Attach(this, engineBody);
        rigidbody.Transform.PoseListener = this;
        _bodies.Add(rigidbody);
        QueueStep(rigidbody);

        // Colliders below that were static (or on an outer body) now move with this one.
        _scratchColliders.Clear();
        rigidbody.GameObject.GetComponentsInChildren(_scratchColliders);
        foreach (var collider in _scratchColliders)
        {
            if (collider.World == this && collider.AttachedBody != rigidbody && FindRigidbody(collider, exclude: null) == rigidbody)
            {
                Detach(collider);
                Attach(collider, rigidbody);
            }
        }

        _scratchColliders.Clear();
    }

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.World != this)
        {
            return;
        }

        _scratchColliders.Clear();
        _scratchColliders.AddRange(rigidbody.Colliders);
        foreach (var collider in _scratchColliders)
        {
            if (!_disposed && collider.IsActiveAndEnabled)
            {
                // The collider stays: it becomes static, or joins an outer body.
                Detach(collider);
                Attach(collider, FindRigidbody(collider, exclude: rigidbody));
                _pairs.EndInvalidContacts(collider);
            }
            else
            {
                RemoveCollider(collider);
            }
        }

        _scratchColliders.Clear();
        if (!_disposed && rigidbody.Body is { } body)
        {
            WakeContacts(body);
            body.BeginCollide -= _applyMaterials;
            body.Tag = null;
            _world.Remove(body);
        }

        _bodies.Remove(rigidbody);
        rigidbody.Detach();
    }

    /// <summary>Applies a change of <see cref="Collider.IsTrigger"/> to the engine, between steps.</summary>
    internal void ApplyTriggerFlag(Collider collider)
    {
        if (collider.World != this || collider.IsTrigger == collider.ShapeIsTrigger)
        {
            return;
        }

        if (collider.IsTrigger)
        {
            // Old contacts would keep holding the body: drop them with the pairs.
            _passThrough.Forget(collider);
            RemoveArbiters(collider);
            collider.ShapeIsTrigger = true;
            _pairs.EndInvalidContacts(collider);
            _triggerIndex.Sync(collider);
            QueueMoved(collider);
        }
        else if (!_turningSolid.Contains(collider))
        {
            // Wait for the next step, when teleports of this frame have reached the engine, to see what it overlaps.
            _turningSolid.Add(collider);
        }

        collider.AttachedBody?.WakeUp();
    }

    /// <summary>Gives the contacts the collider has now the combined values of its current material.</summary>
    internal void RefreshMaterial(Collider collider)
    {
        if (collider.World != this || collider.Body is not { } body || collider.Shape is not { } shape)
        {
            return;
        }

        var id = shape.ShapeId;
        foreach (var arbiter in body.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (data.Key.Key1 == id || data.Key.Key2 == id)
            {
                ContactMaterials.Apply(arbiter);
            }
        }
    }

    /// <summary>Replaces a collider's shape after its geometry, scale or place on its body changed. Its pairs go on.</summary>
    internal void RebuildShape(Collider collider)
    {
        if (collider.World != this || collider.Shape is not { } old || collider.Body is not { } body)
        {
            return;
        }

        var offset = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var attached = collider.AttachedBody;
        if (attached is not null)
        {
            ShapeBuilder.RelativePose(attached.Transform, collider.Transform, out offset, out rotation);
        }

        var shape = ShapeBuilder.Build(collider, offset, rotation);
        WakeContacts(body);
        body.RemoveShape(old, MassInertiaUpdateMode.Preserve);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        collider.SetShape(body, shape, attached, offset, rotation);
        collider.SeenScale = collider.Transform.LossyScale;
        _triggerIndex.Sync(collider);
        QueueMoved(collider);
        if (attached is not null)
        {
            attached.RefreshMass();
            attached.WakeUp();
        }
        else
        {
            WakeOverlapping(collider);
        }
    }

    internal void RebuildShapes(Rigidbody rigidbody)
    {
        foreach (var collider in rigidbody.Colliders)
        {
            RebuildShape(collider);
        }
    }

    /// <summary>A kinematic body touches no static or kinematic body: end those contacts now.</summary>
    internal void OnBodyTurnedKinematic(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        _scratchArbiters.Clear();
        foreach (var arbiter in body.Contacts)
        {
            var other = arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType != MotionType.Dynamic)
            {
                _scratchArbiters.Add(arbiter);
            }
        }

        RemoveScratchArbiters();
        foreach (var collider in rigidbody.Colliders)
        {
            _pairs.EndInvalidContacts(collider);
        }
    }

    /// <summary>Makes the next step prepare <paramref name="rigidbody"/> even if the engine has it asleep.</summary>
    internal void QueueStep(Rigidbody rigidbody)
    {
        if (!rigidbody.Queued && rigidbody.World == this)
        {
            rigidbody.Queued = true;
            _queuedBodies.Add(rigidbody);
        }
    }

    /// <summary>A registered object's transform moved: what mirrors it gets looked at in the next step.</summary>
    void IPoseListener.OnPoseChanged(Transform transform)
    {
        if (_disposed)
        {
            return;
        }

        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Rigidbody rigidbody when rigidbody.World == this && rigidbody != _writingBack:
                    QueueStep(rigidbody);
                    break;
                case Collider { AttachedBody: { } body } collider when collider.World == this:
                    if (body != _writingBack)
                    {
                        QueueStep(body);
                    }

                    break;
                case Collider collider when collider.World == this && !collider.PoseQueued:
                    collider.PoseQueued = true;
                    _queuedStatics.Add(collider);
                    break;
            }
        }
    }

    /// <summary>Has the collider's overlaps found again after the next step: it moved or changed outside the engine.</summary>
    private void QueueMoved(Collider collider)
    {
        if (!collider.MoveQueued)
        {
            collider.MoveQueued = true;
            _movedColliders.Add(collider);
        }
    }

    /// <summary>The bodies to prepare: those the engine has awake, and those asked for since the last step.</summary>
    private void GatherBeforeStep()
    {
        var active = _world.RigidBodies.Active;
        for (var i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is Rigidbody rigidbody)
            {
                Visit(rigidbody);
            }
        }

        for (var i = 0; i < _queuedBodies.Count; i++)
        {
            var rigidbody = _queuedBodies[i];
            rigidbody.Queued = false;
            if (rigidbody.World == this)
            {
                Visit(rigidbody);
            }
        }

        _queuedBodies.Clear();
    }

    /// <summary>Adds the bodies the step woke, which must be written back and read for contacts too.</summary>
    private void GatherAfterStep()
    {
        var active = _world.RigidBodies.Active;
        for (var i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is Rigidbody rigidbody)
            {
                Visit(rigidbody);
            }
        }
    }

    private void Visit(Rigidbody rigidbody)
    {
        if (rigidbody.VisitStamp != _stamp)
        {
            rigidbody.VisitStamp = _stamp;
            _visited.Add(rigidbody);
        }
    }

    private void FollowQueuedStatics()
    {
        for (var i = 0; i < _queuedStatics.Count; i++)
        {
            var collider = _queuedStatics[i];
            collider.PoseQueued = false;
            if (collider.World == this && collider.AttachedBody is null && collider.Body is not null)
            {
                FollowStatic(collider);
            }
        }

        _queuedStatics.Clear();
    }

    private void TurnSolid()
    {
        for (var i = 0; i < _turningSolid.Count; i++)
        {
            var collider = _turningSolid[i];
            if (collider.World != this || collider.IsTrigger || !collider.ShapeIsTrigger)
            {
                continue;
            }

            collider.ShapeIsTrigger = false;
            _triggerIndex.Sync(collider);
            _pairs.EndInvalidTriggers(collider);
            _passThrough.Begin(collider);
            QueueMoved(collider);
        }

        _turningSolid.Clear();
    }

    private static Rigidbody? FindRigidbody(Collider collider, Rigidbody? exclude)
    {
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            var rigidbody = transform.GameObject.GetComponent<Rigidbody>();
            if (rigidbody is not null && rigidbody != exclude && rigidbody.World == collider.World)
            {
                return rigidbody;
            }
        }

        return null;
    }

    private static void WakeContacts(JitterBody body)
    {
        foreach (var arbiter in body.Contacts)
        {
            var other = arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType != MotionType.Static)
            {
                other.SetActivationState(true);
            }
        }
    }

    private void Attach(Collider collider, Rigidbody? rigidbody)
    {
        _listenerEpoch++;
        var transform = collider.Transform;
        collider.SeenPoseVersion = transform.PoseVersion;
        collider.SeenScale = transform.LossyScale;
        if (rigidbody?.Body is { } body)
        {
            ShapeBuilder.RelativePose(rigidbody.Transform, transform, out var offset, out var rotation);
            var shape = ShapeBuilder.Build(collider, offset, rotation);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rigidbody.Colliders.Add(collider);
            rigidbody.RefreshMass();
            rigidbody.WakeUp();
            collider.SetShape(body, shape, rigidbody, offset, rotation);
            _triggerIndex.Sync(collider);
            QueueMoved(collider);
            return;
        }

        var staticBody = _world.CreateRigidBody();
        staticBody.Position = transform.Position;
        staticBody.Orientation = transform.Rotation;
        var staticShape = ShapeBuilder.Build(collider, Vector3.Zero, Quaternion.Identity);
        staticBody.AddShape(staticShape, MassInertiaUpdateMode.Preserve);
        staticBody.MotionType = MotionType.Static;
        staticBody.Friction = PhysicsMaterial.DEFAULT_FRICTION;
        collider.SetShape(staticBody, staticShape, null, Vector3.Zero, Quaternion.Identity);
        _triggerIndex.Sync(collider);
        QueueMoved(collider);
        WakeOverlapping(collider);
    }

    private void Detach(Collider collider)
    {
        if (collider.Body is not { } body || collider.Shape is not { } shape)
        {
            return;
        }

        _triggerIndex.Remove(collider);
        if (collider.AttachedBody is { } rigidbody)
        {
            WakeContacts(body);
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rigidbody.Colliders.Remove(collider);
            rigidbody.RefreshMass();
            rigidbody.WakeUp();
        }
        else
        {
            WakeContacts(body);
            _world.Remove(body);
        }

        collider.ClearShape();
    }

    /// <summary>Moves a static collider's body to its object's pose when the object moved (a teleport, as for static colliders).</summary>
    private void FollowStatic(Collider collider)
    {
        var transform = collider.Transform;
        var version = transform.PoseVersion;
        if (version == collider.SeenPoseVersion)
        {
            return;
        }

        collider.SeenPoseVersion = version;
        if (transform.LossyScale != collider.SeenScale)
        {
            RebuildShape(collider);
        }

        var body = collider.Body!;
        var moved = false;
        var position = transform.Position;
        if (position != (Vector3)body.Position)
        {
            body.Position = position;
            moved = true;
        }

        var rotation = transform.Rotation;
        if (rotation != (Quaternion)body.Orientation)
        {
            body.Orientation = rotation;
            moved = true;
        }

        if (moved)
        {
            WakeOverlapping(collider);
            QueueMoved(collider);
        }
    }

    /// <summary>Wakes sleeping bodies whose shapes a solid static collider now reaches; the engine would not look at them.</summary>
    private void WakeOverlapping(Collider collider)
    {
        if (collider.ShapeIsTrigger || collider.Shape is not { } shape)
        {
            return;
        }

        var box = shape.WorldBoundingBox;
        _scratchProxies.Clear();
        _world.DynamicTree.Query(_scratchProxies, in box);
        foreach (var proxy in _scratchProxies)
        {
            if (proxy is IColliderShape { Owner.AttachedBody: { IsKinematic: false, IsSleeping: true } sleeper })
            {
                sleeper.WakeUp();
            }
        }

        _scratchProxies.Clear();
    }

    private void RemoveArbiters(Collider collider)
    {
        if (collider.Body is not { } body || collider.Shape is not { } shape)
        {
            return;
        }

        var id = shape.ShapeId;
        _scratchArbiters.Clear();
        foreach (var arbiter in body.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (data.Key.Key1 == id || data.Key.Key2 == id)
            {
                _scratchArbiters.Add(arbiter);
            }
        }

        RemoveScratchArbiters();
    }

    private void RemoveScratchArbiters()
    {
        foreach (var arbiter in _scratchArbiters)
        {
            _world.Remove(arbiter);
        }

        _scratchArbiters.Clear();
    }
}
