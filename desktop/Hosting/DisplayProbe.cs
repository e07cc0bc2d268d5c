namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Whether a window can really be opened. raylib crashes the process (it cannot be caught) when its window system
/// cannot be reached, so on Linux and the BSDs the host connects to the X display itself first, the way raylib will.
/// The raylib we ship opens its window through X11 only (XWayland under a Wayland session), so a Wayland socket
/// alone is not enough; it is looked at only to say what is wrong. Windows and macOS always have a display.
/// </summary>
public static class DisplayProbe
{
    private const string HINT = "Run it in a desktop session, under xvfb-run, or with --headless --frames N.";

    /// <summary>Null when a window can be opened; otherwise one line saying why not.</summary>
    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable, X11Display.TryConnect, WaylandSocket.Answers);

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="connectX11">Connects to the named X display: null on success, else why it failed.</param>
    /// <param name="waylandAnswers">Whether a compositor accepts connections on the socket at the given path.</param>
    public static string? FindProblem(
        Func<string, string?> environment, Func<string, string?> connectX11, Func<string, bool> waylandAnswers)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(connectX11);
        ArgumentNullException.ThrowIfNull(waylandAnswers);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        string? waylandNote = null;
        if (!string.IsNullOrEmpty(wayland))
        {
            var socket = WaylandSocket.PathOf(wayland, environment("XDG_RUNTIME_DIR"));
            waylandNote = socket is null
                ? $"WAYLAND_DISPLAY is '{wayland}' but XDG_RUNTIME_DIR is not set, so there is no Wayland socket"
                : waylandAnswers(socket)
                    ? $"the Wayland socket '{socket}' answers, but this build opens its window through X11 (XWayland)"
                    : $"the Wayland socket '{socket}' does not answer (no compositor is running there)";
        }

        if (string.IsNullOrEmpty(display))
        {
            return waylandNote is null
                ? $"error: no display: DISPLAY and WAYLAND_DISPLAY are not set, so no window can be opened. {HINT}"
                : $"error: no X display: DISPLAY is not set and {waylandNote}, so no window can be opened. {HINT}";
        }

        if (connectX11(display) is not { } failure)
        {
            return null;
        }

        var also = waylandNote is null ? string.Empty : $"; {waylandNote}";
        return $"error: the X display '{display}' cannot be reached ({failure}){also}, so no window can be opened. {HINT}";
    }
}
