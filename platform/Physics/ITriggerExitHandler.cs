namespace LastPercent.Engine.Physics;

/// <summary>
/// Told when a trigger and another collider stop overlapping, also when one of them is disabled, deactivated or destroyed.
/// Called on the main thread after the physics step, on the components of the collider's object and of
/// its rigid body's object.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
