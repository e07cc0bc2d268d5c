using LastPercent.Engine.Device;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class DummyServicesTests
{
    /// <summary>
    /// A show fails on a draw of exactly 1: 0.999 still succeeds. The reward comes between showed
    /// and hided and is given for a rewarded video, not for an interstitial or a banner.
    /// </summary>
    [Theory]
    [InlineData(AdType.RewardedVideo, 0f, new[] { "showed RewardedVideo", "reward shop", "hided RewardedVideo" })]
    [InlineData(AdType.RewardedVideo, 0.999f, new[] { "showed RewardedVideo", "reward shop", "hided RewardedVideo" })]
    [InlineData(AdType.Interstitial, 0.5f, new[] { "showed Interstitial", "hided Interstitial" })]
    [InlineData(AdType.Banner, 0.5f, new[] { "showed Banner", "hided Banner" })]
    [InlineData(AdType.RewardedVideo, 1f, new[] { "failed RewardedVideo" })]
    [InlineData(AdType.Interstitial, 1f, new[] { "failed Interstitial" })]
    public void AShowCompletesBeforeItReturnsAndFailsOnlyOnADrawOfOne(AdType type, float draw, string[] expected)
    {
        var random = new SequenceRandom(draw);
        var ads = new DummyAdsImplementation(random);
        var events = new List<string>();
        ads.OnAdShowedEvent += t => events.Add($"showed {t}");
        ads.OnShouldGiveRewardEvent += p => events.Add($"reward {p}");
        ads.OnAdHidedEvent += t => events.Add($"hided {t}");
        ads.OnAdShowFailedEvent += t => events.Add($"failed {t}");

        ads.ShowMediatorAds(type, "shop");

        Assert.Equal(expected, events);
        // Nothing left in the sequence proves that the show consumed the queued draw, also when it
        // succeeded.
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void TheDummyAdsServiceReportsConsentThenReadinessAndEverythingAvailable()
    {
        // The sequence is empty because neither initialising nor asking for availability should
        // need a draw.
        var ads = new DummyAdsImplementation(new SequenceRandom());
        var order = new List<string>();

        ads.Initialize(new PlumoSDK.InitialData { gdprAcceptedCallback = () => order.Add("gdpr"), adsInitializeCallback = () => order.Add("ready") });

        Assert.Equal(["gdpr", "ready"], order);
        Assert.All(Enum.GetValues<AdType>(), type => Assert.True(ads.IsAdAvailable(type)));
    }

    [Fact]
    public void TheDummySubscriptionOfferShowsRunsTheCallbackThenHides()
    {
        var iaps = new DummyIAPsImplementation();
        var order = new List<string>();
        iaps.OnSubscriptionShowed += () => order.Add("showed");
        iaps.OnSubscriptionHided += () => order.Add("hided");

        // Initialize reports ready and then at once that the start offer is closed, without
        // raising the showed or hided events; those come from ShowSubscription and enclose its
        // callback.
        iaps.Initialize(new PlumoSDK.InitialData { iapsInitializeCallback = () => order.Add("ready"), startSubscriptionHideCallback = () => order.Add("start offer closed") });
        iaps.ShowSubscription(() => order.Add("callback"));

        Assert.Equal(["ready", "start offer closed", "showed", "callback", "hided"], order);
        Assert.Equal((true, false), (iaps.CanShowSubscription, iaps.IsSubscriptionActive));
    }

    /// <summary>
    /// Level 0 and int.MaxValue are the ends of the range of valid indexes; the answer is false
    /// there too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void TheDummyNeverOffersTheSubscriptionAfterALevel(int level) =>
        Assert.False(new DummyIAPsImplementation().CanShowSubscriptionAfterLevel(level));
}
