/*
 * Checks that CaptureLogSink keeps the lines a Logger sends it, sorts them by level, and fails on
 * demand with a message that lists the error lines but not the warnings.
 */
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Diagnostics;

public sealed class CaptureLogSinkTests
{
    [Fact]
    public void AssertNoErrorsListsEveryErrorLine()
    {
        var capture = new CaptureLogSink();
        var log = new Logger(capture);
        log.Info("fine");
        log.Warning("odd");
        // Info and warning lines alone must not make this throw.
        capture.AssertNoErrors();

        log.Error("first failure");
        log.Error("second failure");

        var error = Assert.Throws<InvalidOperationException>(capture.AssertNoErrors);
        Assert.Contains("[Error] first failure", error.Message, StringComparison.Ordinal);
        Assert.Contains("[Error] second failure", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("odd", error.Message, StringComparison.Ordinal);
        // Errors and Warnings hold the bare message, while the exception text puts the level in
        // front.
        Assert.Equal(["first failure", "second failure"], capture.Errors);
        Assert.Equal(["odd"], capture.Warnings);

        capture.Clear();
        Assert.Empty(capture.Entries);
        capture.AssertNoErrors();
    }
}
