/*
 * Tests the adapter that turns the simulated mediation client's notifications into the ads events
 * the SDK understands. The constructor loads a scene, adds the client to the runtime and builds
 * the adapter over it, and a separate host steps the frames. Consent, loading and full-screen
 * adverts progress with those frames, so tests act, step, and then check the recorded events.
 * ReadyManager gets past the consent step and Record collects events from the moment it is called.
 * One test places the adapter under the full SDK facade to see how failures reach the ads manager.
 */
using LastPercent.Engine;
using LastPercent.Engine.Outside;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class MediationAdsImplementationTests : IDisposable
{
    private const float FRAME = 0.25f;

    private readonly SdkWorld _world = new();
    /// <summary>
    /// Some tests change this object after the client was built with it, so they must do so before
    /// Initialize or the load it affects. At 0.25 s a frame, a load takes two frames and an advert
    /// eight.
    /// </summary>
    private readonly SimulatedAdMediationSettings _settings = new()
    {
        ManagerIds = ["org.example.lastpercent"],
        LoadDelaySeconds = 0.5f,
        AdvertSeconds = 2f,
    };

    private readonly SimulatedAdMediationClient _client;
    private readonly MediationAdsImplementation _ads;
    private readonly HeadlessHost _host;

    public MediationAdsImplementationTests()
    {
        _world.LoadFirstScene();
        _client = _world.Runtime.AddSystem(new SimulatedAdMediationClient(_world.Runtime, _settings));
        _ads = new MediationAdsImplementation(_client, _world.Runtime.Log);
        _host = new HeadlessHost(_world.Runtime, FRAME);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void BeforeTheConsentDialogCompletesNothingIsAvailableOrShown()
    {
        var events = Record();
        _ads.Initialize(new PlumoSDK.InitialData());

        // A show request before consent is dropped silently: it raises neither a showed nor a
        // failed event and is not replayed.
        _ads.ShowMediatorAds(AdType.Banner, "banner");

        Assert.All(Enum.GetValues<AdType>(), type => Assert.False(_ads.IsAdAvailable(type)));
        Assert.Empty(events);
        Assert.False(_ads.isInitialized);
        _host.Step();
        Assert.True(_ads.IsAdAvailable(AdType.Banner));
        // None is not a real advert kind and stays unavailable even when the service is ready.
        Assert.False(_ads.IsAdAvailable(AdType.None));
    }

    /// <summary>
    /// Refusing consent does not block adverts: both answers end in a ready service. The data-sale
    /// status becomes opt-in on acceptance and stays undefined on refusal.
    /// </summary>
    [Theory]
    [InlineData(true, AdDataSaleOptStatus.OptInSale)]
    [InlineData(false, AdDataSaleOptStatus.Undefined)]
    public void TheConsentStepEndsBeforeTheServiceReportsReadyWhateverTheAnswer(bool accepted, AdDataSaleOptStatus expectedOptStatus)
    {
        _settings.ConsentAccepted = accepted;
        var calls = new List<string>();
        var data = new PlumoSDK.InitialData
        {
            gdprAcceptedCallback = () => calls.Add("gdpr"),
            adsInitializeCallback = () => calls.Add($"ads ready, banner available {_ads.IsAdAvailable(AdType.Banner)}"),
        };

        _ads.Initialize(data);
        Assert.Empty(calls);
        _host.Step();

        Assert.Equal(["gdpr", "ads ready, banner available True"], calls);
        Assert.Equal(accepted ? AdConsentStatus.Accepted : AdConsentStatus.Denied, _client.ConsentStatus);
        Assert.Equal(expectedOptStatus, _client.DataSaleOptStatus);
        Assert.True(_client.InvokeEventsOnMainThread);
    }

    [Fact]
    public void TheBannerIsShownAndHiddenAtOnceWithItsEvents()
    {
        var manager = ReadyManager();
        var events = Record();
        var banner = manager.GetBannerView(AdBannerSize.AdaptiveFullWidth);
        Assert.False(banner.IsVisible);

        _ads.ShowMediatorAds(AdType.Banner, "banner");
        Assert.Equal(["showed Banner"], events);
        Assert.True(banner.IsVisible);

        // Hiding an interstitial must not touch the banner or raise an event, so the list gains a
        // single "hided Banner" from the two calls.
        _ads.HideMediatorAds(AdType.Interstitial);
        _ads.HideMediatorAds(AdType.Banner);
        Assert.Equal(["showed Banner", "hided Banner"], events);
        Assert.False(banner.IsVisible);
    }

    [Fact]
    public void ARewardedVideoLoadsShowsRewardsAndClosesFromTheFrameNotFromTheCall()
    {
        ReadyManager();
        var events = Record();
        _ads.LoadMediatorAds(AdType.RewardedVideo);
        Assert.False(_ads.IsAdAvailable(AdType.RewardedVideo));
        // Exactly the load delay of 0.5 s, two frames; before that the video counts as
        // unavailable.
        _host.StepSeconds(0.5f);
        Assert.True(_ads.IsAdAvailable(AdType.RewardedVideo));

        _ads.ShowMediatorAds(AdType.RewardedVideo, "result_screen");
        // The show call itself raises nothing. The showed event comes with the next frame, and the
        // loaded video is used up by then.
        Assert.Empty(events);
        _host.Step();
        Assert.Equal(["showed RewardedVideo"], events);
        Assert.False(_ads.IsAdAvailable(AdType.RewardedVideo));

        // Covers the 2 s advert length; the reward must come before the closing event.
        _host.StepSeconds(2f);
        Assert.Equal(["showed RewardedVideo", "reward ''", "hided RewardedVideo"], events);
    }

    [Fact]
    public void AfterDeinitializeTheClientsNotificationsAreNoLongerRelayed()
    {
        var manager = ReadyManager();
        manager.LoadAd(AdMediationKind.Interstitial);
        _host.StepSeconds(0.5f);
        var events = Record();

        // The interstitial is loaded and its show has begun before the adapter detaches. The three
        // seconds that follow outlast the 2 s advert, so its opening and closing would both have
        // been recorded.
        manager.ShowAd(AdMediationKind.Interstitial);
        _ads.Deinitialize();
        _host.StepSeconds(3f);

        Assert.Empty(events);
        Assert.False(_ads.IsAdAvailable(AdType.Banner));
    }

    /// <summary>
    /// Neither failure comes from a show the test asked for: one is a background load, the other an
    /// advert the client tries when the app returns. Both still surface as show failures.
    /// </summary>
    [Theory]
    [InlineData(false, "failed Interstitial")]
    [InlineData(true, "failed RewardedVideo")]
    public void LoadAndAppReturnFailuresReachTheAdsManagerAsShowFailures(bool appReturn, string expected)
    {
        if (appReturn)
        {
            _settings.FailAppReturnAdverts = true;
        }
        else
        {
            _settings.FailingLoads = [AdMediationKind.Interstitial];
        }

        var recorder = new AdEventRecorder();
        var paused = new List<bool>();
        // The adapter replaces the dummy ads here, so no banner draw is queued; analytics and
        // subscriptions remain dummies.
        _world.InitializeSdk(new PlumoSDK.InitialData { SetGamePaused = (p, _) => paused.Add(p) }, _ads);

        // The ready handler loads both kinds when the consent step ends.
        _host.StepSeconds(1f);
        if (appReturn)
        {
            // Losing and regaining focus imitates leaving the app and coming back. The step in
            // between lets the runtime process a frame while unfocused.
            _world.Runtime.Application.SetFocus(false);
            _host.Step();
            _world.Runtime.Application.SetFocus(true);
            _host.Step();
        }

        Assert.Single(recorder.Events, e => e.StartsWith(expected, StringComparison.Ordinal));
        // The failure leads to one resume call and no pause, since no full-screen advert was ever
        // open.
        Assert.Equal([false], paused);
    }

    [Fact]
    public void WithoutAManagerIdTheServiceLogsAnErrorAndShowsNothing()
    {
        _settings.ManagerIds = [];
        var ready = false;
        // With no manager id the ready callback must not run, even after the consent frame has
        // passed. Taking the error keeps the world's disposal from failing.
        _ads.Initialize(new PlumoSDK.InitialData { adsInitializeCallback = () => ready = true });

        _host.Step();

        Assert.False(ready);
        Assert.False(_ads.IsAdAvailable(AdType.Banner));
        Assert.Contains(_world.Capture.TakeErrors(), e => e.Contains("no manager id", StringComparison.Ordinal));
    }

    /// <summary>
    /// Initialises the adapter, steps the one frame the consent step needs and returns the manager
    /// made for the single configured id. Call it before Record when the start-up events do not
    /// matter.
    /// </summary>
    private SimulatedAdMediationManager ReadyManager()
    {
        _ads.Initialize(new PlumoSDK.InitialData());
        _host.Step();
        Assert.True(_ads.isInitialized);
        return Assert.Single(_client.Managers);
    }

    /// <summary>
    /// Returns a live list that keeps growing as events arrive. Handlers are attached at the call,
    /// so earlier events are missing from it.
    /// </summary>
    private List<string> Record()
    {
        var events = new List<string>();
        _ads.OnAdShowedEvent += t => events.Add($"showed {t}");
        _ads.OnAdHidedEvent += t => events.Add($"hided {t}");
        _ads.OnAdShowFailedEvent += t => events.Add($"failed {t}");
        _ads.OnAdClickedEvent += t => events.Add($"clicked {t}");
        _ads.OnShouldGiveRewardEvent += p => events.Add($"reward '{p}'");
        return events;
    }
}
