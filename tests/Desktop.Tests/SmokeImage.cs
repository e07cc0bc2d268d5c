using LastPercent.Engine;

namespace LastPercent.Desktop.Tests;

/// <summary>A decoded screenshot: pixels from the top-left corner, rows going down.</summary>
internal sealed class SmokeImage(int width, int height, byte[] pixels, int channels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            {
                throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width} x {Height} picture.");
            }

            var i = ((y * Width) + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    /// <summary>How many pixels of the square of <paramref name="radius"/> around (x, y) pass <paramref name="test"/>, as a fraction.</summary>
    public double Share(int x, int y, int radius, Func<(byte R, byte G, byte B), bool> test)
    {
        var hits = 0;
        var total = 0;
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                total++;
                hits += test(this[x + dx, y + dy]) ? 1 : 0;
            }
        }

        return (double)hits / total;
    }

    /// <summary>True when the pixel is within <paramref name="tolerance"/> (0..255) of <paramref name="color"/> in every channel.</summary>
    public static bool Near((byte R, byte G, byte B) pixel, Color color, int tolerance)
    {
        var (r, g, b, _) = color.ToBytes();
        return Math.Abs(pixel.R - r) <= tolerance && Math.Abs(pixel.G - g) <= tolerance && Math.Abs(pixel.B - b) <= tolerance;
    }

    /// <summary>
    /// True when the pixel has the hue of <paramref name="color"/> (within <paramref name="degrees"/>) and is clearly
    /// coloured: how a lit surface of that colour looks, whatever the light's strength.
    /// </summary>
    public static bool SameHue((byte R, byte G, byte B) pixel, Color color, float degrees)
    {
        var (hue, saturation) = HueOf(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
        var (expected, _) = HueOf(color.R, color.G, color.B);
        var difference = MathF.Abs(((hue - expected + 540f) % 360f) - 180f);
        return saturation > 0.25f && difference <= degrees;
    }

    private static (float Hue, float Saturation) HueOf(float r, float g, float b)
    {
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var chroma = max - min;
        if (chroma <= 0f)
        {
            return (0f, 0f);
        }

        var hue = max == r ? ((g - b) / chroma % 6f) : max == g ? ((b - r) / chroma) + 2f : ((r - g) / chroma) + 4f;
        return ((((hue * 60f) + 360f) % 360f), chroma / max);
    }
}
