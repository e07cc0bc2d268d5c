using Jitter2.Collision;

namespace LastPercent.Engine.Physics;

/// <summary>Exact overlap of two registered colliders' shapes, at their bodies' current poses.</summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider a, Collider b)
    {
        if (a.Shape is not { } shapeA || b.Shape is not { } shapeB || a.Body is not { } bodyA || b.Body is not { } bodyB)
        {
            return false;
        }

        return NarrowPhase.Overlap(shapeA, shapeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
