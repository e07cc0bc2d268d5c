using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Showcase;

/// <summary>A sphere of the pyramid: a press on it (a 3D pointer event through the physics ray) knocks the pyramid over.</summary>
public sealed class ShowcaseSphere : Component, IPointerDownHandler
{
    private const float LIFT = 0.35f;

    public ShowcasePyramid? Pyramid { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Pyramid is not { } pyramid || GetComponent<Rigidbody>() is not { } body)
        {
            return;
        }

        // Away from the eye along the floor, and a little upwards, so the sphere flies out of the pile.
        var away = Runtime.MainCamera is { } camera
            ? eventData.PointerPressRaycast.WorldPosition - camera.Transform.Position
            : Transform.Forward;
        away.Y = 0f;
        var direction = (away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.UnitZ) + new Vector3(0f, LIFT, 0f);
        pyramid.Knock(body, direction);
        Log.Info($"[Showcase] The pyramid was knocked at '{GameObject.Name}'.");
    }
}
