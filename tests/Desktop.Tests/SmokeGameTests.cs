using LastPercent.Game.Scenes;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real game, run as a player starts it: it opens the main scene "Menu" with the current level loaded into it,
/// shows its title over the level's room, and a touch starts the level. Without xvfb-run the tests are skipped,
/// except on CI (CI=true), where that is a failure.
/// </summary>
public sealed class SmokeGameTests : IClassFixture<SmokeGameRunFixture>
{
    // Text is anti-aliased and outlined, so only part of a word's box has the word's own colour.
    private const double TITLE_SHARE = 0.08;
    private const int TEXT_TOLERANCE = 40;

    private readonly SmokeGameRunFixture _fixture;

    public SmokeGameTests(SmokeGameRunFixture fixture)
    {
        _fixture = fixture;
    }

    [SkippableFact]
    public void TheGameStartsInTheMainSceneAndQuitsCleanly()
    {
        var run = Require(_fixture.StartScreen);

        Assert.True(run.ExitCode == 0, $"The executable exited with {run.ExitCode}:\n{run.Output}");
        Assert.Contains($"starts in scene '{MenuScene.NAME}'", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(run.Screenshot), $"No screenshot was written:\n{run.Output}");
    }

    [SkippableFact]
    public void TheStartScreenShowsTheTitleOverTheLevelsRoom()
    {
        var run = Require(_fixture.StartScreen);
        var layout = _fixture.Layout!;
        var shot = SmokePng.Read(run.Screenshot);

        var last = Share(shot, layout.Last, p => SmokeImage.Near(p, MenuPalette.Title, TEXT_TOLERANCE));
        var percent = Share(shot, layout.Percent, p => SmokeImage.Near(p, MenuPalette.KeyCollected, TEXT_TOLERANCE));
        Assert.True(last >= TITLE_SHARE, $"The title's first word should be drawn in {layout.Last}; {last:P0} of it is its colour.");
        Assert.True(percent >= TITLE_SHARE, $"The title's second word should be drawn in {layout.Percent}; {percent:P0} of it is its colour.");

        // The middle of the screen shows the room, not the colour the camera clears to.
        var room = shot.Share(SmokeLayout.WIDTH / 2, SmokeLayout.HEIGHT / 2, 40, p => !SmokeImage.Near(p, layout.ClearColor, 6));
        Assert.True(room >= 0.9, $"The level's room should fill the middle of the screen; {room:P0} of it differs from the clear colour.");
    }

    [SkippableFact]
    public void ATouchOnTheStartScreenStartsTheLevel()
    {
        var untouched = Require(_fixture.StartScreen);
        var touched = Require(_fixture.Touched);

        Assert.True(touched.ExitCode == 0, $"The executable exited with {touched.ExitCode}:\n{touched.Output}");
        Assert.DoesNotContain("[Error]", touched.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Send event name = LevelStart", untouched.Output, StringComparison.Ordinal);
        Assert.Contains("Send event name = LevelStart", touched.Output, StringComparison.Ordinal);
    }

    private static double Share(SmokeImage shot, Engine.UI.Rect box, Func<(byte R, byte G, byte B), bool> test)
    {
        var hits = 0;
        var total = 0;
        for (var y = (int)box.YMin; y < (int)box.YMax; y++)
        {
            for (var x = (int)box.XMin; x < (int)box.XMax; x++)
            {
                total++;
                hits += test(shot[x, y]) ? 1 : 0;
            }
        }

        return total == 0 ? 0 : (double)hits / total;
    }

    private SmokeRun Require(SmokeRun? run)
    {
        if (_fixture.MissingDisplayReason is { } reason)
        {
            if (string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase))
            {
                Assert.Fail($"The desktop smoke test must run on CI: {reason}");
            }

            Skip.If(true, reason);
        }

        return run!;
    }
}
