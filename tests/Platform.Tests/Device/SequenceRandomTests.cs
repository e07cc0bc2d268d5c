/*
 * Checks SequenceRandom, which replays queued unit values and integers in place of random draws.
 * Unit values are mapped onto the requested range, queued integers come back as they are, and a
 * script that does not fit the calls made on it throws.
 */
using LastPercent.Engine.Device;

namespace LastPercent.Engine.Tests.Device;

public sealed class SequenceRandomTests
{
    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-5f, 5f)]
    [InlineData(3f, -1f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    public void UnitEndsGiveTheRangeEndsExactly(float min, float max)
    {
        // The values are used up in order: 0 for the first call, 1 for the second, 0.5 for the
        // third. The rows include a reversed range and one whose width, max - min, overflows a
        // float.
        var random = new SequenceRandom(0f, 1f, 0.5f);

        Assert.Equal(min, random.Range(min, max));
        Assert.Equal(max, random.Range(min, max));
        Assert.InRange(random.Range(min, max), MathF.Min(min, max), MathF.Max(min, max));
    }

    [Fact]
    public void RangeIntMapsUnitValuesAndReturnsQueuedIntegers()
    {
        var random = new SequenceRandom(0f, 0.5f, 1f);
        random.EnqueueInt(3);

        Assert.Equal(10, random.Range(10, 20));
        Assert.Equal(15, random.Range(10, 20));
        // A unit value of 1 would map to 20, which the half-open range leaves out, so the result
        // is held at 19.
        Assert.Equal(19, random.Range(10, 20));
        // A range with one possible answer uses up nothing: the queued 3 is still there for the
        // next call.
        Assert.Equal(7, random.Range(7, 7));
        Assert.Equal(3, random.Range(0, 4));
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void ScriptMistakesAreReported()
    {
        var random = new SequenceRandom();
        Assert.Throws<InvalidOperationException>(() => random.Value());

        random.EnqueueInt(9);
        Assert.Throws<InvalidOperationException>(() => random.Range(0, 5));

        random.EnqueueInt(1);
        // An integer is next in the queue, so asking for a unit value is a mismatch and throws.
        Assert.Throws<InvalidOperationException>(() => random.Value());

        Assert.Throws<ArgumentOutOfRangeException>(() => random.Enqueue(1.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Enqueue(float.NaN));
    }
}
