using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace LastPercent.Desktop.Baseline;

/// <summary>
/// What one frame of the scene showed: camera, light and fog, the 3D items and the UI commands, as ranges of the
/// recording's flat lists.
/// </summary>
internal readonly record struct RecordedFrame(
    Matrix4x4 ViewProjection,
    RlColor ClearColor,
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector3 Eye,
    Vector3 FogColor,
    Vector2 FogRange,
    int First3D,
    int Count3D,
    int FirstUi,
    int CountUi);
