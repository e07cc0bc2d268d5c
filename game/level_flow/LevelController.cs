using System.Globalization;
using LastPercent.Engine;
using Module.GeneralSDK;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// The one authority on progression: which mechanic and scene come next, the persisted count of finished
/// levels, loading the level scene into the main scene, and the level analytics events.
/// </summary>
public sealed partial class LevelController : Component
{
    public const string CURRENT_LEVEL_KEY = "CurrentLevel";
    public const string MAIN_SCENE = "Menu";
    private const int BONUS_LEVEL_PERIOD = 9;
    private const int LEVELS_DELTA_SHOW_SUBSCRIPTION = 5;

    [SerializeField]
    private LevelsData? _levelsData;

    private string _loadedScene = string.Empty;

    // The analytics id of the level in play: its start, end and retries share one text.
    private int _levelIdNumber = -1;
    private string _levelId = string.Empty;

    /// <summary>Fired whenever <see cref="CurrentLevel"/> is written, also with an unchanged value.</summary>
    public event Action? LevelChanged;

    /// <summary>Levels finished over all mechanics (won or skipped): also the zero-based index of the level in play.</summary>
    public int CurrentLevel
    {
        get => Runtime.Preferences.GetInt(CURRENT_LEVEL_KEY, 0);
        set
        {
            Runtime.Preferences.SetInt(CURRENT_LEVEL_KEY, value);
            LevelChanged?.Invoke();
        }
    }

    /// <summary>Level scenes over all mechanics; 0 until the first frame.</summary>
    public int AllLevelsCount { get; set; }

    public int CountOfMechanics => Data.LevelsMechanic.Count;

    /// <summary>The scene this controller last loaded; empty before the first load.</summary>
    public string LoadedScene => _loadedScene;

    /// <summary>The one-based level number that analytics and the menus show, cycling over all scenes.</summary>
    public int CurrentLevelWithOutCycle => Remainder(CurrentLevel + 1, AllLevelsCount);

    public LevelsMechanic CurrentGameMechanic => Data.LevelsMechanic[Remainder(CurrentLevel, CountOfMechanics)];

    public string CurrentGameScene => CurrentGameMechanic.CurrentLevel;

    public LevelsData Data => _levelsData ?? throw new InvalidOperationException($"{this}: no level catalogue is set.");

    public void LoadLevel()
    {
        if (_loadedScene.Length > 0)
        {
            Runtime.Scenes.UnloadSceneAsync(_loadedScene);
        }

        _loadedScene = CurrentGameScene;
        Runtime.Scenes.LoadScene(_loadedScene, LoadSceneMode.Additive);
    }

    public void StartLevel()
    {
        var number = CurrentLevelWithOutCycle;
        PlumoSDK.AnalyticsManager?.SendLevelStartEvent(number, LevelId(number), GetLevelType());
    }

    public void CompleteLevel()
    {
        var number = CurrentLevelWithOutCycle;
        PlumoSDK.AnalyticsManager?.SendLevelCompleteEvent(number, LevelId(number), GetLevelType(), AnalyticKeys.LevelResult.Win, null);

        // The mechanic just played advances: it is chosen before the count grows.
        CurrentGameMechanic.Complete();
        CurrentLevel += 1;
    }

    public void LoseLevel()
    {
        var number = CurrentLevelWithOutCycle;
        PlumoSDK.AnalyticsManager?.SendLevelFailedEvent(number, LevelId(number), GetLevelType(), AnalyticKeys.LevelResult.Lose, null);
    }

    /// <summary>Replaces everything loaded by the main scene; bound to a UI button.</summary>
    public void RestartMenu() => Runtime.Scenes.LoadScene(MAIN_SCENE, LoadSceneMode.Single);

    public void CalculateAllLevelsCount() => AllLevelsCount = Data.AllLevelsCount;

    public AnalyticKeys.LevelType GetLevelType() =>
        CurrentLevelWithOutCycle % BONUS_LEVEL_PERIOD == 0 ? AnalyticKeys.LevelType.Bonus : AnalyticKeys.LevelType.Common;

    /// <summary>Only the first initialisation in the life of the app takes effect; later ones are ignored by the SDK.</summary>
    public void InitializeSDK()
    {
        var runtime = Runtime;
        var preferences = runtime.Preferences;
        var initialData = new PlumoSDK.InitialData
        {
            adsLimiter = new AdsLimiter(() => preferences.GetInt(CURRENT_LEVEL_KEY, 0), runtime),
            startSubscriptionHideCallback = static () => { },
            adsInitializeCallback = static () => { },
            levelsDeltaShowSubscription = LEVELS_DELTA_SHOW_SUBSCRIPTION,
            isAutoRateUsShowOnLevelFinish = true,
        };
        PlumoSDK.Initialize(initialData);
    }

    protected override void Start()
    {
        CalculateAllLevelsCount();
        InitializeSDK();
    }

    // A zero divisor leaves the dividend unchanged, so nothing here ever fails.
    private static int Remainder(int value, int divisor) => divisor == 0 ? value : value % divisor;

    private string LevelId(int number)
    {
        if (number != _levelIdNumber)
        {
            _levelIdNumber = number;
            _levelId = number.ToString(CultureInfo.InvariantCulture);
        }

        return _levelId;
    }
}
