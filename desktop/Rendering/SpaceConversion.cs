using System.Numerics;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed space (+Z forward) becomes OpenGL's right-handed space: z is
/// negated. Everything the renderer hands to raylib goes through here; nothing else in the program converts.
/// </summary>
/// <remarks>
/// Mirroring z is the matrix S = diag(1, 1, -1). A world matrix M becomes S M S, a rotation (x, y, z, w) becomes
/// (-x, -y, z, w), and the camera's left-handed view-projection VP becomes S VP for mirrored positions, so the
/// pixel a point lands on is the one <c>Camera.WorldToScreenPoint</c> computes. Because the two mirrors cancel,
/// a triangle turns on screen as it did in the game's space (clockwise from its front): <see cref="MeshUpload"/>
/// reverses the game's triangles so that OpenGL sees counter-clockwise front faces.
/// </remarks>
public static class SpaceConversion
{
    public static Vector3 ToGl(Vector3 point) => new(point.X, point.Y, -point.Z);

    public static Quaternion ToGl(Quaternion rotation) => new(-rotation.X, -rotation.Y, rotation.Z, rotation.W);

    /// <summary>A row-vector world matrix of the game as the row-vector matrix of mirrored space (S M S).</summary>
    public static Matrix4x4 ToGl(Matrix4x4 world)
    {
        world.M13 = -world.M13;
        world.M23 = -world.M23;
        world.M31 = -world.M31;
        world.M32 = -world.M32;
        world.M34 = -world.M34;
        world.M43 = -world.M43;
        return world;
    }

    /// <summary>The camera's left-handed view-projection (row vectors) for mirrored positions (S VP).</summary>
    public static Matrix4x4 ToGlViewProjection(Matrix4x4 viewProjection)
    {
        viewProjection.M31 = -viewProjection.M31;
        viewProjection.M32 = -viewProjection.M32;
        viewProjection.M33 = -viewProjection.M33;
        viewProjection.M34 = -viewProjection.M34;
        return viewProjection;
    }

    /// <summary>A texture coordinate of the game (origin bottom-left) as raylib's (origin top-left of the picture).</summary>
    public static Vector2 ToGlTexCoord(Vector2 uv) => new(uv.X, 1f - uv.Y);
}
