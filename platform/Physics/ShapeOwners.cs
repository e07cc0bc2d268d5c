using Jitter2.Collision;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Finds the collider of an engine shape. The broad phase asks for the owners of every candidate pair in every
/// step, so the shape classes this adapter makes are told apart by their exact types, which costs less than a cast
/// to their common interface.
/// </summary>
internal static class ShapeOwners
{
    /// <summary>The collider of <paramref name="proxy"/>; null for a shape that is not a collider's.</summary>
    public static Collider? Of(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderSphereShape sphere => sphere.Owner,
        ColliderBoxShape box => box.Owner,
        ColliderTransformedShape placed => placed.Owner,
        ColliderCapsuleShape capsule => capsule.Owner,
        IColliderShape other => other.Owner,
        _ => null,
    };
}
