using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real executable on the skins gallery: the host must paint the game's registered pictures and draw them on
/// the phones' screens (a material's texture) and in the UI (a sprite), where the same scene built headless puts them.
/// </summary>
public sealed class SmokeArtTests : IDisposable
{
    private const int FRAMES = 6;
    private const int PATCH_RADIUS = 1;

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "last-percent-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    [SkippableFact]
    public void TheGamesPicturesAreDrawnOnScreensAndInTheUi()
    {
        if (SmokeRun.FindXvfbRun() is not { } xvfbRun)
        {
            Skip.If(!string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase), "xvfb-run is not installed.");
            Assert.Fail("The desktop smoke test must run on CI: xvfb-run is not installed.");
            return;
        }

        var (fullBattery, lastPercentScreen, coinIcon) = Layout();
        Directory.CreateDirectory(_dataDirectory);
        var run = SmokeRun.Start(xvfbRun, _dataDirectory, ["--scene", SkinGalleryScene.NAME, "--size", $"{SmokeLayout.WIDTH}x{SmokeLayout.HEIGHT}", "--frames", FRAMES.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.True(run.ExitCode == 0, $"The executable exited with {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output, StringComparison.Ordinal);
        var shot = SmokePng.Read(run.Screenshot);

        // Untextured, a screen would be bare white glass; painted, it shows the battery's charge and the dark screen.
        Assert.True(shot.Share(fullBattery.X, fullBattery.Y, PATCH_RADIUS, p => SmokeImage.SameHue(p, Palette.BatteryFull, 25f)) >= 0.6, $"No full battery's green at {fullBattery}: {shot[fullBattery.X, fullBattery.Y]}.");
        Assert.True(shot.Share(lastPercentScreen.X, lastPercentScreen.Y, PATCH_RADIUS, p => p.R < 90 && p.G < 90 && p.B < 110) >= 0.6, $"No dark screen at {lastPercentScreen}: {shot[lastPercentScreen.X, lastPercentScreen.Y]}.");
        Assert.True(shot.Share(coinIcon.X, coinIcon.Y, PATCH_RADIUS, p => SmokeImage.SameHue(p, IconColors.Gold, 20f)) >= 0.6, $"No coin's gold at {coinIcon}: {shot[coinIcon.X, coinIcon.Y]}.");
    }

    /// <summary>In window pixels: a point of the full battery's charge, of the last-percent phone's bare screen, and of the coin icon.</summary>
    private static (SmokePoint FullBattery, SmokePoint LastPercentScreen, SmokePoint CoinIcon) Layout()
    {
        var capture = new CaptureLogSink();
        using var runtime = new Runtime(new RuntimeOptions { Log = new Logger(capture) });
        runtime.Screen.SetSize(SmokeLayout.WIDTH, SmokeLayout.HEIGHT);
        new ArtContent().Register(runtime);
        ArtGalleryScene.Register(runtime);
        runtime.Scenes.LoadScene(SkinGalleryScene.NAME);
        new HeadlessHost(runtime).Step(2);
        capture.AssertNoErrors();

        var camera = runtime.MainCamera ?? throw new InvalidOperationException("The gallery has no main camera.");
        MeshRenderer GlassShowing(string picture) =>
            runtime.FindObjectsOfType<MeshRenderer>().First(r => r.GameObject.Name == "Glass" && r.Material?.Texture?.Name == picture);

        // Design units of the 100 x 200 screen picture: inside the charge, clear of the bolt; and the bare screen.
        var full = OnGlass(camera, GlassShowing(PhoneModels.ChargingScreen(PhoneModels.CHARGING_STEPS - 1)), new Vector2(38f, 82f));
        var dark = OnGlass(camera, GlassShowing(PhoneModels.ChargingScreen(0)), new Vector2(50f, 40f));
        var coin = runtime.FindByPath<RectTransform>($"{SkinGalleryScene.NAME}/Canvas/Board/{GameIcons.Coin.Name}").GetScreenRect().Center;
        return (full, dark, ToWindow(coin));
    }

    private static SmokePoint OnGlass(Camera camera, MeshRenderer glass, Vector2 design)
    {
        var bounds = glass.Mesh!.Bounds;
        var u = design.X / 100f;
        var v = 1f - (design.Y / 200f);
        var local = new Vector3(bounds.Min.X + (bounds.Size.X * u), bounds.Min.Y + (bounds.Size.Y * v), bounds.Min.Z);
        var screen = camera.WorldToScreenPoint(glass.Transform.TransformPoint(local));
        return ToWindow(new Vector2(screen.X, screen.Y));
    }

    private static SmokePoint ToWindow(Vector2 screen) => new((int)MathF.Floor(screen.X), SmokeLayout.HEIGHT - 1 - (int)MathF.Floor(screen.Y));
}
