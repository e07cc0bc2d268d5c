namespace LastPercent.Engine.Physics;

/// <summary>
/// Told when a solid contact ends, also when a collider of the pair is disabled, deactivated or destroyed.
/// Called on the main thread after the physics step, on the components of the collider's object and of
/// its rigid body's object.
/// </summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
