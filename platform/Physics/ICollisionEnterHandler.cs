namespace LastPercent.Engine.Physics;

/// <summary>
/// Told when a solid contact with another collider begins.
/// Called on the main thread after the physics step, on the components of the collider's object and of
/// its rigid body's object.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
