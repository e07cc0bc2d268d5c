namespace LastPercent.Engine.Physics;

/// <summary>
/// Told every physics step while a solid contact lasts and a body of the pair is awake.
/// Called on the main thread after the physics step, on the components of the collider's object and of
/// its rigid body's object.
/// </summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}
