using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// The level scene's relay to the navigator of the main scene. Level objects talk only to it, so a level
/// also plays on its own: without a navigator a start is ignored and a win or a loss reloads the level.
/// </summary>
public sealed class Session : Component
{
    private GameNavigation? _gameNavigation;

    /// <summary>Fired when the level is won, before the navigator is told.</summary>
    public event Action? Completed;

    /// <summary>Fired when the level is lost, before the navigator is told.</summary>
    public event Action? Losed;

    /// <summary>The navigator found on the first frame; null when the level plays on its own.</summary>
    public GameNavigation? Navigation => _gameNavigation;

    public void StartLevel()
    {
        FindNavigationIfNotYet();
        _gameNavigation?.StartLevel();
    }

    public void CompleteLevel()
    {
        Completed?.Invoke();
        FindNavigationIfNotYet();
        if (_gameNavigation is null)
        {
            ReloadAlone();
        }
        else
        {
            _gameNavigation.CompleteLevel();
        }
    }

    public void LoseLevel()
    {
        Losed?.Invoke();
        FindNavigationIfNotYet();
        if (_gameNavigation is null)
        {
            ReloadAlone();
        }
        else
        {
            _gameNavigation.LoseLevel();
        }
    }

    protected override void Start() => _gameNavigation = FindObjectOfType<GameNavigation>();

    // A call that arrives before this object's first frame (same-frame wake-up order) still reaches the navigator.
    private void FindNavigationIfNotYet()
    {
        if (_gameNavigation is null || _gameNavigation.IsDestroyed)
        {
            _gameNavigation = FindObjectOfType<GameNavigation>();
        }
    }

    private void ReloadAlone()
    {
        var active = Runtime.Scenes.ActiveScene;
        if (active is not null)
        {
            Runtime.Scenes.LoadScene(active.BuildIndex, LoadSceneMode.Single);
        }
    }
}
