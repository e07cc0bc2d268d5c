using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace LastPercent.Engine.Physics;

/// <summary>
/// A collision volume of a scene object. It joins the body of the nearest rigid body on its object or a parent;
/// without one it is static. The object's world scale applies to it. A trigger reports overlaps and does not push.
/// </summary>
public abstract partial class Collider : Component
{
    internal const float MIN_DIMENSION = 1e-4f;

    [SerializeField]
    private bool _isTrigger;
    [SerializeField]
    private Vector3 _center;
    [SerializeField]
    private PhysicsMaterial? _material;

    [NonSerialized]
    private readonly List<PhysicsPair> _contactPairs = [];

    [NonSerialized]
    private readonly List<PhysicsPair> _triggerPairs = [];

    [NonSerialized]
    private readonly List<Collider> _passThrough = [];

    [NonSerialized]
    private PhysicsWorld? _world;

    [NonSerialized]
    private RigidBodyShape? _shape;

    [NonSerialized]
    private JitterBody? _body;

    [NonSerialized]
    private Rigidbody? _attachedBody;

    [NonSerialized]
    private bool _shapeIsTrigger;

    [NonSerialized]
    private int _seenPoseVersion;

    [NonSerialized]
    private Vector3 _seenScale;

    [NonSerialized]
    private Vector3 _bodyOffset;

    [NonSerialized]
    private Quaternion _bodyRotation = Quaternion.Identity;

    [NonSerialized]
    private ListenerCache _listeners;

    [NonSerialized]
    private TriggerProxy? _triggerProxy;

    [NonSerialized]
    private int _movedStamp;

    [NonSerialized]
    private bool _poseQueued;

    [NonSerialized]
    private bool _moveQueued;

    [NonSerialized]
    private Collider? _partnerMark;

    [NonSerialized]
    private int _partnerMarkStamp;

    [NonSerialized]
    private List<Collider>? _nearTriggers;

    [NonSerialized]
    private List<SphereSlack>? _nearSlacks;

    [NonSerialized]
    private JBoundingBox _nearBox;

    [NonSerialized]
    private int _nearVersion;

    /// <summary>
    /// A trigger reports overlaps and takes part in no contact. It can be switched at any time: turning into a
    /// trigger ends its contacts at once; turning solid takes effect at the next physics step, and the colliders it
    /// overlaps then are passed through until it has left each of them.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;
            _world?.ApplyTriggerFlag(this);
        }
    }

    /// <summary>
    /// The surface of this collider (friction, bounciness and their combine rules); null behaves as friction
    /// <see cref="PhysicsMaterial.DEFAULT_FRICTION"/> with no bounce. Contacts already touching take a change at once.
    /// </summary>
    public PhysicsMaterial? Material
    {
        get => _material;
        set
        {
            if (ReferenceEquals(_material, value))
            {
                return;
            }

            if (_world is not null)
            {
                _material?.RemoveUser(this);
                value?.AddUser(this);
            }

            _material = value;
            _world?.RefreshMaterial(this);
        }
    }

    /// <summary>The centre of the volume in the object's local space (scaled with the object).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            RequireFinite(value, nameof(Center));
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The rigid body this collider moves with; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => _world is null ? GetComponentInParent<Rigidbody>() : _attachedBody;

    /// <summary>The world-space box around the volume, from the object's current pose and scale.</summary>
    public Bounds Bounds
    {
        get
        {
            var transform = Transform;
            var rotation = Matrix4x4.CreateFromQuaternion(transform.Rotation);
            var half = HalfExtents(Vector3.Abs(transform.LossyScale), rotation);
            return new Bounds(transform.TransformPoint(_center), half * 2f);
        }
    }

    internal PhysicsWorld? World => _world;

    internal RigidBodyShape? Shape => _shape;

    internal JitterBody? Body => _body;

    internal Rigidbody? AttachedBody => _attachedBody;

    /// <summary>Whether the engine treats the shape as a trigger now (the broad-phase filter reads it).</summary>
    internal bool ShapeIsTrigger
    {
        get => _shapeIsTrigger;
        set => _shapeIsTrigger = value;
    }

    internal bool IsOnDynamicBody => _body is { MotionType: MotionType.Dynamic };

    internal List<PhysicsPair> ContactPairs => _contactPairs;

    internal List<PhysicsPair> TriggerPairs => _triggerPairs;

    /// <summary>Solid colliders this one overlapped when it turned solid; it ignores them until they part.</summary>
    internal List<Collider> PassThrough => _passThrough;

    internal int SeenPoseVersion
    {
        get => _seenPoseVersion;
        set => _seenPoseVersion = value;
    }

    internal Vector3 SeenScale
    {
        get => _seenScale;
        set => _seenScale = value;
    }

    /// <summary>The collider object's pose relative to the body it is on (identity on its own object).</summary>
    internal Vector3 BodyOffset => _bodyOffset;

    internal Quaternion BodyRotation => _bodyRotation;

    /// <summary>The physics step in which the collider last moved or changed shape: its overlaps must be tested again.</summary>
    internal int MovedStamp
    {
        get => _movedStamp;
        set => _movedStamp = value;
    }

    /// <summary>Whether the world has this static collider on its list of transforms to mirror at the next step.</summary>
    internal bool PoseQueued
    {
        get => _poseQueued;
        set => _poseQueued = value;
    }

    /// <summary>Whether the world has this collider on its list of colliders moved outside the engine this step.</summary>
    internal bool MoveQueued
    {
        get => _moveQueued;
        set => _moveQueued = value;
    }

    /// <summary>A moving collider this one is paired with, marked in step <see cref="PartnerMarkStamp"/> while its new pairs are looked for.</summary>
    internal Collider? PartnerMark
    {
        get => _partnerMark;
        set => _partnerMark = value;
    }

    internal int PartnerMarkStamp
    {
        get => _partnerMarkStamp;
        set => _partnerMarkStamp = value;
    }

    /// <summary>
    /// The triggers near this solid collider: those of the index (at <see cref="NearVersion"/>) that reach into
    /// <see cref="NearBox"/>, a box a little larger than the collider. While it stays inside that box and the index
    /// does not change, it can only begin to overlap one of them.
    /// </summary>
    internal List<Collider> NearTriggers => _nearTriggers ??= [];

    /// <summary>For each of <see cref="NearTriggers"/>: while it covers them, the two stay apart without being tested.</summary>
    internal List<SphereSlack> NearSlacks => _nearSlacks ??= [];

    internal JBoundingBox NearBox
    {
        get => _nearBox;
        set => _nearBox = value;
    }

    internal int NearVersion
    {
        get => _nearVersion;
        set => _nearVersion = value;
    }

    /// <summary>This collider's entry in the world's index of triggers, while it is a trigger there.</summary>
    internal TriggerProxy? TriggerProxy
    {
        get => _triggerProxy;
        set => _triggerProxy = value;
    }

    /// <summary>Whether a component of this collider's object handles notifications of <paramref name="kind"/>.</summary>
    internal bool Handles(PhysicsEventKind kind) => _listeners.Handles(GameObject, kind);

    internal bool PassesThrough(Collider other) => _passThrough.Count > 0 && _passThrough.Contains(other);

    internal void Bind(PhysicsWorld world)
    {
        _world = world;
        _material?.AddUser(this);
    }

    internal void Unbind()
    {
        _material?.RemoveUser(this);
        _world = null;
        _shapeIsTrigger = false;
        _passThrough.Clear();
    }

    internal void SetShape(JitterBody body, RigidBodyShape shape, Rigidbody? attachedBody, Vector3 bodyOffset, Quaternion bodyRotation)
    {
        _body = body;
        _shape = shape;
        _attachedBody = attachedBody;
        _bodyOffset = bodyOffset;
        _bodyRotation = bodyRotation;
    }

    internal void ReplaceShape(RigidBodyShape shape) => _shape = shape;

    internal void ClearShape()
    {
        _body = null;
        _shape = null;
        _attachedBody = null;
    }

    /// <summary>The engine primitive for the given absolute world scale, along its own axes, and its turn within the object.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion rotation);

    /// <summary>Half the world-space box size of the volume for the absolute scale and the object's rotation matrix.</summary>
    internal abstract Vector3 HalfExtents(Vector3 scale, Matrix4x4 rotation);

    protected override void OnEnable() => Runtime.GetSystem<PhysicsWorld>().AddCollider(this);

    protected override void OnDisable() => _world?.RemoveCollider(this);

    /// <summary>Rebuilds the engine shape after a change of size, radius, height, axis or centre.</summary>
    protected void GeometryChanged() => _world?.RebuildShape(this);

    protected static float RequireSize(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(name, value, "A collider dimension must be a finite number of at least 0.");
        }

        return value;
    }

    protected static Vector3 RequireSize(Vector3 value, string name)
    {
        RequireSize(value.X, name);
        RequireSize(value.Y, name);
        RequireSize(value.Z, name);
        return value;
    }

    private static void RequireFinite(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            throw new ArgumentOutOfRangeException(name, value, "The value must be finite.");
        }
    }
}
