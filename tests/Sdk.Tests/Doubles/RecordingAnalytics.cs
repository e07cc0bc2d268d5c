/*
 * Sits beneath the base class's public Send methods and turns each hook call into a HookCall, in
 * the order of arrival. The base has already built the parameters by then, so tests can check
 * positions and seconds without parsing log lines.
 */
using LastPercent.Engine;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>An analytics service on the common base that records what reaches its hooks.</summary>
internal sealed class RecordingAnalytics(Runtime runtime, SDKAdsType stack = SDKAdsType.None) : BaseAnalyticsImplementation(runtime)
{
    /// <summary>
    /// The base keeps its level position per stack, so two recorders with different values here
    /// count separately.
    /// </summary>
    public override SDKAdsType SDKAdsType => stack;

    public List<HookCall> Calls { get; } = [];

    public override void ShowRateUs() => Calls.Add(new HookCall("rate_us", "", 0, []));

    /// <summary>
    /// The spread copies the parameters into an array, so a recorded call keeps its values whatever
    /// later happens to the dictionary.
    /// </summary>
    protected override void SendLevelStartEventImplementation(
        int level, string levelId, AnalyticKeys.LevelType levelType, IReadOnlyDictionary<string, object> eventParams) =>
        Calls.Add(new HookCall("start", levelId, 0, [.. eventParams]));

    protected override void SendLevelCompleteEventImplementation(
        int level,
        string levelId,
        AnalyticKeys.LevelType levelType,
        AnalyticKeys.LevelResult levelResult,
        int levelProgress,
        IReadOnlyDictionary<string, object> eventParams) =>
        Calls.Add(new HookCall("complete", levelId, levelProgress, [.. eventParams]));

    protected override void SendLevelFailedEventImplementation(
        int level,
        string levelId,
        AnalyticKeys.LevelType levelType,
        AnalyticKeys.LevelResult levelResult,
        int levelProgress,
        IReadOnlyDictionary<string, object> eventParams) =>
        Calls.Add(new HookCall("fail", levelId, levelProgress, [.. eventParams]));

    internal sealed record HookCall(string Kind, string LevelId, int Progress, KeyValuePair<string, object>[] Parameters)
    {
        /// <summary>
        /// Single throws when the key is missing or appears twice, so a badly built parameter list
        /// fails the test.
        /// </summary>
        public object this[string key] => Parameters.Single(p => p.Key == key).Value;
    }
}
