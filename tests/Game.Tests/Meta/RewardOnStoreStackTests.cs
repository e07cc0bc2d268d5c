/*
 * Tests two rewards in the phone shop that are paid by a video: the daily coins and a premium
 * skin. Stack boots the shop with Google Play settings on an Android platform, where an advert
 * takes time instead of rewarding at once. The tests therefore wait until a rewarded video is
 * loaded, ask for it, check that nothing has been given after a few frames, and step on until the
 * reward arrives.
 */
using LastPercent.Engine.Device;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Daily;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Scenes;
using LastPercent.Game.Shop;
using LastPercent.Tests.Harness;
using Module.GeneralSDK;

namespace LastPercent.Game.Tests.Meta;

/// <summary>The meta screens' video rewards on the Google Play stack, whose simulated adverts run for a while.</summary>
public sealed class RewardOnStoreStackTests
{
    private const string BUTTON = $"{ShopScreen.PHONE_SCENE}/{ShopScreen.CANVAS}/{ShopScreen.PANEL}/Area/{ShopScreen.DAILY_BUTTON}";

    [Fact]
    public void TheDailyCoinsArePaidOnceAndOnlyWhenTheAdvertHasRunToItsEnd()
    {
        using var stack = new Stack();
        var harness = stack.Harness;
        var coins = harness.Find<Coins>($"{ShopScreen.PHONE_SCENE}/{ShopScreen.SHOP}");
        var daily = harness.Find<GetMoneyByAd>(BUTTON);
        harness.StepUntil(() => PlumoSDK.AdsManager!.IsAdAvailable(AdType.RewardedVideo), 400, "a rewarded video is loaded");

        daily.OnGetButtonClicked();
        // Four frames of 0.25 seconds make one second, during which the advert is still running.
        // The offer must neither pay nor count as claimed yet.
        harness.Step(4);
        Assert.Equal(0, coins.Count);
        Assert.True(daily.IsNewDay);

        harness.StepUntil(() => coins.Count > 0, 400, "the reward after the advert");
        Assert.Equal(ShopScreen.DAILY_COINS, coins.Count);
        Assert.False(daily.IsNewDay);

        // Asked again the same day the offer starts nothing and pays nothing.
        daily.OnGetButtonClicked();
        // These 200 frames cover 50 seconds, so a second advert would have had time to pay.
        harness.Step(200);
        Assert.Equal(ShopScreen.DAILY_COINS, coins.Count);
    }

    [Fact]
    public void APremiumSkinIsBoughtWhenItsAdvertEndsAndWornOnlyByTheNextTap()
    {
        using var stack = new Stack();
        var harness = stack.Harness;
        var view = harness.Find<PremiumSkinsView>($"{ShopScreen.PHONE_SCENE}/{ShopScreen.CANVAS}/{ShopScreen.PANEL}/Area/{ShopScreen.PREMIUM_VIEW}");
        var container = harness.Find<PhoneSkinContainer>($"{ShopScreen.PHONE_SCENE}/{ShopScreen.PREVIEW}/Turntable/Phone Skins");
        harness.StepUntil(() => PlumoSDK.AdsManager!.IsAdAvailable(AdType.RewardedVideo), 400, "a rewarded video is loaded");
        // The premium view has to be switched on and given a frame before its cells are used.
        view.GameObject.SetActive(true);
        harness.Step();
        var cell = view.SkinCells![0];
        // Opening the skin makes it available but does not buy it, so the first click leads to the
        // advert.
        cell.Skin!.OpenSkin();

        cell.OnClick();
        harness.Step(4);
        Assert.False(cell.Skin.Bought);

        harness.StepUntil(() => cell.Skin.Bought, 400, "the skin bought after the advert");
        // The purchase leaves the worn skin at index 0; the next click on the bought cell puts the
        // new one on.
        Assert.Equal(0, container.IndexOfCurrentSkin);

        cell.OnClick();
        Assert.Equal(cell.IndexOfSkin, container.IndexOfCurrentSkin);
    }

    /// <summary>The phone shop on the Google Play stack, with complete settings and a data folder of its own.</summary>
    private sealed class Stack : IDisposable
    {
        private readonly string _directory = Directory.CreateTempSubdirectory("last-percent-meta-stack-").FullName;

        public Stack()
        {
            var resources = new MemoryResourceLoader();
            // The settings go into the resource loader before the boot, under the asset paths that
            // the stack looks them up by.
            resources.Add(SDKSelector.AssetPath, new SDKSelector { currentBuildStoreType = BuildStoreType.GooglePlay });
            resources.Add(GooglePlaySDKSettings.AssetPath, new GooglePlaySDKSettings
            {
                androidAnalyticsGameKey = "game-key",
                androidAnalyticsSecretKey = "secret-key",
                attributionKey = "attribution-key",
                privacyPolicyUrl = "https://example.org/privacy",
                mediationBundle = "org.example.lastpercent",
            });
            Harness = GameHarness.Boot(GameContent.Shipped(), ShopScreen.PHONE_SCENE, new HarnessOptions
            {
                Preferences = new MemoryPreferences(),
                Resources = resources,
                Platform = RuntimePlatform.Android,
                DataDirectory = _directory,
                FrameSeconds = 0.25f,
            });
        }

        public GameHarness Harness { get; }

        public void Dispose()
        {
            // The harness goes first because it works in the folder, and the finally block removes
            // the folder even when that disposal throws.
            try
            {
                Harness.Dispose();
            }
            finally
            {
                Directory.Delete(_directory, recursive: true);
            }
        }
    }
}
