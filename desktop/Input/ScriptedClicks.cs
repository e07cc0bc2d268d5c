using System.Numerics;
using LastPercent.Desktop.Hosting;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Input;

namespace LastPercent.Desktop.Input;

/// <summary>
/// Plays the command line's <c>--click</c> presses into the runtime's input: the press is queued before the tick of
/// its frame and the release before the tick two frames later, at the window pixel mapped into the picture.
/// </summary>
public sealed class ScriptedClicks
{
    private readonly ScriptedClick[] _clicks;
    private readonly Logger _log;

    public ScriptedClicks(IReadOnlyList<ScriptedClick> clicks, Logger log)
    {
        ArgumentNullException.ThrowIfNull(clicks);
        _clicks = [.. clicks];
        _log = log;
    }

    /// <summary>True between a scripted press and its release.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>Queues what the script does before the tick of frame <paramref name="frame"/> (counted from 1).</summary>
    public void BeforeTick(int frame, Viewport viewport, InputState input)
    {
        foreach (var click in _clicks)
        {
            if (click.ReleaseFrame == frame && IsHolding)
            {
                input.PointerReleased(PointerButton.Left);
                IsHolding = false;
            }
        }

        foreach (var click in _clicks)
        {
            if (click.Frame != frame)
            {
                continue;
            }

            var window = new Vector2(click.X + 0.5f, click.Y + 0.5f);
            if (!viewport.Contains(window))
            {
                _log.Warning($"[Input] The scripted click at {click.X},{click.Y} (frame {frame}) is outside the picture {viewport}; it is skipped.");
                continue;
            }

            if (IsHolding || input.IsQueuedDown(PointerButton.Left))
            {
                _log.Warning($"[Input] The scripted click at {click.X},{click.Y} (frame {frame}) overlaps a press still held; it is skipped.");
                continue;
            }

            input.PointerMoved(viewport.WindowToScreen(window));
            input.PointerPressed(PointerButton.Left);
            IsHolding = true;
        }
    }
}
