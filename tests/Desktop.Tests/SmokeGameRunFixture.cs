using System.Globalization;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real game run twice under a virtual display as a player starts it (no --scene): once left alone on its start
/// screen, once touched in the middle of the screen at <see cref="TOUCH_FRAME"/>. Without xvfb-run there is no run:
/// <see cref="MissingDisplayReason"/> says why.
/// </summary>
public sealed class SmokeGameRunFixture : IDisposable
{
    public const int FRAMES = 60;
    public const int TOUCH_FRAME = 30;

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "last-percent-smoke-game-" + Guid.NewGuid().ToString("N"));

    public SmokeGameRunFixture()
    {
        if (SmokeRun.FindXvfbRun() is not { } xvfbRun)
        {
            MissingDisplayReason = $"{SmokeRun.XVFB_RUN} is not installed (apt-get install xvfb xauth), so no window can be opened.";
            return;
        }

        Layout = SmokeGameLayout.Compute();
        string[] common = ["--size", $"{SmokeLayout.WIDTH}x{SmokeLayout.HEIGHT}", "--frames", FRAMES.ToString(CultureInfo.InvariantCulture), "--seed", "7"];
        StartScreen = SmokeRun.Start(xvfbRun, Folder("start"), common);
        Touched = SmokeRun.Start(xvfbRun, Folder("touched"), [.. common, "--click", $"{SmokeLayout.WIDTH / 2},{SmokeLayout.HEIGHT / 2}@{TOUCH_FRAME}"]);
    }

    /// <summary>Why the executable could not be run; null when it was.</summary>
    public string? MissingDisplayReason { get; }

    internal SmokeGameLayout? Layout { get; }

    /// <summary>The run left on the start screen.</summary>
    internal SmokeRun? StartScreen { get; }

    /// <summary>The run whose start screen was touched.</summary>
    internal SmokeRun? Touched { get; }

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_dataDirectory, name)).FullName;
}
