using System.Numerics;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace LastPercent.Desktop.Baseline;

/// <summary>A mesh of a recorded frame (uploaded once), or a camera-facing strip of lines, trails and particles.</summary>
internal readonly record struct Recorded3DItem(RlMesh Mesh, Matrix4x4 Model, Vector3[]? Strip, RlColor Color);
