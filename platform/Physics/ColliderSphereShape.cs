/*
 * Gives a Jitter sphere its owning collider, set only after the base constructor has run.
 */
using Jitter2.Collision.Shapes;

namespace LastPercent.Engine.Physics;

internal sealed class ColliderSphereShape : SphereShape, IColliderShape
{
    public ColliderSphereShape(Collider owner, float radius)
        : base(radius)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
