/*
 * Ends the analytics path: the overrides that receive level starts, completions and failures have
 * empty bodies, so whatever the base class passes them is dropped without an outside call.
 */
using LastPercent.Engine;

namespace Module.GeneralSDK;

/// <summary>Analytics service that needs no outside client: it keeps the base's log lines and level-position counter and sends nothing.</summary>
public sealed class DummyAnalyticsImplementation(Runtime runtime) : BaseAnalyticsImplementation(runtime)
{
    public override SDKAdsType SDKAdsType => SDKAdsType.None;

    /// <summary>
    /// Returns at once with no prompt and no callback, so a caller gets no outcome to wait for.
    /// </summary>
    public override void ShowRateUs()
    {
    }

    protected override void SendLevelStartEventImplementation(
        int level, string levelId, AnalyticKeys.LevelType levelType, IReadOnlyDictionary<string, object> eventParams)
    {
    }

    /// <summary>
    /// No argument is read, so no level, progress or parameter value can make this throw.
    /// </summary>
    protected override void SendLevelCompleteEventImplementation(
        int level,
        string levelId,
        AnalyticKeys.LevelType levelType,
        AnalyticKeys.LevelResult levelResult,
        int levelProgress,
        IReadOnlyDictionary<string, object> eventParams)
    {
    }

    protected override void SendLevelFailedEventImplementation(
        int level,
        string levelId,
        AnalyticKeys.LevelType levelType,
        AnalyticKeys.LevelResult levelResult,
        int levelProgress,
        IReadOnlyDictionary<string, object> eventParams)
    {
    }
}
