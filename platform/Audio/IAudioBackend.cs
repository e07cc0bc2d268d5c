namespace LastPercent.Engine.Audio;

/// <summary>
/// What the host's sound output does for the audio model. Each audio source has one voice, named by its id:
/// playing on a voice that already sounds restarts it. Volumes are linear in [0, 1], with the source's own
/// volume and its mixer group already applied; the master volume applies on top.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Makes the sound of <paramref name="recipe"/> ready to play under its name (called once per sound, before its first play).</summary>
    void Prepare(SoundRecipe recipe);

    void Play(int sourceId, string clipName, float volume, float pitch, bool loop);

    void Stop(int sourceId);

    void Pause(int sourceId);

    void Resume(int sourceId);

    void SetVolume(int sourceId, float volume);

    void SetPitch(int sourceId, float pitch);

    /// <summary>
    /// Whether the voice still sounds (paused counts as sounding). The model asks only for clips of unknown length;
    /// a back end that cannot tell answers false for non-looping sounds, so that they end at once.
    /// </summary>
    bool IsPlaying(int sourceId);

    void SetMasterVolume(float volume);
}
