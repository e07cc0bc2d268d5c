/*
 * Supplies the start, interpolation and write steps that Tween drives. Tween calls Begin once
 * after the delay and before the first Apply, so a start value read from the target reflects the
 * moment motion begins.
 */
namespace LastPercent.Engine.Animation;

/// <summary>A tween of one value: read the start, interpolate without clamping (overshooting eases), write.</summary>
internal sealed class ValueTween<TValue> : Tween
{
    private readonly Func<TValue>? _readStart;
    private readonly TValue _to;
    private readonly Func<TValue, TValue, float, TValue> _interpolate;
    private readonly Action<TValue> _write;
    private TValue _from;

    public ValueTween(
        float duration,
        Ease ease,
        object? target,
        string? property,
        Func<TValue> readStart,
        TValue to,
        Func<TValue, TValue, float, TValue> interpolate,
        Action<TValue> write)
        : base(duration, ease, target, property)
    {
        _readStart = readStart;
        _from = default!;
        _to = to;
        _interpolate = interpolate;
        _write = write;
    }

    /// <summary>
    /// The start is fixed by the caller, and the null target means TweenRunner never replaces this
    /// tween with a newer one.
    /// </summary>
    public ValueTween(float duration, Ease ease, TValue from, TValue to, Func<TValue, TValue, float, TValue> interpolate, Action<TValue> write)
        : base(duration, ease, null, null)
    {
        _from = from;
        _to = to;
        _interpolate = interpolate;
        _write = write;
    }

    private protected override void Begin()
    {
        if (_readStart is not null)
        {
            _from = _readStart();
        }
    }

    /// <summary>
    /// Eased progress can pass 1, so the interpolation must extrapolate: from 2 to 10 at 1.1 gives
    /// 10.8.
    /// </summary>
    private protected override void Apply(float eased) => _write(_interpolate(_from, _to, eased));
}
