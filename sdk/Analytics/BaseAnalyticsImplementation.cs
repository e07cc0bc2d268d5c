/*
 * Turns the game's level and design events into parameter sets that go to a service-specific hook
 * and a debug log line. A level start records the clock time from which the later complete or
 * failed event measures its duration, so the start has to be sent first. The position counter
 * lives in the preferences, is read for each level event and moves forward only after a
 * completion. Derived services supply the stack name and the three level hooks, and an override of
 * Initialize has to call the base to keep the initial data.
 */
using System.Globalization;
using LastPercent.Engine;

namespace Module.GeneralSDK;

/// <summary>
/// Common base of the analytics services. It gives the level events their parameters (a persisted
/// level-position counter per service stack and the level's duration), writes a debug line, and hands
/// the finished event to the hook each service fills.
/// </summary>
public abstract class BaseAnalyticsImplementation : IAnalyticsImplementation
{
    private const string LOG_HEAD = "[PlumoGames][Analytics] Send event name = ";

    private readonly Runtime _runtime;
    private string? _positionKey;
    /// <summary>
    /// Stays at DateTime.MinValue until the first level start; with a present-day clock the elapsed
    /// time then exceeds int.MaxValue seconds and GetLevelSeconds returns its upper limit.
    /// </summary>
    private DateTime _levelStartTime = DateTime.MinValue;

    protected BaseAnalyticsImplementation(Runtime runtime)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    }

    /// <summary>The service stack this implementation belongs to; it also names the position counter's key.</summary>
    public abstract SDKAdsType SDKAdsType { get; }

    /// <summary>One plus the levels completed so far under this stack, kept under "{stack}_CurrentLevelPosition".</summary>
    public int CurrentLevelPosition
    {
        get => _runtime.Preferences.GetInt(PositionKey, 1);
        set => _runtime.Preferences.SetInt(PositionKey, value);
    }

    protected PlumoSDK.InitialData? InitialData { get; private set; }

    protected Runtime Runtime => _runtime;

    /// <summary>
    /// Built on first use, not in the constructor, because it needs the abstract SDKAdsType, which
    /// a derived class answers. The enum member's name is part of the key, so renaming
    /// GooglePlayStack would start a new counter at 1.
    /// </summary>
    private string PositionKey => _positionKey ??= SDKAdsType + "_CurrentLevelPosition";

    /// <summary>Whole seconds of local time since the last level start, fractions cut off, within [0, int.MaxValue].</summary>
    public int GetLevelSeconds()
    {
        var seconds = Math.Floor((_runtime.Clock.Now - _levelStartTime).TotalSeconds);
        // The limits are tested on the double before the cast, since casting an out-of-range value
        // gives no dependable int. 90.9 seconds become 90; a clock set back past the start gives a
        // negative number and so 0.
        return seconds <= 0 ? 0 : seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
    }

    public virtual void Initialize(PlumoSDK.InitialData initialData) => InitialData = initialData;

    public virtual void Deinitialize()
    {
    }

    public virtual void Connect()
    {
    }

    public abstract void ShowRateUs();

    public virtual void SendDesignEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams) =>
        DebugLogEvent(eventName, eventParams);

    public virtual void SendLevelStartEvent(int level, string? levelId, AnalyticKeys.LevelType levelType)
    {
        var id = LevelIdOrNumber(levelId, level);
        var parameters = new OrderedDictionary<string, object>(3)
        {
            ["level_cycle_number"] = BoxedValues.Of(level),
            ["level_position"] = BoxedValues.Of(CurrentLevelPosition),
            ["level_type"] = BoxedValues.Of(levelType),
        };
        // Taken before the hook runs, so time spent in the service counts towards the level. A
        // retry that sends a new start restarts the measure.
        _levelStartTime = _runtime.Clock.Now;
        SendLevelStartEventImplementation(level, id, levelType, parameters);
        DebugLogEvent("LevelStart", parameters);
    }

    public virtual void SendLevelCompleteEvent(
        int level, string? levelId, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int levelProgress)
    {
        var id = LevelIdOrNumber(levelId, level);
        // Built before the increment below, so the completed level reports the position it was
        // started with: with a stored 4 this sends 4, and the next start sends 5.
        var parameters = LevelEndParameters(level, levelType, levelResult, levelProgress);
        SendLevelCompleteEventImplementation(level, id, levelType, levelResult, levelProgress, parameters);
        DebugLogEvent("LevelComplete", parameters);
        // Last step: if the service hook throws, the counter stays and the level keeps its
        // position.
        CurrentLevelPosition++;
    }

    public virtual void SendLevelFailedEvent(
        int level, string? levelId, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int levelProgress)
    {
        var id = LevelIdOrNumber(levelId, level);
        var parameters = LevelEndParameters(level, levelType, levelResult, levelProgress);
        SendLevelFailedEventImplementation(level, id, levelType, levelResult, levelProgress, parameters);
        // No increment follows, so a retry after a failure reports the same position.
        DebugLogEvent("LevelFail", parameters);
    }

    protected abstract void SendLevelStartEventImplementation(
        int level, string levelId, AnalyticKeys.LevelType levelType, IReadOnlyDictionary<string, object> eventParams);

    protected abstract void SendLevelCompleteEventImplementation(
        int level,
        string levelId,
        AnalyticKeys.LevelType levelType,
        AnalyticKeys.LevelResult levelResult,
        int levelProgress,
        IReadOnlyDictionary<string, object> eventParams);

    protected abstract void SendLevelFailedEventImplementation(
        int level,
        string levelId,
        AnalyticKeys.LevelType levelType,
        AnalyticKeys.LevelResult levelResult,
        int levelProgress,
        IReadOnlyDictionary<string, object> eventParams);

    /// <summary>Logs "[PlumoGames][Analytics] Send event name = NAME. key=value; ..." as one information line.</summary>
    protected void DebugLogEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams) =>
        _runtime.Log.Info(AnalyticsEventText.Build(LOG_HEAD, eventName, ". ", "; ", eventParams));

    private static string LevelIdOrNumber(string? levelId, int level) =>
        string.IsNullOrEmpty(levelId) ? level.ToString(CultureInfo.InvariantCulture) : levelId;

    private OrderedDictionary<string, object> LevelEndParameters(
        int level, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int levelProgress) =>
        new(6)
        {
            ["level_cycle_number"] = BoxedValues.Of(level),
            ["level_position"] = BoxedValues.Of(CurrentLevelPosition),
            ["level_type"] = BoxedValues.Of(levelType),
            ["level_seconds"] = BoxedValues.Of(GetLevelSeconds()),
            ["level_progress"] = BoxedValues.Of(levelProgress),
            ["level_result"] = BoxedValues.Of(levelResult),
        };
}
