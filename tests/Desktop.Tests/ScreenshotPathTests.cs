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
        Directory.CreateDirectory(Path.Combine(_folder, "taken.png"));
        File.WriteAllText(Path.Combine(_folder, "plain-file"), "not a folder");
    }

    public static TheoryData<string, string> BadPaths => new()
    {
        { "missing/shot.png", "the folder '{0}/missing' does not exist" },
        { "taken.png", "'{0}/taken.png' is a folder" },
        { "plain-file/shot.png", "'{0}/plain-file' is a file, not a folder" },
    };

    public void Dispose()
    {
        RestoreWritable();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void ABadPathIsOneLineAndExitTwoBeforeTheRun(string path, string expected)
    {
        var run = RunWithScreenshot(Path.Combine(_folder, path));

        AssertRefused(run, string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, _folder));
        Assert.False(Directory.Exists(Path.Combine(_folder, "missing")));
        Assert.False(Directory.Exists(Path.Combine(_folder, "data")), "The run should have stopped before opening the data folder.");
    }

    [SkippableFact]
    public void AFolderThatCannotBeWrittenIsOneLineAndExitTwo()
    {
        if (OperatingSystem.IsWindows())
        {
            throw new SkipException("Folder modes are Unix permissions.");
        }

        var locked = Path.Combine(_folder, "locked");
        Directory.CreateDirectory(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Skip.If(CanWrite(locked), "This user writes through folder permissions (root), so a folder cannot be made unwritable.");

        var run = RunWithScreenshot(Path.Combine(locked, "shot.png"));

        AssertRefused(run, $"'{locked}/shot.png' cannot be written");
    }

    private static void AssertRefused(AppProcess run, string expected)
    {
        Assert.True(run.ExitCode == 2, $"Expected exit 2, found {run}");
        var line = Assert.Single(run.Lines);
        Assert.StartsWith("error: --screenshot ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    private static bool CanWrite(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), string.Empty);
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private AppProcess RunWithScreenshot(string path) =>
        AppProcess.Run(["--data-dir", Path.Combine(_folder, "data"), "--frames", "3", "--screenshot", path], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

    private void RestoreWritable()
    {
        var locked = Path.Combine(_folder, "locked");
        if (!OperatingSystem.IsWindows() && Directory.Exists(locked))
        {
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
