using System.Numerics;

namespace LastPercent.Engine.Physics;

/// <summary>The velocities that carry a body from one pose to another in one step, so that it pushes what it meets.</summary>
internal static class KinematicDrive
{
    public static Vector3 LinearVelocity(Vector3 from, Vector3 to, float dt) => (to - from) / dt;

    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis * (angle / (sinHalf * dt));
    }
}
