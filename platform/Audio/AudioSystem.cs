namespace LastPercent.Engine.Audio;

/// <summary>
/// The audio of one runtime: the enabled sources, the listener's pause and master volume, and the host's back end.
/// After the late-frame hooks it advances every playback on real time and sends the back end what changed
/// (mixer and source volumes, pitch, listener pause). Without a host it plays into a <see cref="NullAudioBackend"/>.
/// Its <see cref="Mixer"/> is the runtime's main mixer: a source routed to no group plays through its master group.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem<AudioSystem>, ILateFrameSystem
{
    /// <summary>The name of the main mixer the system starts with.</summary>
    public const string MAIN_MIXER = "Main";

    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = [];
    private IAudioBackend _backend;
    private AudioMixer _mixer;
    private float _masterVolume = 1f;
    private int _lastSourceId;
    private int _preparedCount;
    private int _preparedVersion;

    public AudioSystem(Runtime runtime, IAudioBackend? backend = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _backend = backend ?? new NullAudioBackend();
        _mixer = new AudioMixer(MAIN_MIXER, runtime.Log);
    }

    /// <summary>
    /// The runtime's main mixer. Sources without an output group play through its master group, so a volume
    /// exposed on that group (the game's sound switch) reaches every source. The game may put its own mixer here.
    /// </summary>
    public AudioMixer Mixer
    {
        get => _mixer;
        set => _mixer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The sound output. Replacing it stops every voice on the old one and starts the running ones on the new one.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _backend)
            {
                return;
            }

            var old = _backend;
            _backend = value;
            foreach (var source in _sources)
            {
                old.Stop(source.SourceId);
            }

            _preparedCount = 0;
            _preparedVersion = 0;
            PrepareSounds();

            value.SetMasterVolume(_masterVolume);
            foreach (var source in _sources)
            {
                source.Replay(value);
            }
        }
    }

    /// <summary>Pauses every source (except those that ignore it) while true; they go on where they were after.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>The listener's volume, linear in [0, 1], applied on top of every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The master volume must be a finite number.");
            }

            var clamped = Mathf.Clamp01(value);
            if (clamped != _masterVolume)
            {
                _masterVolume = clamped;
                _backend.SetMasterVolume(clamped);
            }
        }
    }

    /// <summary>The enabled sources, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The system a runtime makes on first use is silent; a host with a sound device adds its own first.</summary>
    public static AudioSystem Create(Runtime runtime) => new(runtime);

    public void OnLateFrame()
    {
        PrepareSounds();
        var delta = _runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Step(this, delta);
        }
    }

    /// <summary>Hands the back end the sounds of the runtime's <see cref="SoundCatalog"/> it has not been given yet.</summary>
    internal void PrepareSounds()
    {
        // Only looks: a runtime whose content registers no sounds gets no catalogue, so its scenes are not checked.
        if (_runtime.FindSystem<SoundCatalog>() is not { } catalog || catalog.Version == _preparedVersion)
        {
            return;
        }

        var recipes = catalog.Recipes;
        for (var i = _preparedCount; i < recipes.Count; i++)
        {
            _backend.Prepare(recipes[i]);
        }

        _preparedCount = recipes.Count;
        _preparedVersion = catalog.Version;
    }

    internal int NextSourceId() => ++_lastSourceId;

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
