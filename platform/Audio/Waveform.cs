namespace LastPercent.Engine.Audio;

/// <summary>The shape of one synthesised layer.</summary>
public enum Waveform
{
    Sine = 0,
    Square = 1,
    Triangle = 2,
    Saw = 3,

    /// <summary>White noise; the layer's frequencies set its low-pass cut-off instead of a pitch.</summary>
    Noise = 4,
}
