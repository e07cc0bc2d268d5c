using System.Numerics;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// System.Numerics matrices are row-vector matrices; raylib reads the same struct as a column-vector matrix. Every
/// matrix goes to raylib through <see cref="From"/>, which transposes it (an untransposed one draws nothing).
/// </summary>
public static class RaylibMatrix
{
    public static Matrix4x4 From(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
