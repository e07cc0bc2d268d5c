namespace LastPercent.Engine.Animation;

/// <summary>
/// A running interpolation of one value over a duration, shaped by an ease; made by <see cref="Tweens"/> and
/// run by the <see cref="TweenRunner"/> of an object. The start value is read when the tween starts (after
/// its delay). Settings chain: <c>Tweens.Scale(t, Vector3.One, 0.3f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private float _elapsed;
    private bool _started;

    private protected Tween(float duration, Ease ease, object? target, string? property)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts 0 or more seconds.");
        }

        Duration = duration;
        Ease = ease;
        Target = target;
        Property = property;
    }

    public float Duration { get; }

    public Ease Ease { get; private set; }

    /// <summary>When set, shapes the progress instead of <see cref="Ease"/> (read at 0..1).</summary>
    public AnimationCurve? EaseCurve { get; private set; }

    public float Delay { get; private set; }

    /// <summary>Runs on real time, for menus shown while the game is slowed or paused.</summary>
    public bool UseUnscaledTime { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>The object whose property this tween drives, if it drives a known one; a new tween of it replaces this one.</summary>
    internal object? Target { get; }

    internal string? Property { get; }

    internal TweenRunner? Runner { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        EaseCurve = null;
        return this;
    }

    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        EaseCurve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is 0 or more seconds.");
        }

        Delay = seconds;
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UseUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed without completing).</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            if (!_started)
            {
                Begin();
                _started = true;
            }

            Finish();
            return;
        }

        IsActive = false;
    }

    /// <summary>Moves the tween on; false once it has ended.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive)
        {
            return false;
        }

        _elapsed += UseUnscaledTime ? unscaledDelta : scaledDelta;
        if (_elapsed < Delay)
        {
            return true;
        }

        if (!_started)
        {
            Begin();
            _started = true;
        }

        var progress = Duration > 0f ? (_elapsed - Delay) / Duration : 1f;
        if (progress >= 1f)
        {
            Finish();
            return false;
        }

        Apply(Shape(progress));
        return IsActive;
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (may leave [0, 1] for overshooting eases).</summary>
    private protected abstract void Apply(float eased);

    private float Shape(float progress) => EaseCurve?.Evaluate(progress) ?? Easing.Evaluate(Ease, progress);

    private void Finish()
    {
        Apply(EaseCurve?.Evaluate(1f) ?? 1f);
        IsActive = false;
        IsComplete = true;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
    }
}
