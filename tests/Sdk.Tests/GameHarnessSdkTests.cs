/*
 * Checks how the game harness binds the static SDK layer to its runtime. One SDK binding exists
 * per process, so a newly booted harness takes it from the previous one, and PlumoSDK must then be
 * initialised again. The tests cover a normal boot, a takeover, a start without a scene and a boot
 * after disposal.
 */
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
        // The requester is the test object itself; the last argument runs when the reward is
        // earned, and the count proves that it ran exactly once.
        PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, this, "harness", () => rewarded++);
        game.Step();

        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void ASecondSdkHarnessInOneTestTakesTheSdkOverWithoutWaitingForTheFirst()
    {
        using var first = GameHarness.Boot("Menu");
        PlumoSDK.Initialize();

        // The first harness is still alive here. Booting the second must neither block nor throw,
        // and it drops the initialised state along with the first binding.
        using var second = GameHarness.Boot("Menu");

        Assert.Same(second.Runtime, SdkBootstrap.Runtime);
        Assert.True(second.SdkBound);
        Assert.False(first.SdkBound);
        Assert.False(PlumoSDK.IsInitialized);
        using var withoutSdk = GameHarness.Boot("Menu", options: new HarnessOptions { BindSdk = false });
        Assert.False(withoutSdk.SdkBound);
    }

    [Fact]
    public void AHarnessStartedBeforeTheFirstSceneHasTheSdksPersistentObjectsOnlyOnceASceneLoads()
    {
        // Start stops before the first scene, so the persistent SDK objects do not exist yet.
        // Without the selector asset, Initialize throws instead of falling back to the dummies.
        using var game = GameHarness.Start(options: new HarnessOptions { ShipSdkSelector = false });
        Assert.Null(game.TryFind("DontDestroyOnLoad/PlumoGames_AdsLifecycle"));
        Assert.Throws<SettingsAssetMissingException>(() => PlumoSDK.Initialize());

        game.Runtime.Scenes.Register("Menu", _ => { });
        game.LoadScene("Menu");

        game.Find("DontDestroyOnLoad/PlumoGames_AdsLifecycle");
        Assert.Equal("Menu", game.Scene.Name);
    }

    [Fact]
    public void ASdkHarnessCanBootAgainOnceTheFirstIsDisposed()
    {
        GameHarness.Boot("Menu").Dispose();

        using var second = GameHarness.Boot("Menu");

        Assert.Same(second.Runtime, SdkBootstrap.Runtime);
    }
}
