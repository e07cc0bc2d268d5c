namespace LastPercent.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named parameters (triggers, bools, floats, ints),
/// the current state and its transitions, clips that write their tracks every frame, and events that call
/// operations of the object's components by name. It steps in the animation stage on scaled time (or real
/// time, see <see cref="UpdateMode"/>), multiplied by <see cref="Speed"/>.
/// </summary>
/// <remarks>
/// The controller is bound when the animator first wakes (or when it is assigned to an awake animator): clip
/// paths, components and event operations are resolved then, and a name that resolves to nothing is an
/// error at that point. A trigger stays set until a transition that tests it is taken or it is reset. When
/// the object is deactivated the animator forgets its state and parameters, unless
/// <see cref="KeepStateOnDisable"/> is set; it starts again from the default state when it next runs.
/// </remarks>
public sealed partial class Animator : Component, IAnimationStage
{
    [SerializeField]
    private AnimatorController? _controller;
    [SerializeField]
    private float _speed = 1f;

    [NonSerialized]
    private readonly AnimatorParameters _parameters = new();

    [NonSerialized]
    private AnimatorPlayback? _playback;

    [NonSerialized]
    private bool _parametersBound;

    [NonSerialized]
    private bool _awake;

    [NonSerialized]
    private Exception? _bindFailure;

    [NonSerialized]
    private HashSet<(string, AnimatorParameterType)>? _reportedParameters;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (value == _controller)
            {
                return;
            }

            _controller = value;
            _playback = null;
            _bindFailure = null;
            _parametersBound = false;
            if (value is null)
            {
                _parameters.Clear();
            }
            else if (_awake)
            {
                Rebind();
            }
        }
    }

    /// <summary>Multiplies the animator's time: 0.2 plays five times slower, 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is a finite number of at least 0.");
            }

            _speed = value;
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public bool KeepStateOnDisable { get; set; }

    public bool IsInTransition => _playback?.IsInTransition ?? false;

    /// <summary>
    /// Binds the controller now: clip paths, components and event operations are resolved. Throws when one
    /// of them names nothing. Call it after adding, to an awake animator's object, a component that events call.
    /// </summary>
    public void Rebind()
    {
        _playback = null;
        _bindFailure = null;
        if (_controller is null)
        {
            return;
        }

        try
        {
            BindParameters();
            var binding = AnimatorBinding.Create(_controller, GameObject, Runtime.Methods, _parameters);
            _playback = new AnimatorPlayback(this, binding, _parameters);
        }
        catch (Exception ex)
        {
            _bindFailure = ex;
            throw;
        }
    }

    /// <summary>Sets a trigger the controller declares; one it does not declare is an error line and changes nothing.</summary>
    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0);

    /// <summary>True while the trigger is set and no transition has used it.</summary>
    public bool IsTriggerSet(string name) => Read(name, AnimatorParameterType.Trigger) != 0;

    /// <summary>Sets a bool the controller declares; one it does not declare is an error line and changes nothing.</summary>
    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0;

    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Animator parameter '{name}' needs a finite value.");
        }

        Write(name, AnimatorParameterType.Float, value);
    }

    public float GetFloat(string name) => (float)Read(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);

    public bool HasParameter(string name)
    {
        BindParameters();
        return _parameters.TryFind(name, out _, out _);
    }

    /// <summary>Jumps to a state at once (no cross-fade); its events from <paramref name="normalizedTime"/> on fire as it plays.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => PlayState(stateName, normalizedTime, 0f);

    /// <summary>Moves to a state, blending from the current one over <paramref name="seconds"/> of animator time.</summary>
    public void CrossFade(string stateName, float seconds) => PlayState(stateName, 0f, seconds);

    /// <summary>The state being played (during a cross-fade: the one faded into).</summary>
    public AnimatorStateInfo GetCurrentStateInfo() => EnsurePlayback()?.CurrentInfo ?? default;

    /// <summary>The state being faded out during a cross-fade; default otherwise.</summary>
    public AnimatorStateInfo GetPreviousStateInfo() => EnsurePlayback()?.PreviousInfo ?? default;

    /// <summary>Advances the animator by <paramref name="deltaSeconds"/> before <see cref="Speed"/>; the every-frame hook calls this.</summary>
    public void Evaluate(float deltaSeconds)
    {
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "An animator steps forward by 0 or more seconds.");
        }

        EnsurePlayback()?.Step(deltaSeconds * _speed);
    }

    protected override void Awake()
    {
        _awake = true;
        if (_controller is not null)
        {
            Rebind();
        }
    }

    void IAnimationStage.AdvanceAnimation()
    {
        if (_controller is null || _bindFailure is not null)
        {
            return;
        }

        var delta = UpdateMode == AnimatorUpdateMode.UnscaledTime
            ? MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime)
            : Time.DeltaTime;
        Evaluate(delta);
    }

    protected override void OnDisable()
    {
        if (!KeepStateOnDisable)
        {
            _playback?.Reset();
            _parameters.ResetToDefaults();
        }
    }

    private void PlayState(string stateName, float normalizedTime, float crossFadeSeconds)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "A normalized time is 0 or more.");
        }

        if (!float.IsFinite(crossFadeSeconds) || crossFadeSeconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(crossFadeSeconds), crossFadeSeconds, "A cross-fade lasts 0 or more seconds.");
        }

        var playback = EnsurePlayback() ?? throw new InvalidOperationException($"The animator of '{Name}' has no controller to play '{stateName}' from.");
        var state = playback.IndexOf(stateName);
        if (state < 0)
        {
            throw new ArgumentException($"Controller '{_controller!.Name}' of the animator of '{Name}' has no state '{stateName}'.", nameof(stateName));
        }

        playback.Play(state, normalizedTime, crossFadeSeconds);
    }

    private AnimatorPlayback? EnsurePlayback()
    {
        if (_playback is null && _controller is not null)
        {
            if (_bindFailure is not null)
            {
                throw new InvalidOperationException($"The animator of '{Name}' could not bind controller '{_controller.Name}'.", _bindFailure);
            }

            Rebind();
        }

        return _playback;
    }

    /// <summary>Takes the controller's parameter table once (this freezes the controller).</summary>
    private void BindParameters()
    {
        if (_parametersBound || _controller is null)
        {
            return;
        }

        _controller.Freeze();
        _parameters.UseController(_controller, Name, Log);
        _parametersBound = true;
    }

    /// <summary>
    /// The index of a parameter, or -1. A name the bound controller does not declare (or declares with another type)
    /// is an error line, once per name, and -1: the hook that asked goes on, as with the engine our data was made for.
    /// </summary>
    private int Resolve(string name, AnimatorParameterType type, bool create)
    {
        ArgumentNullException.ThrowIfNull(name);
        BindParameters();
        if (_parameters.TryFind(name, out var index, out var actual))
        {
            if (actual == type)
            {
                return index;
            }

            Report(name, type, $"Animator parameter '{name}' of '{Name}' is a {actual}, not a {type}; the call is ignored.");
            return -1;
        }

        if (_parameters.IsOpen)
        {
            return create ? _parameters.AddLoose(name, type) : -1;
        }

        Report(name, type, $"Controller '{_controller!.Name}' of the animator of '{Name}' has no {type} parameter '{name}'; the call is ignored.");
        return -1;
    }

    private void Report(string name, AnimatorParameterType type, string message)
    {
        _reportedParameters ??= [];
        if (_reportedParameters.Add((name, type)))
        {
            Log.Error("[Animator] " + message);
        }
    }

    private void Write(string name, AnimatorParameterType type, double value)
    {
        var index = Resolve(name, type, create: true);
        if (index >= 0)
        {
            _parameters[index] = value;
        }
    }

    private double Read(string name, AnimatorParameterType type)
    {
        var index = Resolve(name, type, create: false);
        return index < 0 ? 0 : _parameters[index];
    }
}
