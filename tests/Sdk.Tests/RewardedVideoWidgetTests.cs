/*
 * Tests the rewarded-video button and zone against a scripted ads service, using simulated taps
 * where the input path matters. Each test builds a widget for placement "shop", initialises the
 * SDK before or after as the case requires, and raises rewards or availability changes by hand.
 * Results are read from the recorded service calls, the widget's alpha and a list filled by its
 * reward event. Most tests run for both kinds of widget, so the two must behave alike.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Input;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using Module.GeneralSDK;
using Module.Ui;

namespace LastPercent.Sdk.Tests;

public sealed class RewardedVideoWidgetTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly ScriptedAdsImplementation _ads = new();
    private readonly InputDriver _driver;
    private readonly Canvas _canvas;

    public RewardedVideoWidgetTests()
    {
        _world.LoadFirstScene();
        // The driver and the SDK share one runtime, so a tap reaches the widgets of this world, in
        // frames of 0.1 seconds.
        _driver = new InputDriver(new HeadlessHost(_world.Runtime, 0.1f));
        _canvas = _world.Runtime.CreateCanvas("Canvas");
    }

    public static TheoryData<string> Kinds => ["button", "zone"];

    public void Dispose() => _world.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWidgetPaysOutOnlyForItsOwnRequest(string kind)
    {
        var widget = Build(kind);
        var rewarded = Rewards(widget);
        _world.InitializeSdk(null, _ads);

        // Another requester's video is rewarded first while the widget is already listening. The
        // widget must not take that reward as its own.
        PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, new Requester("lose menu"), "lose_menu");
        _ads.RaiseReward(string.Empty);
        Assert.Empty(rewarded);

        _driver.Tap((Component)widget);
        Assert.Contains("show RewardedVideo shop", _ads.Calls);
        _ads.RaiseReward(string.Empty);
        // The event hands over the widget itself, and exactly once.
        Assert.Equal([widget], rewarded);
    }

    /// <summary>
    /// With no video available the tap must not reach the service, and the alpha drops to 0.5.
    /// </summary>
    [Theory]
    [InlineData("button", true, 1f)]
    [InlineData("button", false, 0.5f)]
    [InlineData("zone", true, 1f)]
    [InlineData("zone", false, 0.5f)]
    public void AWidgetIsHalfTransparentAndRequestsNothingWhileNoVideoIsAvailable(string kind, bool available, float alpha)
    {
        var widget = Build(kind);
        _world.InitializeSdk(null, _ads);
        // Set before the event is raised, because the event carries only the advert type; the
        // widget has to ask the service for the new state.
        _ads.Available = available;

        _ads.RaiseAvailabilityChanged(AdType.RewardedVideo);
        _driver.Tap((Component)widget);

        Assert.Equal(available, _ads.Calls.Contains("show RewardedVideo shop"));
        if (widget is RewardedVideoButton button)
        {
            Assert.Equal(alpha, button.canvasGroup!.Alpha);
        }
        else
        {
            var zone = (RewardedVideoZone)widget;
            // Two graphics are the zone's own image and its Icon child. The sprite is held in a
            // separate list and must fade with them.
            Assert.Equal(2, zone.graphics!.Length);
            // The colour parts must survive the change: only the fourth value moves between 1 and
            // 0.5.
            Assert.All(zone.graphics, g => Assert.Equal(new Color(0.2f, 0.4f, 0.6f, alpha), g.Color));
            Assert.Equal(new Color(1f, 0.5f, 0f, alpha), Assert.Single(zone.sprites!).Color);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWidgetEnabledBeforeTheSdkIsInitialisedLightsUpWhenItIs(string kind)
    {
        var widget = Build(kind);
        // Read before initialisation, since the same widget changes its alpha in place afterwards.
        var before = Alpha(widget);

        _world.InitializeSdk();

        Assert.Equal(RewardedVideoAvailability.UNAVAILABLE_ALPHA, before);
        Assert.Equal(RewardedVideoAvailability.AVAILABLE_ALPHA, Alpha(widget));
    }

    /// <summary>
    /// Switching off clicks stops new requests but not a pending one. The second tap adds no show
    /// call, yet the reward for the first still arrives, unlike with a disabled component.
    /// </summary>
    [Fact]
    public void AZoneThatTakesNoClicksStillGetsTheRewardOfAnEarlierRequest()
    {
        var zone = (RewardedVideoZone)Build("zone");
        var rewarded = Rewards(zone);
        _world.InitializeSdk(null, _ads);
        _driver.Tap(zone);

        zone.SetButtonEnabled(false);
        _driver.Tap(zone);
        _ads.RaiseReward(string.Empty);

        Assert.Single(_ads.Calls, c => c == "show RewardedVideo shop");
        Assert.Equal([zone], rewarded);
    }

    /// <summary>
    /// Disabling the component in mid-video makes the widget miss the reward, so game code that
    /// disables it too early loses the payout.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWidgetDisabledWhileItsVideoPlaysMissesTheReward(string kind)
    {
        var widget = Build(kind);
        var rewarded = Rewards(widget);
        _world.InitializeSdk(null, _ads);
        _driver.Tap((Component)widget);

        ((Component)widget).Enabled = false;
        _ads.RaiseReward(string.Empty);

        Assert.Empty(rewarded);
    }

    [Fact]
    public void WithTheDummyServiceTheRewardArrivesBeforeTheClickReturns()
    {
        var button = (RewardedVideoButton)Build("button");
        var rewarded = Rewards(button);
        _world.InitializeSdk();
        // The dummy service uses the scripted random source, so a value must be queued before the
        // click.
        _world.Random.Enqueue(0.5f);

        // No frame is stepped after the click: the whole request, show and reward run inside this
        // call, so a handler must be ready beforehand.
        button.OnButtonClick();

        Assert.Equal([button], rewarded);
    }

    /// <summary>
    /// Graphics and sprites are pooled before the distinct check, so one image or sprite left at
    /// another alpha fails the test.
    /// </summary>
    private static float Alpha(IRewardedVideoZone widget) => widget switch
    {
        RewardedVideoButton button => button.canvasGroup!.Alpha,
        RewardedVideoZone zone => Assert.Single(zone.graphics!.Select(g => g.Color.A).Concat(zone.sprites!.Select(s => s.Color.A)).Distinct()),
        _ => throw new ArgumentException("Not a widget of the SDK.", nameof(widget)),
    };

    /// <summary>
    /// Returns a live list that grows with each reward. It must be requested before the reward is
    /// raised, as earlier ones are not replayed.
    /// </summary>
    private static List<IRewardedVideoZone> Rewards(IRewardedVideoZone widget)
    {
        var rewarded = new List<IRewardedVideoZone>();
        widget.OnShouldGiveReward += rewarded.Add;
        return rewarded;
    }

    /// <summary>
    /// The icon and the sprite are created before the zone component, so they exist when it is
    /// added. The colours are not white, which lets a test notice a widget that overwrites them
    /// instead of only changing alpha.
    /// </summary>
    private IRewardedVideoZone Build(string kind)
    {
        var gameObject = _canvas.RectTransform.AddUiChild(kind).AnchorAt(RectLayout.Center, Vector2.Zero, new Vector2(400f, 200f)).GameObject;
        if (kind == "button")
        {
            gameObject.AddComponent<Image>();
            gameObject.AddComponent<Button>();
            gameObject.AddComponent<CanvasGroup>();
            var button = gameObject.AddComponent<RewardedVideoButton>();
            button.SetPlacement("shop");
            return button;
        }

        gameObject.AddComponent<Image>().Color = new Color(0.2f, 0.4f, 0.6f);
        gameObject.Transform.AddUiChild("Icon").AnchorAt(RectLayout.Center, Vector2.Zero, new Vector2(100f, 100f)).Add<Image>().Color = new Color(0.2f, 0.4f, 0.6f);
        _world.Runtime.CreateObject("Sprite", gameObject.Transform).AddComponent<SpriteRenderer>().Color = new Color(1f, 0.5f, 0f);
        var zone = gameObject.AddComponent<RewardedVideoZone>();
        zone.SetPlacement("shop");
        return zone;
    }
}
