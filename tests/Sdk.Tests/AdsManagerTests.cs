/*
 * Follows an advert from AttemptShowAd through the availability gate and the ad service to the
 * events, the game pause, the reward and the stored watch time. Some tests run on the built-in
 * dummy, which finishes a video within the call; others pass a ScriptedAdsImplementation and raise
 * the service's events by hand. AdEventRecorder puts pauses, events and callbacks in one list, so
 * their order can be checked. InitializeSdk must come first, since it creates the manager; it also
 * shows a banner and loads adverts, which is why many tests clear the lists after it.
 */
using System.Globalization;
using LastPercent.Engine.Device;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class AdsManagerTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly AdEventRecorder _events;
    private readonly Requester _menu = new("menu");
    private readonly PlumoSDK.InitialData _data;

    public AdsManagerTests()
    {
        _events = new AdEventRecorder();
        // The recorder must exist before this line, as its hook is what the SDK calls to pause and
        // resume the game.
        _data = new PlumoSDK.InitialData { SetGamePaused = _events.PauseHook };
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up on each use, because the manager does not exist until InitializeSdk has run.
    /// </summary>
    private static AdsManager Ads => PlumoSDK.AdsManager!;

    [Fact]
    public void ARewardedVideoThroughTheDummyRunsItsWholeRoadBeforeTheRequestReturns()
    {
        _world.InitializeSdk(_data);
        _events.Events.Clear();
        // The queued number takes the place of a random draw in the dummy, so the outcome is
        // repeatable.
        _world.Random.Enqueue(0.5f);

        Ads.AttemptShowAd(AdType.RewardedVideo, _menu, "result_screen", () => _events.Add("callback"));

        // The player is paid before the reward is announced, and the game resumes before the
        // advert is reported as hidden. Nothing is stepped after the request, so the list also
        // shows that the dummy works synchronously.
        Assert.Equal(
            [
                "paused True by menu",
                "showed RewardedVideo result_screen by menu",
                "callback",
                "reward result_screen by menu",
                "paused False by menu",
                "hided RewardedVideo result_screen by menu",
            ],
            _events.Events);
        Assert.Equal(0, Ads.PendingRewardCount);
        Assert.Contains("[PlumoGames] Show Ad. AdType = RewardedVideo.", _world.InfoLines);
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.RewardedVideo)]
    [InlineData(AdType.Banner)]
    public void AShownAndAHiddenAdvertEachLogTheirLineNamingTheType(AdType type)
    {
        _world.InitializeSdk(_data);
        _world.Clock.Advance(TimeSpan.FromMinutes(5));
        _world.Random.Enqueue(0.5f);

        Ads.AttemptShowAd(type, _menu, "between_levels");
        Ads.HideAd(type);

        var name = type.ToString();
        Assert.Contains($"[PlumoGames] Show Ad. AdType = {name}.", _world.InfoLines);
        Assert.Contains($"[PlumoGames] Hide Ad. AdType = {name}.", _world.InfoLines);
    }

    [Fact]
    public void BeforeInitializeHasFinishedOnlyRewardedVideosCanBeAvailable()
    {
        var seen = new List<bool>();
        // This callback runs in the middle of initialisation, when the manager can be reached but
        // is not finished. The answers are collected and checked afterwards; exactly three of them
        // also prove that the callback ran once.
        _data.adsInitializeCallback = () =>
        {
            var ads = PlumoSDK.AdsManager!;
            seen.AddRange([ads.IsAdAvailable(AdType.Interstitial), ads.IsAdAvailable(AdType.Banner), ads.IsAdAvailable(AdType.RewardedVideo)]);
        };

        _world.InitializeSdk(_data);

        Assert.Equal([false, false, true], seen);
    }

    /// <summary>
    /// A subscription removes interstitials and banners but not rewarded videos, which the player
    /// asks for. The network and the service must both be ready for each type, and a carrier
    /// connection is as good as a local one.
    /// </summary>
    [Theory]
    [InlineData(AdType.Interstitial, false, NetworkReachability.ReachableViaLocalAreaNetwork, true, true)]
    [InlineData(AdType.Interstitial, false, NetworkReachability.ReachableViaCarrierDataNetwork, true, true)]
    [InlineData(AdType.Banner, false, NetworkReachability.ReachableViaLocalAreaNetwork, true, true)]
    [InlineData(AdType.RewardedVideo, false, NetworkReachability.ReachableViaLocalAreaNetwork, true, true)]
    [InlineData(AdType.Interstitial, true, NetworkReachability.ReachableViaLocalAreaNetwork, true, false)]
    [InlineData(AdType.Banner, true, NetworkReachability.ReachableViaLocalAreaNetwork, true, false)]
    [InlineData(AdType.RewardedVideo, true, NetworkReachability.ReachableViaLocalAreaNetwork, true, true)]
    [InlineData(AdType.RewardedVideo, false, NetworkReachability.NotReachable, true, false)]
    [InlineData(AdType.Interstitial, false, NetworkReachability.NotReachable, true, false)]
    [InlineData(AdType.Interstitial, false, NetworkReachability.ReachableViaLocalAreaNetwork, false, false)]
    [InlineData(AdType.RewardedVideo, false, NetworkReachability.ReachableViaLocalAreaNetwork, false, false)]
    public void TheGateWeighsSubscriptionNetworkAndService(
        AdType type, bool subscribed, NetworkReachability network, bool serviceHasOne, bool expected)
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service, iaps: new ScriptedIAPsImplementation { IsSubscriptionActive = subscribed });
        // Set after initialisation, so that start-up runs under normal conditions and only the
        // question below meets the changed ones.
        service.Available = serviceHasOne;
        _world.Network.Reachability = network;

        Assert.Equal(expected, Ads.IsAdAvailable(type));
    }

    [Fact]
    public void AnUnavailableAdvertIsOnlyLoaded()
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        service.Available = false;
        service.Calls.Clear();
        _events.Events.Clear();

        Ads.AttemptShowAd(AdType.Interstitial, _menu, AdPlacement.BetweenLevels);

        // A refused request asks the service to load, so a later one can succeed, and leaves no
        // trace otherwise: no event, no remembered requester and no log line.
        Assert.Equal(["load Interstitial"], service.Calls);
        Assert.Empty(_events.Events);
        Assert.Null(Ads.GetRequestedHandler(AdType.Interstitial));
        Assert.DoesNotContain("[PlumoGames] Show Ad. AdType = Interstitial.", _world.InfoLines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdvertOfTypeNoneFailsOnlyWhenTheGatePassesIt(bool available)
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        service.Available = available;

        // The gate comes before the choice by type. A refused None ends like any refused advert,
        // with a load, and one that passes reaches the choice and throws.
        var error = Record.Exception(() => Ads.AttemptShowAd(AdType.None, _menu, "x"));

        if (available)
        {
            Assert.Equal("adType = None", Assert.IsType<NotImplementedException>(error).Message);
        }
        else
        {
            Assert.Null(error);
            Assert.Equal("load None", service.Calls[^1]);
        }
    }

    [Fact]
    public void TwoRequestsByOneHandlerArePaidOnceWithTheOldestCallback()
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        var paid = new List<string>();

        Ads.AttemptShowAd(AdType.RewardedVideo, _menu, "chest_menu", () => paid.Add("first"));
        // The first video opens and closes without a reward, so its callback is still pending when
        // the second request is made.
        service.RaiseShowed(AdType.RewardedVideo);
        service.RaiseHided(AdType.RewardedVideo);
        Ads.AttemptShowAd(AdType.RewardedVideo, _menu, () => paid.Add("second"), "chest_menu");
        service.RaiseReward("chest_menu");

        // One reward settles both entries of this requester: the oldest callback is called, the
        // newer one is dropped, and the count falls to 0.
        Assert.Equal(["first"], paid);
        Assert.Equal(0, Ads.PendingRewardCount);
        Assert.Equal("reward chest_menu by menu", _events.Events[^1]);
    }

    [Fact]
    public void ARewardWithoutCallbackClearsOnlyItsRequesterAndStillAnnouncesTheReward()
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        var paid = 0;
        var widget = new Requester("widget");

        Ads.AttemptShowAd(AdType.RewardedVideo, _menu, "lose_menu", () => paid++);
        Ads.AttemptShowAd(AdType.RewardedVideo, widget, "shop");
        // The text from the service is not used: the announced placement and requester are those
        // of the latest request, shop by widget.
        service.RaiseReward("ignored");

        Assert.Equal(0, paid);
        // The entry that remains is the menu's, which a reward for another requester must neither
        // pay nor remove.
        Assert.Equal(1, Ads.PendingRewardCount);
        Assert.Equal("reward shop by widget", _events.Events[^1]);
    }

    [Fact]
    public void AFailedShowResumesTheGameAndKeepsThePendingReward()
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        Ads.AttemptShowAd(AdType.RewardedVideo, _menu, "lose_menu", () => { });
        service.Calls.Clear();
        _events.Events.Clear();

        service.RaiseFailed(AdType.RewardedVideo);

        // The game resumes before the failure is announced. The reward stays pending, so the
        // service can still pay it later. No reload is started here, and no watch time is stored,
        // so a failed video starts no cooldown.
        Assert.Equal(["paused False by menu", "failed RewardedVideo lose_menu by menu"], _events.Events);
        Assert.Equal(1, Ads.PendingRewardCount);
        Assert.Empty(service.Calls);
        Assert.False(_world.Preferences.HasKey("last_interstitial_watch_time_RewardedVideo"));
    }

    [Fact]
    public void AnInterstitialFailureWhileARewardedVideoIsOnScreenLeavesTheGamePausedUntilTheVideoCloses()
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        Ads.AttemptShowAd(AdType.RewardedVideo, _menu, "shop", () => { });
        service.RaiseShowed(AdType.RewardedVideo);
        _events.Events.Clear();

        service.RaiseFailed(AdType.Interstitial);
        // Copied, because the recorder goes on adding to the same list.
        var duringVideo = _events.Events.ToList();
        service.RaiseHided(AdType.RewardedVideo);
        service.RaiseFailed(AdType.Interstitial);

        // The interstitial was never requested, so its event has an empty placement and no
        // requester. There is no resume before it, since the video still covers the game.
        Assert.Equal(["failed Interstitial  by nobody"], duringVideo);
        // Once the video has closed, the same failure does resume the game, as the fourth entry
        // shows.
        Assert.Equal(
            ["failed Interstitial  by nobody", "paused False by menu", "hided RewardedVideo shop by menu", "paused False by nobody", "failed Interstitial  by nobody"],
            _events.Events);
    }

    [Theory]
    [InlineData(AdType.Interstitial, "between_levels")]
    [InlineData(AdType.RewardedVideo, "shop")]
    public void EachShownAndClosedFullScreenAdvertRewritesItsWatchTime(AdType type, string placement)
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        var key = "last_interstitial_watch_time_" + type;
        Ads.AttemptShowAd(type, _menu, placement);

        service.RaiseShowed(type);
        var atShow = _world.Preferences.GetString(key);
        _world.Clock.Advance(TimeSpan.FromSeconds(5));
        service.RaiseHided(type);

        Assert.Equal(Binary(SdkWorld.Start), atShow);
        // The time is written at the show and again at the close, five seconds later, so the
        // cooldown counts from the moment the player is back in the game.
        Assert.Equal(Binary(SdkWorld.Start.AddSeconds(5)), _world.Preferences.GetString(key));
        // Only the last four entries are compared, because the start-up banner has already put its
        // own events in the list.
        Assert.Equal([$"paused True by menu", $"showed {type} {placement} by menu", "paused False by menu", $"hided {type} {placement} by menu"], _events.Events[^4..]);
        // Closing an advert loads the next one of the same type.
        Assert.Equal($"load {type}", service.Calls[^1]);
    }

    [Fact]
    public void BannerEventsNeitherPauseTheGameNorTouchWatchTimes()
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        _events.Events.Clear();

        service.RaiseShowed(AdType.Banner);
        service.RaiseHided(AdType.Banner);

        // The manager requested the banner itself during start-up, so it is named as the
        // requester.
        Assert.Equal(["showed Banner banner by manager", "hided Banner banner by manager"], _events.Events);
        Assert.False(_world.Preferences.HasKey("last_interstitial_watch_time_Banner"));
    }

    [Fact]
    public void ARewardCallbackThatAsksForAnotherVideoIsPaidOnce()
    {
        _world.InitializeSdk(_data);
        var paid = new List<string>();
        // Two numbers are queued, one for each video the dummy plays.
        _world.Random.Enqueue(0.5f);
        _world.Random.Enqueue(0.5f);

        Ads.AttemptShowAd(AdType.RewardedVideo, _menu, "chest_menu", () =>
        {
            paid.Add("first");
            // This request runs to its end inside the first callback. The first entry must have
            // left the pending list before its callback is called; otherwise the inner reward
            // would find it as the oldest and pay it again.
            Ads.AttemptShowAd(AdType.RewardedVideo, _menu, "chest_menu_again", () => paid.Add("second"));
        });

        Assert.Equal(["first", "second"], paid);
        Assert.Equal(0, Ads.PendingRewardCount);
        // The inner video is announced first, because the outer announcement waits for the
        // callback to return.
        Assert.Equal(["reward chest_menu_again by menu", "reward chest_menu by menu"], _events.Events.Where(e => e.StartsWith("reward", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBannerComesWithConnectAndGoesAwayForTheSubscriptionOffer()
    {
        _world.InitializeSdk(_data);
        Assert.Single(_world.InfoLines, line => line == "[PlumoGames] Show Ad. AdType = Banner.");
        Assert.IsType<AdsManager>(Ads.GetRequestedHandler(AdType.Banner));
        _events.Events.Clear();
        _world.Random.Enqueue(0.5f);

        PlumoSDK.IAPsManager!.ShowSubscription(() => _events.Add("callback"));

        // The banner makes way before the purchase callback runs and returns after the offer has
        // closed. The last entry hides it once more, so it is not on screen at the end.
        Assert.Equal(
            [
                "subscription showed",
                "hided Banner banner by manager",
                "callback",
                "subscription hided",
                "showed Banner banner by manager",
                "hided Banner banner by manager",
            ],
            _events.Events);
        Assert.Contains("[PlumoGames] Hide Ad. AdType = Banner.", _world.InfoLines);
    }

    [Fact]
    public void AServiceThatBecomesReadyAfterInitializeShowsTheBannerFromItsReadyHandler()
    {
        var service = new ScriptedAdsImplementation { ReadyOnInitialize = false, Available = false };
        _world.InitializeSdk(_data, ads: service);
        Assert.DoesNotContain(service.Calls, call => call.StartsWith("show", StringComparison.Ordinal));

        service.Available = true;
        // Initialisation has put a handler into this field, which the test had left unset. Calling
        // it plays the part of a service that reports ready late.
        _data.adsInitializeCallback!.Invoke();

        // Both full-screen types are loaded before the banner is shown.
        Assert.Equal(["load Interstitial", "load RewardedVideo", "show Banner banner"], service.Calls[^3..]);
    }

    [Fact]
    public void ClicksAndAvailabilityChangesAreRelayed()
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        Ads.AttemptShowAd(AdType.Interstitial, _menu, AdPlacement.ReturnToMenu);
        _events.Events.Clear();

        service.RaiseClicked(AdType.Interstitial);
        service.RaiseAvailabilityChanged(AdType.RewardedVideo);
        service.RaiseClicked(AdType.None);

        // A click carries the placement and requester of the latest request for its type. None was
        // never requested, so its placement is empty and its requester is nobody.
        Assert.Equal(["clicked Interstitial return_to_menu by menu", "availability", "clicked None  by nobody"], _events.Events);
    }

    [Fact]
    public void AfterDeinitializeTheServiceIsNoLongerRelayed()
    {
        var service = new ScriptedAdsImplementation();
        _world.InitializeSdk(_data, ads: service);
        _events.Events.Clear();

        PlumoSDK.Deinitialize();
        // A service may still raise events after shutdown; the empty list shows that the manager
        // no longer passes them on.
        service.RaiseShowed(AdType.Interstitial);

        Assert.Empty(_events.Events);
        Assert.Equal("deinitialize", service.Calls[^1]);
    }

    /// <summary>
    /// Gives the text form in which watch times are stored; the invariant culture keeps it
    /// independent of the machine's settings.
    /// </summary>
    private static string Binary(DateTime utc) => utc.ToBinary().ToString(CultureInfo.InvariantCulture);
}
