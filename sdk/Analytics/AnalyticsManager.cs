using System.Globalization;
using LastPercent.Engine;

namespace Module.GeneralSDK;

/// <summary>
/// The game's one entry point for analytics: level, tutorial, session and design events, and the
/// rate-us request, forwarded to the analytics service chosen for the build.
/// </summary>
public sealed class AnalyticsManager
{
    private const string LOG_HEAD = "[Module.Analytics] Send event name = ";
    private const int DEFAULT_LEVEL_PROGRESS = 100;

    private readonly Runtime _runtime;
    private IAnalyticsImplementation? _analyticsImplementation;

    public AnalyticsManager(Runtime runtime)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    }

    /// <summary>True between <see cref="Initialize"/> and <see cref="Deinitialize"/>.</summary>
    public bool IsActivated { get; private set; }

    private IAnalyticsImplementation Implementation => _analyticsImplementation
        ?? throw new InvalidOperationException("The analytics manager has no service yet; PlumoSDK.Initialize sets it up.");

    public void Initialize(PlumoSDK.InitialData initialData, IAnalyticsImplementation implementation)
    {
        ArgumentNullException.ThrowIfNull(initialData);
        _analyticsImplementation = implementation ?? throw new ArgumentNullException(nameof(implementation));
        implementation.Initialize(initialData);
        IsActivated = true;
    }

    public void Deinitialize()
    {
        _analyticsImplementation?.Deinitialize();
        IsActivated = false;
    }

    public void Connect() => Implementation.Connect();

    /// <summary>An empty <paramref name="levelId"/> becomes the level number's decimal text.</summary>
    public void SendLevelStartEvent(int levelNumber, string? levelId, AnalyticKeys.LevelType levelType) =>
        Implementation.SendLevelStartEvent(levelNumber, LevelIdOrNumber(levelId, levelNumber), levelType);

    /// <summary>An empty <paramref name="levelId"/> becomes the level number's text; no progress means 100.</summary>
    public void SendLevelCompleteEvent(
        int levelNumber, string? levelId, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int? levelProgress = null) =>
        Implementation.SendLevelCompleteEvent(
            levelNumber, LevelIdOrNumber(levelId, levelNumber), levelType, levelResult, levelProgress ?? DEFAULT_LEVEL_PROGRESS);

    /// <summary>An empty <paramref name="levelId"/> becomes the level number's text; no progress means 100.</summary>
    public void SendLevelFailedEvent(
        int levelNumber, string? levelId, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int? levelProgress = null) =>
        Implementation.SendLevelFailedEvent(
            levelNumber, LevelIdOrNumber(levelId, levelNumber), levelType, levelResult, levelProgress ?? DEFAULT_LEVEL_PROGRESS);

    public void SendTutorialStartEvent(string tutorialStep) => SendTutorialEvent(AnalyticKeys.TutorialStart, tutorialStep);

    public void SendTutorialFinishEvent(string tutorialStep) => SendTutorialEvent(AnalyticKeys.TutorialFinish, tutorialStep);

    /// <summary>Logs the manager's line, then hands the event to the service.</summary>
    public void SendDesignEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams)
    {
        DebugLogEvent(eventName, eventParams);
        Implementation.SendDesignEvent(eventName, eventParams);
    }

    /// <summary>Sends "session_start" with "session_number" as a design event.</summary>
    public void SendSessionStartEvent(int sessionNumber) =>
        SendDesignEvent(AnalyticKeys.SessionStart, new OrderedDictionary<string, object>(1) { ["session_number"] = sessionNumber });

    /// <summary>Sends "session_finish" with "session_number" and "time" (seconds to 2 decimals, ties to even, as text) as a design event.</summary>
    public void SendSessionFinishEvent(int sessionNumber, float time) =>
        SendDesignEvent(AnalyticKeys.SessionFinish, new OrderedDictionary<string, object>(2)
        {
            ["session_number"] = sessionNumber,
            ["time"] = MathF.Round(time, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture),
        });

    public void ShowRateUs() => Implementation.ShowRateUs();

    /// <summary>Logs "[Module.Analytics] Send event name = NAME." and one "key=value;" line per parameter, as one information line.</summary>
    public static void DebugLogEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams) =>
        SdkBootstrap.Log.Info(AnalyticsEventText.Build(LOG_HEAD, eventName, ".\n", ";\n", eventParams));

    private static string LevelIdOrNumber(string? levelId, int levelNumber) =>
        string.IsNullOrEmpty(levelId) ? levelNumber.ToString(CultureInfo.InvariantCulture) : levelId;

    private void SendTutorialEvent(string eventName, string tutorialStep) =>
        SendDesignEvent(eventName, new OrderedDictionary<string, object>(1) { ["tutorial_step"] = tutorialStep });
}
