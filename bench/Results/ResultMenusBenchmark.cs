/*
 * Boots a fresh game runtime for each of three result menus, ticks it with a fixed frame length
 * and reports a table row per phase. Menus with a WinMenuBasic component get a "panels" row, which
 * ends once the menu awaits a choice; each menu then gets a "waiting" row of fixed length. Both
 * phases use the same runtime, so waiting carries on from where panels stopped and their order
 * matters.
 */
using System.Diagnostics;
using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Meta;
using LastPercent.Game.Scenes;

namespace LastPercent.Bench.Results;

/// <summary>
/// The result menus over the first level, headless (dummy SDK services, 60 Hz frames): each menu's phases timed per
/// frame with the managed bytes they allocate. A menu waiting for the player (the battery cycling) should allocate
/// nothing once its labels have been made.
/// </summary>
public sealed class ResultMenusBenchmark : IBenchmark
{
    private const float FRAME_SECONDS = 1f / 60f;
    private const int WAIT_FRAMES = 600;

    public string Name => "results";

    public string Description => "the win, bonus-win and lose menus: per-frame cost and managed bytes of each phase";

    public void Run(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        report.Line(Row("menu", "phase", "frames", "median ms", "max ms", "B/frame", "allocating"));
        foreach (var (scene, menuName) in new[]
        {
            (ResultMenuPreviews.WIN, MenuScene.WIN_MENU),
            (ResultMenuPreviews.WIN_BONUS, MenuScene.WIN_MENU_BONUS),
            (ResultMenuPreviews.LOSE, MenuScene.LOSE_MENU),
        })
        {
            using var runtime = Boot();
            runtime.Scenes.LoadScene(scene);
            // These two frames are ticked outside Measure, so the cost of the first frames after
            // loading appears in no row.
            runtime.Tick(FRAME_SECONDS);
            runtime.Tick(FRAME_SECONDS);
            var menu = runtime.FindByPath($"{scene}/{MenuScene.CANVAS}/{menuName}");
            var basic = menu.GetComponent<WinMenuBasic>();
            if (basic is not null)
            {
                // No warm-up here, as it would use up the very frames being measured. The cap of
                // 1200 frames is 20 seconds of game time and ends the phase if the choice never
                // comes.
                report.Line(Measure(runtime, menuName, "panels", () => basic.AwaitsChoice, 1200));
            }

            report.Line(Measure(runtime, menuName, "waiting", () => false, WAIT_FRAMES, warmup: 120));
        }
    }

    private static Runtime Boot() => GameRuntime.Boot(GameContent.Shipped());

    // Frames until done() holds (or maxFrames), after warmup untimed frames.
    private static string Measure(Runtime runtime, string menu, string phase, Func<bool> done, int maxFrames, int warmup = 0)
    {
        for (var i = 0; i < warmup; i++)
        {
            runtime.Tick(FRAME_SECONDS);
        }

        // Sized for the longest run up front: the Add below happens before the second allocation
        // reading, so a growing list would be counted as the menu's bytes.
        var milliseconds = new List<double>(maxFrames);
        long bytes = 0;
        var allocating = 0;
        // The condition is checked before each tick, so a phase that is already over yields no
        // frames; the zero-count cases below cover that.
        for (var frame = 0; frame < maxFrames && !done(); frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Tick(FRAME_SECONDS);
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += allocated;
            // Counts frames, not bytes: 6000 bytes in a single frame of 600 and 10 bytes in each
            // both average 10 per frame, but show 1 and 600 here.
            allocating += allocated > 0 ? 1 : 0;
        }

        milliseconds.Sort();
        var count = milliseconds.Count;
        return Row(
            menu, phase, count.ToString(CultureInfo.InvariantCulture),
            Number(count == 0 ? 0 : milliseconds[count / 2], "0.000"), Number(count == 0 ? 0 : milliseconds[^1], "0.000"),
            Number(count == 0 ? 0 : (double)bytes / count, "0"), allocating.ToString(CultureInfo.InvariantCulture));
    }

    private static string Row(string menu, string phase, string frames, string median, string max, string bytes, string allocating) =>
        $"  {menu,-16} {phase,-8} {frames,7} {median,10} {max,10} {bytes,9} {allocating,11}";

    private static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
