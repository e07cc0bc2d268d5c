/*
 * Checks how Logger passes lines on to its sinks. A sink that throws must not keep a line from the
 * others, an exception is logged as one error line with its context and stack, and sinks can be
 * added or removed between lines. CaptureLogSink records what arrives, and ThrowingLogSink plays
 * the broken sink.
 */
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Diagnostics;

public sealed class LoggerTests
{
    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    [InlineData(LogLevel.Error)]
    public void AFailingSinkDoesNotStopTheOthers(LogLevel level)
    {
        var before = new CaptureLogSink();
        var failing = new ThrowingLogSink();
        var after = new CaptureLogSink();
        // The failing sink sits in the middle, so the last one gets the line only if the logger
        // carries on after the throw.
        var log = new Logger(before, failing, after);

        // The brackets and the {0} must arrive unchanged, since the logger is not to treat the
        // text as a format string.
        string message = "[PlumoGames][SDK] verbatim {0} text";
        Action<string> write = level switch
        {
            LogLevel.Info => log.Info,
            LogLevel.Warning => log.Warning,
            _ => log.Error,
        };
        write(message);

        // The failing sink was really called, and only once, so the line was not tried again.
        Assert.Equal(1, failing.Calls);
        Assert.Equal(new LogEntry(level, message), Assert.Single(before.Entries));
        Assert.Equal(new LogEntry(level, message), Assert.Single(after.Entries));
    }

    [Fact]
    public void ExceptionLineHasContextTypeMessageAndStack()
    {
        var capture = new CaptureLogSink();
        var log = new Logger(capture);
        // The exception is thrown and caught because one that is merely created has no stack
        // trace.
        try
        {
            ThrowForTest();
        }
        catch (InvalidOperationException ex)
        {
            log.Exception(ex, "[Test] loading level");
        }

        LogEntry entry = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith("[Test] loading level", entry.Message, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException", entry.Message, StringComparison.Ordinal);
        Assert.Contains("charger unplugged", entry.Message, StringComparison.Ordinal);
        // The helper's name is in neither the context nor the exception's message, so finding it
        // shows that the stack was written.
        Assert.Contains(nameof(ThrowForTest), entry.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void RemovedSinksGetNothingAndAddedOnesGetTheRest()
    {
        var first = new CaptureLogSink();
        var second = new CaptureLogSink();
        var log = new Logger(first);

        log.Info("one");
        log.AddSink(second);
        // Adding and removing affect only later lines: the first sink keeps "one", and the second
        // is not sent it afterwards.
        log.RemoveSink(first);
        log.Warning("two");

        Assert.Equal(["[Info] one"], first.Lines);
        Assert.Equal(["[Warning] two"], second.Lines);
    }

    private static void ThrowForTest() => throw new InvalidOperationException("charger unplugged");
}
