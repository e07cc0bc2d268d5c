namespace LastPercent.Engine.Audio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/> that audio sources are routed to. Its volume in decibels, and those of
/// its parent groups, scale every source routed to it.
/// </summary>
public sealed class AudioMixerGroup
{
    private float _volumeDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own attenuation in decibels, kept within [-80, 20]; -80 is silence.</summary>
    public float VolumeDecibels
    {
        get => _volumeDecibels;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mixer volume must be a finite number of decibels.");
            }

            _volumeDecibels = Math.Clamp(value, AudioMixer.MIN_DECIBELS, AudioMixer.MAX_DECIBELS);
        }
    }

    /// <summary>The linear gain of this group and all its parents together.</summary>
    public float EffectiveLinearVolume
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
            {
                gain *= AudioMixer.LinearVolume(group._volumeDecibels);
            }

            return gain;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
