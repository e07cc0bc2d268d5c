namespace LastPercent.Engine.Audio;

/// <summary>
/// The ears of the scene. Its pause and volume are the runtime's (<see cref="AudioSystem.ListenerPaused"/> and
/// <see cref="AudioSystem.MasterVolume"/>), not the component's: every listener of a runtime shows the same values.
/// </summary>
public sealed class AudioListener : Component
{
    public bool Pause
    {
        get => Runtime.GetSystem<AudioSystem>().ListenerPaused;
        set => Runtime.GetSystem<AudioSystem>().ListenerPaused = value;
    }

    public float Volume
    {
        get => Runtime.GetSystem<AudioSystem>().MasterVolume;
        set => Runtime.GetSystem<AudioSystem>().MasterVolume = value;
    }
}
