using System.Numerics;
using LastPercent.Platform;

namespace LastPercent.Desktop.Hosting.BuiltInScene;

/// <summary>Turns its object about the world's up axis.</summary>
public sealed class ShowcaseSpinner : Component
{
    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 45f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, Speed * Time.DeltaTime, Space.World);
}
