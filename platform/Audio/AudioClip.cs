namespace LastPercent.Engine.Audio;

/// <summary>
/// A named sound. The game only names sounds; the desktop back end makes the sound registered under the name.
/// A known <see cref="Length"/> lets the model end a non-looping playback on its own, without asking the back end.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float? length = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (length is { } seconds && (!float.IsFinite(seconds) || seconds <= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length must be a positive number of seconds.");
        }

        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts at pitch 1, or null when only the back end knows.</summary>
    public float? Length { get; }

    public override string ToString() => Name;
}
