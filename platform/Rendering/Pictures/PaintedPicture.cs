namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>One picture painted and ready for the host to upload: its name, size and straight-alpha RGBA bytes, rows from the top.</summary>
public sealed class PaintedPicture
{
    private readonly byte[] _rgba;

    public PaintedPicture(string name, int width, int height, byte[] rgba)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(rgba);
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, width * height * 4, nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; the array is this picture's own, handed over to be copied, not changed.</summary>
    public ReadOnlySpan<byte> Rgba => _rgba;

    /// <summary>
    /// Paints <paramref name="recipe"/> on a canvas of its size: inside a painting run on the thread's reused one
    /// (the canvas does not outlive this call, only the bytes do), else on a new one.
    /// </summary>
    public static PaintedPicture Of(PictureRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var scratch = PictureScratch.Current;
        var pixels = scratch?.RentPixels(recipe.Width * recipe.Height * 4);
        try
        {
            var canvas = recipe.Paint(pixels);
            return new PaintedPicture(recipe.Name, canvas.Width, canvas.Height, canvas.ToRgba());
        }
        finally
        {
            if (pixels is not null)
            {
                scratch!.ReturnPixels(pixels);
            }
        }
    }
}
