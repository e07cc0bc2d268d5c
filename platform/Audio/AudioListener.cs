namespace LastPercent.Platform.Audio;

/// <summary>
/// The ears of the scene. Its pause and volume are the runtime's (<see cref="AudioSystem.ListenerPaused"/> and
/// <see cref="AudioSystem.MasterVolume"/>), not the component's: every listener of a runtime shows the same values.
/// </summary>
public sealed class AudioListener : Component
{
    public bool Pause
    {
        get => AudioSystem.Of(Runtime).ListenerPaused;
        set => AudioSystem.Of(Runtime).ListenerPaused = value;
    }

    public float Volume
    {
        get => AudioSystem.Of(Runtime).MasterVolume;
        set => AudioSystem.Of(Runtime).MasterVolume = value;
    }
}
