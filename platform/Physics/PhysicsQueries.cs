/*
 * Answers ray casts and overlap queries in two stages: the engine's dynamic tree yields candidates
 * by bounding box, then an exact test against each shape decides. Both overlap methods validate
 * their input, build a support shape with an enclosing axis-aligned box, and hand them to Collect,
 * which fills the caller's list. Poses are read from the engine, so a static collider whose object
 * moved since the last step is still found at its old place. The shared hit buffer rules out
 * concurrent overlap queries on one instance.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace LastPercent.Engine.Physics;

/// <summary>Ray casts and overlap tests against the registered colliders.</summary>
internal sealed class PhysicsQueries
{
    private readonly World _world;
    private readonly List<IDynamicTreeProxy> _hits = [];
    /// <summary>
    /// Applied while the tree is searched, so a trigger in front of a wall is skipped and cannot
    /// hide the wall behind it.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _solidOnly = static proxy => proxy is IColliderShape { Owner.ShapeIsTrigger: false };

    public PhysicsQueries(World world)
    {
        _world = world;
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        // The negated comparison also turns away NaN, which a plain "maxDistance <= 0" would let
        // through.
        if (ray.Direction == Vector3.Zero || !(maxDistance > 0f))
        {
            return false;
        }

        JVector origin = ray.Origin;
        JVector direction = ray.Direction;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin, direction, _solidOnly, null, out proxy, out normal, out lambda)
            : _world.DynamicTree.RayCast(origin, direction, maxDistance, _solidOnly, null, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape { Owner: var collider })
        {
            return false;
        }

        // Lambda counts multiples of the direction vector, so it equals a distance only when the
        // direction has unit length.
        hit = new RaycastHit(collider.GameObject, collider, ray.GetPoint(lambda), normal, lambda);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(radius >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be at least 0.");
        }

        // A radius of 0 is allowed and acts as a tiny sphere, since the support shape never goes
        // below MIN_DIMENSION.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, Collider.MIN_DIMENSION));
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return Collect(ref sphere, JQuaternion.Identity, center, box, results, includeTriggers);
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, bool includeTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(halfExtents.X >= 0f && halfExtents.Y >= 0f && halfExtents.Z >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "The half extents must be at least 0.");
        }

        var support = SupportPrimitives.CreateBox(Vector3.Max(halfExtents, new Vector3(Collider.MIN_DIMENSION)));
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Half size of the world box around the turned one: each axis sums the absolute share of
        // all three extents. Extents (2, 1, 1) turned 90 degrees about Y reach (1, 1, 2).
        var reach = new Vector3(
            (MathF.Abs(m.M11) * halfExtents.X) + (MathF.Abs(m.M21) * halfExtents.Y) + (MathF.Abs(m.M31) * halfExtents.Z),
            (MathF.Abs(m.M12) * halfExtents.X) + (MathF.Abs(m.M22) * halfExtents.Y) + (MathF.Abs(m.M32) * halfExtents.Z),
            (MathF.Abs(m.M13) * halfExtents.X) + (MathF.Abs(m.M23) * halfExtents.Y) + (MathF.Abs(m.M33) * halfExtents.Z));
        var box = new JBoundingBox(center - reach, center + reach);
        return Collect(ref support, rotation, center, box, results, includeTriggers);
    }

    private int Collect<TSupport>(ref TSupport support, JQuaternion orientation, JVector position, JBoundingBox box, List<Collider> results, bool includeTriggers)
        where TSupport : ISupportMappable
    {
        _hits.Clear();
        _world.DynamicTree.Query(_hits, in box);
        foreach (var hit in _hits)
        {
            if (hit is not IColliderShape { Owner: var collider } || (!includeTriggers && collider.ShapeIsTrigger))
            {
                continue;
            }

            if (collider.Shape is not RigidBodyShape shape || collider.Body is not { } body)
            {
                continue;
            }

            // The body's pose is enough, because a shape already contains its collider's offset
            // from the body.
            if (NarrowPhase.Overlap(support, shape, orientation, body.Orientation, position, body.Position))
            {
                results.Add(collider);
            }
        }

        // Drops the proxy references so that the buffer keeps no removed shapes alive.
        _hits.Clear();
        return results.Count;
    }
}
