/*
 * Keeps a current state and, during a cross-fade, a previous one, both as indexes into the states
 * of the AnimatorBinding. Step drives everything: it takes the transitions that are due, cuts the
 * frame at the next exit time, lets Advance move the clocks and fire events, repeats until no time
 * is left, then writes the pose. Play and Reset change the state from outside, even from an event
 * handler in the middle of a step, so both raise a stamp that tells the running step to stop.
 */
namespace LastPercent.Engine.Animation;

/// <summary>
/// Runs one animator's state machine: takes transitions, advances the current (and, in a cross-fade, the
/// outgoing) state, fires the events the time passed over exactly once per pass, and writes the pose.
/// </summary>
internal sealed class AnimatorPlayback
{
    // A chain of instant transitions (states without clips) may pass several states in one frame, but never loop forever.
    private const int MAX_TRANSITIONS_PER_STEP = 8;

    // A very short looping clip stepped by a long frame fires its events for at most this many passes.
    private const int MAX_PASSES_PER_STEP = 64;

    private readonly Animator _owner;
    private readonly AnimatorBinding _binding;
    private readonly AnimatorParameters _parameters;
    /// <summary>
    /// Index of the playing state, or -1 before the first step and after Reset.
    /// </summary>
    private int _current = -1;
    /// <summary>
    /// Seconds of state time. It is not wrapped at the end of a clip, so exit times beyond 1 can be
    /// reached; BoundClip.LocalTime does the wrapping.
    /// </summary>
    private double _time;
    /// <summary>
    /// True from entering a state until its time first moves, so that events lying exactly on the
    /// start time fire once.
    /// </summary>
    private bool _fresh;
    private int _previous = -1;
    private double _previousTime;
    private bool _previousFresh;
    private float _fadeDuration;
    private float _fadeElapsed;
    /// <summary>
    /// Raised by Enter and Reset. A step compares it with its own copy to notice that an event
    /// handler changed the state.
    /// </summary>
    private int _stamp;

    public AnimatorPlayback(Animator owner, AnimatorBinding binding, AnimatorParameters parameters)
    {
        _owner = owner;
        _binding = binding;
        _parameters = parameters;
    }

    public bool IsInTransition => _previous >= 0;

    /// <summary>
    /// Before the first step this reports the default state at time 0, although nothing has been
    /// entered yet.
    /// </summary>
    public AnimatorStateInfo CurrentInfo => Info(_current < 0 ? _binding.DefaultState : _current, _current < 0 ? 0 : _time);

    public AnimatorStateInfo PreviousInfo => _previous < 0 ? default : Info(_previous, _previousTime);

    public int IndexOf(string stateName) => _binding.IndexOf(stateName);

    /// <summary>Back to "not started": the next step enters the default state.</summary>
    public void Reset()
    {
        _current = -1;
        _previous = -1;
        _stamp++;
    }

    public void Play(int state, float normalizedTime, float crossFadeSeconds)
    {
        if (_current < 0)
        {
            crossFadeSeconds = 0f;
        }

        Enter(state, normalizedTime, crossFadeSeconds);
    }

    /// <summary>Advances by <paramref name="delta"/> seconds of animator time (the animator's speed already applied).</summary>
    public void Step(float delta)
    {
        // The default state is entered here, so a step with a delta of 0 still starts the machine,
        // tests transitions and writes a pose.
        if (_current < 0)
        {
            Enter(_binding.DefaultState, 0f, 0f);
        }

        // Copied only after the default state is entered, because Enter raises the stamp, and
        // copied again after each transition for the same reason.
        var stamp = _stamp;
        // Deactivation stops the step only if the animator was active when it began; one stepped
        // while inactive runs to the end.
        var wasLive = _owner.IsActiveAndEnabled;
        var remaining = delta;
        var transitions = 0;
        while (true)
        {
            // No transition is taken during a cross-fade, so a trigger set meanwhile stays set
            // until the fade ends. Only Play can cut a fade short.
            if (_previous < 0 && transitions < MAX_TRANSITIONS_PER_STEP && TryTransition())
            {
                transitions++;
                stamp = _stamp;
                continue;
            }

            if (!(remaining > 0f))
            {
                break;
            }

            var step = remaining;
            var exitPoint = -1.0;
            if (_previous < 0 && transitions < MAX_TRANSITIONS_PER_STEP)
            {
                // With a clip of 1 s at speed 2, time 0.8 and 0.25 s remaining, an exit time of 1
                // gives a step of 0.1 s; the other 0.15 s play in the next state.
                step = StepToNextExit(remaining, out exitPoint);
            }

            remaining = step >= remaining ? 0f : remaining - step;
            if (!Advance(step, exitPoint, stamp, wasLive))
            {
                // An event restarted, stopped or deactivated the animator; what it did stands.
                return;
            }
        }

        WritePose();
    }

    private AnimatorStateInfo Info(int state, double time)
    {
        var s = _binding.States[state];
        return new AnimatorStateInfo(s.Name, s.NormalizedTime(time), s.Length, s.Speed, s.Loop);
    }

    private void Enter(int state, float normalizedTime, float crossFadeSeconds)
    {
        _stamp++;
        // A state without a clip has nothing to fade from, so the change is a cut. Entering during
        // a fade drops the older outgoing state and fades from the current one.
        if (crossFadeSeconds > 0f && _current >= 0 && _binding.States[_current].Clip is not null)
        {
            _previous = _current;
            _previousTime = _time;
            _previousFresh = _fresh;
            _fadeDuration = crossFadeSeconds;
            _fadeElapsed = 0f;
        }
        else
        {
            _previous = -1;
        }

        _current = state;
        _time = normalizedTime * (double)_binding.States[state].Length;
        _fresh = true;
    }

    private bool TryTransition()
    {
        var state = _binding.States[_current];
        // The first transition that passes wins; the binding's order puts those from any state
        // ahead of the state's own.
        foreach (var transition in state.Transitions)
        {
            if (transition.IsFromAnyState && transition.To == _current && !transition.CanTransitionToSelf)
            {
                continue;
            }

            // The tolerance absorbs rounding when time is divided by length. A state without a
            // clip has normalized time 1, so it passes exit times up to 1 at once and a later one
            // never.
            if (transition.ExitTime is { } exitTime && state.NormalizedTime(_time) < exitTime - 1e-5f)
            {
                continue;
            }

            if (!ConditionsHold(transition))
            {
                continue;
            }

            // Triggers are cleared only once the whole transition is accepted; one that fails
            // another condition leaves them set for later.
            foreach (var condition in transition.Conditions)
            {
                if (condition.Mode == AnimatorConditionMode.Trigger)
                {
                    _parameters[condition.Parameter] = 0;
                }
            }

            Enter(transition.To, 0f, transition.CrossFadeDuration);
            return true;
        }

        return false;
    }

    private bool ConditionsHold(BoundTransition transition)
    {
        // A transition without conditions holds, leaving only its exit time to wait for.
        foreach (var condition in transition.Conditions)
        {
            var value = _parameters[condition.Parameter];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.Trigger or AnimatorConditionMode.IsTrue => value != 0,
                AnimatorConditionMode.IsFalse => value == 0,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Equals => value == condition.Threshold,
                AnimatorConditionMode.NotEqual => value != condition.Threshold,
                _ => false,
            };

            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The part of <paramref name="delta"/> that reaches the exit time of a transition that could then be taken,
    /// so that the transition happens at that moment and the rest of the frame plays in the next state.
    /// </summary>
    private float StepToNextExit(float delta, out double exitPoint)
    {
        exitPoint = -1.0;
        var state = _binding.States[_current];
        // Without length or forward speed no exit point lies ahead, and the division by speed
        // below would fail to give a usable step.
        if (!(state.Length > 0f) || !(state.Speed > 0f))
        {
            return delta;
        }

        var end = _time + (delta * (double)state.Speed);
        var best = double.MaxValue;
        foreach (var transition in state.Transitions)
        {
            if (transition.ExitTime is not { } exitTime || (transition.IsFromAnyState && transition.To == _current && !transition.CanTransitionToSelf))
            {
                continue;
            }

            var point = exitTime * (double)state.Length;
            // Points at or before the current time were just tested by TryTransition. Conditions
            // are read as they stand now; events on the way may change them, so TryTransition
            // tests them again on arrival.
            if (point > _time && point <= end && point < best && ConditionsHold(transition))
            {
                best = point;
            }
        }

        if (best == double.MaxValue)
        {
            return delta;
        }

        exitPoint = best;
        return (float)((best - _time) / state.Speed);
    }

    private bool Advance(float delta, double exitPoint, int stamp, bool wasLive)
    {
        // The outgoing state moves first, so its events fire before the current state's. If one of
        // them interrupts the step, the current state does not move.
        if (_previous >= 0)
        {
            var outgoing = _binding.States[_previous];
            var from = _previousTime;
            _previousTime += delta * (double)outgoing.Speed;
            var fresh = _previousFresh;
            _previousFresh = false;
            if (!FireEvents(outgoing, from, _previousTime, fresh, stamp, wasLive))
            {
                return false;
            }

            _fadeElapsed += delta;
            if (_fadeElapsed >= _fadeDuration)
            {
                _previous = -1;
            }
        }

        var state = _binding.States[_current];
        var start = _time;
        // Landing on the exact exit point, rather than adding the rounded float step, keeps the
        // exit test from missing it.
        _time = exitPoint >= 0.0 ? exitPoint : _time + (delta * (double)state.Speed);
        if (_time > start)
        {
            var fresh = _fresh;
            _fresh = false;
            return FireEvents(state, start, _time, fresh, stamp, wasLive);
        }

        return true;
    }

    /// <summary>Fires the events in (from, to] of state time, or [from, to] on the state's first advance; per pass when looping.</summary>
    private bool FireEvents(BoundState state, double from, double to, bool includeStart, int stamp, bool wasLive)
    {
        var clip = state.Clip;
        if (clip is null || clip.Events.Length == 0 || !(to > from))
        {
            return true;
        }

        var length = (double)clip.Length;
        if (!clip.Loop)
        {
            return from > length || FireSegment(clip, from, Math.Min(to, length), includeStart, stamp, wasLive);
        }

        // For a 1 s clip, going from 0.9 to 2.25 fires (0.9, 1], then [0, 1], then [0, 0.25].
        var pass = Math.Floor(from / length);
        var local = from - (pass * length);
        for (var i = 0; i < MAX_PASSES_PER_STEP; i++)
        {
            // A step ending exactly on a pass's end goes on to fire the events at 0 of the next
            // pass. The following step excludes its start, so they do not fire twice.
            if (to < (pass + 1) * length)
            {
                return FireSegment(clip, local, to - (pass * length), includeStart, stamp, wasLive);
            }

            if (!FireSegment(clip, local, length, includeStart, stamp, wasLive))
            {
                return false;
            }

            pass++;
            local = 0.0;
            includeStart = true;
        }

        return true;
    }

    private bool FireSegment(BoundClip clip, double from, double to, bool includeStart, int stamp, bool wasLive)
    {
        foreach (var animationEvent in clip.Events)
        {
            double time = animationEvent.Time;
            // Stopping here relies on the events being in time order.
            if (time > to)
            {
                break;
            }

            if (time < from || (time == from && !includeStart))
            {
                continue;
            }

            animationEvent.Invoke(_owner.Runtime);
            // Tested after each event, since any handler may restart, destroy or deactivate the
            // animator; the later events are then not fired.
            if (_stamp != stamp || _owner.IsDestroyed || (wasLive && !_owner.IsActiveAndEnabled))
            {
                return false;
            }
        }

        return true;
    }

    private void WritePose()
    {
        var state = _binding.States[_current];
        if (_previous < 0)
        {
            state.Clip?.Sample(state.Clip.LocalTime(_time), ChannelSlot.Direct);
            return;
        }

        var channels = _binding.Channels;
        // Order matters: clear the channels, sample both sides, then blend.
        for (var i = 0; i < channels.Length; i++)
        {
            channels[i].Clear();
        }

        var outgoing = _binding.States[_previous];
        outgoing.Clip?.Sample(outgoing.Clip.LocalTime(_previousTime), ChannelSlot.From);
        state.Clip?.Sample(state.Clip.LocalTime(_time), ChannelSlot.To);
        // The current state's share: 0.05 s into a 0.2 s fade gives 0.25.
        var weight = _fadeDuration > 0f ? Mathf.Clamp01(_fadeElapsed / _fadeDuration) : 1f;
        for (var i = 0; i < channels.Length; i++)
        {
            channels[i].ApplyBlend(weight);
        }
    }
}
