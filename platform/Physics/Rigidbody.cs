using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Puts its object under physics. A dynamic body moves by gravity, forces and contacts, and the result is written
/// to the object's transform after each step; setting the transform teleports it. A kinematic body follows its
/// object's transform, driven by velocity so that it pushes dynamic bodies (a jump faster than 100 m/s or
/// 100 rad/s is taken as a teleport). There is no drag.
/// </summary>
public sealed partial class Rigidbody : Component
{
    // A kinematic move faster than this within one step is a teleport, not a sweep that would fling what it meets.
    private const float MAX_DRIVE_SPEED = 100f;
    private const float MAX_DRIVE_TURN = 100f;

    [SerializeField]
    private float _mass = 1f;
    [SerializeField]
    private bool _useGravity = true;
    [SerializeField]
    private bool _isKinematic;
    [SerializeField]
    private RigidbodyConstraints _constraints;

    [NonSerialized]
    private readonly List<Collider> _colliders = [];

    [NonSerialized]
    private PhysicsWorld? _world;

    [NonSerialized]
    private JitterBody? _body;

    // Values given while the body does not exist yet; they are applied when it is created.
    [NonSerialized]
    private Vector3 _velocity;

    [NonSerialized]
    private Vector3 _angularVelocity;

    [NonSerialized]
    private Vector3 _angularImpulse;

    // Forces and accelerations gathered until the next step, which turns them into velocity.
    [NonSerialized]
    private Vector3 _force;

    [NonSerialized]
    private Vector3 _acceleration;

    [NonSerialized]
    private Vector3 _torque;

    [NonSerialized]
    private Vector3 _angularAcceleration;

    [NonSerialized]
    private bool _hasForces;

    [NonSerialized]
    private Vector3? _movePosition;

    [NonSerialized]
    private Quaternion? _moveRotation;

    [NonSerialized]
    private int _seenPoseVersion;

    [NonSerialized]
    private Vector3 _seenScale;

    [NonSerialized]
    private bool _driving;

    [NonSerialized]
    private bool _wasActive;

    [NonSerialized]
    private bool _teleported;

    [NonSerialized]
    private Vector3 _preStepVelocity;

    [NonSerialized]
    private ListenerCache _listeners;

    [NonSerialized]
    private bool _queued;

    // Woken by a push or a call since the last step ended.
    [NonSerialized]
    private bool _wakeRequested;

    [NonSerialized]
    private int _visitStamp;

    [NonSerialized]
    private int _movedStamp;

    [NonSerialized]
    private int _contactsReadStamp;

    /// <summary>Mass in kilograms (default 1); the inertia follows from the colliders' shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The mass must be a positive finite number.");
            }

            _mass = value;
            _body?.SetMassInertia(value);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body is { } body)
            {
                body.AffectedByGravity = value;
                WakeUp();
            }
        }
    }

    /// <summary>Kinematic bodies follow their transform and ignore forces; turning kinematic stops the body.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (_body is not null)
            {
                ApplyMotionType();
            }
        }
    }

    /// <summary>World axes the body may not move along or turn about; <see cref="RigidbodyConstraints.None"/> frees all.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value & RigidbodyConstraints.FreezeAll;
            if (_body is { } body && !_isKinematic)
            {
                body.AllowedMotion = ToMotionAxes(_constraints);
            }
        }
    }

    /// <summary>Linear velocity in world units per second. Setting it on a kinematic body does nothing.</summary>
    public Vector3 Velocity
    {
        get => _body is { } body ? body.Velocity : _velocity;
        set
        {
            RequireFinite(value, nameof(Velocity));
            if (_body is not { } body)
            {
                _velocity = value;
            }
            else if (!_isKinematic)
            {
                body.Velocity = value;
                WakeUp();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes. Setting it on a kinematic body does nothing.</summary>
    public Vector3 AngularVelocity
    {
        get => _body is { } body ? body.AngularVelocity : _angularVelocity;
        set
        {
            RequireFinite(value, nameof(AngularVelocity));
            if (_body is not { } body)
            {
                _angularVelocity = value;
            }
            else if (!_isKinematic)
            {
                body.AngularVelocity = value;
                WakeUp();
            }
        }
    }

    public float Speed => Velocity.Length();

    /// <summary>The squared length of <see cref="Velocity"/>.</summary>
    public float SqrSpeed => Velocity.LengthSquared();

    /// <summary>The body's world position; setting it teleports the body and its object (no sweep, no push).</summary>
    public Vector3 Position
    {
        get => _body is { } body ? body.Position : Transform.Position;
        set
        {
            RequireFinite(value, nameof(Position));
            Transform.Position = value;
            if (_body is { } body)
            {
                body.Position = value;
                _seenPoseVersion = Transform.PoseVersion;
            }
        }
    }

    /// <summary>The body's world rotation; setting it teleports the body and its object.</summary>
    public Quaternion Rotation
    {
        get => _body is { } body ? body.Orientation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (_body is { } body)
            {
                body.Orientation = Transform.Rotation;
                _seenPoseVersion = Transform.PoseVersion;
            }
        }
    }

    /// <summary>True while the engine has put the body to rest; contacts, forces and moves wake it.</summary>
    public bool IsSleeping => _body is { IsActive: false };

    internal PhysicsWorld? World => _world;

    internal JitterBody? Body => _body;

    internal List<Collider> Colliders => _colliders;

    /// <summary>The velocity just before the last step: the impact velocity for contact enters.</summary>
    internal Vector3 PreStepVelocity => _preStepVelocity;

    /// <summary>Whether the body was awake when the last step began.</summary>
    internal bool WasActive => _wasActive;

    /// <summary>Whether the world has this body on its list of bodies to prepare at the next step.</summary>
    internal bool Queued
    {
        get => _queued;
        set => _queued = value;
    }

    /// <summary>The step in which the world last prepared or finished this body.</summary>
    internal int VisitStamp
    {
        get => _visitStamp;
        set => _visitStamp = value;
    }

    /// <summary>The step in which the body last moved (it was awake, or was teleported).</summary>
    internal int MovedStamp
    {
        get => _movedStamp;
        set => _movedStamp = value;
    }

    /// <summary>The step in which the contact tracker last read this body's contacts.</summary>
    internal int ContactsReadStamp
    {
        get => _contactsReadStamp;
        set => _contactsReadStamp = value;
    }

    /// <summary>Whether a kinematic drive is under way: the next step must run even if nothing else asks for it.</summary>
    internal bool IsDriving => _driving;

    /// <summary>Whether a component of this body's object handles notifications of <paramref name="kind"/>.</summary>
    internal bool Handles(PhysicsEventKind kind) => _listeners.Handles(GameObject, kind);

    public void WakeUp()
    {
        _body?.SetActivationState(true);
        _wakeRequested = _body is not null;
        _world?.QueueStep(this);
    }

    public void Sleep()
    {
        _wakeRequested = false;
        _body?.SetActivationState(false);
    }

    /// <summary>Adds a force (or acceleration, impulse, velocity change); ignored by kinematic bodies.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        RequireFinite(force, nameof(force));
        if (_isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                _force += force;
                _hasForces = true;
                WakeUp();
                break;
            case ForceMode.Acceleration:
                _acceleration += force;
                _hasForces = true;
                WakeUp();
                break;
            case ForceMode.Impulse:
                AddVelocity(force / _mass);
                break;
            case ForceMode.VelocityChange:
                AddVelocity(force);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    /// <summary>Adds a torque (or angular acceleration, angular impulse, angular velocity change) about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        RequireFinite(torque, nameof(torque));
        if (_isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                _torque += torque;
                _hasForces = true;
                WakeUp();
                break;
            case ForceMode.Acceleration:
                _angularAcceleration += torque;
                _hasForces = true;
                WakeUp();
                break;
            case ForceMode.Impulse:
                if (_body is { } body)
                {
                    AddAngularVelocity(body, ApplyInverseInertia(body, torque));
                }
                else
                {
                    _angularImpulse += torque;
                }

                break;
            case ForceMode.VelocityChange:
                if (_body is { } target)
                {
                    AddAngularVelocity(target, torque);
                }
                else
                {
                    _angularVelocity += torque;
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next step: a kinematic body sweeps there and pushes, a dynamic one is placed.</summary>
    public void MovePosition(Vector3 position)
    {
        RequireFinite(position, nameof(position));
        if (_body is null)
        {
            Transform.Position = position;
            return;
        }

        _movePosition = position;
        WakeUp();
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next step (see <see cref="MovePosition"/>).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_body is null)
        {
            Transform.Rotation = rotation;
            return;
        }

        _moveRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }

        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }

        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }

        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }

        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }

        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }

        return axes;
    }

    /// <summary>Takes the engine body the world created for this component and gives it this component's state.</summary>
    internal void Attach(PhysicsWorld world, JitterBody body)
    {
        _world = world;
        _body = body;
        var transform = Transform;
        body.Position = transform.Position;
        body.Orientation = transform.Rotation;
        body.Damping = (0f, 0f);
        body.Friction = PhysicsMaterial.DEFAULT_FRICTION;
        body.AffectedByGravity = _useGravity;
        body.SetMassInertia(_mass);
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!_isKinematic)
        {
            body.AllowedMotion = ToMotionAxes(_constraints);
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
            if (_angularImpulse != Vector3.Zero)
            {
                AddAngularVelocity(body, ApplyInverseInertia(body, _angularImpulse));
            }
        }

        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        _angularImpulse = Vector3.Zero;
        _seenPoseVersion = transform.PoseVersion;
        _seenScale = transform.LossyScale;
        _driving = false;
        _teleported = false;
    }

    internal void Detach()
    {
        _world = null;
        _body = null;
        _colliders.Clear();
        _force = _acceleration = _torque = _angularAcceleration = Vector3.Zero;
        _hasForces = false;
        _movePosition = null;
        _moveRotation = null;
        _queued = false;
    }

    /// <summary>Recomputes mass and inertia after the colliders changed.</summary>
    internal void RefreshMass() => _body?.SetMassInertia(_mass);

    /// <summary>Before the step: follow the transform (teleport or kinematic drive) and turn gathered forces into velocity.</summary>
    internal void PrepareStep(float dt)
    {
        var body = _body!;
        var transform = Transform;
        var version = transform.PoseVersion;
        var moved = version != _seenPoseVersion;
        _wasActive = body.IsActive;
        if (moved)
        {
            var scale = transform.LossyScale;
            if (scale != _seenScale)
            {
                _seenScale = scale;
                _world!.RebuildShapes(this);
            }
        }

        if (_isKinematic)
        {
            Drive(body, transform, moved, dt);
        }
        else
        {
            Teleport(body, transform, moved);
            if (_hasForces)
            {
                ApplyForces(body, dt);
            }
        }

        _preStepVelocity = body.Velocity;
        _seenPoseVersion = version;
        FollowChildColliders();
    }

    /// <summary>After the step: write a dynamic body's pose to its object.</summary>
    internal void FinishStep()
    {
        var body = _body!;
        var transform = Transform;
        if (_isKinematic)
        {
            if (_movePosition.HasValue || _moveRotation.HasValue)
            {
                transform.SetPositionAndRotation(_movePosition ?? transform.Position, _moveRotation ?? transform.Rotation);
                _movePosition = null;
                _moveRotation = null;
            }
        }
        else if (_wasActive || _teleported || body.IsActive)
        {
            transform.SetPoseFromPhysics(body.Position, body.Orientation);
            _teleported = false;
        }

        _seenPoseVersion = transform.PoseVersion;
        for (var i = 0; i < _colliders.Count; i++)
        {
            // Colliders on the body's own object follow it without looking at their pose.
            var colliderTransform = _colliders[i].Transform;
            if (!ReferenceEquals(colliderTransform, transform))
            {
                _colliders[i].SeenPoseVersion = colliderTransform.PoseVersion;
            }
        }
    }

    /// <summary>
    /// After a step and its notifications: a body the engine left asleep keeps the state it would have when the
    /// next step began, since sleeping bodies are not prepared again until something wakes or moves them.
    /// </summary>
    internal void SettleIfAsleep()
    {
        var wakeRequested = _wakeRequested;
        _wakeRequested = false;
        if (_body is { IsActive: false } body)
        {
            // The engine puts an island to sleep at the start of the step after its rest ran out; a push given just
            // before (a velocity, an impulse) would sleep with it, kept but never applied. It is woken again and moves
            // from the next step.
            if (wakeRequested)
            {
                body.SetActivationState(true);
                _world?.QueueStep(this);
                return;
            }

            _wasActive = false;
            _teleported = false;
            _preStepVelocity = body.Velocity;
        }
    }

    protected override void OnEnable() => Runtime.GetSystem<PhysicsWorld>().AddRigidbody(this);

    protected override void OnDisable() => _world?.RemoveRigidbody(this);

    private static Vector3 ApplyInverseInertia(JitterBody body, Vector3 worldVector)
    {
        JVector vector = worldVector;
        var orientation = body.Orientation;
        var inverseInertia = body.InverseInertia;
        var local = JVector.ConjugatedTransform(vector, orientation);
        var turned = JVector.Transform(local, inverseInertia);
        return JVector.Transform(turned, orientation);
    }

    private void AddAngularVelocity(JitterBody body, Vector3 change)
    {
        Vector3 current = body.AngularVelocity;
        body.AngularVelocity = current + change;
        body.SetActivationState(true);
        _world?.QueueStep(this);
    }

    private static void RequireFinite(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            throw new ArgumentOutOfRangeException(name, value, "The value must be finite.");
        }
    }

    private void AddVelocity(Vector3 change)
    {
        if (_body is not { } body)
        {
            _velocity += change;
            return;
        }

        Vector3 current = body.Velocity;
        body.Velocity = current + change;
        WakeUp();
    }

    private void ApplyMotionType()
    {
        var body = _body!;
        _driving = false;
        _world?.QueueStep(this);
        if (_isKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.AllowedMotion = MotionAxes.All;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            _force = _acceleration = _torque = _angularAcceleration = Vector3.Zero;
            _hasForces = false;
            _world!.OnBodyTurnedKinematic(this);
        }
        else
        {
            body.MotionType = MotionType.Dynamic;
            body.AllowedMotion = ToMotionAxes(_constraints);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.SetActivationState(true);
        }
    }

    private void Drive(JitterBody body, Transform transform, bool moved, float dt)
    {
        if (moved || _movePosition.HasValue || _moveRotation.HasValue)
        {
            var position = _movePosition ?? transform.Position;
            var rotation = _moveRotation ?? transform.Rotation;
            var velocity = KinematicDrive.LinearVelocity(body.Position, position, dt);
            var angular = KinematicDrive.AngularVelocity(body.Orientation, rotation, dt);
            if (velocity.LengthSquared() > MAX_DRIVE_SPEED * MAX_DRIVE_SPEED)
            {
                body.Position = position;
                velocity = Vector3.Zero;
            }

            if (angular.LengthSquared() > MAX_DRIVE_TURN * MAX_DRIVE_TURN)
            {
                body.Orientation = rotation;
                angular = Vector3.Zero;
            }

            body.Velocity = velocity;
            body.AngularVelocity = angular;
            _driving = velocity != Vector3.Zero || angular != Vector3.Zero;
        }
        else if (_driving)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            _driving = false;
        }
    }

    private void Teleport(JitterBody body, Transform transform, bool moved)
    {
        if (!moved && !_movePosition.HasValue && !_moveRotation.HasValue)
        {
            return;
        }

        var position = _movePosition ?? transform.Position;
        var rotation = _moveRotation ?? transform.Rotation;
        _movePosition = null;
        _moveRotation = null;
        if (position != (Vector3)body.Position)
        {
            body.Position = position;
            _teleported = true;
        }

        if (rotation != (Quaternion)body.Orientation)
        {
            body.Orientation = rotation;
            _teleported = true;
        }
    }

    private void ApplyForces(JitterBody body, float dt)
    {
        var velocityChange = ((_force / _mass) + _acceleration) * dt;
        var angularChange = (ApplyInverseInertia(body, _torque) + _angularAcceleration) * dt;
        if (velocityChange != Vector3.Zero)
        {
            Vector3 current = body.Velocity;
            body.Velocity = current + velocityChange;
        }

        if (angularChange != Vector3.Zero)
        {
            Vector3 current = body.AngularVelocity;
            body.AngularVelocity = current + angularChange;
        }

        _force = _acceleration = _torque = _angularAcceleration = Vector3.Zero;
        _hasForces = false;
    }

    /// <summary>Rebuilds the shapes of colliders on child objects that moved relative to this body.</summary>
    private void FollowChildColliders()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var childTransform = collider.Transform;
            var version = childTransform.PoseVersion;
            if (collider.GameObject == GameObject || version == collider.SeenPoseVersion)
            {
                continue;
            }

            collider.SeenPoseVersion = version;
            ShapeBuilder.RelativePose(Transform, childTransform, out var offset, out var rotation);
            var scale = childTransform.LossyScale;
            if (Vector3.DistanceSquared(offset, collider.BodyOffset) > 1e-10f
                || MathF.Abs(Quaternion.Dot(rotation, collider.BodyRotation)) < 1f - 1e-6f
                || scale != collider.SeenScale)
            {
                _world!.RebuildShape(collider);
            }
        }
    }
}
