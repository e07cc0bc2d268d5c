using System.Text.Json;
using System.Text.Json.Serialization;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Outside;

/// <summary>
/// Reads and writes the simulated clients' own settings files. They may hold keys, so the folder and file are
/// readable by their owner only (on systems with Unix permissions), and a write replaces the file in one step.
/// </summary>
internal static class OutsideSettingsFile
{
    private const UnixFileMode OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OWNER_FOLDER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The settings in <paramref name="file"/>; null when there is no file, or (with an error line) when it cannot be read.</summary>
    public static T? TryRead<T>(string file, Logger log)
        where T : class
    {
        try
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize<T>(stream, Options);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"[Outside] The settings file '{file}' cannot be read ({ex.Message}); using the defaults.");
            return null;
        }
    }

    public static void Write<T>(string file, T settings)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))
            ?? throw new ArgumentException($"'{file}' has no folder.", nameof(file));
        CreatePrivateFolder(folder);

        var temporary = file + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OWNER_FILE;
        }

        using (var stream = new FileStream(temporary, options))
        {
            JsonSerializer.Serialize(stream, settings, Options);
        }

        if (!OperatingSystem.IsWindows())
        {
            // UnixCreateMode only applies to new files; a left-over temporary file keeps its old mode.
            File.SetUnixFileMode(temporary, OWNER_FILE);
        }

        File.Move(temporary, file, overwrite: true);
    }

    private static void CreatePrivateFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OWNER_FOLDER);
        }
    }
}
