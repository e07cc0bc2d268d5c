namespace LastPercent.Engine.Device;

/// <summary>Mappings shared by the random sources, so seeded and scripted sources agree on the ends.</summary>
internal static class RandomMath
{
    /// <summary>Value() draws an integer in [0, UNIT_STEPS] inclusive and divides by UNIT_STEPS.</summary>
    public const uint UNIT_STEPS = 1u << 24;

    public static float UnitFromDraw(uint draw) => draw / (float)UNIT_STEPS;

    /// <summary>Interpolates so that t = 0 gives min and t = 1 gives max exactly, without overflowing wide ranges.</summary>
    public static float Lerp(float min, float max, float t)
    {
        float value = (min * (1f - t)) + (max * t);
        float low = MathF.Min(min, max);
        float high = MathF.Max(min, max);
        return value < low ? low : value > high ? high : value;
    }

    /// <summary>Width of [min, max) when max &gt; min; always fits in 32 bits.</summary>
    public static uint Width(int minInclusive, int maxExclusive) => (uint)((long)maxExclusive - minInclusive);

    public static int Offset(int minInclusive, uint offset) => (int)(minInclusive + (long)offset);
}
