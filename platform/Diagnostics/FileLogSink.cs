using System.Globalization;
using System.Text;
using LastPercent.Engine.Device;

namespace LastPercent.Engine.Diagnostics;

/// <summary>
/// Appends log lines ("2025-01-02T03:04:05.678Z [Level] message") to a file, flushing each line so
/// that a crash keeps everything logged before it. A file that grew past a limit in earlier sessions
/// is moved to "&lt;path&gt;.1" when the sink opens, so the log cannot grow without bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Size at which an existing log is rotated on open.</summary>
    public const long ROTATE_AT_BYTES = 4L * 1024 * 1024;

    private const string TIMESTAMP_FORMAT = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly object _gate = new();
    private readonly IClock _clock;
    private StreamWriter? _writer;

    public FileLogSink(string path)
        : this(path, new SystemClock(), ROTATE_AT_BYTES)
    {
    }

    public FileLogSink(string path, IClock clock)
        : this(path, clock, ROTATE_AT_BYTES)
    {
    }

    internal FileLogSink(string path, IClock clock, long rotateAtBytes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
        FilePath = System.IO.Path.GetFullPath(path);

        string? directory = System.IO.Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        RotateIfLarge(FilePath, rotateAtBytes);

        // Shared so that a log viewer, or a second running instance, can open the same file.
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    /// <summary>Full path of the log file.</summary>
    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_writer is null, this);

            Span<char> stamp = stackalloc char[32];
            _clock.UtcNow.TryFormat(stamp, out int length, TIMESTAMP_FORMAT, CultureInfo.InvariantCulture);
            _writer.Write(stamp[..length]);
            _writer.Write(' ');
            _writer.Write(LogFormat.Prefix(level));
            _writer.Write(' ');
            _writer.WriteLine(message);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private static void RotateIfLarge(string path, long rotateAtBytes)
    {
        var existing = new FileInfo(path);
        if (existing.Exists && existing.Length >= rotateAtBytes)
        {
            File.Move(path, path + ".1", overwrite: true);
        }
    }
}
