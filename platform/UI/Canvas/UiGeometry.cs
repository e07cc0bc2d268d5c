using System.Numerics;

namespace LastPercent.Engine.UI;

/// <summary>
/// Where a UI element lies, as drawing needs it: its world corners (under a screen canvas, screen pixels with y up)
/// and its rectangle in its own units (<see cref="RectTransform.Rect"/>).
/// </summary>
public readonly record struct UiGeometry(Vector3 BottomLeft, Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight, Rect LocalRect)
{
    /// <summary>The screen pixels the element covers: the box around its corners.</summary>
    public Rect ScreenRect => Bounds(BottomLeft, TopLeft, TopRight, BottomRight);

    /// <summary>The corners of <paramref name="rect"/> (local units) taken to the world by <paramref name="localToWorld"/>.</summary>
    public static UiGeometry Of(Rect rect, Matrix4x4 localToWorld) => new(
        Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0f), localToWorld),
        Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0f), localToWorld),
        Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), localToWorld),
        Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0f), localToWorld),
        rect);

    /// <summary>The box around four corners, seen along z.</summary>
    internal static Rect Bounds(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var min = Vector2.Min(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Min(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        var max = Vector2.Max(Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        return Rect.MinMax(min, max);
    }
}
