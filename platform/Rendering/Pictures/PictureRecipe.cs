namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// How to paint one named picture: its size in pixels and the painting itself, in the canvas's design units. The
/// host paints it once and draws it wherever a sprite or a texture names it. A painting touches nothing but its
/// canvas (what it shares with other recipes is only read, or made once behind a thread-safe lazy), since the host
/// paints many at once (<see cref="PicturePainter"/>).
/// </summary>
public sealed class PictureRecipe
{
    public const int DEFAULT_SIZE = 128;

    private readonly Action<PictureCanvas> _paint;

    public PictureRecipe(string name, Action<PictureCanvas> paint, int width = DEFAULT_SIZE, int? height = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(paint);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 4);
        ArgumentOutOfRangeException.ThrowIfLessThan(height ?? width, 4);
        Name = name;
        Width = width;
        Height = height ?? width;
        _paint = paint;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints the picture on a new canvas of its size.</summary>
    public PictureCanvas Paint() => Paint(null);

    /// <summary>Paints the picture into <paramref name="pixels"/> (cleared, <see cref="Width"/> x <see cref="Height"/> x 4 floats at least), else into a canvas of its own.</summary>
    internal PictureCanvas Paint(float[]? pixels)
    {
        var canvas = new PictureCanvas(Width, Height, pixels);
        _paint(canvas);
        return canvas;
    }

    public override string ToString() => Name;
}
