namespace LastPercent.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (or a torque in newton-metres), applied over the next physics step; uses the mass.</summary>
    Force = 0,

    /// <summary>An impulse (newton-seconds), applied at once; uses the mass (or the inertia for torque).</summary>
    Impulse = 1,

    /// <summary>A change of velocity (or of angular velocity in radians per second), applied at once; ignores the mass.</summary>
    VelocityChange = 2,

    /// <summary>An acceleration, applied over the next physics step; ignores the mass.</summary>
    Acceleration = 5,
}
