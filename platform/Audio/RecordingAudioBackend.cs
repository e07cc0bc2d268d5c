namespace LastPercent.Engine.Audio;

/// <summary>
/// A back end for tests: it records every call with the runtime's frame and real time, and keeps which voices
/// sound. A voice sounds from its play until it is stopped, or until the test calls <see cref="Finish"/>.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioBackendCall> _calls = [];
    private readonly HashSet<int> _sounding = [];
    private readonly HashSet<int> _paused = [];
    private readonly Dictionary<int, float> _volumes = [];
    private readonly List<string> _prepared = [];
    private readonly GameTime? _time;

    /// <param name="time">The clock to stamp calls with (a runtime's <see cref="Runtime.Time"/>); without one, calls carry frame 0.</param>
    public RecordingAudioBackend(GameTime? time = null)
    {
        _time = time;
    }

    public IReadOnlyList<AudioBackendCall> Calls => _calls;

    /// <summary>The names of the sounds made ready, in order (kept apart from <see cref="Calls"/>, which are playback).</summary>
    public IReadOnlyList<string> PreparedSounds => _prepared;

    public float MasterVolume { get; private set; } = 1f;

    public void Prepare(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        _prepared.Add(recipe.Name);
    }

    public void Play(int sourceId, string clipName, float volume, float pitch, bool loop)
    {
        _sounding.Add(sourceId);
        _paused.Remove(sourceId);
        _volumes[sourceId] = volume;
        Record(AudioBackendCallKind.Play, sourceId, clipName, volume, pitch, loop);
    }

    public void Stop(int sourceId)
    {
        _sounding.Remove(sourceId);
        _paused.Remove(sourceId);
        Record(AudioBackendCallKind.Stop, sourceId);
    }

    public void Pause(int sourceId)
    {
        _paused.Add(sourceId);
        Record(AudioBackendCallKind.Pause, sourceId);
    }

    public void Resume(int sourceId)
    {
        _paused.Remove(sourceId);
        Record(AudioBackendCallKind.Resume, sourceId);
    }

    public void SetVolume(int sourceId, float volume)
    {
        _volumes[sourceId] = volume;
        Record(AudioBackendCallKind.SetVolume, sourceId, value: volume);
    }

    public void SetPitch(int sourceId, float pitch) => Record(AudioBackendCallKind.SetPitch, sourceId, value: pitch, pitch: pitch);

    public bool IsPlaying(int sourceId) => _sounding.Contains(sourceId);

    public void SetMasterVolume(float volume)
    {
        MasterVolume = volume;
        Record(AudioBackendCallKind.SetMasterVolume, 0, value: volume);
    }

    /// <summary>Whether the voice sounds and is not paused: what a listener would hear (if its volume is above 0).</summary>
    public bool IsAudible(int sourceId) => _sounding.Contains(sourceId) && !_paused.Contains(sourceId);

    public bool IsPaused(int sourceId) => _paused.Contains(sourceId);

    /// <summary>The last volume the voice was given, or null if it never played.</summary>
    public float? VolumeOf(int sourceId) => _volumes.TryGetValue(sourceId, out var volume) ? volume : null;

    /// <summary>Ends a voice as a real device would when its sound runs out.</summary>
    public void Finish(int sourceId)
    {
        _sounding.Remove(sourceId);
        _paused.Remove(sourceId);
    }

    public void ClearCalls() => _calls.Clear();

    private void Record(AudioBackendCallKind kind, int sourceId, string? clipName = null, float value = 0f, float pitch = 1f, bool loop = false) =>
        _calls.Add(new AudioBackendCall(kind, sourceId, clipName, value, pitch, loop, _time?.FrameCount ?? 0, _time?.RealtimeSinceStartup ?? 0d));
}
