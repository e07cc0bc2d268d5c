using Jitter2.Collision;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Keeps triggers out of contact generation, and the pairs a collider passes through after turning solid. The
/// engine may call it from worker threads: it only reads.
/// </summary>
internal sealed class ColliderPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape shapeA || proxyB is not IColliderShape shapeB)
        {
            return true;
        }

        var a = shapeA.Owner;
        var b = shapeB.Owner;
        if (a.ShapeIsTrigger || b.ShapeIsTrigger)
        {
            return false;
        }

        return !a.PassesThrough(b) && !b.PassesThrough(a);
    }
}
