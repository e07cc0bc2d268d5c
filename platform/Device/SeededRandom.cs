namespace LastPercent.Engine.Device;

/// <summary>
/// Deterministic random source (PCG32). Our own generator rather than System.Random so that a seed
/// gives the same sequence on every runtime version, which recorded play-throughs rely on.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private const ulong MULTIPLIER = 6364136223846793005UL;
    private const ulong INCREMENT = 1442695040888963407UL;

    private ulong _state;

    public SeededRandom(int seed)
    {
        Seed = seed;
        _state = 0;
        NextUInt();
        _state += unchecked((ulong)seed);
        NextUInt();
    }

    public int Seed { get; }

    public float Value() => RandomMath.UnitFromDraw(NextBelow(RandomMath.UNIT_STEPS + 1));

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        return RandomMath.Offset(minInclusive, NextBelow(RandomMath.Width(minInclusive, maxExclusive)));
    }

    public float Range(float minInclusive, float maxInclusive) => RandomMath.Lerp(minInclusive, maxInclusive, Value());

    /// <summary>Unbiased integer in [0, bound) by Lemire's multiply-and-reject; bound must be positive.</summary>
    internal uint NextBelow(uint bound)
    {
        ulong product = (ulong)NextUInt() * bound;
        uint low = (uint)product;
        if (low < bound)
        {
            uint threshold = unchecked(0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }

        return (uint)(product >> 32);
    }

    internal uint NextUInt()
    {
        ulong old = _state;
        _state = unchecked((old * MULTIPLIER) + INCREMENT);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return System.Numerics.BitOperations.RotateRight(xorShifted, rotation);
    }
}
