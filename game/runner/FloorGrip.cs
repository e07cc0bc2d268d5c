using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.Runner;

/// <summary>
/// The grip of the runner's coin stack on the floor: a phone slower than a run (what a wall's push-back leaves it
/// after a stop) comes to rest instead of drifting on across the room until the next swipe. A lost or charged phone
/// is left to the physics.
/// </summary>
public sealed partial class FloorGrip : Component
{
    /// <summary>The squared speed below which the phone counts as standing, as the phone itself reads it.</summary>
    public const float STANDING_SQR_SPEED = 5f;

    [SerializeField] private Phone _phone;
    [SerializeField] private Rigidbody _body;

    protected override void FixedUpdate()
    {
        if (_phone.IsLost || _phone.IsCharged || _body.IsKinematic)
        {
            return;
        }

        var velocity = _body.Velocity;
        if (velocity != Vector3.Zero && velocity.LengthSquared() <= STANDING_SQR_SPEED)
        {
            _body.Velocity = Vector3.Zero;
        }
    }
}
