/*
 * Pins down the behaviour of the simulated analytics client and the app-platform bootstrap: what
 * is recorded and where, what happens before initialisation, how remote configuration is re-read,
 * and when the dependency check finishes. Each test owns a StackWorld and moves its time by hand
 * through Host, so polling and later-frame work happen only when stepped. Some tests reach the
 * client through PlumoSDK.Initialize, others construct it directly to control when it first reads
 * its file.
 */
using System.Text.Json;
using LastPercent.Engine.Outside;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class SimulatedClientTests
{
    [Fact]
    public void EventsAreAppendedAsOneJsonLineEachWithATimestamp()
    {
        using var world = new StackWorld(dataFolder: true, settings: StackWorld.CompleteSettings());
        PlumoSDK.Initialize();

        world.Analytics.NewAdEvent(GameAnalyticsAdAction.Clicked, GameAnalyticsAdType.Banner, "mediation", "banner");
        // Disposed before the events file is read back, so the comparison sees its final state.
        world.Runtime.Dispose();

        var lines = File.ReadAllLines(world.Analytics.EventsFile!);
        // The file must match the in-memory list line for line, in the same order and with the
        // same text.
        Assert.Equal(world.Analytics.RecentEvents, lines);
        Assert.Equal(["initialize", "ad"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        // No frame has been stepped, so every timestamp equals the world's start time; a machine
        // clock would not match it.
        Assert.All(lines, l => Assert.Equal(SdkWorld.Start, JsonDocument.Parse(l).RootElement.GetProperty("time").GetDateTime().ToUniversalTime()));
    }

    [Fact]
    public void WithoutADataFolderEventsAreKeptInMemoryOnly()
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings());
        PlumoSDK.Initialize();

        world.Analytics.NewDesignEvent("tutorial_start", null, mergeFields: false);

        Assert.Null(world.Analytics.EventsFile);
        // One event from initialisation and one from the call above.
        Assert.Equal(2, world.Analytics.RecentEvents.Count);
    }

    /// <summary>
    /// Two different event kinds are sent early, yet they share a single warning. The world has no
    /// settings, so Initialize then logs an error and records no event either.
    /// </summary>
    [Fact]
    public void EventsBeforeInitialisationAreDroppedWithOneWarning()
    {
        using var world = new StackWorld();
        var client = new SimulatedGameAnalyticsClient(world.Runtime);

        client.NewDesignEvent("early", null, mergeFields: false);
        client.NewProgressionEvent(GameAnalyticsProgressionStatus.Start, "World", "1", "Phase", null, mergeFields: false);
        client.Initialize();

        Assert.Empty(client.RecentEvents);
        Assert.Single(world.Capture.Warnings, w => w.Contains("dropped", StringComparison.Ordinal));
        Assert.Contains(world.Capture.TakeErrors(), e => e.StartsWith("[GameAnalytics] Not initialised", StringComparison.Ordinal));
    }

    [Fact]
    public void AChangedRemoteConfigurationFileIsPickedUpWithinASecondAndUpdatesTheLimiter()
    {
        using var world = new StackWorld(dataFolder: true, settings: StackWorld.CompleteSettings());
        var file = SimulatedFile(world, "remote-config.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // One value is a string and the other a number; both forms must reach the limiter as
        // integers.
        File.WriteAllText(file, """{ "inters_level": "3", "inters_cd": 12 }""");
        var data = new PlumoSDK.InitialData();
        PlumoSDK.Initialize(data);
        var updates = 0;
        world.Analytics.RemoteConfigUpdated += () => updates++;
        Assert.Equal(3, data.adsLimiter.interstitialsStartLevel);
        Assert.Equal(12, data.adsLimiter.interstitialsCooldownAfterInterstitial);

        File.WriteAllText(file, """{ "inters_level": "5" }""");
        // Both writes may fall within the same file time step, so the time is pushed five seconds
        // ahead to make the change visible by timestamp.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(5));
        // The file is checked about once a second: nothing yet at 0.75 s, one update by 1.25 s,
        // and no repeat during the next three seconds while the file stays the same.
        world.Host.StepSeconds(0.75f);
        Assert.Equal(0, updates);
        world.Host.StepSeconds(0.5f);
        world.Host.StepSeconds(3f);

        Assert.Equal(1, updates);
        Assert.Equal(5, data.adsLimiter.interstitialsStartLevel);
        // The new file no longer has inters_cd, so the caller's default comes back instead of the
        // earlier 12: a reload replaces the whole set and does not merge.
        Assert.Equal("1", world.Analytics.GetRemoteConfigValue("inters_cd", "1"));
    }

    [Fact]
    public void AnUnreadableRemoteConfigurationKeepsThePreviousValues()
    {
        using var world = new StackWorld(dataFolder: true);
        var file = SimulatedFile(world, "remote-config.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{ "inters_cd_rv": "45" }""");
        // The constructor reads the valid file, which is why the client must be created before the
        // file is overwritten with broken text.
        var client = new SimulatedGameAnalyticsClient(world.Runtime);

        File.WriteAllText(file, "[ not an object");
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(5));
        // Registered with the runtime so that stepping the host drives its periodic file check.
        world.Runtime.AddSystem<IGameAnalyticsClient>(client);
        world.Host.StepSeconds(1.5f);

        Assert.Equal("45", client.GetRemoteConfigValue("inters_cd_rv", "30"));
        // The failed reload is reported once, and 45 stays in force instead of falling back to the
        // default of 30.
        Assert.Single(world.Capture.TakeErrors(), e => e.Contains("remote configuration", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AppDependencyStatus.Available, true)]
    [InlineData(AppDependencyStatus.UnavailableUpdateRequired, false)]
    public void TheDependencyCheckCompletesOnALaterFrame(AppDependencyStatus status, bool expectApp)
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings());
        GooglePlayAnalyticsImplementation? implementation = null;
        PlumoSDK.Initialize(
            null,
            () => new DummyAdsImplementation(world.Runtime.Random),
            () =>
            {
                implementation = (GooglePlayAnalyticsImplementation)SDKSelector.CreateAnalyticsImplementation(SDKAdsType.GooglePlayStack);
                // Set inside the factory, so the status is in place before Initialize receives the
                // implementation and starts the check.
                world.AppPlatform.SimulatedStatus = status;
                return implementation;
            },
            () => new DummyIAPsImplementation());
        // Still null right after Initialize: the result arrives with the next frame, so callers
        // can't rely on App immediately.
        Assert.Null(implementation!.App);

        world.Host.Step();

        Assert.Equal(expectApp, implementation.App is not null);
        // Available must leave no errors at all; the other status leaves App null and logs exactly
        // one error naming it.
        Assert.Equal(expectApp ? [] : ["[PlumoGames][Analytics] The app-platform bootstrap could not resolve all its dependencies: UnavailableUpdateRequired."], world.Capture.TakeErrors());
    }

    /// <summary>
    /// Builds the path of a file in the client's own subfolder. It needs a world created with a
    /// data folder, and the caller must create the directory before writing.
    /// </summary>
    private static string SimulatedFile(StackWorld world, string name) => Path.Combine(world.DataDirectory!, "game-analytics", name);
}
