/*
 * Checks how sessions are counted, timed and reported when the application loses and regains
 * focus, and how the time is formatted. The tests share one SdkWorld field, which xUnit creates
 * anew for each test case and Dispose releases. The steps run in order: load the scene, optionally
 * initialise the SDK, advance or change focus, then compare the stored counters and the captured
 * log lines.
 */
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class SessionTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheLaunchAndEachReturnOfFocusAreSessionsWithTheirRealTime()
    {
        _world.LoadFirstScene();
        _world.InitializeSdk();
        // Drops the start-up lines, so the exact list below holds only what the focus change logs.
        _world.Capture.Clear();
        Assert.Equal(1, AnalyticsPrefs.SessionsCount);

        // With scaled time stopped, a counter fed by scaled time would gain nothing from these
        // ticks. They add 0.375 s of real time; the rest of the expected 0.5 comes from outside
        // them.
        _world.Runtime.Time.TimeScale = 0f;
        _world.Runtime.Tick(0.25f);
        _world.Runtime.Tick(0.125f);
        _world.Runtime.Application.SetFocus(false);
        _world.Runtime.Application.SetFocus(true);

        Assert.Equal(2, _world.Preferences.GetInt(AnalyticsPrefs.SessionsCountKey));
        Assert.Equal(0f, AnalyticsPrefs.SessionsTime);
        Assert.Equal(
            [
                "[PlumoGames][Analytics] Send event name = session_finish. session_number=1; time=0.5; ",
                "[PlumoGames][Analytics] Send event name = session_start. session_number=2; ",
            ],
            _world.InfoLines.Where(line => line.StartsWith("[PlumoGames]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The launch counts as one session and the return of focus as the second, but no session event
    /// is logged without an initialised SDK.
    /// </summary>
    [Fact]
    public void AFocusChangeBeforeTheSdkIsInitialisedOnlyCounts()
    {
        _world.LoadFirstScene();

        _world.Runtime.Application.SetFocus(false);
        _world.Runtime.Application.SetFocus(true);

        Assert.Equal(2, AnalyticsPrefs.SessionsCount);
        Assert.DoesNotContain(_world.InfoLines, line => line.Contains("session", StringComparison.Ordinal));
        _world.Capture.AssertNoErrors();
    }

    /// <summary>
    /// 2.125 and 2.375 are exact in binary, so they are true ties: they go to the even digit,
    /// giving 2.12 and 2.38. 59.999 rounds up to 60 and shows no trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(2.125f, "2.12")]
    [InlineData(2.375f, "2.38")]
    [InlineData(59.999f, "60")]
    public void TheSessionTimeIsSentToTwoDecimals(float seconds, string expected)
    {
        var manager = new AnalyticsManager(_world.Runtime);
        manager.Initialize(new PlumoSDK.InitialData(), new DummyAnalyticsImplementation(_world.Runtime));

        manager.SendSessionFinishEvent(4, seconds);

        Assert.Equal($"[PlumoGames][Analytics] Send event name = session_finish. session_number=4; time={expected}; ", _world.InfoLines.Last());
    }
}
