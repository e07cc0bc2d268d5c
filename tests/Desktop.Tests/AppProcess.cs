using System.Diagnostics;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// One run of the real executable (the one built beside this test assembly) without a virtual display: its exit
/// code and what it printed. The environment is the test's own, with the given variables set or (null) removed.
/// </summary>
internal sealed class AppProcess
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    private AppProcess(int exitCode, string output, string error)
    {
        ExitCode = exitCode;
        Output = output;
        Error = error;
    }

    public int ExitCode { get; }

    public string Output { get; }

    public string Error { get; }

    /// <summary>The lines of standard output and standard error, without empty ones.</summary>
    public IReadOnlyList<string> Lines => (Output + "\n" + Error).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static string ExecutablePath
    {
        get
        {
            var executable = Path.Combine(AppContext.BaseDirectory, "LastPercent.dll");
            return File.Exists(executable)
                ? executable
                : throw new FileNotFoundException($"The executable is not beside the tests: '{executable}'. Build tests/Desktop.Tests first.", executable);
        }
    }

    /// <summary>The host that runs the tests runs the executable too.</summary>
    public static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public static AppProcess Run(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        RunCommand([DotnetHost, ExecutablePath, .. arguments], environment);

    /// <summary>Runs <paramref name="command"/> (program first) and waits for it.</summary>
    public static AppProcess RunCommand(IReadOnlyList<string> command, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{command[0]}' could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(_timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{string.Join(' ', command)}' did not finish within {_timeout.TotalSeconds} s.");
        }

        process.WaitForExit();
        return new AppProcess(process.ExitCode, output.Result, error.Result);
    }

    public override string ToString() => $"exit {ExitCode}\n{Output}{Error}";
}
