namespace LastPercent.Engine;

/// <summary>The size of the drawing surface in pixels, fed by the host; headless runs keep the default portrait size.</summary>
public sealed class ScreenState
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 960;

    public int Width { get; private set; } = DEFAULT_WIDTH;

    public int Height { get; private set; } = DEFAULT_HEIGHT;

    public float Aspect => (float)Width / Height;

    /// <summary>Raised after the size changed.</summary>
    public event Action<ScreenState>? Resized;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height}", "The screen must be at least one pixel each way.");
        }

        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke(this);
    }
}
