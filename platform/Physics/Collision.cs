using System.Numerics;

namespace LastPercent.Engine.Physics;

/// <summary>
/// A solid contact as seen from one of its colliders. The point and normal describe the touching surfaces
/// (for an exit, where they last touched); the normal points from the other collider towards this one.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider thisCollider, Collider collider, Rigidbody? rigidbody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        Collider = collider;
        Rigidbody = rigidbody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider of the receiving side.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigid body; null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The other object: its rigid body's object when it has one, else the other collider's object.</summary>
    public GameObject GameObject => Rigidbody is { } body ? body.GameObject : Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>A world point of the contact: the middle of the touching points.</summary>
    public Vector3 Point { get; }

    /// <summary>The unit contact normal in world space, from the other collider towards this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>The other side's linear velocity minus this side's; at an enter, the velocities just before the impact.</summary>
    public Vector3 RelativeVelocity { get; }
}
