namespace LastPercent.Engine.Audio;

/// <summary>
/// Plays an <see cref="AudioClip"/> through the runtime's <see cref="AudioSystem"/>. The model keeps the playback
/// position on real (unscaled) time, times the pitch: a non-looping clip of known length stops when it has run
/// out; one of unknown length stops when the back end says it has ended. Disabling the source stops it.
/// </summary>
public sealed partial class AudioSource : Component
{
    [SerializeField]
    private float _volume = 1f;
    [SerializeField]
    private float _pitch = 1f;

    [NonSerialized]
    private int _id;

    [NonSerialized]
    private PlaybackState _state;

    [NonSerialized]
    private float _position;

    [NonSerialized]
    private AudioSystem? _system;

    [NonSerialized]
    private float _sentVolume = -1f;

    [NonSerialized]
    private float _sentPitch = 1f;

    [NonSerialized]
    private bool _heldByListener;

    private enum PlaybackState
    {
        Stopped,
        Playing,
        Paused,
    }

    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume, kept within [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Mathf.Clamp01(value) : throw new ArgumentOutOfRangeException(nameof(value), value, "A volume must be a finite number.");
    }

    /// <summary>Playback speed, kept within [-3, 3]; the position runs at its magnitude.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, -3f, 3f) : throw new ArgumentOutOfRangeException(nameof(value), value, "A pitch must be a finite number.");
    }

    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source is enabled. Off unless the scene data turns it on.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Keeps the voice but sends it at volume 0.</summary>
    public bool Mute { get; set; }

    /// <summary>Keeps playing while the listener is paused (sounds of a pause screen).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>The mixer group whose volume (and its parents') scales this source; with none it plays through the master group of the runtime's main mixer.</summary>
    public AudioMixerGroup? OutputMixerGroup { get; set; }

    /// <summary>Whether a playback is running or paused by the listener; false once stopped, paused by <see cref="Pause"/>, or ended.</summary>
    public bool IsPlaying => _state == PlaybackState.Playing;

    public bool IsPaused => _state == PlaybackState.Paused;

    /// <summary>Seconds of the clip played so far.</summary>
    public float PlaybackTime => _position;

    /// <summary>The voice id the back end knows this source by; 0 until the source is first enabled.</summary>
    public int SourceId => _id;

    /// <summary>The volume sent to the back end: 0 when muted, else the source's volume times its mixer group's (the main mixer's master when it has none).</summary>
    public float EffectiveVolume => Mute ? 0f : _volume * (OutputMixerGroup ?? (_system ?? Runtime.GetSystem<AudioSystem>()).Mixer.Master).EffectiveLinearVolume;

    /// <summary>Starts the clip from its beginning (restarting it if it plays). Does nothing without a clip or while disabled.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var system = Attach();
        system.PrepareSounds();
        _state = PlaybackState.Playing;
        _position = 0f;
        _sentVolume = EffectiveVolume;
        _sentPitch = _pitch;
        system.Backend.Play(_id, Clip.Name, _sentVolume, _sentPitch, Loop);
        _heldByListener = false;
        if (system.ListenerPaused && !IgnoreListenerPause)
        {
            _heldByListener = true;
            system.Backend.Pause(_id);
        }
    }

    public void Stop()
    {
        if (_state == PlaybackState.Stopped)
        {
            return;
        }

        _state = PlaybackState.Stopped;
        _position = 0f;
        _heldByListener = false;
        _system?.Backend.Stop(_id);
    }

    /// <summary>Holds the playback where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (_state != PlaybackState.Playing)
        {
            return;
        }

        _state = PlaybackState.Paused;
        if (!_heldByListener)
        {
            _system?.Backend.Pause(_id);
        }
    }

    public void UnPause()
    {
        if (_state != PlaybackState.Paused)
        {
            return;
        }

        _state = PlaybackState.Playing;
        if (!_heldByListener)
        {
            _system?.Backend.Resume(_id);
        }
    }

    /// <summary>Advances the playback by a frame of real time and keeps the back end's voice in step.</summary>
    internal void Step(AudioSystem system, float realDeltaTime)
    {
        var backend = system.Backend;
        var hold = system.ListenerPaused && !IgnoreListenerPause && _state != PlaybackState.Stopped;
        if (hold != _heldByListener)
        {
            _heldByListener = hold;
            if (_state == PlaybackState.Playing)
            {
                if (hold)
                {
                    backend.Pause(_id);
                }
                else
                {
                    backend.Resume(_id);
                }
            }
        }

        if (_state == PlaybackState.Stopped)
        {
            return;
        }

        var volume = EffectiveVolume;
        if (volume != _sentVolume)
        {
            _sentVolume = volume;
            backend.SetVolume(_id, volume);
        }

        if (_pitch != _sentPitch)
        {
            _sentPitch = _pitch;
            backend.SetPitch(_id, _pitch);
        }

        if (_state != PlaybackState.Playing || _heldByListener)
        {
            return;
        }

        _position += realDeltaTime * MathF.Abs(_pitch);
        if (Clip?.Length is { } length)
        {
            if (Loop)
            {
                _position %= length;
            }
            else if (_position >= length)
            {
                // The model is the clock: the back end's voice ends when the clip's length has run out.
                Stop();
            }
        }
        else if (!backend.IsPlaying(_id))
        {
            _state = PlaybackState.Stopped;
            _position = 0f;
        }
    }

    /// <summary>Starts a running playback again on a new back end (after the host replaced it).</summary>
    internal void Replay(IAudioBackend backend)
    {
        if (_state == PlaybackState.Stopped || Clip is null)
        {
            return;
        }

        backend.Play(_id, Clip.Name, _sentVolume, _sentPitch, Loop);
        if (_state == PlaybackState.Paused || _heldByListener)
        {
            backend.Pause(_id);
        }
    }

    protected override void OnEnable()
    {
        Attach();
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _system?.Remove(this);
        _system = null;
    }

    private AudioSystem Attach()
    {
        if (_system is null)
        {
            _system = Runtime.GetSystem<AudioSystem>();
            if (_id == 0)
            {
                _id = _system.NextSourceId();
            }

            _system.Add(this);
        }

        return _system;
    }
}
