using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Desktop.Showcase;

/// <summary>Brings its body back home when it strays more than <see cref="Range"/> from it (or falls), so the demo runs forever.</summary>
public sealed class ShowcaseHomeKeeper : Component
{
    [NonSerialized]
    private Vector3 _home;

    [NonSerialized]
    private Quaternion _homeRotation;

    public float Range { get; set; } = 3f;

    protected override void Start()
    {
        _home = Transform.Position;
        _homeRotation = Transform.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (GetComponent<Rigidbody>() is not { } body || Vector3.DistanceSquared(body.Position, _home) <= Range * Range)
        {
            return;
        }

        body.Position = _home;
        body.Rotation = _homeRotation;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
