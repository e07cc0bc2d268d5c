/*
 * Lets a Jitter box lead back to its collider, which stays fixed once constructed.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace LastPercent.Engine.Physics;

internal sealed class ColliderBoxShape : BoxShape, IColliderShape
{
    public ColliderBoxShape(Collider owner, JVector size)
        : base(size)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
