namespace LastPercent.Engine.Audio;

/// <summary>
/// One sound inside a clip: a waveform gliding from <see cref="StartFrequency"/> to <see cref="EndFrequency"/> (Hz)
/// over <see cref="Duration"/> seconds from <see cref="Start"/>, shaped by a linear attack and an exponential-looking
/// release, at <see cref="Volume"/>. <see cref="VibratoDepth"/> wobbles the pitch by that fraction at
/// <see cref="VibratoRate"/> Hz. For noise the frequencies are the cut-off of a one-pole low-pass filter.
/// </summary>
public readonly record struct ToneLayer(
    Waveform Waveform,
    float StartFrequency,
    float EndFrequency,
    float Start,
    float Duration,
    float Volume,
    float Attack = 0.005f,
    float Release = 0.05f,
    float VibratoRate = 0f,
    float VibratoDepth = 0f)
{
    public float End => Start + Duration;

    /// <summary>A steady note.</summary>
    public static ToneLayer Note(Waveform waveform, float frequency, float start, float duration, float volume, float release = 0.05f) =>
        new(waveform, frequency, frequency, start, duration, volume, Release: release);
}
