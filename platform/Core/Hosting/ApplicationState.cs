using LastPercent.Engine.Device;

namespace LastPercent.Engine;

/// <summary>Focus, pause and quit state of the app, fed by the host and dispatched to components.</summary>
public sealed class ApplicationState
{
    private readonly LifecycleManager _lifecycle;

    internal ApplicationState(LifecycleManager lifecycle, RuntimePlatform platform)
    {
        _lifecycle = lifecycle;
        Platform = platform;
    }

    public RuntimePlatform Platform { get; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised when the game asks to quit; the host ends the loop after the frame.</summary>
    public event Action? QuitRequested;

    public void SetFocus(bool hasFocus)
    {
        if (IsFocused == hasFocus)
        {
            return;
        }

        IsFocused = hasFocus;
        _lifecycle.DispatchFocus(hasFocus);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        _lifecycle.DispatchPause(paused);
    }

    public void Quit()
    {
        if (!IsQuitRequested)
        {
            IsQuitRequested = true;
            QuitRequested?.Invoke();
        }
    }
}
