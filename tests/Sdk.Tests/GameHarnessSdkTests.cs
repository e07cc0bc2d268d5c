using LastPercent.Tests.Harness;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class GameHarnessSdkTests
{
    [Fact]
    public void ABootedGameHasTheSdkBoundOnTheDummyServices()
    {
        using var game = GameHarness.Boot("Menu");

        Assert.Same(game.Runtime, SdkBootstrap.Runtime);
        game.Find("DontDestroyOnLoad/PlumoGames_AdsLifecycle");
        PlumoSDK.Initialize();
        var rewarded = 0;
        PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, this, "harness", () => rewarded++);
        game.Step();

        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void ASecondLiveSdkHarnessInOneTestIsRefused()
    {
        using var first = GameHarness.Boot("Menu");

        var failure = Assert.Throws<HarnessFailureException>(() => GameHarness.Boot("Menu"));

        Assert.Contains("still alive in this test", failure.Message, StringComparison.Ordinal);
        Assert.Same(first.Runtime, SdkBootstrap.Runtime);
        using var withoutSdk = GameHarness.Boot("Menu", options: new HarnessOptions { BindSdk = false });
    }

    [Fact]
    public void ASdkHarnessCanBootAgainOnceTheFirstIsDisposed()
    {
        GameHarness.Boot("Menu").Dispose();

        using var second = GameHarness.Boot("Menu");

        Assert.Same(second.Runtime, SdkBootstrap.Runtime);
    }
}
