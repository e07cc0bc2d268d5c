namespace LastPercent.Engine.Audio;

/// <summary>The operations of <see cref="IAudioBackend"/> that a <see cref="RecordingAudioBackend"/> records.</summary>
public enum AudioBackendCallKind
{
    Play = 0,
    Stop = 1,
    Pause = 2,
    Resume = 3,
    SetVolume = 4,
    SetPitch = 5,
    SetMasterVolume = 6,
}
