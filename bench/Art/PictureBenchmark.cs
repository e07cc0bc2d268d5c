using System.Diagnostics;
using LastPercent.Game.Art;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Bench.Art;

/// <summary>
/// What painting the game's pictures costs the host at start: each group of the art's recipes painted in turn on one
/// thread, as the host does before its first frame: processor milliseconds, best of a few rounds, so a cold JIT does
/// not count.
/// </summary>
public sealed class PictureBenchmark : IBenchmark
{
    private const int ROUNDS = 3;

    public string Name => "pictures";

    public string Description => "milliseconds to paint each group of the game's pictures, as the host does at start";

    public void Run(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var groups = new (string Name, IReadOnlyList<PictureRecipe> Recipes)[]
        {
            ("icons", GameIcons.Recipes()),
            ("phone screens", ScreenPictures.Recipes()),
            ("skin icons (drawn from the models) and wires", SkinLooks.Recipes()),
            ("mechanics (time bar, road, chest, coins)", MechanicPictures.Recipes()),
            ("shop cells and tabs", ShopPictures.Recipes()),
            ("leaderboard flags", LeaderboardFlags.Recipes()),
            ("confetti", ConfettiLook.Recipes()),
        };

        var total = 0.0;
        foreach (var (name, recipes) in groups)
        {
            var best = double.MaxValue;
            for (var round = 0; round < ROUNDS; round++)
            {
                // Processor time rather than wall time: on a shared machine the wall clock counts the neighbours' work.
                var process = Process.GetCurrentProcess();
                var start = process.TotalProcessorTime;
                foreach (var recipe in recipes)
                {
                    _ = recipe.Paint().ToRgba();
                }

                process.Refresh();
                best = Math.Min(best, (process.TotalProcessorTime - start).TotalMilliseconds);
            }

            total += best;
            report.Figure($"{name} ({recipes.Count})", best, "ms");
        }

        report.Figure("all pictures", total, "ms");
    }
}
