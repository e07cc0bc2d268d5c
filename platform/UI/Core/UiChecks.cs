using System.Numerics;

namespace LastPercent.Engine.UI;

/// <summary>Argument checks shared by the UI setters, so a bad value fails where it is set rather than where it is drawn.</summary>
internal static class UiChecks
{
    public static Vector2 Finite(Vector2 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new ArgumentOutOfRangeException(name, value, "The value must be finite.");

    public static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "The value must be finite.");

    public static float NonNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(name, value, "The value must be finite and not negative.");

    public static RectTransform RequireRect(Component component) =>
        component.Transform as RectTransform
        ?? throw new InvalidOperationException(
            $"The {component.GetType().Name} on '{component.GameObject.Name}' needs a UI object: create it with CreateObject<RectTransform>.");

    /// <summary>The component of (x, y) for an axis: 0 horizontal, 1 vertical.</summary>
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
