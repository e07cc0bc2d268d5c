using System.Numerics;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>Swipes for level scripts: a press, a quick slide of the finger one way, and the release.</summary>
public static class SwipeSteps
{
    /// <summary>How far a scripted swipe slides, in reference pixels.</summary>
    public const float LENGTH = 320f;

    /// <summary>Frames from the press to the release.</summary>
    public const int FRAMES = 6;

    /// <summary>A swipe <paramref name="direction"/> starting at <paramref name="from"/> (reference pixels) on <paramref name="frame"/>.</summary>
    public static LevelScript Swipe(this LevelScript script, int frame, Vector2 from, EDirection direction)
    {
        ArgumentNullException.ThrowIfNull(script);
        var to = from + (SwipeClassification.ToVector(direction) * LENGTH);
        return script.Press(frame, from).Drag(frame, from, to, FRAMES - 1).Release(frame + FRAMES, to);
    }
}
