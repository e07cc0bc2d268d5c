/*
 * Tests the manager that stands between the game and a subscription service. Initialize hands it
 * the service and attaches it to the service's events, which it passes on through its own static
 * events until Deinitialize. Queries and show requests go straight to the service.
 */
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class IAPsManagerTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void NotificationsAreRelayedAfterInitializeAndNoLongerAfterDeinitialize()
    {
        var service = new ScriptedIAPsImplementation { IsSubscriptionActive = true };
        var manager = new IAPsManager();
        var relayed = new List<string>();
        IAPsManager.OnSubscriptionShowed += () => relayed.Add("showed");
        IAPsManager.OnSubscriptionHided += () => relayed.Add("hided");

        // The scripted service announces an offer inside its own Initialize: not relayed.
        manager.Initialize(new PlumoSDK.InitialData(), service);
        service.RaiseShowed();
        service.RaiseHided();
        manager.Deinitialize();
        // Raised after Deinitialize, so it must not appear in the list; a second "showed" would
        // mean the manager is still attached.
        service.RaiseShowed();

        Assert.Equal(["showed", "hided"], relayed);
        // The service is still asked after Deinitialize, which ends the relaying but not the
        // answers.
        Assert.True(manager.IsSubscriptionActive());
    }

    [Fact]
    public void TheManagerAnswersWithItsService()
    {
        var manager = new IAPsManager();
        manager.Initialize(new PlumoSDK.InitialData(), new DummyIAPsImplementation());
        var calls = 0;

        manager.ShowSubscription(() => calls++);

        // The dummy can show an offer, has no active subscription and declines after level 3; the
        // final 1 proves that the callback ran once.
        Assert.Equal((true, false, false, 1), (manager.CanShowSubscription, manager.IsSubscriptionActive(), manager.CanShowSubscriptionAfterLevel(3), calls));
    }
}
