using System.Text.Json;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Storage;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The real executable on the Google Play stack with the settings it ships: every simulated client starts, the first
/// won level brings the between-levels interstitial, the events land in the data folder, and the secret key shows
/// up nowhere but in the analytics client's own settings file.
/// </summary>
public sealed class GooglePlayStoreRunTests : IDisposable
{
    // The first level's solution wins well within these frames at 60 Hz, and its win menu asks for the advert.
    private const string FRAMES = "700";

    private readonly string _data = Directory.CreateTempSubdirectory("last-percent-store-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void TheShippedSettingsStartTheStackWithoutErrorsAndKeepTheSecretKeyInItsSettingsFileOnly()
    {
        var shipped = ShippedSettings();
        var secret = shipped.GetProperty("androidAnalyticsSecretKey").GetString();
        Assert.False(string.IsNullOrEmpty(secret), "The shipped settings must carry the simulated clients' secret key.");

        var run = AppProcess.Run(["--store", "GooglePlay", "--data-dir", _data, "--headless", "--autoplay", "--frames", FRAMES]);

        Assert.True(run.ExitCode == 0, $"Expected exit 0, found {run}");
        Assert.DoesNotContain(run.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
        string[] started =
        [
            "[GameAnalytics] Initialised for Android.",
            "[Attribution] Tracker connected",
            $"[AdMediation] Manager '{shipped.GetProperty("mediationBundle").GetString()}' initialised.",
            "The app-platform bootstrap initialised successfully.",
            "[PlumoGames] Show Ad. AdType = Interstitial.",
        ];
        Assert.All(started, s => Assert.Contains(run.Lines, l => l.Contains(s, StringComparison.Ordinal)));

        var events = File.ReadAllLines(Path.Combine(_data, "game-analytics", "events.jsonl")).Select(ParseEvent).ToList();
        Assert.Equal("initialize", events[0].Kind);
        (string Kind, string Detail)[] expected =
        [
            ("ad", "Show Banner banner"),
            ("progression", "Start World 1 Phase"),
            ("progression", "Complete World 1 Phase"),
            ("ad", "Show Interstitial between_levels"),
        ];
        Assert.All(expected, e => Assert.Contains(e, events));

        var settingsFile = SimulatedGameAnalyticsSettings.FilePath(_data);
        Assert.Contains(secret, File.ReadAllText(settingsFile), StringComparison.Ordinal);
        Assert.DoesNotContain(secret, run.Output + run.Error, StringComparison.Ordinal);
        var others = Directory.GetFiles(_data, "*", SearchOption.AllDirectories)
            .Where(f => f != settingsFile)
            .ToList();
        Assert.Contains(DataPaths.LogFile(_data), others);
        Assert.All(others, f => Assert.DoesNotContain(secret, File.ReadAllText(f), StringComparison.Ordinal));
    }

    [Fact]
    public void HeadlessTimeFollowsTheFramesSoEveryLevelLeftGetsItsInterstitial()
    {
        // Frames run far faster than real time headless; the advert cooldown must see the game's time.
        var run = AppProcess.Run(["--store", "GooglePlay", "--data-dir", _data, "--headless", "--autoplay", "--frames", "3000"]);

        Assert.True(run.ExitCode == 0, $"Expected exit 0, found {run}");
        var won = run.Lines.Count(l => l.Contains("autoplay: scene=", StringComparison.Ordinal) && l.Contains("result=won", StringComparison.Ordinal));
        var interstitials = run.Lines.Count(l => l.Contains("[PlumoGames] Show Ad. AdType = Interstitial.", StringComparison.Ordinal));
        Assert.True(won >= 3, $"Expected at least three won levels in the run, found {won}: {run}");
        Assert.True(interstitials >= won - 1, $"Expected an interstitial after each won level left ({won} won), found {interstitials}.");
    }

    private static JsonElement ShippedSettings()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "resources", "PlumoSDK", "GooglePlaySDKSettings.json");
        using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        return document.RootElement.Clone();
    }

    // An event line as its kind and the fields this test looks at, in one text.
    private static (string Kind, string Detail) ParseEvent(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        var kind = root.GetProperty("event").GetString()!;
        string Text(string name) => root.GetProperty(name).GetString()!;
        var detail = kind switch
        {
            "ad" => $"{Text("action")} {Text("adType")} {Text("adPlacement")}",
            "progression" => $"{Text("status")} {string.Join(' ', root.GetProperty("progression").EnumerateArray().Select(p => p.GetString()))}",
            _ => string.Empty,
        };
        return (kind, detail);
    }
}
