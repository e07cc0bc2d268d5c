/*
 * Remembers just the ids of looping voices, which Play and Stop update and IsPlaying reads, so
 * audio sources can run their playback with no sound device.
 */
namespace LastPercent.Engine.Audio;

/// <summary>Silence: nothing sounds. Looping sounds count as playing until stopped; others end at once.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _looping = [];

    public void Prepare(SoundRecipe recipe)
    {
    }

    public void Play(int sourceId, string clipName, float volume, float pitch, bool loop)
    {
        if (loop)
        {
            _looping.Add(sourceId);
        }
        else
        {
            // A voice that looped before may be replayed without looping; were its id kept,
            // IsPlaying would stay true and a clip of unknown length would not end.
            _looping.Remove(sourceId);
        }
    }

    public void Stop(int sourceId) => _looping.Remove(sourceId);

    /// <summary>
    /// Leaves the id in the set, because a paused loop still counts as playing.
    /// </summary>
    public void Pause(int sourceId)
    {
    }

    public void Resume(int sourceId)
    {
    }

    public void SetVolume(int sourceId, float volume)
    {
    }

    public void SetPitch(int sourceId, float pitch)
    {
    }

    public bool IsPlaying(int sourceId) => _looping.Contains(sourceId);

    public void SetMasterVolume(float volume)
    {
    }
}
