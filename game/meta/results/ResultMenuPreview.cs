using LastPercent.Engine;
using LastPercent.Game.LevelFlow;

namespace LastPercent.Game.Meta;

/// <summary>
/// Opens one result menu over the main scene's level at the first frame, wired to the navigator as a real result
/// would be, so a result screen can be looked at (and captured) without playing a level to its end.
/// </summary>
public sealed partial class ResultMenuPreview : Component
{
    [SerializeField]
    private GameNavigation? _gameNavigation;

    [SerializeField]
    private WinMenu? _winMenu;

    [SerializeField]
    private LoseMenu? _loseMenu;

    [SerializeField]
    private GameObject? _gameMenu;

    [SerializeField]
    private GameObject? _mainMenu;

    protected override void Start()
    {
        if (_gameNavigation is null)
        {
            return;
        }

        _mainMenu?.SetActive(false);
        if (_loseMenu is not null)
        {
            _loseMenu.Open(_gameNavigation.LoadNewLevel, _gameNavigation.RestartCurrentLevel);
        }
        else if (_winMenu is not null)
        {
            // As after a real win: the level counts as finished before its menu opens.
            _gameNavigation.Controller.CompleteLevel();
            _gameMenu?.SetActive(false);
            _winMenu.Open(_gameNavigation.LoadLevelWithSubscription);
        }
    }
}
