using LastPercent.Desktop.Showcase;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real executable, run under a virtual display on the showcase scene: it must exit cleanly, draw the scene
/// where the scene lays it out (UI at the top and the bottom, the floor between them), and take a click on the
/// showcase's button. Without xvfb-run the tests are skipped, except on CI (CI=true), where that is a failure.
/// </summary>
public sealed class SmokeTests : IClassFixture<SmokeRunFixture>
{
    // Colour tolerances: the UI is drawn exactly (a hovered button is tinted a few percent darker); the floor is lit.
    private const int UI_TOLERANCE = 12;
    private const float FLOOR_HUE_DEGREES = 14f;
    private const int FLOOR_PATCH_RADIUS = 4;
    private const double FLOOR_SHARE = 0.6;

    private readonly SmokeRunFixture _fixture;

    public SmokeTests(SmokeRunFixture fixture)
    {
        _fixture = fixture;
    }

    [SkippableFact]
    public void TheShowcaseRunsAndQuitsCleanly()
    {
        var run = RequireRun();

        Assert.True(run.ExitCode == 0, $"The executable exited with {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(run.Screenshot), $"No screenshot was written:\n{run.Output}");
    }

    [SkippableFact]
    public void TheScreenshotShowsThePanelsAndTheFloorWhereTheSceneLaysThemOut()
    {
        var run = RequireRun();
        var layout = _fixture.Layout!;
        var shot = SmokePng.Read(run.Screenshot);

        Assert.Equal((SmokeLayout.WIDTH, SmokeLayout.HEIGHT), (shot.Width, shot.Height));
        AssertUi(shot, layout.Header, ShowcasePalette.Panel, "the header panel");
        AssertUi(shot, layout.ButtonFace, ShowcasePalette.Accent, "the click button");
        AssertUi(shot, layout.List, ShowcasePalette.List, "the level list");

        var floorShare = shot.Share(layout.Floor.X, layout.Floor.Y, FLOOR_PATCH_RADIUS, p => SmokeImage.SameHue(p, ShowcasePalette.Floor, FLOOR_HUE_DEGREES));
        Assert.True(floorShare >= FLOOR_SHARE, $"The floor's colour should show around {layout.Floor}; only {floorShare:P0} of it does (centre pixel {shot[layout.Floor.X, layout.Floor.Y]}).");
    }

    [SkippableFact]
    public void AClickOnTheButtonCountsOnce()
    {
        var run = RequireRun();

        Assert.Contains(ShowcaseCounter.LOG_PREFIX + "1", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain(ShowcaseCounter.LOG_PREFIX + "2", run.Output, StringComparison.Ordinal);
    }

    private static void AssertUi(SmokeImage shot, SmokePoint at, Engine.Color expected, string what)
    {
        var pixel = shot[at.X, at.Y];
        Assert.True(SmokeImage.Near(pixel, expected, UI_TOLERANCE), $"Expected {what} ({expected.ToBytes()}) at {at}, found {pixel}.");
    }

    private SmokeRun RequireRun()
    {
        if (_fixture.MissingDisplayReason is { } reason)
        {
            if (string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase))
            {
                Assert.Fail($"The desktop smoke test must run on CI: {reason}");
            }

            Skip.If(true, reason);
        }

        return _fixture.Run!;
    }
}
