/*
 * Gives a sphere collider's engine shape and its half extents from one scaled radius, so both
 * agree for the same scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace LastPercent.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; the largest axis of the object's scale applies.</summary>
public sealed partial class SphereCollider : Collider
{
    [SerializeField]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = RequireSize(value, nameof(Radius));
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion rotation)
    {
        // Adds no turn, so ShapeBuilder can return the sphere unwrapped, the type ShapeOverlap's
        // closed forms match.
        rotation = Quaternion.Identity;
        return new ColliderSphereShape(this, ScaledRadius(scale));
    }

    internal override Vector3 HalfExtents(Vector3 scale, Matrix4x4 rotation) => new(ScaledRadius(scale));

    /// <summary>
    /// Expects absolute scale: radius 0.5 at (1, 3, 2) gives 1.5; a zero scale gives MIN_DIMENSION.
    /// </summary>
    private float ScaledRadius(Vector3 scale) => MathF.Max(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MIN_DIMENSION);
}
