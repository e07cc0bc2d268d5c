using LastPercent.Engine.Outside;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>
/// The Google Play stack with interstitials that fail to load, and a long rewarded video: while the video plays,
/// the inactivity timer asks for an interstitial, whose load fails in the background. The game paused for the video
/// must stay paused until the video closes.
/// </summary>
public sealed class FullScreenPauseStackTests : IDisposable
{
    private const float VIDEO_SECONDS = 40f;

    private readonly StackWorld _world = new(settings: StackWorld.CompleteSettings());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ABackgroundInterstitialLoadFailureDoesNotResumeAGamePausedForARewardedVideo()
    {
        var recorder = new AdEventRecorder();
        var requester = new Requester("shop menu");
        PlumoSDK.Initialize(new PlumoSDK.InitialData { SetGamePaused = recorder.PauseHook });
        _world.Mediation.UpdateSettings(settings =>
        {
            settings.AdvertSeconds = VIDEO_SECONDS;
            settings.FailingLoads = [AdMediationKind.Interstitial];
        });
        _world.Host.StepSeconds(_world.Mediation.Settings.LoadDelaySeconds + 0.5f);
        recorder.Events.Clear();

        PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, requester, "shop");
        _world.Host.StepSeconds(VIDEO_SECONDS - 2f);
        var duringVideo = recorder.Events.ToList();
        _world.Host.StepSeconds(4f);

        Assert.Contains("failed Interstitial  by nobody", duringVideo);
        Assert.Equal(["paused True by shop menu"], duringVideo.Where(e => e.StartsWith("paused", StringComparison.Ordinal)));
        Assert.Contains("paused False by shop menu", recorder.Events.Skip(duringVideo.Count));
    }
}
