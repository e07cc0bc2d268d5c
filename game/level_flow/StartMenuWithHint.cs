using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// A start menu that shows a tutorial hint on the player's first launch of its mechanic, remembered in the store
/// under "FirstLaunch_" + <see cref="SaveName"/> (absent or 1: first launch; 0: seen). It does not close on a touch:
/// every touch reaches the session again, and leaving the menu (its disable step) records the launch.
/// </summary>
public abstract partial class StartMenuWithHint : StartMenu
{
    public const string SAVE_KEY_PREFIX = "FirstLaunch_";

    /// <summary>The stored key of the first-launch flag.</summary>
    public string SaveKey => SAVE_KEY_PREFIX + SaveName;

    public bool IsFirstLaunch
    {
        get => !Runtime.Preferences.HasKey(SaveKey) || Runtime.Preferences.GetInt(SaveKey, 0) == 1;
        set => Runtime.Preferences.SetInt(SaveKey, value ? 1 : 0);
    }

    /// <summary>The mechanic's part of the stored key.</summary>
    public abstract string SaveName { get; }

    public override void StartLevel()
    {
        _session?.StartLevel();
        if (IsFirstLaunch)
        {
            ShowHint();
        }
    }

    public abstract void ShowHint();

    /// <summary>Sets the menu up on its first frame with the stored first-launch flag.</summary>
    protected abstract void Launch(bool isFirstLaunch);

    protected override void Start() => Launch(IsFirstLaunch);

    protected override void OnDisable() => Runtime.Preferences.SetInt(SaveKey, 0);
}
