using System.Text;

namespace LastPercent.Engine.Resources;

/// <summary>
/// Reads files that are small by nature (settings, remote configuration, settings assets) whole, refusing one past
/// a cap: a stray multi-gigabyte file must cost one clear error, not the memory of the game. The cap is checked
/// against the file's size before reading and again while reading, for a file that grows or reports no size.
/// </summary>
public static class SmallFile
{
    /// <summary>The cap of a settings or remote-configuration file.</summary>
    public const long SETTINGS_MAX_BYTES = 1L << 20;

    /// <summary>The cap of a settings asset in the app's resources.</summary>
    public const long RESOURCE_MAX_BYTES = 8L << 20;

    private const int CHUNK_BYTES = 16 * 1024;

    /// <summary>The whole file in memory, positioned at its start.</summary>
    /// <exception cref="FileTooLargeException">The file holds more than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read (a missing file is a <see cref="FileNotFoundException"/>).</exception>
    public static MemoryStream OpenRead(string path, long maxBytes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
        long length = file.CanSeek ? file.Length : 0;
        if (length > maxBytes)
        {
            throw new FileTooLargeException(path, length, maxBytes);
        }

        var content = new MemoryStream((int)length);
        byte[] chunk = new byte[CHUNK_BYTES];
        int read;
        while ((read = file.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (content.Length + read > maxBytes)
            {
                throw new FileTooLargeException(path, content.Length + read, maxBytes);
            }

            content.Write(chunk, 0, read);
        }

        content.Position = 0;
        return content;
    }

    /// <summary>The whole file as text (UTF-8 unless a byte-order mark says otherwise).</summary>
    /// <exception cref="FileTooLargeException">The file holds more than <paramref name="maxBytes"/>.</exception>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var content = OpenRead(path, maxBytes);
        using var reader = new StreamReader(content, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
