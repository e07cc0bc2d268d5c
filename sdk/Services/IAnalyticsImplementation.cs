namespace Module.GeneralSDK;

/// <summary>An analytics service. Event parameters are enumerated in their own order, which is the order they are reported in.</summary>
public interface IAnalyticsImplementation
{
    void Initialize(PlumoSDK.InitialData initialData);

    void Deinitialize();

    void SendDesignEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams);

    void SendLevelStartEvent(int level, string? levelId, AnalyticKeys.LevelType levelType);

    void SendLevelCompleteEvent(int level, string? levelId, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int levelProgress);

    void SendLevelFailedEvent(int level, string? levelId, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int levelProgress);

    void ShowRateUs();

    /// <summary>Called once, after all three managers exist.</summary>
    void Connect();
}
