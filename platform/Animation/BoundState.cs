namespace LastPercent.Engine.Animation;

internal sealed class BoundState
{
    public BoundState(string name, BoundClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public BoundClip? Clip { get; }

    public float Speed { get; }

    /// <summary>Seconds per pass; 0 for a state without a clip, which counts as finished at once.</summary>
    public float Length => Clip?.Length ?? 0f;

    public bool Loop => Clip?.Loop ?? false;

    /// <summary>Any-state transitions first, then the state's own, in the order they were added.</summary>
    public BoundTransition[] Transitions { get; set; } = [];

    public float NormalizedTime(double time) => Length > 0f ? (float)(time / Length) : 1f;
}
