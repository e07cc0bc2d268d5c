using LastPercent.Desktop.Showcase;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The showcase run once for all smoke tests: a window of the phone's size, the button clicked at
/// <see cref="CLICK_FRAME"/>, a screenshot of the last frame. Without xvfb-run there is no run:
/// <see cref="MissingDisplayReason"/> says why.
/// </summary>
public sealed class SmokeRunFixture : IDisposable
{
    public const int FRAMES = 75;
    public const int CLICK_FRAME = 20;

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "last-percent-smoke-" + Guid.NewGuid().ToString("N"));

    public SmokeRunFixture()
    {
        if (SmokeRun.FindXvfbRun() is not { } xvfbRun)
        {
            MissingDisplayReason = $"{SmokeRun.XVFB_RUN} is not installed (apt-get install xvfb xauth), so no window can be opened.";
            return;
        }

        Directory.CreateDirectory(_dataDirectory);
        Layout = SmokeLayout.Compute();
        Run = SmokeRun.Start(xvfbRun, _dataDirectory, [
            "--scene", ShowcaseScene.NAME,
            "--size", $"{SmokeLayout.WIDTH}x{SmokeLayout.HEIGHT}",
            "--frames", FRAMES.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", "7",
            "--click", $"{Layout.Button}@{CLICK_FRAME}",
        ]);
    }

    /// <summary>Why the executable could not be run; null when it was.</summary>
    public string? MissingDisplayReason { get; }

    internal SmokeLayout? Layout { get; }

    internal SmokeRun? Run { get; }

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }
}
