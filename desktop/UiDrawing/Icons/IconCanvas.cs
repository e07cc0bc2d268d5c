using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Desktop.UiDrawing.Icons;

/// <summary>
/// A square picture painted from <see cref="IconShape"/>s in a design space of <see cref="DESIGN_SIZE"/> units (origin
/// top-left, y down), whatever its size in pixels. Edges are anti-aliased from the shapes' distances; colours are
/// composed "over" each other. <see cref="ToRgba"/> gives straight-alpha bytes, rows from the top.
/// </summary>
public sealed class IconCanvas
{
    public const float DESIGN_SIZE = 100f;

    // Premultiplied red, green, blue, alpha per pixel.
    private readonly float[] _pixels;
    private readonly float _unitsPerPixel;

    public IconCanvas(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 4);
        Size = size;
        _pixels = new float[size * size * 4];
        _unitsPerPixel = DESIGN_SIZE / size;
    }

    public int Size { get; }

    public void Fill(IconShape shape, Color color)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Paint(shape, color, erase: false);
    }

    /// <summary>Fills the shape with <paramref name="fill"/> inside an outline of <paramref name="width"/> units.</summary>
    public void FillOutlined(IconShape shape, Color fill, Color outline, float width)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Paint(new GrownShape(shape, width), outline, erase: false);
        Paint(shape, fill, erase: false);
    }

    /// <summary>Cuts the shape out of what is painted so far (holes).</summary>
    public void Erase(IconShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Paint(shape, Color.White, erase: true);
    }

    /// <summary>The alpha (0..1) of the pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public float AlphaAt(int x, int y) => _pixels[(((y * Size) + x) * 4) + 3];

    /// <summary>
    /// The picture as straight-alpha RGBA bytes. Fully transparent pixels take the colour of a painted neighbour,
    /// so that filtering at the edges does not darken them.
    /// </summary>
    public byte[] ToRgba()
    {
        var size = Size;
        var bytes = new byte[size * size * 4];
        var known = new bool[size * size];
        for (var i = 0; i < size * size; i++)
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

        Bleed(bytes, known, size);
        return bytes;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    // A few passes of copying colour outwards into transparent pixels (alpha stays 0).
    private static void Bleed(byte[] bytes, bool[] known, int size)
    {
        const int passes = 3;
        var next = new bool[known.Length];
        for (var pass = 0; pass < passes; pass++)
        {
            Array.Copy(known, next, known.Length);
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var i = (y * size) + x;
                    if (known[i])
                    {
                        continue;
                    }

                    var source = x > 0 && known[i - 1] ? i - 1
                        : x < size - 1 && known[i + 1] ? i + 1
                        : y > 0 && known[i - size] ? i - size
                        : y < size - 1 && known[i + size] ? i + size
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

            Array.Copy(next, known, known.Length);
        }
    }

    private void Paint(IconShape shape, Color color, bool erase)
    {
        var size = Size;
        var x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X / _unitsPerPixel) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y / _unitsPerPixel) - 1);
        var x1 = Math.Min(size - 1, (int)MathF.Ceiling(shape.Max.X / _unitsPerPixel) + 1);
        var y1 = Math.Min(size - 1, (int)MathF.Ceiling(shape.Max.Y / _unitsPerPixel) + 1);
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

                var i = ((y * size) + x) * 4;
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
