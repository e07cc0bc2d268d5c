/*
 * Drives the ads side of the SDK through a simulated network and reads the outcome from widget
 * alpha and from the calls recorded by a scripted ads service. xUnit builds a new instance for
 * each test case, so the constructor and Dispose give every case its own world. A typical test
 * changes the reachability, lets a request or the retry timer notice it, steps the game clock, and
 * then asserts. The last test leaves the SDK out and runs AdsNetworkWatch in a bare runtime to
 * count its reads.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Device;
using LastPercent.Engine.UI;
using Module.GeneralSDK;
using Module.Ui;

namespace LastPercent.Sdk.Tests;

/// <summary>The network going away and coming back reaches the widgets and the loads that wait for it.</summary>
public sealed class NetworkAvailabilityTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly ScriptedAdsImplementation _ads = new();
    private readonly Canvas _canvas;

    public NetworkAvailabilityTests()
    {
        _world.LoadFirstScene();
        _canvas = _world.Runtime.CreateCanvas("Canvas");
    }

    public static TheoryData<string> Kinds => ["button", "zone"];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The step runs one frame past RETRY_SECONDS, so the retry that finds the network back falls
    /// inside it whatever the rounding of the frame sum.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWidgetGreyedWhileTheNetworkIsAwayLightsUpWhenItComesBack(string kind)
    {
        _world.InitializeSdk(null, _ads);
        _world.Network.Reachability = NetworkReachability.NotReachable;
        var widget = Build(kind);
        _world.Game.Step();
        Assert.Equal(RewardedVideoAvailability.UNAVAILABLE_ALPHA, Alpha(widget));

        _world.Network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        _world.Game.StepSeconds(AdsNetworkWatch.RETRY_SECONDS + SdkWorld.FRAME);

        Assert.Equal(RewardedVideoAvailability.AVAILABLE_ALPHA, Alpha(widget));
    }

    /// <summary>
    /// Changing the reachability alone does not grey the widget, because the network is not polled
    /// while it is believed present. The interstitial request is what discovers the loss, and the
    /// widget follows although it asked for nothing itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWidgetLitBeforeTheNetworkWentAwayGreysOnceARequestFindsItGone(string kind)
    {
        _world.InitializeSdk(null, _ads);
        var widget = Build(kind);
        Assert.Equal(RewardedVideoAvailability.AVAILABLE_ALPHA, Alpha(widget));

        _world.Network.Reachability = NetworkReachability.NotReachable;
        PlumoSDK.AdsManager!.AttemptShowAd(AdType.Interstitial, new Requester("navigation"), AdPlacement.BetweenLevels);
        _world.Game.Step();

        Assert.Equal(RewardedVideoAvailability.UNAVAILABLE_ALPHA, Alpha(widget));
    }

    [Fact]
    public void TheNetworkComingBackLoadsBothFullScreenKindsAndItsGoingAwayLoadsNothing()
    {
        _world.InitializeSdk(null, _ads);
        // Drops the calls made during initialisation, so the lists below hold only what the
        // network changes cause.
        _ads.Calls.Clear();
        var changes = 0;
        AdsManager.OnAdAvailabilityChanged += () => changes++;

        _world.Network.Reachability = NetworkReachability.NotReachable;
        PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, new Requester("lose menu"), "lose_menu");
        _world.Game.StepSeconds(3 * AdsNetworkWatch.RETRY_SECONDS);
        // Three retry intervals offline yield a single load, for the requested kind, so the
        // retries themselves load nothing. The filter leaves other recorded calls out of the
        // comparison.
        Assert.Equal(["load RewardedVideo"], _ads.Calls.Where(c => c.StartsWith("load", StringComparison.Ordinal)));
        Assert.Equal(1, changes);

        _ads.Calls.Clear();
        _world.Network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        _world.Game.StepSeconds(3 * AdsNetworkWatch.RETRY_SECONDS);

        // Here the whole call list is compared, order included: one load per kind although three
        // intervals passed, because the watch stops retrying once the network is back.
        Assert.Equal(["load Interstitial", "load RewardedVideo"], _ads.Calls);
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// The loss is noticed before Deinitialize, so a retry is already under way when the SDK shuts
    /// down. The calls are cleared after the shutdown, so only a reload caused by the returning
    /// network could fail the test.
    /// </summary>
    [Fact]
    public void AfterDeinitialiseTheNetworkComingBackReloadsNothing()
    {
        _world.InitializeSdk(null, _ads);
        _world.Network.Reachability = NetworkReachability.NotReachable;
        PlumoSDK.AdsManager!.AttemptShowAd(AdType.Interstitial, new Requester("navigation"), AdPlacement.BetweenLevels);
        _world.Game.Step();

        PlumoSDK.Deinitialize();
        _ads.Calls.Clear();
        _world.Network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        _world.Game.StepSeconds(3 * AdsNetworkWatch.RETRY_SECONDS);

        Assert.Empty(_ads.Calls);
    }

    [Fact]
    public void TheWatchReadsTheNetworkOnlyWhileItIsAwayAndAnnouncesEachChangeOnce()
    {
        var network = new CountingNetworkStatus();
        using var runtime = new Runtime(new RuntimeOptions { Network = network });
        var watch = runtime.GetSystem<AdsNetworkWatch>();
        var announced = new List<bool>();
        watch.ReachabilityChanged += announced.Add;
        // Ticks frame by frame, because one long tick would not exercise the retry timer the way a
        // running game does. The total may pass the requested time by up to one frame.
        void Seconds(float seconds)
        {
            for (var elapsed = 0f; elapsed < seconds; elapsed += SdkWorld.FRAME)
            {
                runtime.Tick(SdkWorld.FRAME);
            }
        }

        Seconds(10f);
        // Observing a reachable network when it was already taken as reachable must neither raise
        // the event nor start the retries.
        watch.Observe(NetworkReachability.ReachableViaCarrierDataNetwork);
        Seconds(10f);
        Assert.Equal((0, 0), (network.Reads, announced.Count));

        // Both the status and the observation are needed: Observe starts the watching, and the
        // retries then read the status, which would end the watch at once if it still said
        // reachable.
        network.Reachability = NetworkReachability.NotReachable;
        watch.Observe(NetworkReachability.NotReachable);
        Seconds(4 * AdsNetworkWatch.RETRY_SECONDS);
        Assert.Equal([false], announced);
        // Four intervals give three or four reads, since summed frame times can put the last retry
        // just before or just after the end.
        Assert.InRange(network.Reads, 3, 4);

        network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Seconds(AdsNetworkWatch.RETRY_SECONDS + SdkWorld.FRAME);
        var readsWhenBack = network.Reads;
        Seconds(10f);

        Assert.Equal([false, true], announced);
        Assert.Equal(readsWhenBack, network.Reads);
        Assert.True(watch.IsReachable);

        // With no one listening, a network that went away is not watched for.
        watch.ReachabilityChanged -= announced.Add;
        network.Reachability = NetworkReachability.NotReachable;
        watch.Observe(NetworkReachability.NotReachable);
        // Taken after Observe, so the comparison covers only reads made by later ticks.
        var readsUnheard = network.Reads;
        Seconds(4 * AdsNetworkWatch.RETRY_SECONDS);
        Assert.Equal(readsUnheard, network.Reads);
    }

    /// <summary>
    /// Single over the distinct values also asserts that the graphics of a zone agree: alphas of 1
    /// and 0.5 together would fail here instead of returning one of them.
    /// </summary>
    private static float Alpha(IRewardedVideoZone widget) => widget switch
    {
        RewardedVideoButton button => button.canvasGroup!.Alpha,
        RewardedVideoZone zone => Assert.Single(zone.graphics!.Select(g => g.Color.A).Distinct()),
        _ => throw new ArgumentException("Not a widget of the SDK.", nameof(widget)),
    };

    /// <summary>
    /// The widget component is added last, when the components it works with are already on the
    /// object. Any kind other than "button" builds a zone.
    /// </summary>
    private IRewardedVideoZone Build(string kind)
    {
        var gameObject = _canvas.RectTransform.AddUiChild(kind).AnchorAt(RectLayout.Center, Vector2.Zero, new Vector2(400f, 200f)).GameObject;
        gameObject.AddComponent<Image>();
        if (kind == "button")
        {
            gameObject.AddComponent<Button>();
            gameObject.AddComponent<CanvasGroup>();
            return gameObject.AddComponent<RewardedVideoButton>();
        }

        return gameObject.AddComponent<RewardedVideoZone>();
    }
}
