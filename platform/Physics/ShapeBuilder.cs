using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace LastPercent.Engine.Physics;

/// <summary>Builds the engine shape of a collider, placed within the body it goes on.</summary>
internal static class ShapeBuilder
{
    private const float IDENTITY_EPSILON = 1e-6f;

    /// <param name="collider">The collider.</param>
    /// <param name="bodyOffset">The collider object's position in the body's frame.</param>
    /// <param name="bodyRotation">The collider object's rotation in the body's frame.</param>
    public static RigidBodyShape Build(Collider collider, Vector3 bodyOffset, Quaternion bodyRotation)
    {
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        var primitive = collider.CreatePrimitive(scale, out var primitiveRotation);
        var offset = bodyOffset + Vector3.Transform(collider.Center * scale, bodyRotation);
        var rotation = Quaternion.Normalize(bodyRotation * primitiveRotation);
        if (offset.LengthSquared() < IDENTITY_EPSILON * IDENTITY_EPSILON && MathF.Abs(rotation.W) > 1f - IDENTITY_EPSILON)
        {
            return primitive;
        }

        JQuaternion turn = rotation;
        return new ColliderTransformedShape(collider, primitive, offset, JMatrix.CreateFromQuaternion(turn));
    }

    /// <summary>The pose of <paramref name="child"/> in the frame of <paramref name="body"/>.</summary>
    public static void RelativePose(Transform body, Transform child, out Vector3 position, out Quaternion rotation)
    {
        if (body == child)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }

        var inverse = Quaternion.Inverse(body.Rotation);
        position = Vector3.Transform(child.Position - body.Position, inverse);
        rotation = Quaternion.Normalize(inverse * child.Rotation);
    }
}
