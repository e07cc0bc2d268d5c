using Module.GeneralSDK;
using Module.Ui;

namespace LastPercent.Sdk.Tests;

/// <summary>
/// Six levels on the Google Play stack, each ending in the win menu that asks for the "between_levels" interstitial
/// when it opens and again when it closes. How many adverts the player sees follows the limiter's cooldown, which
/// runs on the wall clock, while the simulated adverts run on the frames' real time.
/// </summary>
public sealed class BetweenLevelsInterstitialTests
{
    private const int LEVELS = 6;
    private const float LEVEL_SECONDS = 10f;
    private const float FRAME_SECONDS = 0.25f;

    // wallClockRate: wall-clock seconds per second of frame time (1 for a player, 0.005 for a run two hundred times
    // faster than real time). A menu left after 3 s finds the advert of its opening still on screen; one left after
    // 8 s finds its successor loaded and the 1 s cooldown after the close passed. In the fast run the wall clock
    // moves less than that 1 s over the whole game after the first advert closed.
    [Theory]
    [InlineData(1.0, 3f, LEVELS)]
    [InlineData(1.0, 8f, 2 * LEVELS)]
    [InlineData(0.005, 3f, 1)]
    [InlineData(0.005, 8f, 1)]
    public void EveryInterstitialTheLimiterLetsThroughIsDrawnWithItsCountdown(double wallClockRate, float menuSeconds, int expected)
    {
        using var world = new StackWorld(settings: StackWorld.CompleteSettings(), frameSeconds: FRAME_SECONDS);
        var recorder = new AdEventRecorder();
        PlumoSDK.Initialize();
        var navigation = new Requester("navigation");
        var overlays = new List<string>();
        var wasShown = false;

        void Play(float seconds)
        {
            for (var frame = 0; frame < seconds / FRAME_SECONDS; frame++)
            {
                world.Host.Step();
                world.Clock.Advance(TimeSpan.FromSeconds(FRAME_SECONDS * wallClockRate));
                var screen = world.Runtime.FindObjectOfType<EditorAdsScreen>();
                var shown = screen is not null && screen.GameObject.ActiveInHierarchy;
                if (shown && !wasShown)
                {
                    overlays.Add($"{screen!.adTypeText!.Value} {screen.placementText!.Value} {screen.countdownText!.Value}");
                }

                wasShown = shown;
            }
        }

        for (var level = 0; level < LEVELS; level++)
        {
            Play(LEVEL_SECONDS);
            PlumoSDK.AdsManager!.AttemptShowAd(AdType.Interstitial, navigation, "between_levels");
            Play(menuSeconds);
            PlumoSDK.AdsManager.AttemptShowAd(AdType.Interstitial, navigation, "between_levels");
        }

        Play(LEVEL_SECONDS);

        var advertSeconds = world.Mediation.Settings.AdvertSeconds;
        Assert.Equal(Enumerable.Repeat($"Interstitial between_levels {advertSeconds:0}", expected), overlays);
        Assert.Equal(expected, recorder.Events.Count(e => e == "showed Interstitial between_levels by navigation"));
        Assert.Equal(expected, recorder.Events.Count(e => e == "hided Interstitial between_levels by navigation"));
        Assert.Equal(expected, world.Analytics.RecentEvents.Count(e =>
            e.Contains("\"action\":\"Show\",\"adType\":\"Interstitial\"", StringComparison.Ordinal)
            && e.Contains("\"adPlacement\":\"between_levels\"", StringComparison.Ordinal)));
    }
}
