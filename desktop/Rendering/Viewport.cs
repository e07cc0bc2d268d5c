using System.Numerics;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Where the game's picture sits in the window, in the window's logical pixels (origin top-left, y down), and the
/// window's DPI scale (framebuffer pixels per logical pixel). The runtime's screen is this rectangle with its origin
/// at the bottom-left and y up.
/// </summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height, float DpiScale = 1f)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Contains(Vector2 window) => window.X >= X && window.X < Right && window.Y >= Y && window.Y < Bottom;

    /// <summary>A window point as a runtime screen point (origin bottom-left of the picture, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Bottom - window.Y);

    /// <summary>A runtime screen point as a window point.</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(X + screen.X, Bottom - screen.Y);

    /// <summary>Keeps a window point inside the picture (for a drag that leaves it).</summary>
    public Vector2 Clamp(Vector2 window) =>
        new(Math.Clamp(window.X, X, Right - 1), Math.Clamp(window.Y, Y, Bottom - 1));
}
