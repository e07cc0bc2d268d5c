using LastPercent.Engine;

namespace LastPercent.Game.Sound;

/// <summary>
/// Holds the one live <see cref="AudioManager"/> of a runtime. A runtime is one run of the game, and tests run several
/// side by side, so the single instance is kept per runtime rather than in a static field.
/// </summary>
public sealed class AudioManagerRegistry : IRuntimeSystem<AudioManagerRegistry>
{
    private AudioManager? _current;

    /// <summary>The live manager, or null when there is none (never made, or destroyed).</summary>
    public AudioManager? Current
    {
        get => _current is { IsDestroyed: false } ? _current : null;
        internal set => _current = value;
    }

    public static AudioManagerRegistry Create(Runtime runtime) => new();
}
