/*
 * Stands in for the analytics service so that tests can read which level events the game sent.
 * Attach hands a new recorder to the SDK's analytics manager; from then on start, complete and
 * failed calls are added to Events in the order they arrive, and the other calls do nothing.
 */
using Module.GeneralSDK;

namespace LastPercent.Game.Tests.Fixtures;

/// <summary>An analytics service that records the level events it is given, in order.</summary>
public sealed class AnalyticsRecorder : IAnalyticsImplementation
{
    public List<LevelEvent> Events { get; } = [];

    /// <summary>Puts the recorder behind the analytics manager of the bound SDK (after the game has initialised it).</summary>
    public static AnalyticsRecorder Attach()
    {
        // The manager exists only once the SDK is initialised, so attaching too early throws here
        // instead of silently recording nothing.
        var manager = PlumoSDK.AnalyticsManager ?? throw new InvalidOperationException("The SDK is not initialised yet.");
        var recorder = new AnalyticsRecorder();
        manager.Initialize(new PlumoSDK.InitialData(), recorder);
        return recorder;
    }

    public void Initialize(PlumoSDK.InitialData initialData)
    {
    }

    public void Deinitialize()
    {
    }

    public void Connect()
    {
    }

    public void ShowRateUs()
    {
    }

    public void SendDesignEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams)
    {
    }

    public void SendLevelStartEvent(int level, string? levelId, AnalyticKeys.LevelType levelType) =>
        Events.Add(new LevelEvent("start", level, levelId, levelType, null));

    /// <summary>
    /// The level progress is not kept, so a test cannot check it through the recorded event.
    /// </summary>
    public void SendLevelCompleteEvent(int level, string? levelId, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int levelProgress) =>
        Events.Add(new LevelEvent("complete", level, levelId, levelType, levelResult));

    public void SendLevelFailedEvent(int level, string? levelId, AnalyticKeys.LevelType levelType, AnalyticKeys.LevelResult levelResult, int levelProgress) =>
        Events.Add(new LevelEvent("failed", level, levelId, levelType, levelResult));

    public sealed record LevelEvent(string Kind, int Level, string? LevelId, AnalyticKeys.LevelType Type, AnalyticKeys.LevelResult? Result)
    {
        /// <summary>
        /// The result is printed only when there is one, so a start event ends with its level type.
        /// A null level id shows as two quotes with nothing between.
        /// </summary>
        public override string ToString() => $"{Kind} {Level} '{LevelId}' {Type}{(Result is { } r ? $" {r}" : string.Empty)}";
    }
}
