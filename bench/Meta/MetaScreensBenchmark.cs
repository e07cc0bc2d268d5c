using LastPercent.Engine;
using LastPercent.Game.Meta.Screens;
using LastPercent.Game.Scenes;
using LastPercent.Game.Shop;

namespace LastPercent.Bench.Meta;

/// <summary>
/// The meta screens left standing, headless, as the game runs them (dummy SDK services, in-memory store, 60 Hz): the two
/// shops (the stand turning, the daily countdown running after a claim) and the chest menu. Steady frames allocate
/// nothing.
/// </summary>
public sealed class MetaScreensBenchmark : IBenchmark
{
    private const float FRAME_SECONDS = 1f / 60f;

    public string Name => "meta";

    public string Description => "shops and chest menu standing: frame cost and managed bytes per frame";

    public void Run(BenchReport report)
    {
        var content = GameContent.Shipped();
        foreach (var scene in new[] { ShopScreen.PHONE_SCENE, ShopScreen.CHARGER_SCENE, ChestMenuPreview.SCENE })
        {
            using var runtime = Boot(content, scene);
            if (scene != ChestMenuPreview.SCENE)
            {
                // A claimed offer: its countdown ticks every second.
                runtime.FindObjectOfType<Game.Meta.Daily.GetMoneyByAd>()!.OnGetButtonClicked();
            }

            var result = FrameMeter.Measure(() => runtime.Tick(FRAME_SECONDS), warmup: 300, runs: 3000);
            report.Figure($"{scene}: median", result.MedianMilliseconds, "ms");
            report.Figure($"{scene}: 95th percentile", result.P95Milliseconds, "ms");
            report.Figure($"{scene}: allocated per frame", result.BytesPerRun, "bytes");
        }

        // Building a screen, and a level whose phone and charger carry every skin.
        foreach (var scene in new[] { ShopScreen.PHONE_SCENE, ShopScreen.CHARGER_SCENE, content.Levels[0].SceneName })
        {
            using var runtime = Boot(content, scene);
            var load = FrameMeter.Measure(
                () =>
                {
                    runtime.Scenes.LoadScene(scene);
                    runtime.Tick(FRAME_SECONDS);
                },
                warmup: 3,
                runs: 20);
            report.Figure($"{scene}: load and first frame, median", load.MedianMilliseconds, "ms");
        }
    }

    private static Runtime Boot(GameContent content, string scene)
    {
        var runtime = GameRuntime.Boot(content);
        runtime.Scenes.LoadScene(scene);
        runtime.Tick(FRAME_SECONDS);
        runtime.Tick(FRAME_SECONDS);
        return runtime;
    }
}
