using System.Numerics;

namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>
/// A player's moves on one level, as pointer steps at frames. Built fluently:
/// <c>new LevelScript("solution").Press(10, start).Drag(10, start, end, 30).Release(40, end)</c>.
/// </summary>
public sealed class LevelScript
{
    private readonly List<PointerStep> _steps = [];

    public LevelScript(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The steps in frame order.</summary>
    public IReadOnlyList<PointerStep> Steps => _steps;

    /// <summary>The frame of the last step, or -1 for a script that does nothing.</summary>
    public int LastFrame => _steps.Count == 0 ? -1 : _steps[^1].Frame;

    public LevelScript Press(int frame, Vector2 position) => Add(new PointerStep(frame, PointerStepKind.Press, position));

    public LevelScript Move(int frame, Vector2 position) => Add(new PointerStep(frame, PointerStepKind.Move, position));

    public LevelScript Release(int frame, Vector2 position) => Add(new PointerStep(frame, PointerStepKind.Release, position));

    /// <summary>Press and release one frame later at the same point.</summary>
    public LevelScript Tap(int frame, Vector2 position) => Press(frame, position).Release(frame + 1, position);

    /// <summary>Moves a held pointer from <paramref name="from"/> to <paramref name="to"/>, one step a frame, ending at <paramref name="frame"/> + <paramref name="frames"/>.</summary>
    public LevelScript Drag(int frame, Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        for (var i = 1; i <= frames; i++)
        {
            Move(frame + i, Vector2.Lerp(from, to, i / (float)frames));
        }

        return this;
    }

    /// <summary>
    /// Slides a held pointer from <paramref name="from"/> to <paramref name="to"/>, ending at <paramref name="frame"/> +
    /// <paramref name="frames"/>, for controls that go by how far the finger went in what time rather than by how many
    /// drag events came.
    /// </summary>
    public LevelScript Slide(int frame, Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        for (var i = 1; i <= frames; i++)
        {
            Add(new PointerStep(frame + i, PointerStepKind.Slide, Vector2.Lerp(from, to, i / (float)frames)));
        }

        return this;
    }

    private LevelScript Add(PointerStep step)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(step.Frame);
        if (_steps.Count > 0 && step.Frame < _steps[^1].Frame)
        {
            throw new ArgumentException($"Script '{Name}': step at frame {step.Frame} comes before frame {_steps[^1].Frame}.", nameof(step));
        }

        _steps.Add(step);
        return this;
    }
}
