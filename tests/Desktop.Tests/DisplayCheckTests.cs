using System.Globalization;
using System.Net.Sockets;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real executable asked for a window where none can be opened: a display nobody serves, or a Wayland socket
/// whose compositor is gone. It must say so in one line and exit 1 before raylib is touched (raylib crashes there).
/// </summary>
public sealed class DisplayCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("last-percent-display-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AnXDisplayThatNobodyServesIsOneLineAndExitOne()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check runs on Linux.");
        var display = ":" + UnservedDisplayNumber().ToString(CultureInfo.InvariantCulture);

        var run = RunWindowed(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        AssertRefused(run, $"the X display '{display}' cannot be reached");
    }

    [SkippableFact]
    public void ADeadWaylandSocketIsOneLineAndExitOne()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check runs on Linux.");
        var socket = Path.Combine(_folder, "wayland-0");
        using (var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            // Bound and closed: the socket file stays behind, as after a compositor crash.
            listener.Bind(new UnixDomainSocketEndPoint(socket));
        }

        var run = RunWindowed(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-0", ["XDG_RUNTIME_DIR"] = _folder });

        AssertRefused(run, $"the Wayland socket '{socket}' does not answer");
    }

    private static void AssertRefused(AppProcess run, string expected)
    {
        Assert.True(run.ExitCode == 1, $"Expected exit 1, found {run}");
        var line = Assert.Single(run.Lines);
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
    }

    private static int UnservedDisplayNumber()
    {
        var number = 4711;
        while (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
        {
            number++;
        }

        return number;
    }

    private AppProcess RunWindowed(IReadOnlyDictionary<string, string?> environment) =>
        AppProcess.Run(["--data-dir", Path.Combine(_folder, "data"), "--frames", "3"], environment);
}
