/*
 * Tests the analytics side of the Google Play stack against simulated outside clients. Most tests
 * boot a StackWorld, call PlumoSDK.Initialize and send level or advert activity through the
 * managers, then read what reached the game-analytics client as JSON lines, using the Events
 * helper. Others look at the connection state of the clients, the error log, or the services the
 * selector creates. Where a client answers later, the test steps the host before it asserts.
 */
using System.Text.Json;
using LastPercent.Engine.Outside;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class GooglePlayAnalyticsTests
{
    [Fact]
    public void AGooglePlayBuildGetsTheMediationAdsAndTheGooglePlayAnalyticsWithoutAFallBackLine()
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings());

        Assert.IsType<MediationAdsImplementation>(SDKSelector.CreateCurrentAdsImplementation());
        Assert.IsType<GooglePlayAnalyticsImplementation>(SDKSelector.CreateCurrentAnalyticsImplementation());
        // Subscriptions stay on the dummy service in this build, and that choice must not log the
        // "Not implemented SDK" line either.
        Assert.IsType<DummyIAPsImplementation>(SDKSelector.CreateCurrentIAPsImplementation());
        Assert.DoesNotContain(world.Messages, m => m.Contains("Not implemented SDK", StringComparison.Ordinal));
    }

    [Fact]
    public void AGooglePlayBuildShowsTheBannerOnceTheConsentStepIsOver()
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings());
        var recorder = new AdEventRecorder();

        PlumoSDK.Initialize();
        // Initialize returns before the consent step has finished, so just the availability change
        // is recorded; the banner follows one frame later.
        Assert.Equal(["availability"], recorder.Events);
        world.Host.Step();

        Assert.Equal(["availability", "showed Banner banner by manager"], recorder.Events);
        Assert.True(Assert.Single(world.Mediation.Managers).GetBannerView(AdBannerSize.AdaptiveFullWidth).IsVisible);
        world.Capture.AssertNoErrors();
    }

    [Fact]
    public void LevelsSendWorldPositionPhaseProgressionsOnAFreshInstall()
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings());
        PlumoSDK.Initialize();
        var analytics = PlumoSDK.AnalyticsManager!;

        // The level arguments start at 4 on purpose: the progression number must not be taken from
        // them.
        analytics.SendLevelStartEvent(4, null, AnalyticKeys.LevelType.Common);
        analytics.SendLevelCompleteEvent(4, null, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win);
        analytics.SendLevelStartEvent(5, null, AnalyticKeys.LevelType.Bonus);

        var progressions = Events(world.Analytics, "progression")
            .Select(e => $"{e.GetProperty("status").GetString()} {string.Join(",", e.GetProperty("progression").EnumerateArray().Select(p => p.GetString()))}");
        // The number counts level starts from 1 on a fresh install: level 4 gives 1, its
        // completion keeps 1, and level 5 gives 2.
        Assert.Equal(["Start World,1,Phase", "Complete World,1,Phase", "Start World,2,Phase"], progressions);
        var fields = Events(world.Analytics, "progression").Last().GetProperty("fields");
        // The level index the caller passed is not lost; it travels in the custom fields, here 5
        // from the second start.
        Assert.Equal(5, fields.GetProperty("level_cycle_number").GetInt32());
        Assert.Equal("Bonus", fields.GetProperty("level_type").GetString());
    }

    /// <summary>
    /// Covers either key missing and both missing, to check that the message names exactly the
    /// empty ones.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AnEmptyAnalyticsKeyLogsTheErrorAndTheOtherClientsStillConnect(bool emptyGameKey, bool emptySecretKey)
    {
        var settings = StackWorld.CompleteSettings();
        settings.androidAnalyticsGameKey = emptyGameKey ? string.Empty : settings.androidAnalyticsGameKey;
        settings.androidAnalyticsSecretKey = emptySecretKey ? string.Empty : settings.androidAnalyticsSecretKey;
        using var world = new StackWorld(settings: settings);

        PlumoSDK.Initialize();
        world.Host.Step();

        // One line is expected even when both keys are empty. Taking the errors also removes them
        // from the log, without which disposing the world would fail.
        var error = Assert.Single(world.Capture.TakeErrors());
        Assert.StartsWith("[PlumoGames][Analytics] The game-analytics client cannot be connected", error, StringComparison.Ordinal);
        Assert.Equal(emptyGameKey, error.Contains("androidAnalyticsGameKey", StringComparison.Ordinal));
        Assert.Equal(emptySecretKey, error.Contains("androidAnalyticsSecretKey", StringComparison.Ordinal));
        Assert.False(world.Analytics.IsInitialized);
        // A failed connection of one client must not stop the rest: attribution connects once and
        // the app-platform bootstrap still reports success.
        Assert.Equal(1, world.Attribution.ConnectionCount);
        Assert.Contains(world.Messages, m => m.Contains("app-platform bootstrap initialised successfully", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyAttributionKeyLogsItsErrorAndTheGameAnalyticsClientStillInitialises()
    {
        var settings = StackWorld.CompleteSettings();
        settings.attributionKey = string.Empty;
        using var world = new StackWorld(settings: settings);

        PlumoSDK.Initialize();

        // The reverse of the case above: no attribution connection is made, yet game analytics is
        // initialised by the time Initialize returns.
        Assert.StartsWith("[PlumoGames][Analytics] The attribution client cannot be connected", Assert.Single(world.Capture.TakeErrors()), StringComparison.Ordinal);
        Assert.True(world.Analytics.IsInitialized);
        Assert.Equal(0, world.Attribution.ConnectionCount);
    }

    [Fact]
    public void OnlyAReturnFromTheBackgroundConnectsTheAttributionClientAgain()
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings());
        PlumoSDK.Initialize();

        world.Runtime.Application.SetPaused(true);
        // Initialize made the first connection. Going to the background leaves the count at 1, and
        // the return raises it to 2.
        Assert.Equal(1, world.Attribution.ConnectionCount);
        world.Runtime.Application.SetPaused(false);
        Assert.Equal(2, world.Attribution.ConnectionCount);
    }

    [Fact]
    public void AWatchedRewardedVideoSendsAShowThenARewardAndItsClosingSendsNothing()
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings());
        // Scripted ads let the test raise the notifications one by one, while the analytics
        // service is still the one the selector picks for Google Play.
        var ads = new ScriptedAdsImplementation();
        PlumoSDK.Initialize(null, () => ads, SDKSelector.CreateCurrentAnalyticsImplementation, SDKSelector.CreateCurrentIAPsImplementation);
        var requester = new Requester("win menu");

        PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, requester, "result_screen");
        // RaiseShowed and RaiseHided pass just the advert type, so the placement in the expected
        // events comes from the AttemptShowAd call above.
        ads.RaiseShowed(AdType.RewardedVideo);
        ads.RaiseReward(string.Empty);
        ads.RaiseHided(AdType.RewardedVideo);

        var adEvents = Events(world.Analytics, "ad")
            .Select(e => $"{e.GetProperty("action").GetString()} {e.GetProperty("adType").GetString()} {e.GetProperty("adPlacement").GetString()}");
        // Two events for three notifications: closing the video must add none.
        Assert.Equal(["Show RewardedVideo result_screen", "RewardReceived RewardedVideo result_screen"], adEvents);
        // The whole log line is compared, including the separators and the trailing space, so a
        // change to its format breaks this test.
        Assert.Contains(
            "[PlumoGames][Analytics] Send event name = Show. adType=RewardedVideo; placement=result_screen; ad_SDK_name=mediation; ",
            world.Messages);
    }

    [Fact]
    public void TheTrackingAnswersInitialiseTheGameAnalyticsClient()
    {
        // PlumoSDK is not initialised here; the implementation is created directly and serves as
        // the listener for the tracking answer.
        using var world = new StackWorld(settings: StackWorld.CompleteSettings(), store: BuildStoreType.Editor);
        var implementation = (GooglePlayAnalyticsImplementation)SDKSelector.CreateAnalyticsImplementation(SDKAdsType.GooglePlayStack);
        world.Analytics.Settings.TrackingAuthorization = GameAnalyticsTrackingStatus.Denied;

        // The answer arrives on a later frame, so the client is still uninitialised right after
        // the request. A denied answer must initialise it just as well.
        world.Analytics.RequestTrackingAuthorization(implementation);
        Assert.False(world.Analytics.IsInitialized);
        world.Host.Step();

        Assert.True(world.Analytics.IsInitialized);
    }

    /// <summary>
    /// Parses the client's lines and keeps those whose "event" property equals kind, in their
    /// recorded order. The query is lazy, so each enumeration reads and parses the lines again, and
    /// a line without that property throws.
    /// </summary>
    internal static IEnumerable<JsonElement> Events(SimulatedGameAnalyticsClient client, string kind) =>
        client.RecentEvents
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == kind);
}
