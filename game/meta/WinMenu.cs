using LastPercent.Engine;

namespace LastPercent.Game.Meta;

/// <summary>A menu shown after a won level; it hands control back through the callback given to <see cref="Open"/>.</summary>
public abstract class WinMenu : Component
{
    /// <summary>Shows the menu; when the player leaves it, it hides itself and then calls <paramref name="onExit"/> once.</summary>
    public abstract void Open(Action onExit);

    public abstract void Close();
}
