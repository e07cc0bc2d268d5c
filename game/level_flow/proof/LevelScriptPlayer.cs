using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Input;

namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>
/// Plays a <see cref="LevelScript"/> into the runtime's input, one frame per <see cref="Play"/>: the steps of the
/// current frame become queued pointer moves, presses and releases, their reference positions scaled to the screen.
/// It allocates nothing, so it can drive a measured run.
/// </summary>
public sealed class LevelScriptPlayer
{
    public const float REFERENCE_WIDTH = 1080f;
    public const float REFERENCE_HEIGHT = 1920f;

    private LevelScript _script;
    private int _next;

    public LevelScriptPlayer(LevelScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        _script = script;
    }

    public LevelScript Script => _script;

    /// <summary>The frame the next <see cref="Play"/> plays, counted from the level being shown.</summary>
    public int Frame { get; private set; }

    /// <summary>Whether every step has been played.</summary>
    public bool Finished => _next >= _script.Steps.Count;

    /// <summary>Starts <paramref name="script"/> (or the same one again) from frame 0.</summary>
    public void Restart(LevelScript? script = null)
    {
        _script = script ?? _script;
        _next = 0;
        Frame = 0;
    }

    /// <summary>Queues the steps of the current frame, then moves on a frame.</summary>
    public void Play(InputState input, ScreenState screen)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(screen);
        var steps = _script.Steps;
        while (_next < steps.Count && steps[_next].Frame <= Frame)
        {
            var step = steps[_next++];
            input.PointerMoved(ToScreen(step.Position, screen));
            switch (step.Kind)
            {
                case PointerStepKind.Press when !input.IsQueuedDown(PointerButton.Left):
                    input.PointerPressed();
                    break;
                case PointerStepKind.Release when input.IsQueuedDown(PointerButton.Left):
                    input.PointerReleased();
                    break;
            }
        }

        Frame++;
    }

    /// <summary>A reference-canvas point (1080 x 1920, origin bottom-left) on a screen of any size.</summary>
    public static Vector2 ToScreen(Vector2 reference, ScreenState screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return new Vector2(reference.X * screen.Width / REFERENCE_WIDTH, reference.Y * screen.Height / REFERENCE_HEIGHT);
    }
}
