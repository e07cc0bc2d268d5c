namespace LastPercent.Engine.Animation;

/// <summary>
/// The state machine data of animators, built in code: parameters, states with clips, a default state and
/// transitions. Shared by every animator that uses it (clones included) and frozen once one binds it.
/// Parameters that conditions name are declared with the type the condition implies.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private string? _defaultState;

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>All transitions, those from any state included, in the order they were added (and are tested).</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state an animator enters when it starts; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            ThrowIfFrozen();
            if (value is not null)
            {
                GetState(value);
            }

            _defaultState = value;
        }
    }

    public bool IsFrozen { get; private set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (TryGetState(name, out _))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        }

        var state = new AnimatorState(this, name, clip);
        _states.Add(state);
        _defaultState ??= name;
        return state;
    }

    public AnimatorState GetState(string name) =>
        TryGetState(name, out var state) ? state : throw new ArgumentException($"Controller '{Name}' has no state '{name}'.", nameof(name));

    public bool TryGetState(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AnimatorState? state)
    {
        foreach (var candidate in _states)
        {
            if (candidate.Name == name)
            {
                state = candidate;
                return true;
            }
        }

        state = null;
        return false;
    }

    public AnimatorController AddTrigger(string name)
    {
        Declare(name, AnimatorParameterType.Trigger);
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false) => DeclareWithDefault(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => DeclareWithDefault(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInteger(string name, int defaultValue = 0) => DeclareWithDefault(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorTransition AddTransition(string from, string to)
    {
        ThrowIfFrozen();
        GetState(from);
        GetState(to);
        var transition = new AnimatorTransition(this, from, to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition that is tested in every state, before the current state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        ThrowIfFrozen();
        GetState(to);
        var transition = new AnimatorTransition(this, null, to);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Controller '{Name}' is in use by an animator and can no longer change; build controllers before assigning them.");
        }
    }

    /// <summary>Declares a parameter, or checks that an existing one has the same type.</summary>
    internal void Declare(string name, AnimatorParameterType type)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        foreach (var parameter in _parameters)
        {
            if (parameter.Name == name)
            {
                if (parameter.Type != type)
                {
                    throw new ArgumentException($"Controller '{Name}' already has '{name}' as a {parameter.Type} parameter, not a {type}.", nameof(name));
                }

                return;
            }
        }

        _parameters.Add(new AnimatorParameter(name, type));
    }

    /// <summary>Checks the machine (every transition can be taken by something) and makes it read-only.</summary>
    internal void Freeze()
    {
        if (IsFrozen)
        {
            return;
        }

        if (_states.Count == 0)
        {
            throw new InvalidOperationException($"Controller '{Name}' has no state.");
        }

        foreach (var transition in _transitions)
        {
            if (transition.Conditions.Count == 0 && transition.ExitTime is null)
            {
                throw new InvalidOperationException($"Transition {transition} of controller '{Name}' has neither a condition nor an exit time, so it would be taken every frame.");
            }
        }

        foreach (var state in _states)
        {
            state.Clip?.Freeze();
        }

        IsFrozen = true;
    }

    private AnimatorController DeclareWithDefault(string name, AnimatorParameterType type, double defaultValue)
    {
        Declare(name, type);
        var index = _parameters.FindIndex(p => p.Name == name);
        _parameters[index] = _parameters[index] with { DefaultValue = defaultValue };
        return this;
    }
}
