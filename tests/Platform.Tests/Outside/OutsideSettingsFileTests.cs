/*
 * Checks the JSON form of the simulated services' settings files in both directions. One test
 * saves settings and looks for exact text fragments; the other writes a file by hand and loads it,
 * which shows how lenient the reader is. Both work in a temporary directory that belongs to the
 * test instance and is removed on disposal.
 */
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Tests.Storage;

namespace LastPercent.Engine.Tests.Outside;

public sealed class OutsideSettingsFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    [Fact]
    public void SettingsAreWrittenIndentedWithCamelCaseNamesAndEnumNames()
    {
        var settings = new SimulatedAdMediationSettings { ConsentAccepted = false, FailingLoads = [AdMediationKind.Rewarded] };
        settings.Save(_dir.Path);

        string text = File.ReadAllText(SimulatedAdMediationSettings.FilePath(_dir.Path));

        // A newline followed by exactly two spaces proves the indentation, and it matches with
        // either style of line ending.
        Assert.Contains("\n  \"consentAccepted\": false", text, StringComparison.Ordinal);
        Assert.Contains("\"failingLoads\": [", text, StringComparison.Ordinal);
        Assert.Contains($"\"{AdMediationKind.Rewarded}\"", text, StringComparison.Ordinal);
    }

    [Fact]
    public void SettingsAreReadInAnyCaseWithCommentsTrailingCommasAndEnumNames()
    {
        string file = SimulatedGameAnalyticsSettings.FilePath(_dir.Path);
        // Writing a file does not create its folder, so the folder is made first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The text mixes a line comment, trailing commas and property names in Pascal, camel and
        // upper case, all of which must load.
        File.WriteAllText(file, """
            {
                // edited by hand
                "ManualSessionHandling": true,
                "platforms": [ { "PLATFORM": "Android", "gameKey": "g", "secretKey": "s", }, ],
                "trackingAuthorization": "Authorized",
            }
            """);

        var capture = new CaptureLogSink();
        var settings = SimulatedGameAnalyticsSettings.Load(_dir.Path, new Logger(capture));

        // The log is checked first, so a parse failure shows up as an error there and not just as
        // default values below.
        capture.AssertNoErrors();
        Assert.True(settings.ManualSessionHandling);
        Assert.Equal(("g", "s"), (settings.KeysFor("Android")!.GameKey, settings.KeysFor("Android")!.SecretKey));
        Assert.Equal(GameAnalyticsTrackingStatus.Authorized, settings.TrackingAuthorization);
    }

    public void Dispose() => _dir.Dispose();
}
