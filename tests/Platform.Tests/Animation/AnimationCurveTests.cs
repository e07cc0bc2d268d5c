/*
 * Checks animation curves by evaluating them at chosen times and comparing the results with
 * hand-worked numbers. The cases run from Hermite interpolation and the static factory shapes to
 * key order, refused keys and the cost of evaluating. Each test builds its own curves, so nothing
 * passes between them.
 */
using System.Numerics;
using LastPercent.Engine.Animation;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    // Keys (0, 0, out 2), (1, 1, in 0, out 0), (3, 5, in 4). Values worked by hand from the Hermite basis
    // h00 = 2s^3 - 3s^2 + 1, h10 = s^3 - 2s^2 + s, h01 = -2s^3 + 3s^2, h11 = s^3 - s^2, scaled by the span.
    [Theory]
    [InlineData(-1f, 0f)]      // held before the first key
    [InlineData(0f, 0f)]       // at a key
    [InlineData(0.5f, 0.75f)]  // 0.125 * 1 * 2 + 0.5 * 1
    [InlineData(1f, 1f)]       // at a key
    [InlineData(2f, 2f)]       // span 2, s 0.5: 0.5 * 1 + 0.5 * 5 - 0.125 * 2 * 4
    [InlineData(3f, 5f)]       // at the last key
    [InlineData(10f, 5f)]      // held after the last key
    public void HermiteValuesMatchHandWorkedOnes(float time, float expected)
    {
        // The keys are passed as 1, 0, 3, so the hand-worked values match only if the constructor
        // sorts them by time.
        var curve = new AnimationCurve(new Keyframe(1f, 1f, 0f, 0f), new Keyframe(0f, 0f, 0f, 2f), new Keyframe(3f, 5f, 4f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.25f, 1f, 0.5f, 0.15625f)]  // ease in-out: 3s^2 - 2s^3 at s = 0.25
    [InlineData(0.5f, 2f, 1f, 0.5f)]
    [InlineData(1f, 4f, 2f, 1f)]
    [InlineData(1.5f, 4f, 2f, 1f)]
    public void HelpersBuildTheExpectedShapes(float time, float linear, float polyline, float easeInOut)
    {
        // The line from (0, 0) to (1, 4) has slope 4, so 0.25 gives 1, while the row at 1.5 lies
        // past the last key and holds 4.
        Assert.Equal(linear, AnimationCurve.Linear(0f, 0f, 1f, 4f).Evaluate(time), 5);
        Assert.Equal(easeInOut, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
        Assert.Equal(0.625f, AnimationCurve.Constant(0f, 1f, 0.625f).Evaluate(time), 5);
        Assert.Equal(polyline, AnimationCurve.Polyline(new Vector2(0f, 0f), new Vector2(1f, 2f)).Evaluate(time), 5);
    }

    [Fact]
    public void StepsHoldEachValueUntilTheNextKey()
    {
        // A key takes effect exactly at its own time: 0.49 still reads 1 and 0.5 already reads 0.
        var curve = AnimationCurve.Steps(new Vector2(0f, 1f), new Vector2(0.5f, 0f), new Vector2(1f, 1f));

        Assert.Equal([1f, 1f, 0f, 0f, 1f], new[] { 0f, 0.49f, 0.5f, 0.99f, 1f }.Select(curve.Evaluate));
    }

    [Fact]
    public void KeysAreSortedAndTheSpanIsReported()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 1f), new Keyframe(0.5f, 3f));
        curve.AddKey(1f, 2f);

        Assert.Equal([0.5f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(0.5f, curve.StartTime);
        Assert.Equal(2f, curve.EndTime);
        Assert.Equal(1.5f, curve.Duration);
        // A curve without keys evaluates to 0 instead of throwing.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }

    [Fact]
    public void BadKeysAreRefused()
    {
        // Two keys at one time are refused; they would leave a span of zero width to interpolate
        // over.
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(1f, 2f)));
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 0f)));
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear(1f, 0f, 1f, 2f));
        // AddKey keeps the same rule, as Linear has already placed a key at 1.
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear(0f, 0f, 1f, 1f).AddKey(1f, 5f));
    }

    [Fact]
    public void EvaluatingAllocatesNothing()
    {
        var curve = AnimationCurve.Smooth(new Vector2(0f, 0f), new Vector2(0.3f, 2f), new Vector2(0.6f, -1f), new Vector2(1f, 0f));
        var sum = 0f;
        // Warm-up calls, so that one-time work such as compilation falls before the measured runs.
        for (var i = 0; i < 100; i++)
        {
            sum += curve.Evaluate(i / 100f);
        }

        var allocated = SteadyAllocation.LeastBytes(() =>
        {
            for (var i = 0; i < 10_000; i++)
            {
                sum += curve.Evaluate(i / 10_000f);
            }
        });

        Assert.Equal(0, allocated);
        // Using the sum here also gives the evaluated values a consumer.
        Assert.True(float.IsFinite(sum));
    }
}
