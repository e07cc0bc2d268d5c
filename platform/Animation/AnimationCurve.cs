using System.Numerics;

namespace LastPercent.Engine.Animation;

/// <summary>
/// A function of time built from keyframes, cubic Hermite between neighbouring keys and held at the first
/// and last key's value outside them. Evaluation is a binary search and a few multiplications; it allocates
/// nothing. An empty curve evaluates to 0.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var sorted = (Keyframe[])keys.Clone();
        foreach (var key in sorted)
        {
            Check(key);
        }

        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        for (var i = 1; i < sorted.Length; i++)
        {
            if (sorted[i].Time == sorted[i - 1].Time)
            {
                throw new ArgumentException($"Two keys share the time {sorted[i].Time}.", nameof(keys));
            }
        }

        _keys = sorted;
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    public int KeyCount => _keys.Length;

    /// <summary>Time of the first key (0 for an empty curve).</summary>
    public float StartTime => _keys.Length == 0 ? 0f : _keys[0].Time;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>Time between the first and the last key.</summary>
    public float Duration => EndTime - StartTime;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1), held outside.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        CheckSpan(t0, t1);
        var slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>The same value from <paramref name="t0"/> to <paramref name="t1"/> (and outside).</summary>
    public static AnimationCurve Constant(float t0, float t1, float value)
    {
        CheckSpan(t0, t1);
        return new AnimationCurve(new Keyframe(t0, value), new Keyframe(t1, value));
    }

    /// <summary>From (t0, v0) to (t1, v1) with flat ends (smooth start and stop).</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1)
    {
        CheckSpan(t0, t1);
        return new AnimationCurve(new Keyframe(t0, v0), new Keyframe(t1, v1));
    }

    /// <summary>Straight segments through the points (x = time, y = value).</summary>
    public static AnimationCurve Polyline(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].X, points[i].Y, inSlope, outSlope);
        }

        return new AnimationCurve(keys);
    }

    /// <summary>A smooth curve through the points (x = time, y = value), flat at both ends, Catmull-Rom slopes between.</summary>
    public static AnimationCurve Smooth(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var slope = i > 0 && i < points.Length - 1 ? Slope(points[i - 1], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].X, points[i].Y, slope, slope);
        }

        return new AnimationCurve(keys);
    }

    /// <summary>Steps: each value holds from its time until the next key's time.</summary>
    public static AnimationCurve Steps(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            keys[i] = new Keyframe(points[i].X, points[i].Y, float.PositiveInfinity, float.PositiveInfinity);
        }

        return new AnimationCurve(keys);
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > keys[0].Time))
        {
            // Also catches NaN: a curve read at an undefined time gives its first value.
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        // The last key at or before the time; keys[lo].Time <= time < keys[lo + 1].Time.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return Hermite(keys[lo], keys[lo + 1], time);
    }

    /// <summary>Adds a key (replacing none: a key at the same time is an error) and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        Check(key);
        var index = 0;
        while (index < _keys.Length && _keys[index].Time < key.Time)
        {
            index++;
        }

        if (index < _keys.Length && _keys[index].Time == key.Time)
        {
            throw new ArgumentException($"The curve already has a key at {key.Time}.", nameof(key));
        }

        var grown = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, 0, grown, 0, index);
        grown[index] = key;
        Array.Copy(_keys, index, grown, index + 1, _keys.Length - index);
        _keys = grown;
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _keys.Length);
        var shrunk = new Keyframe[_keys.Length - 1];
        Array.Copy(_keys, 0, shrunk, 0, index);
        Array.Copy(_keys, index + 1, shrunk, index, _keys.Length - index - 1);
        _keys = shrunk;
    }

    private static float Hermite(Keyframe k0, Keyframe k1, float time)
    {
        if (float.IsInfinity(k0.OutTangent) || float.IsInfinity(k1.InTangent))
        {
            return k0.Value;
        }

        var span = k1.Time - k0.Time;
        var s = (time - k0.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * k0.Value) + (h10 * span * k0.OutTangent) + (h01 * k1.Value) + (h11 * span * k1.InTangent);
    }

    private static float Slope(Vector2 a, Vector2 b) => b.X == a.X ? 0f : (b.Y - a.Y) / (b.X - a.X);

    private static void Check(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value) || float.IsNaN(key.InTangent) || float.IsNaN(key.OutTangent))
        {
            throw new ArgumentException($"A key needs a finite time and value and tangents that are numbers: {key}.", nameof(key));
        }
    }

    private static void CheckSpan(float t0, float t1)
    {
        if (!float.IsFinite(t0) || !float.IsFinite(t1) || !(t1 > t0))
        {
            throw new ArgumentException($"The end time {t1} must come after the start time {t0}.", nameof(t1));
        }
    }
}
