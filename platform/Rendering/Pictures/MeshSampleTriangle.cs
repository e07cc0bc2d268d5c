using System.Numerics;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>A triangle in sample space (column, row, depth) with the lit colour at each corner.</summary>
internal readonly record struct MeshSampleTriangle(Vector3 A, Vector3 B, Vector3 C, Vector3 ColorA, Vector3 ColorB, Vector3 ColorC);
