/*
 * Turns a frozen controller into index-based data for one object, so that playback needs no name
 * lookups for states and parameters. Create numbers the states and binds their clips, then
 * resolves transitions against those numbers, and only then constructs the binding, so a name that
 * fails to resolve throws before a half-built binding can escape. All clips share one channel
 * table, which is how two clips that animate the same property meet. The parameter table must
 * already hold the controller's parameters; Animator.Rebind sees to that before it calls Create.
 */
namespace LastPercent.Engine.Animation;

/// <summary>
/// A controller resolved against one animated object: states with their bound clips, transitions with
/// parameter indices, and one channel per animated property. Built once; stepping it allocates nothing.
/// </summary>
internal sealed class AnimatorBinding
{
    private readonly Dictionary<string, int> _stateIndex;

    private AnimatorBinding(BoundState[] states, Dictionary<string, int> stateIndex, int defaultState, AnimationChannel[] channels)
    {
        States = states;
        _stateIndex = stateIndex;
        DefaultState = defaultState;
        Channels = channels;
    }

    public BoundState[] States { get; }

    public int DefaultState { get; }

    public AnimationChannel[] Channels { get; }

    /// <summary>
    /// Gives -1 for an unknown name, which Animator.PlayState turns into an exception.
    /// </summary>
    public int IndexOf(string stateName) => _stateIndex.TryGetValue(stateName, out var index) ? index : -1;

    public static AnimatorBinding Create(AnimatorController controller, GameObject target, MethodBinder methods, AnimatorParameters parameters)
    {
        // Keyed by component and property, so tracks of different clips that drive the same
        // property get the same channel and can blend.
        var channels = new Dictionary<(Component, object), AnimationChannel>();
        var clips = new Dictionary<AnimationClip, BoundClip>();
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var states = new BoundState[controller.States.Count];
        for (var i = 0; i < states.Length; i++)
        {
            var state = controller.States[i];
            BoundClip? clip = null;
            // A clip used by several states is bound once and its BoundClip shared; a state
            // without a clip keeps null.
            if (state.Clip is { } source && !clips.TryGetValue(source, out clip))
            {
                clip = BindClip(source, target, methods, channels);
                clips.Add(source, clip);
            }

            states[i] = new BoundState(state.Name, clip, state.Speed);
            stateIndex.Add(state.Name, i);
        }

        // Runs after the state loop because a transition may lead to a state added later, whose
        // index must already exist.
        var anyState = new List<BoundTransition>();
        var own = new List<BoundTransition>[states.Length];
        foreach (var transition in controller.Transitions)
        {
            var bound = new BoundTransition(transition, stateIndex[transition.To], BindConditions(transition, parameters));
            if (transition.From is null)
            {
                anyState.Add(bound);
            }
            else
            {
                (own[stateIndex[transition.From]] ??= []).Add(bound);
            }
        }

        for (var i = 0; i < states.Length; i++)
        {
            // Any-state transitions come first, each group in the order added: with A→B, any→C and
            // A→C added in turn, state A tests any→C, A→B, A→C.
            states[i].Transitions = [.. anyState, .. own[i] ?? []];
        }

        // DefaultState can be set to null; index 0, the first state added, is then used. Freeze
        // refuses a controller without states, so that index exists.
        var defaultState = controller.DefaultState is { } name ? stateIndex[name] : 0;
        return new AnimatorBinding(states, stateIndex, defaultState, [.. channels.Values]);
    }

    private static BoundClip BindClip(AnimationClip clip, GameObject root, MethodBinder methods, Dictionary<(Component, object), AnimationChannel> channels)
    {
        var tracks = new AnimationTrack[clip.Tracks.Count];
        // Runs parallel to tracks: entry i is the channel that track i writes.
        var trackChannels = new AnimationChannel[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = clip.Tracks[i];
            var gameObject = track.Path.Length == 0
                ? root
                : root.Transform.Find(track.Path)?.GameObject
                    ?? throw new InvalidOperationException($"Clip '{clip.Name}' animates '{track.Path}', which is not a child path of '{root.Name}'.");
            var component = gameObject.GetComponent(track.ComponentType)
                ?? throw new InvalidOperationException($"Clip '{clip.Name}' animates {track}, but '{gameObject.Name}' has no {track.ComponentType.Name}.");

            var key = (component, track.Property);
            if (!channels.TryGetValue(key, out var channel))
            {
                channel = track.CreateChannel(component);
                channels.Add(key, channel);
            }
            else if (!track.Accepts(channel))
            {
                // A shared channel holds one kind of value, so a track of another kind cannot join
                // it.
                throw new InvalidOperationException($"Clip '{clip.Name}' animates {track} with another kind of value than another clip of the same animator.");
            }

            tracks[i] = track;
            trackChannels[i] = channel;
        }

        var events = new BoundEvent[clip.Events.Count];
        for (var i = 0; i < events.Length; i++)
        {
            // Events bind to the components of the root, whatever child paths the tracks use.
            events[i] = AnimationEventBinder.Bind(clip.Events[i], clip, root, methods);
        }

        return new BoundClip(clip, tracks, trackChannels, events);
    }

    private static BoundCondition[] BindConditions(AnimatorTransition transition, AnimatorParameters parameters)
    {
        var conditions = new BoundCondition[transition.Conditions.Count];
        for (var i = 0; i < conditions.Length; i++)
        {
            var condition = transition.Conditions[i];
            // Stores the parameter's index in place of its name, so the index is valid only for
            // this parameter table.
            parameters.TryFind(condition.Parameter, out var index, out _);
            conditions[i] = new BoundCondition(index, condition.Mode, condition.Threshold);
        }

        return conditions;
    }
}
