using System.Numerics;

namespace LastPercent.Engine.UI;

/// <summary>
/// Where a UI element lies, as drawing needs it: its world corners (under a screen canvas, screen pixels with y up),
/// its rectangle in its own units (<see cref="RectTransform.Rect"/>) and its world scale
/// (<see cref="Transform.LossyScale"/>), which turns sizes in the element's units (font size, corner radius) into
/// pixels.
/// </summary>
public readonly record struct UiGeometry(Vector3 BottomLeft, Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight, Rect LocalRect, Vector3 LossyScale)
{
    /// <summary>The screen pixels the element covers: the box around its corners.</summary>
    public Rect ScreenRect => Bounds(BottomLeft, TopLeft, TopRight, BottomRight);

    /// <summary>The box around four corners, seen along z.</summary>
    internal static Rect Bounds(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var min = Vector2.Min(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Min(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        var max = Vector2.Max(Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        return Rect.MinMax(min, max);
    }
}
