using LastPercent.Engine.Storage;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real executable, headless, on a data folder it may not write as usual: one that another instance holds,
/// and one that is read-only. The first refuses to start in one line; the second plays without saving, in one line.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("last-percent-folder-").FullName;

    public void Dispose()
    {
        ReadOnlyFolder.MakeWritable(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ASecondInstanceOnAHeldFolderSaysSoAndExitsOne()
    {
        var data = Path.Combine(_folder, "data");
        using var running = DataFolderLock.Acquire(data);
        Assert.Equal(DataFolderAccess.Exclusive, running.Access);

        var run = AppProcess.Run(["--data-dir", data, "--headless", "--frames", "3"]);

        Assert.True(run.ExitCode == 1, $"Expected exit 1, found {run}");
        var line = Assert.Single(run.Lines);
        Assert.Contains($"another instance of the game is running on the data folder '{data}'", line, StringComparison.Ordinal);
        Assert.False(File.Exists(DataPaths.PreferencesFile(data)), "The second instance must not have opened the store.");
    }

    [SkippableFact]
    public void AReadOnlyFolderRunsWithConsoleLoggingAndNothingSaved()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        var command = ReadOnlyFolder.Wrap(data, [AppProcess.DotnetHost, AppProcess.ExecutablePath, "--data-dir", data, "--headless", "--frames", "30"]);
        Skip.If(command is null, "This machine can make no folder read-only for this user (root without mount namespaces).");

        var run = AppProcess.RunCommand(command!);

        Assert.True(run.ExitCode == 0, $"Expected exit 0, found {run}");
        var error = Assert.Single(run.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
        Assert.Contains($"The data folder '{data}' cannot be written", error, StringComparison.Ordinal);
        Assert.Contains("nothing will be saved", error, StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }
}
