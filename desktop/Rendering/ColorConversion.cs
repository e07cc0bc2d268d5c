/*
 * Stateless colour conversions: the byte form for raylib keeps alpha, while the shader vectors
 * drop it.
 */
using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Desktop.Rendering;

/// <summary>Runtime colours (floats in [0, 1]) as raylib's bytes and shader vectors.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public static Vector3 ToRgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>
    /// Nothing is clamped: 0.8 at intensity 2 gives 1.6, above the usual range.
    /// </summary>
    public static Vector3 ToRgb(Color color, float intensity) => new(color.R * intensity, color.G * intensity, color.B * intensity);
}
