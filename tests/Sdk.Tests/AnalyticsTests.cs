/*
 * Sends level, design and tutorial events through analytics services and checks the exact info
 * lines or the calls recorded at the hooks. Tests of positions and seconds talk to a service
 * directly, while tests of default ids, default progress and activation go through an
 * AnalyticsManager, which is first initialized with a service. The level position lives in
 * preferences under a key that starts with the stack's name, and level seconds follow the world's
 * clock, so tests seed the one and advance the other instead of waiting.
 */
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so preferences, clock and log
    /// lines start afresh and no case sees another's position counter.
    /// </summary>
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ALevelStartForLevelSevenOfTypeBonusAtPositionThreeLogsOneExactLine()
    {
        // Seeding 3 beside level 7 keeps the two numbers apart: the cycle number comes from the
        // argument, the position from the stored counter.
        _world.Preferences.SetInt("None_CurrentLevelPosition", 3);
        var analytics = new DummyAnalyticsImplementation(_world.Runtime);

        analytics.SendLevelStartEvent(7, "7", AnalyticKeys.LevelType.Bonus);

        // The whole list is compared, so a second line would fail too. Each parameter ends in ";
        // ", the last one included, which leaves a trailing space.
        Assert.Equal(
            ["[PlumoGames][Analytics] Send event name = LevelStart. level_cycle_number=7; level_position=3; level_type=Bonus; "],
            _world.InfoLines);
    }

    [Fact]
    public void ALevelEndLogsItsSixParametersInOrder()
    {
        var analytics = new DummyAnalyticsImplementation(_world.Runtime);
        // The start fixes the moment from which level_seconds counts. It also logs a line of its
        // own, which is why the assertion below looks only at the last one.
        analytics.SendLevelStartEvent(4, null, AnalyticKeys.LevelType.Common);
        _world.Clock.Advance(TimeSpan.FromSeconds(12.7));

        analytics.SendLevelFailedEvent(4, "4", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose, 100);

        // The 12.7 seconds are cut to 12, not rounded to 13. Position 1 is what an empty
        // preference store gives.
        Assert.Equal(
            "[PlumoGames][Analytics] Send event name = LevelFail. level_cycle_number=4; level_position=1; level_type=Common; "
                + "level_seconds=12; level_progress=100; level_result=Lose; ",
            _world.InfoLines.Last());
    }

    [Fact]
    public void APositionIsSharedByAStartAndItsEndAndAdvancesOnlyOnCompletion()
    {
        var analytics = new RecordingAnalytics(_world.Runtime);

        analytics.SendLevelStartEvent(1, "1", AnalyticKeys.LevelType.Common);
        analytics.SendLevelCompleteEvent(1, "1", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win, 100);
        analytics.SendLevelStartEvent(2, "2", AnalyticKeys.LevelType.Common);
        analytics.SendLevelFailedEvent(2, "2", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose, 100);
        analytics.SendLevelStartEvent(2, "2", AnalyticKeys.LevelType.Common);

        // The first completion reports position 1 and only then moves the counter to 2. The loss
        // that follows leaves it there, so the retried start reports 2 again.
        Assert.Equal([1, 1, 2, 2, 2], analytics.Calls.Select(call => (int)call["level_position"]));
        Assert.Equal(2, _world.Preferences.GetInt("None_CurrentLevelPosition"));
    }

    [Fact]
    public void EachStackKeepsItsOwnPositionCounter()
    {
        var dummy = new RecordingAnalytics(_world.Runtime, SDKAdsType.None);
        var store = new RecordingAnalytics(_world.Runtime, SDKAdsType.GooglePlayStack);

        dummy.SendLevelCompleteEvent(1, "1", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win, 100);
        dummy.SendLevelCompleteEvent(2, "2", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win, 100);
        store.SendLevelCompleteEvent(1, "1", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win, 100);

        // Both counters begin at 1: two completions take the first to 3 and one takes the second
        // to 2. No start is needed for a completion to advance the position.
        Assert.Equal((3, 2), (_world.Preferences.GetInt("None_CurrentLevelPosition"), _world.Preferences.GetInt("GooglePlayStack_CurrentLevelPosition")));
        Assert.Equal((3, 2), (dummy.CurrentLevelPosition, store.CurrentLevelPosition));
    }

    /// <summary>
    /// Fractions are dropped, so 0.999 gives 0. The 61.5 case proves that total seconds are
    /// reported, since the seconds part of a minute and a second would be 1.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.999, 0)]
    [InlineData(1.0, 1)]
    [InlineData(61.5, 61)]
    public void LevelSecondsCountWholeSecondsSinceTheStart(double seconds, int expected)
    {
        var analytics = new RecordingAnalytics(_world.Runtime);
        analytics.SendLevelStartEvent(1, "1", AnalyticKeys.LevelType.Common);
        _world.Clock.Advance(TimeSpan.FromSeconds(seconds));

        analytics.SendLevelCompleteEvent(1, "1", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win, 100);

        Assert.Equal(expected, analytics.Calls[^1]["level_seconds"]);
    }

    [Fact]
    public void AnEndWithoutAStartReportsTheLargestSecondsAndAClockSetBackReportsZero()
    {
        var analytics = new RecordingAnalytics(_world.Runtime);
        // This end comes before any start, so there is no moment to count from and int.MaxValue is
        // expected.
        analytics.SendLevelFailedEvent(1, "1", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose, 100);
        analytics.SendLevelStartEvent(1, "1", AnalyticKeys.LevelType.Common);
        // Moving the clock back after the start makes the elapsed time minus 300 seconds, which
        // must be reported as 0 and not as a negative number.
        _world.Clock.Advance(TimeSpan.FromMinutes(-5));
        analytics.SendLevelFailedEvent(1, "1", AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose, 100);

        Assert.Equal(int.MaxValue, analytics.Calls[0]["level_seconds"]);
        Assert.Equal(0, analytics.Calls[^1]["level_seconds"]);
    }

    /// <summary>
    /// A null or empty id is replaced by the level number as text, here "7", while any other id
    /// passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "7")]
    [InlineData("", "7")]
    [InlineData("bonus-7", "bonus-7")]
    public void TheManagerFillsAnEmptyIdAndAMissingProgress(string? levelId, string expectedId)
    {
        var service = new RecordingAnalytics(_world.Runtime);
        var manager = new AnalyticsManager(_world.Runtime);
        manager.Initialize(new PlumoSDK.InitialData(), service);

        manager.SendLevelStartEvent(7, levelId, AnalyticKeys.LevelType.Common);
        manager.SendLevelCompleteEvent(7, levelId, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win);
        manager.SendLevelFailedEvent(7, levelId, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose);
        manager.SendLevelFailedEvent(7, levelId, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose, 40);

        // Progress left out becomes 100 for a loss as well as a win, and an explicit 40 is kept.
        // The 0 of the start is written by the recorder itself, because that hook receives no
        // progress.
        Assert.Equal(
            [("start", expectedId, 0), ("complete", expectedId, 100), ("fail", expectedId, 100), ("fail", expectedId, 40)],
            service.Calls.Select(call => (call.Kind, call.LevelId, call.Progress)));
    }

    [Fact]
    public void ADesignEventThroughTheDummyLogsTheManagersLineAndTheBasesLine()
    {
        var manager = new AnalyticsManager(_world.Runtime);
        manager.Initialize(new PlumoSDK.InitialData(), new DummyAnalyticsImplementation(_world.Runtime));

        // The keys are deliberately out of alphabetical order, so the expected lines prove that
        // parameters keep the order in which they were added.
        manager.SendDesignEvent("shop_open", new OrderedDictionary<string, object> { ["zeta"] = 2, ["alpha"] = "x", ["ratio"] = 0.5f });

        Assert.Equal(
            [
                "[Module.Analytics] Send event name = shop_open.\nzeta=2;\nalpha=x;\nratio=0.5;\n",
                "[PlumoGames][Analytics] Send event name = shop_open. zeta=2; alpha=x; ratio=0.5; ",
            ],
            _world.InfoLines);
    }

    [Fact]
    public void TutorialStepsAreDesignEventsWithOneParameter()
    {
        var manager = new AnalyticsManager(_world.Runtime);
        manager.Initialize(new PlumoSDK.InitialData(), new DummyAnalyticsImplementation(_world.Runtime));

        manager.SendTutorialStartEvent("swipe");
        manager.SendTutorialFinishEvent("swipe");

        // Each tutorial step also produces the manager's own line, as design events do, so the
        // filter keeps just the service's lines.
        Assert.Equal(
            [
                "[PlumoGames][Analytics] Send event name = tutorial_start. tutorial_step=swipe; ",
                "[PlumoGames][Analytics] Send event name = tutorial_finish. tutorial_step=swipe; ",
            ],
            _world.InfoLines.Where(line => line.StartsWith("[PlumoGames]", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADesignEventWithoutParametersLogsOnlyItsName()
    {
        // The method is static and needs no manager or service. Null parameters leave the name and
        // its line break.
        AnalyticsManager.DebugLogEvent("rate_us", null);

        Assert.Equal(["[Module.Analytics] Send event name = rate_us.\n"], _world.InfoLines);
    }

    [Fact]
    public void TheManagerIsActiveBetweenInitializeAndDeinitialize()
    {
        var manager = new AnalyticsManager(_world.Runtime);
        Assert.False(manager.IsActivated);

        manager.Initialize(new PlumoSDK.InitialData(), new RecordingAnalytics(_world.Runtime));
        Assert.True(manager.IsActivated);

        manager.Deinitialize();
        Assert.False(manager.IsActivated);
    }
}
