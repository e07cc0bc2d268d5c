namespace LastPercent.Engine;

/// <summary>Steps a runtime without a window: for tests, play-through scripts and soak runs.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Runtime runtime, float frameDeltaSeconds = 1f / 60f)
    {
        if (!(frameDeltaSeconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frameDeltaSeconds), frameDeltaSeconds, "A frame must last a positive time.");
        }

        Runtime = runtime;
        FrameDeltaSeconds = frameDeltaSeconds;
    }

    public Runtime Runtime { get; }

    public float FrameDeltaSeconds { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames of the host's frame delta.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(FrameDeltaSeconds);
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameDeltaSeconds) - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Runtime.Tick(FrameDeltaSeconds);
        }

        return condition();
    }
}
