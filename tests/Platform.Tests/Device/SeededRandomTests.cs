/*
 * Checks SeededRandom's repeatability and the bounds of its draws. Equal seeds must give equal
 * sequences, unit values include both 0 and 1, integer ranges leave out their top, and float
 * ranges stay within their ends. The seeds are fixed, so the sampled checks see the same draws on
 * every run.
 */
using LastPercent.Engine.Device;

namespace LastPercent.Engine.Tests.Device;

public sealed class SeededRandomTests
{
    [Fact]
    public void ASeedGivesTheSameSequenceEveryTime()
    {
        var first = new SeededRandom(12345);
        var second = new SeededRandom(12345);
        var other = new SeededRandom(54321);

        float[] a = [.. Enumerable.Range(0, 16).Select(_ => first.Value())];
        float[] b = [.. Enumerable.Range(0, 16).Select(_ => second.Value())];
        float[] c = [.. Enumerable.Range(0, 16).Select(_ => other.Value())];

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // Both generators have made 16 draws by now, so their next integer draw must agree too.
        Assert.Equal(first.Range(0, 1000), second.Range(0, 1000));
    }

    [Fact]
    public void ValueIncludesBothEnds()
    {
        // Value() divides a draw from [0, 2^24] by 2^24: the lowest and highest draws are exactly 0 and 1.
        Assert.Equal(0f, RandomMath.UnitFromDraw(0));
        Assert.Equal(1f, RandomMath.UnitFromDraw(RandomMath.UNIT_STEPS));

        // The draw bound is inclusive of its top: NextBelow(n + 1) reaches n and never passes it.
        var random = new SeededRandom(1);
        // With 1,000 draws over three possible results, the sorted distinct values must be exactly
        // 0, 1 and 2.
        uint[] draws = [.. Enumerable.Range(0, 1000).Select(_ => random.NextBelow(3))];
        Assert.Equal([0u, 1u, 2u], draws.Distinct().Order());

        float[] values = [.. Enumerable.Range(0, 10000).Select(_ => random.Value())];
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values.Average(), 0.45, 0.55);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void RangeIntIsHalfOpen(int min, int max)
    {
        var random = new SeededRandom(99);
        int[] draws = [.. Enumerable.Range(0, 500).Select(_ => random.Range(min, max))];

        Assert.All(draws, d => Assert.True(d >= min && d < max, $"{d} outside [{min}, {max})"));
        // The subtraction is done in long because int.MaxValue - int.MinValue overflows an int.
        // Only small ranges are checked for full coverage: -3 to 4 must yield all 7 values in 500
        // draws, which a huge range never could.
        if ((long)max - min <= 8)
        {
            Assert.Equal((int)((long)max - min), draws.Distinct().Count());
        }
    }

    /// <summary>
    /// An empty or reversed range is not an error: both (5, 5) and (5, 3) give 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void RangeIntWithNoRoomReturnsMin(int min, int max) => Assert.Equal(min, new SeededRandom(4).Range(min, max));

    [Fact]
    public void RangeFloatStaysWithinTheBounds()
    {
        var random = new SeededRandom(8);
        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Range(-2.5f, 7.25f)), v => Assert.InRange(v, -2.5f, 7.25f));
    }
}
