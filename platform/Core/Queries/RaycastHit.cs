using System.Numerics;

namespace LastPercent.Engine;

/// <summary>What a ray cast hit: the collider's object, the collider component, the point, the surface normal and the distance along the ray.</summary>
public readonly record struct RaycastHit(GameObject GameObject, Component Collider, Vector3 Point, Vector3 Normal, float Distance);
