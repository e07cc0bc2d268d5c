using System.Diagnostics;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Bench.Art;

/// <summary>
/// What painting the game's pictures costs the host at start: each group of the art's recipes painted in turn on one
/// thread (processor milliseconds, best of a few rounds, so a cold JIT does not count), then the whole catalogue
/// painted one after another, as the host does at its first frame, and spread over the cores (wall clock).
/// </summary>
public sealed class PictureBenchmark : IBenchmark
{
    private const int ROUNDS = 3;
    private const int WALL_ROUNDS = 7;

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
        WholeCatalogue(report);
    }

    // The host paints the whole catalogue at its first frame, one after another: wall time is what the player
    // waits, so both ways are timed by the clock, median of a few rounds, each on fresh recipes (what they share is
    // made again), the two ways taking turns so that a busy neighbour weighs on both.
    private static void WholeCatalogue(BenchReport report)
    {
        var serial = new List<double>();
        var spread = new List<double>();
        var count = 0;
        var bytes = new List<double>();
        var collections = new List<double>();
        for (var round = 0; round < WALL_ROUNDS; round++)
        {
            foreach (var parallelism in round % 2 == 0 ? new[] { 1, PicturePainter.ALL_CORES } : [PicturePainter.ALL_CORES, 1])
            {
                using var runtime = new Runtime();
                new ArtContent().Register(runtime);
                var recipes = runtime.GetSystem<PictureCatalog>().Recipes;
                count = recipes.Count;
                var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
                var collectionsBefore = GC.CollectionCount(0);
                var start = Stopwatch.GetTimestamp();
                _ = PicturePainter.PaintAll(recipes, maxParallelism: parallelism);
                (parallelism == 1 ? serial : spread).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (parallelism != 1)
                {
                    bytes.Add((GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / (1024.0 * 1024.0));
                    collections.Add(GC.CollectionCount(0) - collectionsBefore);
                }
            }
        }

        var one = Median(serial);
        var all = Median(spread);
        report.Figure($"whole catalogue ({count}), one after another, wall clock (median of {WALL_ROUNDS})", one, "ms");
        report.Figure($"whole catalogue ({count}), over {Environment.ProcessorCount} cores, wall clock (median of {WALL_ROUNDS})", all, "ms");
        report.Figure("speed-up", one / all, "x");

        // Painting runs before the first frame: what it allocates is garbage the player waits on being collected.
        report.Figure($"whole catalogue over the cores, allocated (median of {bytes.Count})", Median(bytes), "MB");
        report.Figure($"whole catalogue over the cores, collections of any generation (median of {collections.Count})", Median(collections), "");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[(values.Count / 2) - 1] + values[values.Count / 2]) / 2.0;
    }
}
