using LastPercent.Engine.Audio;
using LastPercent.Engine.Diagnostics;
using Raylib_cs;

namespace LastPercent.Desktop.Audio;

/// <summary>
/// Sound output through raylib. Every sound is synthesised once, when the audio system hands over its recipe from the
/// runtime's sound catalogue; each audio source plays on its own alias of the clip, so sources have their own volume
/// and pitch. raylib sounds do not loop, so <see cref="Update"/> restarts looping voices that ran out. A clip name no
/// recipe made is an error line (once per name) and stays silent. Make it through <see cref="Create"/>, which falls
/// back to silence when there is no sound device.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Logger _log;
    private readonly Dictionary<string, Sound> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly ClipSynthesizer _synthesizer = new();
    private bool _disposed;

    private RaylibAudioBackend(Logger log)
    {
        _log = log;
    }

    /// <summary>The names of the clips this back end can play.</summary>
    public IEnumerable<string> ClipNames => _clips.Keys;

    /// <summary>Opens the sound device; without one (or if it fails) the game runs silently on a <see cref="NullAudioBackend"/>.</summary>
    public static IAudioBackend Create(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("[Audio] No sound device could be opened; the game runs silently.");
            return new NullAudioBackend();
        }

        return new RaylibAudioBackend(log);
    }

    public void Prepare(SoundRecipe recipe)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_clips.ContainsKey(recipe.Name))
        {
            // Voices alias the first sound made under a name, so it is never replaced underneath them.
            _clips.Add(recipe.Name, Load(_synthesizer, recipe));
        }
    }

    public void Play(int sourceId, string clipName, float volume, float pitch, bool loop)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_clips.TryGetValue(clipName, out var clip))
        {
            if (_reportedUnknown.Add(clipName))
            {
                _log.Error($"[Audio] No sound named '{clipName}' was made; register its recipe in the sound catalogue.");
            }

            Stop(sourceId);
            return;
        }
        if (!_voices.TryGetValue(sourceId, out var voice))
        {
            voice = new Voice();
            _voices.Add(sourceId, voice);
        }

        if (voice.ClipName != clipName)
        {
            if (voice.ClipName is not null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }

            voice.Sound = Raylib.LoadSoundAlias(clip);
            voice.ClipName = clipName;
        }

        voice.Loop = loop;
        voice.Paused = false;
        voice.Active = true;
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice.Sound, ToRaylibPitch(pitch));
        Raylib.PlaySound(voice.Sound);
    }

    public void Stop(int sourceId)
    {
        if (_voices.TryGetValue(sourceId, out var voice) && voice.Active)
        {
            Raylib.StopSound(voice.Sound);
            voice.Active = false;
            voice.Paused = false;
        }
    }

    public void Pause(int sourceId)
    {
        if (_voices.TryGetValue(sourceId, out var voice) && voice.Active)
        {
            Raylib.PauseSound(voice.Sound);
            voice.Paused = true;
        }
    }

    public void Resume(int sourceId)
    {
        if (_voices.TryGetValue(sourceId, out var voice) && voice.Active && voice.Paused)
        {
            Raylib.ResumeSound(voice.Sound);
            voice.Paused = false;
        }
    }

    public void SetVolume(int sourceId, float volume)
    {
        if (_voices.TryGetValue(sourceId, out var voice) && voice.ClipName is not null)
        {
            Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(int sourceId, float pitch)
    {
        if (_voices.TryGetValue(sourceId, out var voice) && voice.ClipName is not null)
        {
            Raylib.SetSoundPitch(voice.Sound, ToRaylibPitch(pitch));
        }
    }

    public bool IsPlaying(int sourceId) =>
        _voices.TryGetValue(sourceId, out var voice) && voice.Active && (voice.Paused || voice.Loop || Raylib.IsSoundPlaying(voice.Sound));

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    /// <summary>Once per frame: restarts looping voices that reached their end.</summary>
    public void Update()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice is { Active: true, Loop: true, Paused: false } && !Raylib.IsSoundPlaying(voice.Sound))
            {
                Raylib.PlaySound(voice.Sound);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var voice in _voices.Values)
        {
            if (voice.ClipName is not null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }
        }

        foreach (var clip in _clips.Values)
        {
            Raylib.UnloadSound(clip);
        }

        _voices.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static float ToRaylibPitch(float pitch) => Math.Clamp(MathF.Abs(pitch), 0.05f, 3f);

    private static Sound Load(ClipSynthesizer synthesizer, SoundRecipe recipe)
    {
        var samples = synthesizer.Render(recipe);
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = ClipSynthesizer.SAMPLE_RATE,
            SampleSize = 16,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(samples.Length * sizeof(short))),
        };
        samples.AsSpan().CopyTo(new Span<short>(wave.Data, samples.Length));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    private sealed class Voice
    {
        public Sound Sound { get; set; }

        public string? ClipName { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        public bool Active { get; set; }
    }
}
