using LastPercent.Engine.Device;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Daily;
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
        var directory = Directory.CreateTempSubdirectory("last-percent-meta-stack-").FullName;
        try
        {
            var resources = new MemoryResourceLoader();
            resources.Add(SDKSelector.AssetPath, new SDKSelector { currentBuildStoreType = BuildStoreType.GooglePlay });
            resources.Add(GooglePlaySDKSettings.AssetPath, new GooglePlaySDKSettings
            {
                androidAnalyticsGameKey = "game-key",
                androidAnalyticsSecretKey = "secret-key",
                attributionKey = "attribution-key",
                privacyPolicyUrl = "https://example.org/privacy",
                mediationBundle = "org.example.lastpercent",
            });
            using var harness = GameHarness.Boot(GameContent.Shipped(), ShopScreen.PHONE_SCENE, new HarnessOptions
            {
                Preferences = new MemoryPreferences(),
                Resources = resources,
                Platform = RuntimePlatform.Android,
                DataDirectory = directory,
                FrameSeconds = 0.25f,
            });
            var coins = harness.Find<Coins>($"{ShopScreen.PHONE_SCENE}/{ShopScreen.SHOP}");
            var daily = harness.Find<GetMoneyByAd>(BUTTON);
            harness.StepUntil(() => PlumoSDK.AdsManager!.IsAdAvailable(AdType.RewardedVideo), 400, "a rewarded video is loaded");

            daily.OnGetButtonClicked();
            harness.Step(4);
            Assert.Equal(0, coins.Count);
            Assert.True(daily.IsNewDay);

            harness.StepUntil(() => coins.Count > 0, 400, "the reward after the advert");
            Assert.Equal(ShopScreen.DAILY_COINS, coins.Count);
            Assert.False(daily.IsNewDay);

            // Asked again the same day the offer starts nothing and pays nothing.
            daily.OnGetButtonClicked();
            harness.Step(200);
            Assert.Equal(ShopScreen.DAILY_COINS, coins.Count);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
