namespace LastPercent.Desktop.Hosting;

/// <summary>
/// A pointer press the command line asks for: at window pixel (<see cref="X"/>, <see cref="Y"/>), origin top-left as
/// in a screenshot, held down during frames <see cref="Frame"/> and <see cref="Frame"/> + 1 and released before the
/// frame after. Frames count from 1, as <c>Time.FrameCount</c> does.
/// </summary>
public readonly record struct ScriptedClick(int X, int Y, int Frame)
{
    /// <summary>How many frames the button is held down.</summary>
    public const int HELD_FRAMES = 2;

    public int ReleaseFrame => Frame + HELD_FRAMES;
}
