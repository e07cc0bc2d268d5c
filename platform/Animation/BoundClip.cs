namespace LastPercent.Engine.Animation;

/// <summary>A clip resolved against one animated object: each track's channel and each event's operations.</summary>
internal sealed class BoundClip
{
    private readonly AnimationTrack[] _tracks;
    private readonly AnimationChannel[] _channels;

    public BoundClip(AnimationClip clip, AnimationTrack[] tracks, AnimationChannel[] channels, BoundEvent[] events)
    {
        Clip = clip;
        Length = clip.Length;
        Loop = clip.Loop && Length > 0f;
        _tracks = tracks;
        _channels = channels;
        Events = events;
    }

    public AnimationClip Clip { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>In time order.</summary>
    public BoundEvent[] Events { get; }

    /// <summary>The time inside the clip for a state that has played <paramref name="stateTime"/> seconds.</summary>
    public float LocalTime(double stateTime)
    {
        if (Loop)
        {
            return (float)(stateTime - (Math.Floor(stateTime / Length) * Length));
        }

        return (float)Math.Min(stateTime, Length);
    }

    public void Sample(float time, ChannelSlot slot)
    {
        for (var i = 0; i < _tracks.Length; i++)
        {
            _tracks[i].Sample(time, _channels[i], slot);
        }
    }
}
