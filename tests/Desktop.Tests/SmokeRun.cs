using System.Diagnostics;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// One run of the real executable under a virtual display (xvfb-run): its exit code, what it printed and the
/// screenshot it wrote. The executable is the one built beside this test assembly (the test project references it).
/// </summary>
internal sealed class SmokeRun
{
    public const string XVFB_RUN = "xvfb-run";
    public const string SCREEN = "-screen 0 1280x1024x24";

    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    private SmokeRun(int exitCode, string output, string screenshot)
    {
        ExitCode = exitCode;
        Output = output;
        Screenshot = screenshot;
    }

    public int ExitCode { get; }

    /// <summary>Standard output and standard error together.</summary>
    public string Output { get; }

    public string Screenshot { get; }

    /// <summary>The full path of xvfb-run when it is installed, else null.</summary>
    public static string? FindXvfbRun()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, XVFB_RUN);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    public static SmokeRun Start(string xvfbRun, string dataDirectory, IReadOnlyList<string> arguments)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "LastPercent.dll");
        if (!File.Exists(executable))
        {
            throw new FileNotFoundException($"The executable is not beside the tests: '{executable}'. Build tests/Desktop.Tests first.", executable);
        }

        var screenshot = Path.Combine(dataDirectory, "shot.png");
        var start = new ProcessStartInfo(xvfbRun)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var argument in (string[])["-a", "-s", SCREEN, DotnetHost(), executable, "--data-dir", dataDirectory, "--screenshot", screenshot, .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(_timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The executable did not finish within {_timeout.TotalSeconds} s.");
        }

        process.WaitForExit();
        return new SmokeRun(process.ExitCode, output.Result + error.Result, screenshot);
    }

    // The host that runs the tests runs the executable too.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
