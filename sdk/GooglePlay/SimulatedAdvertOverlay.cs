using LastPercent.Engine;
using LastPercent.Engine.Outside;
using Module.Ui;

namespace Module.GeneralSDK;

/// <summary>
/// Draws the simulated mediation client's full-screen adverts: while one runs, the editor advert screen shows its
/// type, the placement it was requested for and a countdown over the game.
/// </summary>
internal sealed class SimulatedAdvertOverlay
{
    private readonly Runtime _runtime;
    private EditorAdsScreen? _screen;

    private SimulatedAdvertOverlay(Runtime runtime)
    {
        _runtime = runtime;
    }

    public static void Attach(Runtime runtime, SimulatedAdMediationClient client)
    {
        var overlay = new SimulatedAdvertOverlay(runtime);
        client.AdvertStarted += overlay.OnAdvertStarted;
    }

    private void OnAdvertStarted(AdMediationKind kind, float seconds)
    {
        var adType = kind == AdMediationKind.Rewarded ? AdType.RewardedVideo : AdType.Interstitial;

        // The client is not told the placement; the ads manager remembers the request's.
        var placement = PlumoSDK.IsInitialized ? PlumoSDK.AdsManager?.GetRequestedPlacement(adType) : null;
        if (_screen is null || _screen.IsDestroyed)
        {
            _screen = EditorAdsScreenBuilder.Create(_runtime);
        }

        _screen.SetData(new EditorAdsScreen.Data
        {
            adType = adType.ToString(),
            placement = placement ?? string.Empty,
            duration = seconds,
        });
        _screen.Show();
    }
}
