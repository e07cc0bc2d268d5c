namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real executable, headless, told which scene to open: any registered scene opens (the game's main scene,
/// a level alone, the showcase); a name that is not registered is refused in one line that lists the names there are.
/// </summary>
public sealed class SceneOptionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("last-percent-scene-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Menu")]
    [InlineData("ArcFlight_2")]
    [InlineData("Plug_3")]
    [InlineData("showcase")]
    public void AnyRegisteredSceneOpens(string scene)
    {
        var run = AppProcess.Run(["--data-dir", Path.Combine(_folder, "data"), "--headless", "--frames", "30", "--scene", scene]);

        Assert.True(run.ExitCode == 0, $"Expected exit 0, found {run.ExitCode}:\n{run.Output}\n{run.Error}");
        Assert.Contains($"starts in scene '{scene}'", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", run.Output + run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnknownSceneExitsTwoListingTheRegisteredScenes()
    {
        var run = AppProcess.Run(["--data-dir", Path.Combine(_folder, "data"), "--headless", "--frames", "30", "--scene", "Kitchen_9"]);

        Assert.True(run.ExitCode == 2, $"Expected exit 2, found {run.ExitCode}:\n{run.Output}\n{run.Error}");
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains("no scene named 'Kitchen_9'", line, StringComparison.Ordinal);
        var listed = line[(line.IndexOf("The scenes are: ", StringComparison.Ordinal) + "The scenes are: ".Length)..].TrimEnd('.').Split(", ");
        foreach (var expected in (string[])["Menu", "ArcFlight_1", "ArcFlight_3", "Plug_1", "Plug_3", "showcase"])
        {
            Assert.Contains(expected, listed);
        }
    }
}
