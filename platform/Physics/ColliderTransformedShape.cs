using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace LastPercent.Engine.Physics;

/// <summary>A collider's primitive placed off the body's origin (a centre, a child object, a capsule axis).</summary>
internal sealed class ColliderTransformedShape : TransformedShape, IColliderShape
{
    public ColliderTransformedShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
