using System.Numerics;

namespace LastPercent.Engine.UI;

/// <summary>
/// What lies under the pointer: a UI graphic (<see cref="Graphic"/> set, <see cref="WorldPosition"/> the screen point)
/// or a 3D collider's object (the ray's hit point, normal and distance). Empty when nothing was hit.
/// </summary>
public readonly record struct RaycastResult(GameObject? GameObject, Graphic? Graphic, Vector2 ScreenPosition, Vector3 WorldPosition, Vector3 WorldNormal, float Distance)
{
    public bool IsValid => GameObject is not null;

    public bool IsUi => Graphic is not null;
}
