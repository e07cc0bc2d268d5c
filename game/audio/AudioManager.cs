using LastPercent.Engine;
using LastPercent.Engine.Audio;

namespace LastPercent.Game.Sound;

/// <summary>
/// The game's sound switch and its shared sounds. The first manager made in a run becomes the instance and outlives
/// every scene change; a copy in a scene loaded later removes itself. The switch is the master volume of the mixer,
/// stored under <see cref="VOLUME_ON_KEY"/> and applied again on the manager's first frame of the next run.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string VOLUME_ON_KEY = "VolumeOn";
    public const string VOLUME_PARAMETER = "Volume";
    public const float ON_DECIBELS = 0f;
    public const float OFF_DECIBELS = AudioMixer.MIN_DECIBELS;

    private const int ON_VALUE = 1;
    private const int OFF_VALUE = 0;

    [SerializeField]
    private AudioSource? _keyAudio;

    [SerializeField]
    private AudioSource? _buttonAudio;

    [SerializeField]
    private AudioMixer? _audioMixer;

    /// <summary>True when nothing is stored yet or the stored value is 1.</summary>
    public bool IsOn
    {
        get => !Runtime.Preferences.HasKey(VOLUME_ON_KEY) || Runtime.Preferences.GetInt(VOLUME_ON_KEY) == ON_VALUE;
        set => Runtime.Preferences.SetInt(VOLUME_ON_KEY, value ? ON_VALUE : OFF_VALUE);
    }

    /// <summary>The live manager of <paramref name="runtime"/>, or null when there is none.</summary>
    public static AudioManager? Instance(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.FindSystem<AudioManagerRegistry>()?.Current;
    }

    public void CheckIsOn()
    {
        if (IsOn)
        {
            On();
        }
        else
        {
            Off();
        }
    }

    public void On()
    {
        _audioMixer?.SetFloat(VOLUME_PARAMETER, ON_DECIBELS);
        IsOn = true;
    }

    public void Off()
    {
        _audioMixer?.SetFloat(VOLUME_PARAMETER, OFF_DECIBELS);
        IsOn = false;
    }

    public void PlayKey() => _keyAudio?.Play();

    public void PlayButton() => _buttonAudio?.Play();

    protected override void Awake()
    {
        var registry = Runtime.GetSystem<AudioManagerRegistry>();
        if (registry.Current is { } existing && existing != this)
        {
            // Only the component goes: its object may carry other things of the scene.
            Destroy(this);
            return;
        }

        registry.Current = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        // A copy that removed itself on creation is still here until the frame ends.
        if (Instance(Runtime) == this)
        {
            CheckIsOn();
        }
    }

    protected override void OnDestroy()
    {
        var registry = Runtime.FindSystem<AudioManagerRegistry>();
        if (registry is not null && ReferenceEquals(registry.Current, this))
        {
            registry.Current = null;
        }
    }
}
