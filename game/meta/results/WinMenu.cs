using LastPercent.Engine;

namespace LastPercent.Game.Meta;

/// <summary>A menu shown after a won level; it hands control back through the callback given to <see cref="Open"/>.</summary>
public abstract class WinMenu : Component
{
    /// <summary>Shows the menu; when it has finished closing it hides itself and then calls <paramref name="onExit"/> once.</summary>
    public abstract void Open(Action onExit);

    /// <summary>Starts the closing; the menu's animation ends it.</summary>
    public abstract void Close();
}
