/*
 * Follows a rewarded skip from the lose menu through the simulated advert to the next level.
 * In-memory settings select the Google Play stack, and the test reads the load delay and advert
 * length from the mediation client, so it keeps up with changes to them. A data directory of its
 * own receives the analytics file that is read at the end.
 */
using LastPercent.Engine.Device;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Resources;
using LastPercent.Game.Meta;
using LastPercent.Game.Scenes;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Tests.Harness;
using Module.GeneralSDK;
using Module.Ui;

namespace LastPercent.Game.Tests.Results;

/// <summary>The game on the Google Play stack: the simulated mediation shows its adverts over the menus, and a reward waits for the advert's end.</summary>
public sealed class GooglePlayStackTests : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("last-percent-stack-").FullName;

    [Fact]
    public void A_rewarded_skip_loads_the_next_level_only_once_the_advert_has_run_to_its_end_and_only_once()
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
        using var game = TestGame.Boot(
            TestLevels.Create(("A", 1), ("B", 1)),
            new HarnessOptions { Resources = resources, DataDirectory = _dataDirectory, Platform = RuntimePlatform.Android });
        var mediation = (SimulatedAdMediationClient)game.Runtime.FindSystem<IAdMediationClient>()!;
        var advertSeconds = mediation.Settings.AdvertSeconds;
        // The advert needs its load delay before it is available; skipping earlier would find none
        // ready.
        game.Harness.StepSeconds(mediation.Settings.LoadDelaySeconds + 0.5f);
        Assert.True(PlumoSDK.AdsManager!.IsAdAvailable(AdType.RewardedVideo));

        game.TapLevel(TestLevels.LosingPoint);
        game.WaitFor(game.LoseMenu);
        // The game runs slowed while the lose menu is up, and the speed must be back at 1 after
        // the skip.
        Assert.Equal(0.8f, game.Runtime.Time.TimeScale);
        var lose = game.Harness.Find<LoseMenu>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.LOSE_MENU}");
        game.Harness.Input.Tap(game.Button(MenuScene.LOSE_MENU, MenuScene.SKIP_BUTTON));
        // A second request straight after the tap, which must not lead to a second reward.
        lose.OnSkipButtonClicked();
        game.Harness.Step(2);

        var overlay = game.Runtime.FindObjectOfType<EditorAdsScreen>();
        Assert.NotNull(overlay);
        Assert.Equal("RewardedVideo", overlay.adTypeText!.Value);
        Assert.Equal(LoseMenu.SKIP_PLACEMENT, overlay.placementText!.Value);
        var countdown = overlay.countdownText!.Value;

        // About a second before the end the countdown has moved, yet the menu, scene and level
        // index are unchanged: showing the advert alone earns nothing.
        game.Harness.StepSeconds(advertSeconds - 1f);
        Assert.NotEqual(countdown, overlay.countdownText.Value);
        Assert.True(game.LoseMenu.ActiveSelf);
        Assert.Equal("A0", game.LevelScene);
        Assert.Equal(0, game.Controller.CurrentLevel);

        game.Harness.StepUntil(() => !game.LoseMenu.ActiveSelf, 120, "the lose menu left after the advert");
        game.Harness.StepUntil(() => game.LevelScene == "B0", 5, "the next level loaded");
        // Long enough for another whole advert to play, so a reward from the second request would
        // show up as a level index above 1.
        game.Harness.StepSeconds(advertSeconds + 1f);
        Assert.Equal(1, game.Controller.CurrentLevel);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.False(overlay.GameObject.ActiveSelf);

        var events = File.ReadAllLines(Path.Combine(_dataDirectory, "game-analytics", "events.jsonl"));
        Assert.Contains(events, e => e.Contains("lose_menu", StringComparison.Ordinal));
        Assert.Contains(events, e => e.Contains("Complete", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Runs after the test method, whose game is already disposed by then, so the directory can be
    /// deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_dataDirectory, recursive: true);
}
