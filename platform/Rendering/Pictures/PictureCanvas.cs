using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// A picture painted from <see cref="PictureShape"/>s in a design space <see cref="DESIGN_SIZE"/> units wide (origin
/// top-left, y down; as many units high as the picture's shape gives), whatever its size in pixels. Edges are
/// anti-aliased from the shapes' distances; colours are composed "over" each other. <see cref="ToRgba"/> gives
/// straight-alpha bytes, rows from the top.
/// </summary>
public sealed class PictureCanvas
{
    public const float DESIGN_SIZE = 100f;

    // Premultiplied red, green, blue, alpha per pixel.
    private readonly float[] _pixels;
    private readonly float _unitsPerPixel;

    /// <summary>A square canvas of <paramref name="size"/> pixels a side.</summary>
    public PictureCanvas(int size)
        : this(size, size)
    {
    }

    public PictureCanvas(int width, int height)
        : this(width, height, null)
    {
    }

    /// <summary>A canvas painting into <paramref name="pixels"/> (cleared, at least four floats a pixel), else into its own.</summary>
    internal PictureCanvas(int width, int height, float[]? pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 4);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 4);
        Width = width;
        Height = height;
        var count = width * height * 4;
        if (pixels is not null)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, count, nameof(pixels));
        }

        _pixels = pixels ?? new float[count];
        _unitsPerPixel = DESIGN_SIZE / width;
    }

    /// <summary>The width in pixels (of a square canvas, its side).</summary>
    public int Size => Width;

    public int Width { get; }

    public int Height { get; }

    /// <summary>The height of the design space in units: <see cref="DESIGN_SIZE"/> for a square picture.</summary>
    public float DesignHeight => Height * _unitsPerPixel;

    public void Fill(PictureShape shape, Color color)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Paint(shape, color, erase: false);
    }

    /// <summary>Fills the shape with <paramref name="fill"/> inside an outline of <paramref name="width"/> units.</summary>
    public void FillOutlined(PictureShape shape, Color fill, Color outline, float width)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Paint(new GrownShape(shape, width), outline, erase: false);
        Paint(shape, fill, erase: false);
    }

    /// <summary>Cuts the shape out of what is painted so far (holes).</summary>
    public void Erase(PictureShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Paint(shape, Color.White, erase: true);
    }

    /// <summary>Composes <paramref name="color"/> (straight, its alpha the cover) over the pixel at column <paramref name="x"/>, row <paramref name="y"/>.</summary>
    public void Blend(int x, int y, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        var a = Math.Clamp(color.A, 0f, 1f);
        var rest = 1f - a;
        var i = ((y * Width) + x) * 4;
        _pixels[i] = (color.R * a) + (_pixels[i] * rest);
        _pixels[i + 1] = (color.G * a) + (_pixels[i + 1] * rest);
        _pixels[i + 2] = (color.B * a) + (_pixels[i + 2] * rest);
        _pixels[i + 3] = a + (_pixels[i + 3] * rest);
    }

    /// <summary>The alpha (0..1) of the pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public float AlphaAt(int x, int y) => _pixels[(((y * Width) + x) * 4) + 3];

    /// <summary>The straight colour of the pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top (black where nothing is painted).</summary>
    public Color ColorAt(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        var alpha = _pixels[i + 3];
        return alpha <= 0f ? Color.Clear : new Color(_pixels[i] / alpha, _pixels[i + 1] / alpha, _pixels[i + 2] / alpha, alpha);
    }

    /// <summary>
    /// The picture as straight-alpha RGBA bytes. Fully transparent pixels take the colour of a painted neighbour,
    /// so that filtering at the edges does not darken them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToRgba()
    {
        var count = Width * Height;
        var bytes = new byte[count * 4];

        // Inside a painting run the masks are the thread's, reused from picture to picture.
        var (known, next) = PictureScratch.Current?.Masks(count) ?? (new bool[count], new bool[count]);
        Array.Clear(known, 0, count);
        for (var i = 0; i < count; i++)
        {
            var alpha = _pixels[(i * 4) + 3];
            if (alpha <= 0f)
            {
                continue;
            }

            known[i] = true;
            for (var c = 0; c < 3; c++)
            {
                bytes[(i * 4) + c] = ToByte(_pixels[(i * 4) + c] / alpha);
            }

            bytes[(i * 4) + 3] = ToByte(alpha);
        }

        Bleed(bytes, known, next, Width, Height);
        return bytes;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    // A few passes of copying colour outwards into transparent pixels (alpha stays 0).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bleed(byte[] bytes, bool[] known, bool[] next, int width, int height)
    {
        const int passes = 3;
        var count = width * height;
        for (var pass = 0; pass < passes; pass++)
        {
            Array.Copy(known, next, count);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var i = (y * width) + x;
                    if (known[i])
                    {
                        continue;
                    }

                    var source = x > 0 && known[i - 1] ? i - 1
                        : x < width - 1 && known[i + 1] ? i + 1
                        : y > 0 && known[i - width] ? i - width
                        : y < height - 1 && known[i + width] ? i + width
                        : -1;
                    if (source < 0)
                    {
                        continue;
                    }

                    bytes[i * 4] = bytes[source * 4];
                    bytes[(i * 4) + 1] = bytes[(source * 4) + 1];
                    bytes[(i * 4) + 2] = bytes[(source * 4) + 2];
                    next[i] = true;
                }
            }

            Array.Copy(next, known, count);
        }
    }

    // Pictures are painted once, at start, on every core at once: the per-pixel loops here, in the shapes and in
    // the mesh pictures are compiled optimised at their first call, not run unoptimised until tiering catches up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Paint(PictureShape shape, Color color, bool erase)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X / _unitsPerPixel) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y / _unitsPerPixel) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(shape.Max.X / _unitsPerPixel) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(shape.Max.Y / _unitsPerPixel) + 1);
        var alpha = Math.Clamp(color.A, 0f, 1f);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var point = new Vector2((x + 0.5f) * _unitsPerPixel, (y + 0.5f) * _unitsPerPixel);
                var coverage = Math.Clamp(0.5f - (shape.Distance(point) / _unitsPerPixel), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                var i = ((y * Width) + x) * 4;
                if (erase)
                {
                    var keep = 1f - coverage;
                    _pixels[i] *= keep;
                    _pixels[i + 1] *= keep;
                    _pixels[i + 2] *= keep;
                    _pixels[i + 3] *= keep;
                    continue;
                }

                var a = alpha * coverage;
                var rest = 1f - a;
                _pixels[i] = (color.R * a) + (_pixels[i] * rest);
                _pixels[i + 1] = (color.G * a) + (_pixels[i + 1] * rest);
                _pixels[i + 2] = (color.B * a) + (_pixels[i + 2] * rest);
                _pixels[i + 3] = a + (_pixels[i + 3] * rest);
            }
        }
    }
}
