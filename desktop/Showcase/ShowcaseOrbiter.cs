/*
 * Moves its object by computing a position from an angle that grows with frame time; Start places
 * it once, before the first Update.
 */
using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Desktop.Showcase;

/// <summary>Flies its object round <see cref="Center"/> on a gently bobbing circle (the trail's carrier).</summary>
public sealed class ShowcaseOrbiter : Component
{
    [NonSerialized]
    private float _angle;

    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 2f;

    public float DegreesPerSecond { get; set; } = 90f;

    public float Bob { get; set; } = 0.4f;

    protected override void Start() => Place();

    protected override void Update()
    {
        _angle = Mathf.Repeat(_angle + (DegreesPerSecond * Time.DeltaTime), 360f);
        Place();
    }

    private void Place()
    {
        var radians = _angle * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        // The height runs at twice the orbit's angle, so each lap has two rises: +Bob at 45°, 0 at
        // 90°, -Bob at 135°.
        Transform.Position = Center + new Vector3(cos * Radius, MathF.Sin(radians * 2f) * Bob, sin * Radius);
    }
}
