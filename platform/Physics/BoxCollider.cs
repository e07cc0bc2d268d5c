/*
 * Holds a box size, builds the physics shape from it and computes how far the box reaches along
 * the world axes. Size changes are checked first and then announced through GeometryChanged, and
 * both overrides start from size times scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace LastPercent.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, along the object's axes.</summary>
public sealed partial class BoxCollider : Collider
{
    [SerializeField]
    private Vector3 _size = Vector3.One;

    /// <summary>The full size in the object's local space (scaled with the object).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = RequireSize(value, nameof(Size));
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        return new ColliderBoxShape(this, Vector3.Max(_size * scale, new Vector3(MIN_DIMENSION)));
    }

    internal override Vector3 HalfExtents(Vector3 scale, Matrix4x4 rotation)
    {
        // Each world axis sums the absolute shares of the three rotated half edges: halves (1, 2,
        // 3) turned 90 degrees about Z give (2, 1, 3).
        var half = _size * scale * 0.5f;
        return new Vector3(
            (MathF.Abs(rotation.M11) * half.X) + (MathF.Abs(rotation.M21) * half.Y) + (MathF.Abs(rotation.M31) * half.Z),
            (MathF.Abs(rotation.M12) * half.X) + (MathF.Abs(rotation.M22) * half.Y) + (MathF.Abs(rotation.M32) * half.Z),
            (MathF.Abs(rotation.M13) * half.X) + (MathF.Abs(rotation.M23) * half.Y) + (MathF.Abs(rotation.M33) * half.Z));
    }
}
