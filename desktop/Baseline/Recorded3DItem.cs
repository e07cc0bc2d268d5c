using System.Numerics;
using Raylib_cs;

namespace LastPercent.Desktop.Baseline;

/// <summary>
/// One 3D draw of a recorded frame: a mesh surface (uploaded once) with its material's colour, picture and lighting
/// terms, a sprite quad, or a camera-facing strip (lines, trails and particles).
/// </summary>
internal struct Recorded3DItem
{
    public Recorded3DKind Kind;
    public Mesh Mesh;
    public Matrix4x4 Model;
    public Texture2D Texture;
    public Color Color;
    public Vector3 Emission;
    public float Specular;
    public float Shininess;
    public bool Mirrored;

    /// <summary>A sprite's four corners (counter-clockwise from the lower left) or a strip's points, in OpenGL's space.</summary>
    public Vector3[]? Points;

    /// <summary>A sprite's texture coordinates: u and v of its lower-left corner, then of its upper-right one.</summary>
    public Vector4 Uv;

    /// <summary>A see-through surface's distance along the view, for sorting farthest first.</summary>
    public float Depth;
}
