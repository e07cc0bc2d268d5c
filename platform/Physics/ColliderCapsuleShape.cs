using Jitter2.Collision.Shapes;

namespace LastPercent.Engine.Physics;

/// <summary>A capsule along its local Y axis; its length is the straight part between the caps.</summary>
internal sealed class ColliderCapsuleShape : CapsuleShape, IColliderShape
{
    public ColliderCapsuleShape(Collider owner, float radius, float length)
        : base(radius, length)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
