namespace LastPercent.Engine;

/// <summary>Finds the first solid (non-trigger) collider along a ray; the physics world provides it as a system.</summary>
public interface IPhysicsRaycaster
{
    bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);
}
