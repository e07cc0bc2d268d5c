using System.Numerics;

namespace LastPercent.Engine.Physics;

/// <summary>A queued notification about a pair of colliders, copied out of the step so that it outlives the engine's data.</summary>
internal readonly struct PhysicsEvent
{
    public PhysicsEvent(PhysicsEventKind kind, PhysicsPair pair, Vector3 velocityA, Vector3 velocityB)
    {
        Kind = kind;
        A = pair.A;
        B = pair.B;
        BodyA = pair.A.AttachedBody;
        BodyB = pair.B.AttachedBody;
        Point = pair.Point;
        NormalAToB = pair.NormalAToB;
        VelocityA = velocityA;
        VelocityB = velocityB;
    }

    /// <summary>A trigger notification: its handlers get only the other collider, so no velocity is read for it.</summary>
    public static PhysicsEvent Trigger(PhysicsEventKind kind, PhysicsPair pair) => new(kind, pair, Vector3.Zero, Vector3.Zero);

    public PhysicsEventKind Kind { get; }

    public Collider A { get; }

    public Collider B { get; }

    public Rigidbody? BodyA { get; }

    public Rigidbody? BodyB { get; }

    public Vector3 Point { get; }

    public Vector3 NormalAToB { get; }

    public Vector3 VelocityA { get; }

    public Vector3 VelocityB { get; }
}
