using System.Numerics;
using Jitter2.Collision;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Exact overlap of two registered colliders' shapes, at their bodies' current poses. Spheres against spheres and
/// boxes are worked out in closed form (the common case of a body in a zone, tested every step while it moves);
/// everything else goes to the engine's general test.
/// </summary>
internal static class ShapeOverlap
{
    private const float SLACK_SHARE = 0.999f;
    private const float SLACK_MARGIN = 1e-5f;

    public static bool Test(Collider a, Collider b)
    {
        if (a.Shape is not { } shapeA || b.Shape is not { } shapeB || a.Body is not { } bodyA || b.Body is not { } bodyB)
        {
            return false;
        }

        if (shapeA is ColliderSphereShape sphereA)
        {
            if (shapeB is ColliderSphereShape sphereB)
            {
                return SpheresOverlap(bodyA.Position, sphereA.Radius, bodyB.Position, sphereB.Radius);
            }

            if (shapeB is ColliderBoxShape boxB)
            {
                return SphereBoxOverlap(bodyA.Position, sphereA.Radius, bodyB, boxB.Size);
            }
        }
        else if (shapeB is ColliderSphereShape sphere && shapeA is ColliderBoxShape box)
        {
            return SphereBoxOverlap(bodyB.Position, sphere.Radius, bodyA, box.Size);
        }

        return NarrowPhase.Overlap(shapeA, shapeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>
    /// The slack of <paramref name="sphere"/> against <paramref name="other"/> at their current poses, for a sphere
    /// against a sphere or a box (shapes whose distance is known in closed form); none for other shapes.
    /// </summary>
    public static SphereSlack SlackOf(Collider sphere, Collider other, int stamp)
    {
        if (sphere.Shape is not ColliderSphereShape shape || sphere.Body is not { } body || other.Body is not { } otherBody)
        {
            return default;
        }

        Vector3 centre = body.Position;
        float distance;
        switch (other.Shape)
        {
            case ColliderSphereShape otherSphere:
                distance = Vector3.Distance(centre, otherBody.Position) - otherSphere.Radius;
                break;
            case ColliderBoxShape box:
                distance = BoxDistance(centre, otherBody, box.Size);
                break;
            default:
                return default;
        }

        // Kept a little short of the exact figure, so that rounding never lets a change of answer slip by.
        var slack = (MathF.Abs(distance - shape.Radius) * SLACK_SHARE) - SLACK_MARGIN;
        return slack > 0f ? new SphereSlack(sphere, centre, shape.Radius, slack, stamp) : default;
    }

    /// <summary>The signed distance from a point to a box's surface: negative inside.</summary>
    private static float BoxDistance(Vector3 point, JitterBody boxBody, Vector3 size)
    {
        var local = Vector3.Transform(point - (Vector3)boxBody.Position, Quaternion.Conjugate(boxBody.Orientation));
        var beyond = Vector3.Abs(local) - (size * 0.5f);
        var outside = Vector3.Max(beyond, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0f);
        return outside + inside;
    }

    private static bool SpheresOverlap(Vector3 centreA, float radiusA, Vector3 centreB, float radiusB)
    {
        var reach = radiusA + radiusB;
        return Vector3.DistanceSquared(centreA, centreB) <= reach * reach;
    }

    /// <summary>The sphere's centre in the box's frame, against the closest point of the box to it.</summary>
    private static bool SphereBoxOverlap(Vector3 centre, float radius, JitterBody boxBody, Vector3 size)
    {
        var local = Vector3.Transform(centre - (Vector3)boxBody.Position, Quaternion.Conjugate(boxBody.Orientation));
        var half = size * 0.5f;
        var closest = Vector3.Clamp(local, -half, half);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }
}
