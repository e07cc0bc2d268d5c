/*
 * Checks the file a FileLogSink writes: the line format, flushing after each line, appending
 * across sessions, and rotation of a large old file on opening. Each test has its own temporary
 * folder and a clock that moves only by hand, so whole lines can be compared exactly.
 */
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Tests.Storage;

namespace LastPercent.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    /// <summary>
    /// The offset is two hours, yet the expected lines read 03:04 with a Z, so the stamp must come
    /// from UTC and not from local time.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2025, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc), TimeSpan.FromHours(2));

    [Fact]
    public void LinesAreStampedFlushedAndAppended()
    {
        string path = _dir.File("logs", "nested", "game.log");
        using (var sink = new FileLogSink(path, _clock))
        {
            new Logger(sink).Warning("low battery");

            // Flushed per line: readable while the sink is still open.
            Assert.Equal(["2025-01-02T03:04:05.678Z [Warning] low battery"], ReadShared(path));
        }

        // One second later the stamp goes from 05.678 to 06.678. The second sink must add to the
        // file the first one left.
        _clock.Advance(TimeSpan.FromSeconds(1));
        using (var sink = new FileLogSink(path, _clock))
        {
            sink.Write(LogLevel.Error, "second session");
        }

        Assert.Equal(
            ["2025-01-02T03:04:05.678Z [Warning] low battery", "2025-01-02T03:04:06.678Z [Error] second session"],
            File.ReadAllLines(path));
    }

    [Fact]
    public void ALargeOldLogIsRotatedOnOpen()
    {
        string path = _dir.File("game.log");
        File.WriteAllText(path, new string('x', 100));

        // The old file is exactly 100 bytes long, so reaching the limit is enough to rotate. The
        // old text moves to the ".1" file and the new one starts empty.
        using (var sink = new FileLogSink(path, _clock, rotateAtBytes: 100))
        {
            sink.Write(LogLevel.Info, "fresh");
        }

        Assert.Equal(new string('x', 100), File.ReadAllText(path + ".1"));
        Assert.Equal(["2025-01-02T03:04:05.678Z [Info] fresh"], File.ReadAllLines(path));
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The sink still has the file open for writing, so the reader has to allow that with
    /// FileShare.ReadWrite. File.ReadAllLines shares for reading only and can be refused.
    /// </summary>
    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return [.. lines];
    }
}
