namespace LastPercent.Platform.Audio;

/// <summary>Reaches a runtime's audio: <c>runtime.Audio().ListenerPaused = true</c>.</summary>
public static class AudioRuntimeExtensions
{
    public static AudioSystem Audio(this Runtime runtime) => AudioSystem.Of(runtime);
}
