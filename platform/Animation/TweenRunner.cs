namespace LastPercent.Engine.Animation;

/// <summary>
/// Runs the tweens of its object in the animation stage (after the every-frame hooks); they pause while the object is inactive and end
/// with it. <see cref="Tweens"/> adds one when first needed. A new tween of the same property of the same
/// target replaces the running one.
/// </summary>
public sealed class TweenRunner : Component, IAnimationStage
{
    [NonSerialized]
    private readonly List<Tween> _tweens = [];

    /// <summary>Tweens that have not ended.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                count += tween.IsActive ? 1 : 0;
            }

            return count;
        }
    }

    public Tween Run(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Runner is not null)
        {
            throw new InvalidOperationException("The tween is already running.");
        }

        if (tween.Target is not null)
        {
            foreach (var running in _tweens)
            {
                if (running.IsActive && ReferenceEquals(running.Target, tween.Target) && running.Property == tween.Property)
                {
                    running.Kill();
                }
            }
        }

        tween.Runner = this;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of this object, or with <paramref name="complete"/> jumps each to its end.</summary>
    public void KillAll(bool complete = false)
    {
        // Completion callbacks may start new tweens; those are left running.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            _tweens[i].Kill(complete);
        }
    }

    void IAnimationStage.AdvanceAnimation()
    {
        var scaled = Time.DeltaTime;
        var unscaled = MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);

        // Tweens started by completion callbacks join after this pass and begin next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(scaled, unscaled);
            }
            catch (Exception ex)
            {
                tween.Kill();
                Runtime.ReportException(this, "tween", ex);
            }
        }

        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsActive)
            {
                _tweens[kept++] = _tweens[i];
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
