using Jitter2.Collision;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Keeps triggers out of contact generation, and the pairs a collider passes through after turning solid. The
/// engine may call it from worker threads: it only reads.
/// </summary>
internal sealed class ColliderPairFilter : IBroadPhaseFilter
{
    private readonly PassThroughTracker _passThrough;

    public ColliderPairFilter(PassThroughTracker passThrough)
    {
        _passThrough = passThrough;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (ShapeOwners.Of(proxyA) is not { } a || ShapeOwners.Of(proxyB) is not { } b)
        {
            return true;
        }

        if (a.ShapeIsTrigger || b.ShapeIsTrigger)
        {
            return false;
        }

        // Most steps nothing passes through anything: the colliders' lists are not looked at.
        return !_passThrough.Any || (!a.PassesThrough(b) && !b.PassesThrough(a));
    }
}
