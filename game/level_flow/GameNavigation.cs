using LastPercent.Game.Meta;
using LastPercent.Engine;
using Module.GeneralSDK;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// Drives the course of a level in the main scene: start, win or loss, the reward menus, the between-level
/// advert or subscription offer, and loading the next (or the same) level scene.
/// </summary>
public sealed partial class GameNavigation : Component
{
    public const string BETWEEN_LEVELS_PLACEMENT = "between_levels";
    private const int FRAME_RATE_CAP = 60;

    [SerializeField]
    private LevelController? _levelController;

    [SerializeField]
    private WinMenu? _winMenu;

    [SerializeField]
    private WinMenuBonus? _winMenuBonus;

    [SerializeField]
    private LoseMenu? _loseMenu;

    [SerializeField]
    private GameMenu? _gameMenu;

    [SerializeField]
    private MainMenu? _mainMenu;

    [SerializeField]
    private Keys? _keys;

    [SerializeField]
    private ChestMenu? _chestMenu;

    /// <summary>Fired after every level (re)load the navigator makes, not for the first load at start.</summary>
    public event Action? LevelLoaded;

    public LevelController Controller => _levelController ?? throw new InvalidOperationException($"{this}: no level controller is set.");

    public void StartLevel()
    {
        _mainMenu?.GameObject.SetActive(false);
        Controller.StartLevel();
    }

    public void CompleteLevel()
    {
        // A win that arrives after a loss is ignored.
        if (_loseMenu is not null && _loseMenu.GameObject.ActiveInHierarchy)
        {
            return;
        }

        Controller.CompleteLevel();
        if (_keys is not null && _keys.IsFulled && _chestMenu is not null)
        {
            _chestMenu.Open(OpenWinMenu);
        }
        else
        {
            OpenWinMenu();
        }
    }

    public void LoseLevel()
    {
        // Only the basic win menu absorbs a late loss.
        if (_winMenu is not null && _winMenu.GameObject.ActiveInHierarchy)
        {
            return;
        }

        _loseMenu?.Open(LoadNewLevel, RestartCurrentLevel);
    }

    public void OpenWinMenu()
    {
        PlumoSDK.AdsManager?.AttemptShowAd(AdType.Interstitial, this, BETWEEN_LEVELS_PLACEMENT);
        _gameMenu?.GameObject.SetActive(false);

        var closedCycle = Controller.CountOfMechanics == 0 || Controller.CurrentLevel % Controller.CountOfMechanics == 0;
        WinMenu? menu = closedCycle ? _winMenuBonus : _winMenu;
        if (menu is null)
        {
            LoadLevelWithSubscription();
            return;
        }

        menu.Open(LoadLevelWithSubscription);
    }

    /// <summary>Skips a lost level: counts it as finished and loads the next one.</summary>
    public void LoadNewLevel()
    {
        Controller.CompleteLevel();
        LoadLevel();
    }

    public void RestartCurrentLevel()
    {
        Controller.LoseLevel();
        LoadLevel();
    }

    public void LoadLevelWithSubscription()
    {
        var subscriptions = PlumoSDK.IAPsManager;
        if (subscriptions is not null && subscriptions.CanShowSubscriptionAfterLevel(Controller.CurrentLevel + 1))
        {
            Log.Info("show");
            subscriptions.ShowSubscription(() =>
            {
                Log.Info("end of show");
                LoadLevel();
            });
            return;
        }

        PlumoSDK.AdsManager?.AttemptShowAd(AdType.Interstitial, this, BETWEEN_LEVELS_PLACEMENT);
        LoadLevel();
    }

    public void LoadLevel()
    {
        Controller.LoadLevel();
        _mainMenu?.GameObject.SetActive(true);
        _gameMenu?.GameObject.SetActive(true);
        _keys?.Load();
        LevelLoaded?.Invoke();
    }

    protected override void Awake()
    {
        Controller.LoadLevel();
        Time.VSyncCount = 0;
        Time.TargetFrameRate = FRAME_RATE_CAP;
    }
}
