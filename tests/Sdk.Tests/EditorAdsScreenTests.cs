/*
 * Checks the placeholder advert screen, first on its own and then as the simulated mediation
 * client uses it. The constructor loads a scene, builds the screen and gives it a three-second
 * advert whose closing callback counts in _hidden. The tests then step a host by quarter seconds,
 * since the countdown advances with frames. The last test ignores that screen and boots its own
 * Google Play world.
 */
using LastPercent.Engine;
using Module.GeneralSDK;
using Module.Ui;

namespace LastPercent.Sdk.Tests;

public sealed class EditorAdsScreenTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly HeadlessHost _host;
    private readonly EditorAdsScreen _screen;
    private int _hidden;

    public EditorAdsScreenTests()
    {
        _world.LoadFirstScene();
        _host = new HeadlessHost(_world.Runtime, 0.25f);
        _screen = EditorAdsScreenBuilder.Create(_world.Runtime);
        _screen.SetData(new EditorAdsScreen.Data { adType = "Interstitial", placement = "between_levels", duration = 3f, onHided = () => _hidden++ });
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheScreenCountsDownInRealTimeOverAStoppedGameAndThenHides()
    {
        // A time scale of zero stops game time, so the countdown can finish only if it runs on
        // unscaled time.
        _world.Runtime.Time.TimeScale = 0f;
        Assert.False(_screen.GameObject.ActiveSelf);

        _screen.Show();
        Assert.True(_screen.GameObject.ActiveInHierarchy);
        Assert.Equal(("Interstitial", "between_levels", "3"), (_screen.adTypeText!.Value, _screen.placementText!.Value, _screen.countdownText!.Value));
        // Nine frames of 0.25 s leave 0.75 s of the 3 s, shown as "1": the countdown rounds up.
        _host.StepSeconds(2.25f);
        Assert.Equal("1", _screen.countdownText.Value);
        Assert.Equal(0, _hidden);

        // The total is now 3.25 s, just past the duration, so the screen has closed by itself and
        // cleared its routine.
        _host.StepSeconds(1f);
        Assert.False(_screen.GameObject.ActiveSelf);
        Assert.Null(_screen.adRoutine);
        Assert.Equal(1, _hidden);
    }

    [Fact]
    public void HidingEarlyStopsTheWaitAndTellsOnce()
    {
        _screen.Show();
        _host.StepSeconds(1f);

        _screen.Hide();
        // Six seconds in total pass the 3 s duration, so a wait that was still running would have
        // raised the count to 2.
        _host.StepSeconds(5f);

        Assert.False(_screen.GameObject.ActiveSelf);
        Assert.Equal(1, _hidden);
    }

    [Fact]
    public void TheSimulatedMediationAdvertsAreDrawnWithTheScreen()
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings());
        PlumoSDK.Initialize();
        // Leaves time for the consent step and the load of the video, which must be ready before
        // it can be shown.
        world.Host.StepSeconds(1.5f);

        PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, new Requester("shop"), "shop");
        world.Host.Step();

        var screen = world.Runtime.FindObjectOfType<EditorAdsScreen>()!;
        Assert.Equal(("RewardedVideo", "shop"), (screen.adTypeText!.Value, screen.placementText!.Value));
        world.Host.StepSeconds(5f);
        Assert.Null(world.Runtime.FindObjectOfType<EditorAdsScreen>());
    }
}
