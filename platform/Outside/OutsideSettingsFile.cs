using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Resources;

namespace LastPercent.Engine.Outside;

/// <summary>
/// Reads and writes the simulated clients' own settings files. They may hold keys, so on systems with Unix
/// permissions the folder is made (or tightened to) owner-only and the file is owner-only from its first byte: a
/// write goes to a temporary file of an unguessable name that is created exclusively (never an existing file or a
/// planted link) with mode 0600, then replaces the settings file in one step. A file that cannot be ours
/// (malformed, or over the size cap) is moved aside for the user to look at, never overwritten. The files are read
/// and written through generated metadata (<see cref="OutsideSettingsJson"/>).
/// </summary>
internal static class OutsideSettingsFile
{
    private const UnixFileMode OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OWNER_FOLDER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OTHERS = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private const int TEMPORARY_NAME_ATTEMPTS = 8;

    /// <summary>
    /// The settings in <paramref name="file"/>; null when there is no file, or (with an error line) when it cannot be
    /// read. A malformed or oversized file is moved aside first, so that the next write does not destroy it.
    /// </summary>
    public static T? TryRead<T>(string file, JsonTypeInfo<T> type, Logger log)
        where T : class
    {
        try
        {
            using var stream = SmallFile.OpenRead(file, SmallFile.SETTINGS_MAX_BYTES);
            return JsonSerializer.Deserialize(stream, type);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is JsonException or FileTooLargeException)
        {
            MoveAside(file, ex.Message, log);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"[Outside] The settings file '{file}' cannot be read ({ex.Message}); using the defaults.");
            return null;
        }
    }

    /// <exception cref="IOException">The folder or file cannot be written, or the folder cannot be made owner-only.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file belongs to someone else.</exception>
    public static void Write<T>(string file, T settings, JsonTypeInfo<T> type)
    {
        var full = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(full)
            ?? throw new ArgumentException($"'{file}' has no folder.", nameof(file));
        PreparePrivateFolder(folder);

        var (temporary, stream) = CreateTemporary(full);
        try
        {
            using (stream)
            {
                JsonSerializer.Serialize(stream, settings, type);
            }

            // A rename replaces the settings file itself, also when a link was planted in its place.
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    private static void PreparePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder, OWNER_FOLDER);
        }

        // A folder made by someone or something else may be open to other users: they could list and read the keys.
        if ((File.GetUnixFileMode(folder) & OTHERS) != 0)
        {
            File.SetUnixFileMode(folder, OWNER_FOLDER);
        }
    }

    private static (string Path, FileStream Stream) CreateTemporary(string file)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OWNER_FILE;
        }

        for (var attempt = 1; ; attempt++)
        {
            var temporary = $"{file}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}.tmp";
            try
            {
                return (temporary, new FileStream(temporary, options));
            }
            catch (IOException) when (attempt < TEMPORARY_NAME_ATTEMPTS && Path.Exists(temporary))
            {
                // Taken (or planted): draw another name.
            }
        }
    }

    private static void MoveAside(string file, string reason, Logger log)
    {
        var stem = file + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var attempt = 2; Path.Exists(aside); attempt++)
        {
            aside = stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(file, aside);
            log.Error($"[Outside] The settings file '{file}' cannot be used ({reason}); moved it aside to '{aside}' and using the defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"[Outside] The settings file '{file}' cannot be used ({reason}) and could not be moved aside ({ex.Message}); using the defaults.");
        }
    }
}
