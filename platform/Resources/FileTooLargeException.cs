using System.Globalization;

namespace LastPercent.Engine.Resources;

/// <summary>A file that should be small is larger than its cap; it was not read.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string path, long bytes, long maxBytes)
        : base($"'{path}' holds {Describe(bytes)}, more than the {Describe(maxBytes)} such a file may hold; it was not read")
    {
        FilePath = path;
        Bytes = bytes;
        MaxBytes = maxBytes;
    }

    public string FilePath { get; }

    /// <summary>The size found: the whole file, or what had been read when the cap was passed.</summary>
    public long Bytes { get; }

    public long MaxBytes { get; }

    private static string Describe(long bytes) =>
        bytes >= 1L << 20
            ? (bytes / (double)(1L << 20)).ToString("0.#", CultureInfo.InvariantCulture) + " MiB"
            : bytes >= 1L << 10
                ? (bytes / 1024.0).ToString("0.#", CultureInfo.InvariantCulture) + " KiB"
                : bytes.ToString(CultureInfo.InvariantCulture) + " bytes";
}
