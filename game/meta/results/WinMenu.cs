using LastPercent.Engine;
using LastPercent.Engine.Animation;

namespace LastPercent.Game.Meta;

/// <summary>
/// A menu shown after a won level; it hands control back through the callback given to <see cref="Open"/>. The
/// closing is shared: "End" on the menu's animator plays it out and the animation calls <see cref="Exit"/>, which
/// hands control back once however often it is called.
/// </summary>
public abstract class WinMenu : Component
{
    public const string END = "End";

    private Action? _onExit;
    private bool _closing;
    private bool _exited = true;

    /// <summary>True from the start of the closing until the menu opens again.</summary>
    protected bool IsClosing => _closing;

    /// <summary>True once the menu has handed control back (and before its first opening).</summary>
    protected bool HasExited => _exited;

    /// <summary>The animator that plays the closing; without one the menu closes at once.</summary>
    protected abstract Animator? ClosingAnimator { get; }

    /// <summary>Shows the menu; when it has finished closing it hides itself and then calls <paramref name="onExit"/> once.</summary>
    public abstract void Open(Action onExit);

    /// <summary>Starts the closing; the menu's animation ends it.</summary>
    public virtual void Close()
    {
        if (_exited || _closing)
        {
            return;
        }

        _closing = true;
        if (ClosingAnimator is not { } anim)
        {
            Exit();
            return;
        }

        anim.SetTrigger(END);
    }

    /// <summary>Animation callback: the closing has played.</summary>
    [AnimationEvent]
    public void Exit()
    {
        GameObject.SetActive(false);
        if (_exited)
        {
            return;
        }

        _exited = true;
        _onExit?.Invoke();
    }

    /// <summary>Starts an opening that will hand control back to <paramref name="onExit"/>.</summary>
    protected void BeginOpening(Action onExit)
    {
        _onExit = onExit;
        _closing = false;
        _exited = false;
    }
}
