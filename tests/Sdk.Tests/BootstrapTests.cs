/*
 * Checks what SdkBootstrap.Register does to a runtime and to the SDK's static state: it prepares
 * persistent objects ahead of the first scene, refuses a runtime that already has one, and starts
 * a new session for another runtime. The results are read back through static members, so each
 * test disposes its world.
 */
using LastPercent.Engine;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class BootstrapTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ThePersistentObjectsExistBeforeTheFirstSceneIsBuilt()
    {
        var seenWhileBuilding = new List<string>();
        SdkBootstrap.Register(_world.Runtime);
        // The names are captured inside the scene's builder, so the list shows what existed at
        // that moment, and in which order.
        _world.Runtime.Scenes.Register("Menu", _ =>
            seenWhileBuilding.AddRange(_world.Runtime.Scenes.PersistentScene.RootObjects.Select(o => o.Name)));

        _world.Runtime.Scenes.LoadScene("Menu");
        _world.Runtime.Tick(0.1f);

        Assert.Equal(["PlumoGames_ApplicationUtil", "PlumoGames_AdsLifecycle", "AnalyticsSheduler"], seenWhileBuilding);
        Assert.True(ApplicationUtil.isInitialized);
    }

    [Fact]
    public void ThePauseRelayReportsGoingToAndComingBackFromTheBackground()
    {
        _world.LoadFirstScene();
        var pauses = new List<bool>();
        // Subscribing after the first scene has loaded means the list holds just the two changes
        // made below.
        ApplicationUtil.OnApplicationPauseEvent += pauses.Add;

        _world.Runtime.Application.SetPaused(true);
        _world.Runtime.Application.SetPaused(false);

        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void RegisteringAfterTheFirstSceneIsRefusedAndChangesNothing()
    {
        using var late = new Runtime();
        late.Scenes.Register("Menu", _ => { });
        late.Scenes.LoadScene("Menu");
        late.Tick(0.1f);

        Assert.Throws<InvalidOperationException>(() => SdkBootstrap.Register(late));
        // The refused call must leave the earlier registration in place, not clear it before
        // throwing.
        Assert.Same(_world.Runtime, SdkBootstrap.Runtime);
    }

    [Fact]
    public void RegisteringAnotherRuntimeStartsAFreshSdkSession()
    {
        _world.InitializeSdk();
        AdsManager.OnAdShowed += (_, _, _) => { };
        using var next = new Runtime();

        // The SDK is still initialized on the first runtime here, so registration itself has to
        // end that session; nothing deinitializes it beforehand.
        SdkBootstrap.Register(next);

        Assert.Same(next, SdkBootstrap.Runtime);
        Assert.False(PlumoSDK.IsInitialized);
        Assert.Null(PlumoSDK.AdsManager);
    }
}
