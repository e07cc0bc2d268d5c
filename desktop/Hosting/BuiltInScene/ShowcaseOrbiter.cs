using System.Numerics;
using LastPercent.Platform;

namespace LastPercent.Desktop.Hosting.BuiltInScene;

/// <summary>Moves its object round a horizontal circle, bobbing up and down (so that its trail shows).</summary>
public sealed class ShowcaseOrbiter : Component
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 2f;

    /// <summary>Turns per second.</summary>
    public float Speed { get; set; } = 0.25f;

    protected override void Update()
    {
        var angle = 2f * MathF.PI * Speed * Time.ElapsedTime;
        var (sin, cos) = MathF.SinCos(angle);
        Transform.Position = Centre + new Vector3(cos * Radius, 0.4f * MathF.Sin(angle * 3f), sin * Radius);
    }
}
