using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// The prompt over a level that waits for the first touch. The touch controls call <see cref="StartLevel"/> on
/// a pointer-down while this object is active; the plain menu then closes, so later touches pass it by.
/// </summary>
public partial class StartMenu : Component
{
    [SerializeField]
    protected Session? _session;

    public Session? Session => _session;

    public virtual void StartLevel()
    {
        _session?.StartLevel();
        Close();
    }

    public virtual void Close() => GameObject.SetActive(false);

    /// <summary>Starts the level without closing the menu; bound to a UI button.</summary>
    public void SessionStart() => _session?.StartLevel();
}
