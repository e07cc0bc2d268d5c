namespace LastPercent.Engine.Physics;

/// <summary>
/// Told every physics step while a trigger and another collider overlap.
/// Called on the main thread after the physics step, on the components of the collider's object and of
/// its rigid body's object.
/// </summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
