namespace LastPercent.Engine.Device;

/// <summary>
/// Test double that replays queued draws. A queued unit value v in [0, 1] answers any call:
/// Value() returns v, Range(float) interpolates to it, Range(int) takes floor(v * width), with v = 1
/// giving the last value. A queued integer answers only Range(int) and must lie in the asked range.
/// Degenerate int ranges (max &lt;= min) return min without consuming a draw, as the seeded source does.
/// Running out of draws throws, so a test notices an unexpected extra call.
/// </summary>
public sealed class SequenceRandom : IRandomSource
{
    private readonly Queue<Draw> _draws = new();

    public SequenceRandom(params float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (float value in values)
        {
            Enqueue(value);
        }
    }

    public int Remaining => _draws.Count;

    /// <summary>Queues a unit value in [0, 1].</summary>
    public void Enqueue(float value)
    {
        if (!(value >= 0f && value <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A queued value lies in [0, 1].");
        }

        _draws.Enqueue(new Draw(value, 0, isInt: false));
    }

    /// <summary>Queues an exact answer for the next Range(int) call.</summary>
    public void EnqueueInt(int value) => _draws.Enqueue(new Draw(0f, value, isInt: true));

    public float Value() => NextUnit(nameof(Value));

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        Draw draw = Next(nameof(Range));
        if (draw.IsInt)
        {
            if (draw.Int < minInclusive || draw.Int >= maxExclusive)
            {
                throw new InvalidOperationException(
                    $"Queued integer {draw.Int} is outside the requested range [{minInclusive}, {maxExclusive}).");
            }

            return draw.Int;
        }

        uint width = RandomMath.Width(minInclusive, maxExclusive);
        uint offset = (uint)Math.Min(Math.Floor(draw.Unit * (double)width), width - 1);
        return RandomMath.Offset(minInclusive, offset);
    }

    public float Range(float minInclusive, float maxInclusive) =>
        RandomMath.Lerp(minInclusive, maxInclusive, NextUnit(nameof(Range)));

    private float NextUnit(string caller)
    {
        Draw draw = Next(caller);
        if (draw.IsInt)
        {
            throw new InvalidOperationException($"{caller}() needs a queued unit value, but the next draw is the integer {draw.Int}.");
        }

        return draw.Unit;
    }

    private Draw Next(string caller)
    {
        if (!_draws.TryDequeue(out Draw draw))
        {
            throw new InvalidOperationException($"{nameof(SequenceRandom)} has no queued draw left for {caller}().");
        }

        return draw;
    }

    private readonly struct Draw(float unit, int value, bool isInt)
    {
        public float Unit { get; } = unit;

        public int Int { get; } = value;

        public bool IsInt { get; } = isInt;
    }
}
