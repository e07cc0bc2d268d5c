/*
 * Checks when AdsLifecycle asks for interstitials: after 30 seconds without a touch, and on return
 * to the application after at least 30 seconds away. Two time sources are driven separately: host
 * frames advance the inactivity count, while the world's clock measures the time away. The
 * scripted ad service logs the calls it gets, and Requests counts those for one placement. The
 * constructor loads the scene but leaves InitializeSdk to each test, since one of them checks what
 * happens before it.
 */
using LastPercent.Engine;
using LastPercent.Engine.Input;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class AdsLifecycleTests : IDisposable
{
    /// <summary>
    /// Half a second is exact in binary floating point, so 60 frames add up to exactly 30 and the
    /// boundary checks do not suffer from rounding.
    /// </summary>
    private const float FRAME = 0.5f;

    private readonly SdkWorld _world = new();
    private readonly ScriptedAdsImplementation _ads = new();
    private readonly HeadlessHost _host;

    public AdsLifecycleTests()
    {
        _world.LoadFirstScene();
        _host = new HeadlessHost(_world.Runtime, FRAME);
    }

    public void Dispose() => _world.Dispose();

    private int Requests(string placement) => _ads.Calls.Count(c => c == $"show Interstitial {placement}");

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AnUntouchedScreenRequestsAnInactivityInterstitialEvery30SecondsOfRealTime(float timeScale)
    {
        _world.InitializeSdk(null, _ads);
        // A scale of 0 freezes scaled time, so a request in that case shows that the count uses
        // unscaled time.
        _world.Runtime.Time.TimeScale = timeScale;

        _host.StepSeconds(30f);
        Assert.Equal(0, Requests("inactivity"));
        // The requests fall on frames 61 and 121, which is 60 frames or 30 seconds apart.
        _host.Step();
        Assert.Equal(1, Requests("inactivity"));
        _host.StepSeconds(29.5f);
        Assert.Equal(1, Requests("inactivity"));
        _host.Step();
        Assert.Equal(2, Requests("inactivity"));
    }

    [Fact]
    public void ATouchAt29SecondsPostponesTheRequestTo30SecondsAfterIt()
    {
        _world.InitializeSdk(null, _ads);
        var input = _world.Runtime.GetSystem<InputState>();
        _host.StepSeconds(29f);

        // Press and release fall within one frame and must still count as a touch. Without the
        // restart a request would come during the 29.5 seconds that follow.
        input.PointerPressed();
        input.PointerReleased();
        _host.Step();
        _host.StepSeconds(29.5f);
        Assert.Equal(0, Requests("inactivity"));

        _host.Step();
        Assert.Equal(1, Requests("inactivity"));
    }

    /// <summary>
    /// The limit is inclusive, and a long absence still gives a single request.
    /// </summary>
    [Theory]
    [InlineData(29.0, 0)]
    [InlineData(29.999, 0)]
    [InlineData(30.0, 1)]
    [InlineData(300.0, 1)]
    public void AReturnAfterAtLeast30SecondsAwayRequestsAFocusReturnInterstitial(double secondsAway, int expected)
    {
        _world.InitializeSdk(null, _ads);

        _world.Runtime.Application.SetFocus(false);
        _world.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        _world.Runtime.Application.SetFocus(true);

        Assert.Equal(expected, Requests("focus_return"));
    }

    [Fact]
    public void BeforeInitialisationNothingIsRequestedAndTheTimerStandsStill()
    {
        var lifecycle = _world.Runtime.FindObjectOfType<AdsLifecycle>()!;
        // 40 seconds is past the limit, so a timer that ran before initialisation would show up in
        // the checks below.
        _host.StepSeconds(40f);
        _world.Runtime.Application.SetFocus(false);
        _world.Clock.Advance(TimeSpan.FromSeconds(20));
        _world.Runtime.Application.SetFocus(true);

        _world.InitializeSdk(null, _ads);
        _world.Runtime.Application.SetFocus(false);
        _world.Clock.Advance(TimeSpan.FromSeconds(20));
        _world.Runtime.Application.SetFocus(true);

        // The loss before initialisation did not move the date: 20 s away after it do not reach 30.
        Assert.Equal(0f, lifecycle.inactiviteTimer);
        Assert.Equal(0, Requests("focus_return"));
        Assert.Equal(0, Requests("inactivity"));
    }

    [Theory]
    [InlineData(AdType.RewardedVideo, true)]
    [InlineData(AdType.Interstitial, true)]
    [InlineData(AdType.Banner, false)]
    public void FullScreenAdvertsRestartTheInactivityCountWhenTheyAppearAndClose(AdType adType, bool resets)
    {
        _world.InitializeSdk(null, _ads);
        var lifecycle = _world.Runtime.FindObjectOfType<AdsLifecycle>()!;
        _host.StepSeconds(10f);

        _ads.RaiseShowed(adType);
        // Read now, because the closing event may reset the timer again. For a full-screen advert
        // it goes 10, 0, 5, 0; for a banner it runs on from 10 to 15.
        var afterShown = lifecycle.inactiviteTimer;
        _host.StepSeconds(5f);
        _ads.RaiseHided(adType);

        Assert.Equal(resets ? 0f : 10f, afterShown);
        Assert.Equal(resets ? 0f : 15f, lifecycle.inactiviteTimer);
    }
}
