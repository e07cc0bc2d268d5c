using System.Numerics;
using Jitter2.Collision.Shapes;

namespace LastPercent.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> end to end, caps included, along
/// <see cref="Direction"/>. The scale along that axis stretches the height; the larger of the other two the radius.
/// </summary>
public sealed partial class CapsuleCollider : Collider
{
    [SerializeField]
    private float _radius = 0.5f;
    [SerializeField]
    private float _height = 2f;
    [SerializeField]
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = RequireSize(value, nameof(Radius));
            GeometryChanged();
        }
    }

    /// <summary>The full height including both caps; it is never less than the diameter.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = RequireSize(value, nameof(Height));
            GeometryChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The capsule axis must be X, Y or Z.");
            }

            _direction = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion rotation)
    {
        Measure(scale, out var radius, out var halfLength);

        // The engine's capsule runs along Y: turn it onto the chosen axis.
        rotation = _direction switch
        {
            CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        return new ColliderCapsuleShape(this, radius, halfLength * 2f);
    }

    internal override Vector3 HalfExtents(Vector3 scale, Matrix4x4 rotation)
    {
        Measure(scale, out var radius, out var halfLength);
        var axis = _direction switch
        {
            CapsuleDirection.X => new Vector3(rotation.M11, rotation.M12, rotation.M13),
            CapsuleDirection.Z => new Vector3(rotation.M31, rotation.M32, rotation.M33),
            _ => new Vector3(rotation.M21, rotation.M22, rotation.M23),
        };
        return (Vector3.Abs(axis) * halfLength) + new Vector3(radius);
    }

    private void Measure(Vector3 scale, out float radius, out float halfLength)
    {
        var (along, across) = _direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        radius = MathF.Max(_radius * across, MIN_DIMENSION);
        halfLength = MathF.Max((_height * along * 0.5f) - radius, 0f);
    }
}
