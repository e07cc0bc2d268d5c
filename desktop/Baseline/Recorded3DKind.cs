namespace LastPercent.Desktop.Baseline;

/// <summary>What a recorded 3D item is, in the order the renderer's passes draw them.</summary>
internal enum Recorded3DKind
{
    OpaqueMesh,
    Sprite,
    TransparentMesh,
    Strip,
}
