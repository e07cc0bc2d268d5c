using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using Module.GeneralSDK;
using Module.Ui;

namespace LastPercent.Sdk.Tests;

/// <summary>
/// A rewarded-video button on the Google Play stack, where videos take real time to load: shown on a screen before
/// its video has loaded, it must light up once the video is ready, and grey again while the next one loads.
/// </summary>
public sealed class RewardedVideoWidgetStackTests : IDisposable
{
    private readonly StackWorld _world = new(settings: StackWorld.CompleteSettings());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AButtonShownBeforeItsVideoLoadsLightsUpWhenTheVideoIsReady()
    {
        var button = Button();
        PlumoSDK.Initialize();
        _world.Host.Step();
        var beforeLoad = button.canvasGroup!.Alpha;

        _world.Host.StepSeconds(_world.Mediation.Settings.LoadDelaySeconds + 0.5f);
        var loaded = button.canvasGroup.Alpha;
        button.OnButtonClick();
        _world.Host.Step();
        var onScreen = button.canvasGroup.Alpha;
        _world.Host.StepSeconds(_world.Mediation.Settings.AdvertSeconds + _world.Mediation.Settings.LoadDelaySeconds + 1f);

        Assert.Equal(
            [RewardedVideoAvailability.UNAVAILABLE_ALPHA, RewardedVideoAvailability.AVAILABLE_ALPHA, RewardedVideoAvailability.UNAVAILABLE_ALPHA, RewardedVideoAvailability.AVAILABLE_ALPHA],
            [beforeLoad, loaded, onScreen, button.canvasGroup.Alpha]);
        _world.Capture.AssertNoErrors();
    }

    private RewardedVideoButton Button()
    {
        var watch = _world.Runtime.CreateCanvas("Canvas").RectTransform.AddUiChild("Watch");
        watch.SizeDelta = new Vector2(400f, 200f);
        watch.Add<Image>();
        watch.Add<Button>();
        watch.Add<CanvasGroup>();
        return watch.Add<RewardedVideoButton>(button => button.SetPlacement("shop"));
    }
}
