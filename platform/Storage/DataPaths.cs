/*
 * Builds the paths of the game's per-user files without touching the disk. The public
 * DefaultDataDirectory passes the real platform, environment and folder lookups to the internal
 * overload, which picks a base folder and appends APP_FOLDER. PreferencesFile and LogFile then
 * build on whatever data folder the caller hands them, default or not.
 */
using LastPercent.Engine.Device;

namespace LastPercent.Engine.Storage;

/// <summary>Where the game keeps its files for the current user.</summary>
public static class DataPaths
{
    public const string APP_FOLDER = "LastPercent";

    /// <summary>
    /// $XDG_DATA_HOME/LastPercent (or ~/.local/share/LastPercent) on Linux, ~/Library/Application
    /// Support/LastPercent on macOS, the roaming application-data folder + LastPercent on Windows.
    /// </summary>
    public static string DefaultDataDirectory() =>
        DefaultDataDirectory(PlatformInfo.Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    public static string PreferencesFile(string dataDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
        return Path.Combine(dataDir, "preferences.db");
    }

    public static string LogFile(string dataDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
        return Path.Combine(dataDir, "logs", "last-percent.log");
    }

    /// <summary>
    /// Takes its lookups as delegates, so the result depends on the arguments alone. On Linux with
    /// XDG_DATA_HOME unset and HOME=/home/u it gives /home/u/.local/share/LastPercent.
    /// </summary>
    internal static string DefaultDataDirectory(
        RuntimePlatform platform, Func<string, string?> environment, Func<Environment.SpecialFolder, string> folder)
    {
        string baseFolder = platform switch
        {
            RuntimePlatform.LinuxPlayer => LinuxDataHome(environment, folder),
            RuntimePlatform.OSXPlayer => Home(environment, folder) is { Length: > 0 } home
                ? Path.Combine(home, "Library", "Application Support")
                : string.Empty,
            RuntimePlatform.WindowsPlayer => folder(Environment.SpecialFolder.ApplicationData),
            _ => folder(Environment.SpecialFolder.LocalApplicationData),
        };

        // An empty base means no folder was found. Path.Combine would then return just
        // "LastPercent", a relative path that lands in the working directory.
        if (string.IsNullOrEmpty(baseFolder))
        {
            throw new InvalidOperationException(
                "Cannot tell where this user's data folder is (no home folder); give the game a data folder explicitly.");
        }

        return Path.Combine(baseFolder, APP_FOLDER);
    }

    private static string LinuxDataHome(Func<string, string?> environment, Func<Environment.SpecialFolder, string> folder)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        string home = Home(environment, folder);
        // Empty is passed on as it is: combined, it would become the relative ".local/share" and
        // slip past the caller's empty check.
        return home.Length > 0 ? Path.Combine(home, ".local", "share") : string.Empty;
    }

    /// <summary>
    /// HOME wins over the system's profile folder; the result may be empty, so callers test its
    /// length.
    /// </summary>
    private static string Home(Func<string, string?> environment, Func<Environment.SpecialFolder, string> folder)
    {
        string? home = environment("HOME");
        return !string.IsNullOrEmpty(home) ? home : folder(Environment.SpecialFolder.UserProfile);
    }
}
