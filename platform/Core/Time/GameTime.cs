namespace LastPercent.Engine;

/// <summary>
/// The clock of one runtime: scaled and unscaled frame delta, time scale, the fixed physics step and the
/// frame settings the host applies (frame-rate cap, vertical sync).
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _deltaTime;
    private float _unscaledDeltaTime;
    private float _accumulator;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _deltaTime;

    /// <summary>Real seconds of this frame, not scaled and not clamped.</summary>
    public float UnscaledDeltaTime => _unscaledDeltaTime;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            }

            _timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
            }

            _fixedDeltaTime = value;
        }
    }

    /// <summary>Scaled seconds since the runtime started; inside a physics step, the time of that step.</summary>
    public float ElapsedTime => InFixedStep ? FixedTime : ScaledTime;

    public float UnscaledElapsedTime { get; private set; }

    /// <summary>Real seconds since the runtime started, never clamped.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public float FixedTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>The frame-rate cap the host applies; -1 means none.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Vertical blanks to wait per frame (0 = off); the host applies it.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>The most game time one frame may cover, so that a stall does not jump the world.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Physics steps per frame at most; the rest of a long frame is dropped.</summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 8;

    internal float ScaledTime { get; private set; }

    internal void BeginFrame(float realDeltaSeconds)
    {
        if (!float.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0f)
        {
            realDeltaSeconds = 0f;
        }

        FrameCount++;
        _unscaledDeltaTime = realDeltaSeconds;
        UnscaledElapsedTime += realDeltaSeconds;
        RealtimeSinceStartup += realDeltaSeconds;
        _deltaTime = MathF.Min(realDeltaSeconds, MaximumDeltaTime) * _timeScale;
        ScaledTime += _deltaTime;
        _accumulator += _deltaTime;
    }

    /// <summary>Starts the next physics step of this frame if enough scaled time has gathered.</summary>
    internal bool TryBeginFixedStep(int stepsSoFar)
    {
        if (_accumulator + 1e-6f < _fixedDeltaTime)
        {
            return false;
        }

        if (stepsSoFar >= MaximumFixedStepsPerFrame)
        {
            _accumulator %= _fixedDeltaTime;
            return false;
        }

        _accumulator = MathF.Max(0f, _accumulator - _fixedDeltaTime);
        FixedTime += _fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
