using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Input;

namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>
/// Plays a <see cref="LevelScript"/> into the runtime's input, one frame per <see cref="Play(InputState, ScreenState, float)"/>:
/// the steps that are due become queued pointer moves, presses and releases, their reference positions scaled to the
/// screen. A script's frames are frames of a 60 Hz game, so the player keeps the time since the level was shown, as
/// the player's finger would (slow motion does not slow it), and plays a step once that much time has passed: a script
/// holds at any frame rate, and plays frame for frame at 60 Hz.
/// It allocates nothing, so it can drive a measured run.
/// </summary>
public sealed class LevelScriptPlayer
{
    public const float REFERENCE_WIDTH = 1080f;
    public const float REFERENCE_HEIGHT = 1920f;

    /// <summary>Frames of script time a second is worth.</summary>
    public const float SCRIPT_FRAMES_PER_SECOND = 60f;

    // Summed frame times drift a little from whole frames; a step this close to due is due.
    private const double DUE_SLACK = 0.01;

    private LevelScript _script;
    private int _next;
    private double _time;
    private PointerStep _played;

    public LevelScriptPlayer(LevelScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        _script = script;
    }

    public LevelScript Script => _script;

    /// <summary>The script frame the next <see cref="Play(InputState, ScreenState, float)"/> plays up to: the time since the level was shown, in 60 Hz frames.</summary>
    public int Frame => (int)Math.Floor(_time + DUE_SLACK);

    /// <summary>Whether every step has been played.</summary>
    public bool Finished => _next >= _script.Steps.Count;

    /// <summary>Starts <paramref name="script"/> (or the same one again) from frame 0.</summary>
    public void Restart(LevelScript? script = null)
    {
        _script = script ?? _script;
        _next = 0;
        _time = 0d;
        _played = default;
    }

    /// <summary>Plays one 60 Hz frame.</summary>
    public void Play(InputState input, ScreenState screen) => Play(input, screen, 1f / SCRIPT_FRAMES_PER_SECOND);

    /// <summary>
    /// Queues the steps that are due now, then moves the script's clock on by this frame's time,
    /// <paramref name="deltaSeconds"/>. A frame takes at most one press or release and one drag event, so a slow frame
    /// neither merges a tap's two halves nor drops a counted drag event; slides are played by time, and in a fast
    /// frame between two of them the finger is on its way from one to the next.
    /// </summary>
    public void Play(InputState input, ScreenState screen, float deltaSeconds)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(screen);
        var steps = _script.Steps;
        var pressedOrReleased = false;
        var moved = false;
        var playedAny = false;
        while (_next < steps.Count && steps[_next].Frame <= _time + DUE_SLACK)
        {
            var step = steps[_next];
            var down = input.IsQueuedDown(PointerButton.Left);
            var changes = (step.Kind == PointerStepKind.Press && !down) || (step.Kind == PointerStepKind.Release && down);
            if ((changes && pressedOrReleased) || (step.Kind == PointerStepKind.Move && moved))
            {
                break;
            }

            _next++;
            _played = step;
            playedAny = true;
            input.PointerMoved(ToScreen(step.Position, screen));
            moved |= step.Kind == PointerStepKind.Move;
            if (changes)
            {
                pressedOrReleased = true;
                if (step.Kind == PointerStepKind.Press)
                {
                    input.PointerPressed();
                }
                else
                {
                    input.PointerReleased();
                }
            }
        }

        if (!playedAny)
        {
            MoveAlongSlide(input, screen);
        }

        _time += Math.Max(deltaSeconds, 0f) * (double)SCRIPT_FRAMES_PER_SECOND;
    }

    // Between a step and the slide a frame after it, the held finger is where the time between them puts it.
    private void MoveAlongSlide(InputState input, ScreenState screen)
    {
        if (_next == 0 || _next >= _script.Steps.Count || !input.IsQueuedDown(PointerButton.Left))
        {
            return;
        }

        var next = _script.Steps[_next];
        if (next.Kind != PointerStepKind.Slide || next.Frame - _played.Frame != 1)
        {
            return;
        }

        var along = (float)Math.Clamp(_time - _played.Frame, 0d, 1d);
        input.PointerMoved(ToScreen(Vector2.Lerp(_played.Position, next.Position, along), screen));
    }

    /// <summary>A reference-canvas point (1080 x 1920, origin bottom-left) on a screen of any size.</summary>
    public static Vector2 ToScreen(Vector2 reference, ScreenState screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return new Vector2(reference.X * screen.Width / REFERENCE_WIDTH, reference.Y * screen.Height / REFERENCE_HEIGHT);
    }
}
