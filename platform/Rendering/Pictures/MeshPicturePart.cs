using System.Numerics;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>One mesh of a <see cref="MeshPicture"/> with its placement, tint and optional picture.</summary>
internal sealed record MeshPicturePart(Mesh Mesh, Matrix4x4 Transform, Color Tint, PictureCanvas? Texture);
