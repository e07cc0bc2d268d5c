/*
 * Builds the desktop executable, runs it many times in pairs, and prints tables comparing the game
 * with its bare counterpart. Run finds the repository and a way to open a window, then calls Pairs
 * once for frame cost and once for memory. Pairs calls Measure for each side, which starts a
 * process through Execute and parses its "report:" line into named figures. Row and Median reduce
 * those figures to one table line, leaving out what a run did not measure. The figure names are
 * the contract with the executable: a name it does not print shows up as NaN, not as an error.
 */
using System.Diagnostics;
using System.Globalization;

namespace LastPercent.Bench.Desktop;

/// <summary>
/// The window's frame cost and memory. Frame cost: the executable's start scene run uncapped by the runtime and our
/// renderer, against the same frames replayed with bare raylib calls and no runtime (<c>--baseline</c>: the scene is
/// recorded first, so the baseline moves as the scene does, and draws its UI with raylib's own shapes, pictures and
/// text); the whole frame, the 3D passes and the UI painting are compared apart. Memory: the game's peak resident
/// memory against a bare raylib loop with the same window and fonts (<c>--bare-window</c>). Each run is its own
/// process (raylib needs a window; without a display the runs go under xvfb-run); the two sides of a pair run one
/// after the other, who goes first swapping every pair, and each figure is the median of the pairs' ratios.
/// </summary>
public sealed class DesktopFrameBenchmark : IBenchmark
{
    private const int FRAMES = 2000;
    private const int FRAME_PAIRS = 10;
    private const int MEMORY_PAIRS = 5;
    private const int MEMORY_FRAMES = 600;
    private const string WARMUP_SECONDS = "3";
    /// <summary>
    /// Applies to each process that Execute starts, the build as well as the runs.
    /// </summary>
    private const int RUN_TIMEOUT_MINUTES = 3;

    /// <summary>
    /// Key must match a name in the executable's report line, and the order here is the order of
    /// the table's rows. Goal is only printed beside the result; nothing compares the ratio with
    /// it, and an empty goal leaves the cell blank.
    /// </summary>
    private static readonly (string Key, string Label, string Goal)[] _frameFigures =
    [
        ("median_ms", "whole frame, median", "at most 1.15"),
        ("p95_ms", "whole frame, 95th percentile", ""),
        ("scene_ms", "3D passes, CPU side (mean)", ""),
        ("ui_ms", "UI, CPU side (mean)", "at most 1.15"),
        ("present_ms", "presenting, rasteriser (mean)", ""),
    ];

    public string Name => "desktop";

    public string Description => "window frame time of the start scene (uncapped) and peak memory, against bare raylib";

    public void Run(BenchReport report)
    {
        var root = RepositoryRoot();
        // Checked before the build, so a machine that cannot open a window skips at once. Null
        // means skip, while an empty array means run without a wrapper.
        var launcher = Launcher();
        if (launcher is null)
        {
            report.Line("  skipped: no display, and xvfb-run is not installed (apt-get install xvfb xauth)");
            return;
        }

        // Building first means the runs measure the current sources; a failed build throws rather
        // than timing an older executable left on disk.
        var build = Execute(["dotnet", "build", Path.Combine(root, "desktop", "Desktop.csproj"), "-c", "Release", "-v", "quiet", "-nologo"]);
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException("The desktop project did not build:\n" + build.Output);
        }

        // Spells out the configuration, target framework and assembly name, so it has to change
        // together with the desktop project's settings.
        var executable = Path.Combine(root, "desktop", "bin", "Release", "net10.0", "LastPercent.dll");
        // One directory serves the runs of both sets, so whatever a run stores there is still
        // present for the next. The finally block removes it even when a run fails.
        var dataDirectory = Directory.CreateTempSubdirectory("lastpercent-bench-");
        try
        {
            string[] frameRun = ["--frames", FRAMES.ToString(CultureInfo.InvariantCulture), "--uncapped", "--warmup", WARMUP_SECONDS];
            var frames = Pairs(launcher, executable, dataDirectory.FullName, FRAME_PAIRS, [.. frameRun], [.. frameRun, "--baseline"]);
            report.Line(string.Create(CultureInfo.InvariantCulture, $"  frame cost: {FRAME_PAIRS} pairs of {FRAMES} uncapped frames, the first {WARMUP_SECONDS} s of each left out; ratio = median of the pairs' ratios (min-max)"));
            report.Line("  | figure | runtime + renderer | bare raylib | ratio | range | goal |");
            report.Line("  |---|---|---|---|---|---|");
            foreach (var (key, label, goal) in _frameFigures)
            {
                Row(report, label, frames, key, "ms", goal);
            }

            // The lines below describe the game's side alone, so they take medians across its runs
            // and not ratios.
            var game = frames.Select(p => p.Ours).ToList();
            report.Line(string.Create(CultureInfo.InvariantCulture, $"  runtime tick with drawing (mean): {Median(game, "tick_ms"):0.000} ms; frames per run: {Median(game, "frames"):0} drawn, {Median(game, "steady_frames"):0} steady"));
            report.Line(string.Create(CultureInfo.InvariantCulture, $"  managed allocation per steady frame: whole frame {Median(game, "bytes_per_frame"):0.0} B, 3D renderer {Median(game, "renderer_bytes_per_frame"):0.0} B, UI painter {Median(game, "ui_bytes_per_frame"):0.0} B"));

            // Leaves out --uncapped, unlike the frame cost runs, because memory is compared at the
            // game's normal pace.
            string[] memoryRun = ["--frames", MEMORY_FRAMES.ToString(CultureInfo.InvariantCulture), "--warmup", WARMUP_SECONDS];
            var memory = Pairs(launcher, executable, dataDirectory.FullName, MEMORY_PAIRS, [.. memoryRun], [.. memoryRun, "--bare-window"]);
            report.Line(string.Create(CultureInfo.InvariantCulture, $"  memory: {MEMORY_PAIRS} pairs of {MEMORY_FRAMES} frames at the game's own rate; the bare side opens the same window and fonts and draws a line of text"));
            report.Line("  | figure | game | bare raylib window | ratio | range | goal |");
            report.Line("  |---|---|---|---|---|---|");
            Row(report, "peak resident memory", memory, "peak_mib", "MiB", "at most 1.3");
            Row(report, "resident memory at exit", memory, "resident_mib", "MiB", "");
            report.Line(string.Create(CultureInfo.InvariantCulture, $"  managed heap at exit (live and not yet collected): game {Median(memory.Select(p => p.Ours).ToList(), "managed_mib"):0.0} MiB"));
        }
        finally
        {
            dataDirectory.Delete(recursive: true);
        }
    }

    /// <summary>Runs <paramref name="pairs"/> pairs of the two command lines, the first of a pair alternating.</summary>
    private static List<(Dictionary<string, double> Ours, Dictionary<string, double> Bare)> Pairs(
        string[] launcher, string executable, string dataDirectory, int pairs, string[] ours, string[] bare)
    {
        var results = new List<(Dictionary<string, double>, Dictionary<string, double>)>();
        for (var pair = 0; pair < pairs; pair++)
        {
            // Even pairs run ours first and odd pairs run bare first, so slow drift in the
            // machine's load or temperature does not always favour one side. The tuple stays
            // (ours, bare) whichever ran first.
            if (pair % 2 == 0)
            {
                var first = Measure(launcher, executable, dataDirectory, ours);
                results.Add((first, Measure(launcher, executable, dataDirectory, bare)));
            }
            else
            {
                var first = Measure(launcher, executable, dataDirectory, bare);
                results.Add((Measure(launcher, executable, dataDirectory, ours), first));
            }
        }

        return results;
    }

    private static void Row(BenchReport report, string label, List<(Dictionary<string, double> Ours, Dictionary<string, double> Bare)> pairs, string key, string unit, string goal)
    {
        // Each ratio is taken within a pair, whose runs were close in time, and only then is the
        // median taken. It can therefore differ from the quotient of the two columns: pairs 2/1,
        // 3/4 and 4/2 show 3 and 2 in the columns, but a ratio of 2.00 with range 0.75-2.00. A
        // missing figure or a zero divisor gives a value that is not finite, and that pair is
        // dropped. The sort is what makes the first and last entries the range.
        var ratios = pairs.Select(p => Value(p.Ours, key) / Value(p.Bare, key)).Where(double.IsFinite).Order().ToList();
        var ours = Median(pairs.Select(p => p.Ours).ToList(), key);
        var bare = Median(pairs.Select(p => p.Bare).ToList(), key);
        var ratio = ratios.Count > 0 ? MedianOf(ratios) : double.NaN;
        var range = ratios.Count > 0 ? string.Create(CultureInfo.InvariantCulture, $"{ratios[0]:0.00}-{ratios[^1]:0.00}") : "n/a";
        report.Line(string.Create(CultureInfo.InvariantCulture, $"  | {label} | {ours:0.000} {unit} | {bare:0.000} {unit} | {ratio:0.00} | {range} | {goal} |"));
    }

    /// <summary>
    /// Runs the executable once and returns the figures it reported, throwing with the full output
    /// if it exits with an error or prints no report line.
    /// </summary>
    private static Dictionary<string, double> Measure(string[] launcher, string executable, string dataDirectory, string[] arguments)
    {
        // With an empty launcher the command starts at "dotnet"; otherwise the wrapper comes first
        // and receives the rest as its own arguments.
        List<string> command = [.. launcher, "dotnet", executable, "--report", "--data-dir", dataDirectory, .. arguments];

        var run = Execute(command);
        var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("report:", StringComparison.Ordinal));
        if (run.ExitCode != 0 || line is null)
        {
            throw new InvalidOperationException($"{string.Join(' ', command)} failed (exit {run.ExitCode}):\n{run.Output}");
        }

        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var pair in line["report:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=', 2);
            // A value that is not a number is left out of the dictionary, which Value later turns
            // into NaN. For example, "report: median_ms=1.25 ui_ms=n/a" yields median_ms alone.
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                figures[parts[0]] = value;
            }
        }

        return figures;
    }

    /// <summary>A figure a run did not measure ("n/a") is NaN.</summary>
    private static double Value(Dictionary<string, double> run, string key) => run.TryGetValue(key, out var value) ? value : double.NaN;

    /// <summary>
    /// Takes the median over the runs that have the figure, so one missing value does not spoil the
    /// rest; NaN if none has it.
    /// </summary>
    private static double Median(List<Dictionary<string, double>> runs, string key)
    {
        var values = runs.Select(r => Value(r, key)).Where(double.IsFinite).Order().ToList();
        return values.Count > 0 ? MedianOf(values) : double.NaN;
    }

    /// <summary>
    /// Needs an ascending list that is not empty; both callers sort and check first. Ten values
    /// average those at indices 4 and 5, five take the one at index 2.
    /// </summary>
    private static double MedianOf(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;

    /// <summary>
    /// Returns the words to put before the command: none where a display can be used directly, the
    /// xvfb-run wrapper on Linux without one, or null when that wrapper is not on the PATH.
    /// </summary>
    private static string[]? Launcher()
    {
        if (!OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return [];
        }

        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        var found = path.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, "xvfb-run")));
        // -a picks a free display number, and -s passes the virtual screen's width, height and
        // colour depth to the server.
        return found ? ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"] : null;
    }

    /// <summary>
    /// Climbs from the benchmark's own output folder, not the working directory, so it can be
    /// started from anywhere.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "LastPercent.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The benchmark must run from the repository's build output (no LastPercent.sln above it).");
    }

    private static (int ExitCode, string Output) Execute(IReadOnlyList<string> command)
    {
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Passing arguments one by one leaves the quoting to the platform library, so a path with
        // spaces stays a single argument.
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {command[0]}.");
        // Both pipes are drained while the process runs. Waiting first could hang, since a child
        // that fills a pipe blocks until someone reads it.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(RUN_TIMEOUT_MINUTES)))
        {
            // The whole tree has to go: under xvfb-run the game is a descendant of the started
            // process and would otherwise keep running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', command)} did not finish within {RUN_TIMEOUT_MINUTES} minutes.");
        }

        // Standard output comes first, so Measure's search for the report line reaches it before
        // anything written to standard error.
        return (process.ExitCode, output.Result + error.Result);
    }
}
