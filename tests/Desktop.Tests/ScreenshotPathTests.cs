/*
 * Starts the executable with screenshot paths that cannot be written and checks exit code, message
 * and leftovers. The constructor lays out a temporary folder with the obstacles, the tests run the
 * program against it, and AssertRefused holds the checks they share. The read-only case goes
 * through ReadOnlyFolder, which may have to wrap the command, and is skipped where that is
 * impossible.
 */
namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real executable given a screenshot path it could never write: it must say so in one line and exit 2 at
/// once, before asking for a display or running a frame, and leave nothing behind.
/// </summary>
public sealed class ScreenshotPathTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("last-percent-shot-").FullName;

    public ScreenshotPathTests()
    {
        // A folder with a picture's name, and below it a file standing where a path expects a
        // folder.
        Directory.CreateDirectory(Path.Combine(_folder, "taken.png"));
        File.WriteAllText(Path.Combine(_folder, "plain-file"), "not a folder");
    }

    /// <summary>
    /// The data is static and cannot know the temporary folder of a test instance, so {0} keeps its
    /// place until the test formats the message.
    /// </summary>
    public static TheoryData<string, string> BadPaths => new()
    {
        { "missing/shot.png", "the folder '{0}/missing' does not exist" },
        { "taken.png", "'{0}/taken.png' is a folder" },
        { "plain-file/shot.png", "'{0}/plain-file' is a file, not a folder" },
    };

    public void Dispose()
    {
        // Comes before the delete, because an ordinary user cannot remove entries from a folder
        // without write permission.
        ReadOnlyFolder.MakeWritable(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void ABadPathIsOneLineAndExitTwoBeforeTheRun(string path, string expected)
    {
        var run = RunWithScreenshot(Path.Combine(_folder, path));

        AssertRefused(run, string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, _folder));
        // The refusal must not have created the missing folder on the way.
        Assert.False(Directory.Exists(Path.Combine(_folder, "missing")));
        Assert.False(Directory.Exists(Path.Combine(_folder, "data")), "The run should have stopped before opening the data folder.");
    }

    [SkippableFact]
    public void AFolderThatCannotBeWrittenIsOneLineAndExitTwo()
    {
        var locked = Path.Combine(_folder, "locked");
        Directory.CreateDirectory(locked);
        var shot = Path.Combine(locked, "shot.png");
        // The folder must exist by now, since Wrap changes its mode at once. The result is the
        // same command, or one run through unshare when the user can write regardless of
        // permission bits.
        var command = ReadOnlyFolder.Wrap(locked, [AppProcess.DotnetHost, AppProcess.ExecutablePath, .. Arguments(shot)]);
        Skip.If(command is null, "This machine can make no folder read-only for this user (root without mount namespaces).");

        var run = AppProcess.RunCommand(command!, NoDisplay);

        AssertRefused(run, $"'{shot}' cannot be written");
    }

    private static void AssertRefused(AppProcess run, string expected)
    {
        Assert.True(run.ExitCode == 2, $"Expected exit 2, found {run}");
        // Single fails on no line as well as on a second one, such as a stack trace.
        var line = Assert.Single(run.Lines);
        Assert.StartsWith("error: --screenshot ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Neither an X11 nor a Wayland display is named, so the refusal cannot depend on opening a
    /// window.
    /// </summary>
    private static Dictionary<string, string?> NoDisplay => new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// There is no --headless here, so a run that got past the path check would go on to need a
    /// display.
    /// </summary>
    private string[] Arguments(string screenshot) => ["--data-dir", Path.Combine(_folder, "data"), "--frames", "3", "--screenshot", screenshot];

    private AppProcess RunWithScreenshot(string path) => AppProcess.Run(Arguments(path), NoDisplay);
}
