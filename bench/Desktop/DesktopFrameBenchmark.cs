using System.Diagnostics;
using System.Globalization;

namespace LastPercent.Bench.Desktop;

/// <summary>
/// The window's frame cost: the executable's showcase scene drawn uncapped by the runtime and our renderer, against
/// the same primitives drawn with bare raylib calls and no runtime frame (<c>--baseline</c>; the same UI painter
/// draws the UI in both), each in its own process (raylib needs a window; without a display the runs go under
/// xvfb-run). Rounds alternate the two to spread machine noise.
/// </summary>
public sealed class DesktopFrameBenchmark : IBenchmark
{
    private const int FRAMES = 1800;
    private const int ROUNDS = 3;
    private const int RUN_TIMEOUT_MINUTES = 3;

    public string Name => "desktop";

    public string Description => "window frame time of the showcase (uncapped) over bare raylib drawing the same primitives";

    public void Run(BenchReport report)
    {
        var root = RepositoryRoot();
        var launcher = Launcher();
        if (launcher is null)
        {
            report.Line("  skipped: no display, and xvfb-run is not installed (apt-get install xvfb xauth)");
            return;
        }

        var build = Execute(["dotnet", "build", Path.Combine(root, "desktop", "Desktop.csproj"), "-c", "Release", "-v", "quiet", "-nologo"]);
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException("The desktop project did not build:\n" + build.Output);
        }

        var executable = Path.Combine(root, "desktop", "bin", "Release", "net10.0", "LastPercent.dll");
        var dataDirectory = Directory.CreateTempSubdirectory("lastpercent-bench-");
        try
        {
            var game = new List<Dictionary<string, double>>();
            var bare = new List<Dictionary<string, double>>();
            for (var round = 0; round < ROUNDS; round++)
            {
                game.Add(Measure(launcher, executable, dataDirectory.FullName, baseline: false));
                bare.Add(Measure(launcher, executable, dataDirectory.FullName, baseline: true));
            }

            var gameMedian = Median(game, "median_ms");
            var bareMedian = Median(bare, "median_ms");
            var gameP95 = Median(game, "p95_ms");
            var bareP95 = Median(bare, "p95_ms");
            report.Figure("showcase, runtime + renderer: median", gameMedian, "ms");
            report.Figure("showcase, runtime + renderer: 95th percentile", gameP95, "ms");
            report.Figure("same primitives, bare raylib: median", bareMedian, "ms");
            report.Figure("same primitives, bare raylib: 95th percentile", bareP95, "ms");
            report.Figure("ratio ours / bare: median (goal at most 1.15)", gameMedian / bareMedian, "x");
            report.Figure("ratio ours / bare: 95th percentile", gameP95 / bareP95, "x");
            foreach (var (key, label) in new[] { ("scene_ms", "3D drawing, CPU side"), ("ui_ms", "UI painting"), ("present_ms", "presenting (rasteriser)") })
            {
                report.Figure($"{label}: runtime + renderer (mean)", Median(game, key), "ms");
                report.Figure($"{label}: bare raylib (mean)", Median(bare, key), "ms");
            }

            report.Figure("runtime tick with drawing (mean)", Median(game, "tick_ms"), "ms");
            report.Figure("managed allocation per steady frame, whole frame", Median(game, "bytes_per_frame"), "bytes");
            report.Figure("managed allocation per steady frame, 3D renderer", Median(game, "renderer_bytes_per_frame"), "bytes");
            report.Figure("managed allocation per steady frame, UI painter", Median(game, "ui_bytes_per_frame"), "bytes");
            report.Figure("resident memory at exit, runtime + renderer", Median(game, "resident_mib"), "MiB");
            report.Figure("resident memory at exit, bare raylib", Median(bare, "resident_mib"), "MiB");
        }
        finally
        {
            dataDirectory.Delete(recursive: true);
        }
    }

    private static Dictionary<string, double> Measure(string[] launcher, string executable, string dataDirectory, bool baseline)
    {
        List<string> command = [.. launcher, "dotnet", executable, "--frames", FRAMES.ToString(CultureInfo.InvariantCulture), "--uncapped", "--report", "--data-dir", dataDirectory];
        if (baseline)
        {
            command.Add("--baseline");
        }

        var run = Execute(command);
        var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("report:", StringComparison.Ordinal));
        if (run.ExitCode != 0 || line is null)
        {
            throw new InvalidOperationException($"The {(baseline ? "baseline" : "showcase")} run failed (exit {run.ExitCode}):\n{run.Output}");
        }

        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var pair in line["report:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=', 2);
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                figures[parts[0]] = value;
            }
        }

        return figures;
    }

    private static double Median(List<Dictionary<string, double>> runs, string key)
    {
        var values = runs.Select(r => r.TryGetValue(key, out var v) ? v : double.NaN).Order().ToList();
        return values[values.Count / 2];
    }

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
        return found ? ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"] : null;
    }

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
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {command[0]}.");
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(RUN_TIMEOUT_MINUTES)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', command)} did not finish within {RUN_TIMEOUT_MINUTES} minutes.");
        }

        return (process.ExitCode, output.Result + error.Result);
    }
}
