using LastPercent.Desktop.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>A scissor rectangle in whole window pixels (origin top-left, y down).</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>A runtime screen rectangle (y up) in the window, widened to whole pixels and kept inside the picture.</summary>
    public static ScissorRect FromScreen(Rect screen, Viewport viewport)
    {
        var left = (int)MathF.Floor(viewport.X + screen.XMin);
        var right = (int)MathF.Ceiling(viewport.X + screen.XMax);
        var top = (int)MathF.Floor(viewport.Bottom - screen.YMax);
        var bottom = (int)MathF.Ceiling(viewport.Bottom - screen.YMin);
        return new ScissorRect(left, top, right - left, bottom - top).Intersect(new ScissorRect(viewport.X, viewport.Y, viewport.Width, viewport.Height));
    }

    /// <summary>A window rectangle widened to whole pixels.</summary>
    public static ScissorRect FromWindow(UiRect window)
    {
        var left = (int)MathF.Floor(window.X);
        var top = (int)MathF.Floor(window.Y);
        return new ScissorRect(left, top, (int)MathF.Ceiling(window.Right) - left, (int)MathF.Ceiling(window.Bottom) - top);
    }

    public ScissorRect Intersect(ScissorRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new ScissorRect(left, top, Math.Max(right - left, 0), Math.Max(bottom - top, 0));
    }
}
