namespace LastPercent.Engine.Physics;

/// <summary>
/// Told when a trigger and another collider start to overlap (on both of them).
/// Called on the main thread after the physics step, on the components of the collider's object and of
/// its rigid body's object.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
