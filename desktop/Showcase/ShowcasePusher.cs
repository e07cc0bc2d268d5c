using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Desktop.Showcase;

/// <summary>
/// A kinematic paddle that sweeps from <see cref="Rest"/> to <see cref="Reach"/> and back once per
/// <see cref="Period"/>, pushing whatever lies in its way. Two of them, half a period apart, pass a box to and fro.
/// </summary>
public sealed class ShowcasePusher : Component
{
    [NonSerialized]
    private Rigidbody? _body;

    [NonSerialized]
    private float _time;

    public Vector3 Rest { get; set; }

    public Vector3 Reach { get; set; }

    public float Period { get; set; } = 4f;

    /// <summary>Where in its period (0..1) the paddle starts.</summary>
    public float Phase { get; set; }

    /// <summary>How far along from rest to reach the paddle is at a point of its period (0..1): out, hold, back, wait.</summary>
    public static float Extension(float cycle)
    {
        cycle = Mathf.Repeat(cycle, 1f);
        if (cycle < 0.25f)
        {
            return Smooth(cycle / 0.25f);
        }

        if (cycle < 0.35f)
        {
            return 1f;
        }

        return cycle < 0.6f ? 1f - Smooth((cycle - 0.35f) / 0.25f) : 0f;
    }

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        _time += Time.DeltaTime;
        var target = Vector3.Lerp(Rest, Reach, Extension((_time / Period) + Phase));
        if (_body is { } body)
        {
            body.MovePosition(target);
        }
        else
        {
            Transform.Position = target;
        }
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
