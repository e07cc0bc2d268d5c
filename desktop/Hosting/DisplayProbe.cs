namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened. raylib's InitWindow crashes the process (it cannot be caught) without a display,
/// so on Linux and the BSDs the host asks the environment first; Windows and macOS always have one.
/// </summary>
public static class DisplayProbe
{
    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);

    public static bool HasDisplay(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
