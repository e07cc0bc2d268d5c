using System.Numerics;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Gives an engine contact the combined surface of its two colliders. Engine bodies keep the engine's default
/// restitution of 0; the engine works out the bounce of a point when it adds it, so the points a contact begins
/// with get theirs here, by the engine's own rule (only an approach faster than 1 m/s bounces).
/// </summary>
internal static class ContactMaterials
{
    private const float BOUNCE_THRESHOLD = 1f;

    /// <summary>A contact begins (inside the step, before the solver).</summary>
    public static void Begin(Arbiter arbiter)
    {
        if (Apply(arbiter) is not { } restitution || restitution <= 0f)
        {
            return;
        }

        ref var data = ref arbiter.Handle.Data;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var mask = data.UsageMask;
        Bounce(ref data.Contact0, (mask & ContactData.MaskContact0) != 0, body1, body2, restitution);
        Bounce(ref data.Contact1, (mask & ContactData.MaskContact1) != 0, body1, body2, restitution);
        Bounce(ref data.Contact2, (mask & ContactData.MaskContact2) != 0, body1, body2, restitution);
        Bounce(ref data.Contact3, (mask & ContactData.MaskContact3) != 0, body1, body2, restitution);
    }

    /// <summary>Sets the contact's combined friction and bounciness; returns the bounciness, or null when a side is not ours.</summary>
    public static float? Apply(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var a = ContactTracker.OwnerOf(arbiter.Body1, data.Key.Key1);
        var b = ContactTracker.OwnerOf(arbiter.Body2, data.Key.Key2);
        if (a is null || b is null)
        {
            return null;
        }

        data.Friction = PhysicsMaterial.CombinedFriction(a.Material, b.Material);
        var restitution = PhysicsMaterial.CombinedBounciness(a.Material, b.Material);
        data.Restitution = restitution;
        return restitution;
    }

    private static void Bounce(ref ContactData.Contact contact, bool used, JitterBody body1, JitterBody body2, float restitution)
    {
        if (!used || (contact.Flag & ContactData.Contact.Flags.NewContact) == 0)
        {
            return;
        }

        Vector3 offset1 = contact.RelativePosition1;
        Vector3 offset2 = contact.RelativePosition2;
        Vector3 normal = contact.Normal;
        var velocity1 = (Vector3)body1.Velocity + Vector3.Cross(body1.AngularVelocity, offset1);
        var velocity2 = (Vector3)body2.Velocity + Vector3.Cross(body2.AngularVelocity, offset2);
        var approach = Vector3.Dot(velocity2 - velocity1, normal);
        if (approach < -BOUNCE_THRESHOLD)
        {
            contact.Bias = MathF.Max(contact.Bias, -restitution * approach);
        }
    }
}
