/*
 * Runs the SDK against a simulated stack and then searches what it leaves behind for the analytics
 * secret key: log messages, files in the data folder, recorded events and the text forms of the
 * settings objects. The tests that initialise the SDK build a StackWorld first, call the static
 * PlumoSDK entry point and read the results back through that world. Searches for something absent
 * are paired with checks that the searched material is really there, so a silent or empty run
 * can't pass.
 */
using System.Text.Json;
using LastPercent.Engine.Outside;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class SecretKeyTests
{
    /// <summary>
    /// Takes one session through start-up, events, the rating prompt, a rewarded ad, pause and
    /// resume, and shutdown, so that many code paths get a chance to leak the key.
    /// </summary>
    [Fact]
    public void TheSecretKeyReachesNoLogLineAndNoFileButTheClientsOwnPrivateSettings()
    {
        using var world = new StackWorld(dataFolder: true, settings: StackWorld.CompleteSettings());
        PlumoSDK.Initialize();
        world.Host.Step();
        var analytics = PlumoSDK.AnalyticsManager!;
        analytics.SendLevelStartEvent(1, null, AnalyticKeys.LevelType.Common);
        analytics.SendLevelFailedEvent(1, null, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose);
        analytics.SendTutorialStartEvent("swipe");
        analytics.ShowRateUs();
        world.Host.StepSeconds(1.5f);
        PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, new Requester("menu"), "shop");
        world.Host.StepSeconds(6f);
        world.Runtime.Application.SetPaused(true);
        world.Runtime.Application.SetPaused(false);
        new GooglePlaySDKSettings().ApplyWithDialog();
        // Shut down before the files are read, so whatever is logged or written during disposal is
        // searched too.
        world.Runtime.Dispose();

        // The game key must show up in the messages; otherwise the next check would also pass on a
        // log that captured nothing.
        Assert.Contains(world.Messages, m => m.Contains(StackWorld.GAME_KEY, StringComparison.Ordinal));
        Assert.DoesNotContain(world.Messages, m => m.Contains(StackWorld.SECRET_KEY, StringComparison.Ordinal));
        var settingsFile = SimulatedGameAnalyticsSettings.FilePath(world.DataDirectory!);
        var files = Directory.GetFiles(world.DataDirectory!, "*", SearchOption.AllDirectories);
        Assert.Contains(world.Analytics.EventsFile, files);
        Assert.True(File.ReadAllLines(world.Analytics.EventsFile!).Length >= 6);
        // The settings file is the one place left out here, and the next assertion requires the
        // key to be in it.
        Assert.All(files.Where(f => f != settingsFile), f => Assert.DoesNotContain(StackWorld.SECRET_KEY, File.ReadAllText(f), StringComparison.Ordinal));
        Assert.Contains(StackWorld.SECRET_KEY, File.ReadAllText(settingsFile), StringComparison.Ordinal);
        // Unix file modes can't be read on Windows. Elsewhere the mode must be exactly owner read
        // and write (0600).
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(settingsFile));
        }
    }

    /// <summary>
    /// The second secret is made of characters that System.Text.Json escapes by default, such as +
    /// &lt; &amp; and é. Its serialised form differs from the raw string, so a plain text search of
    /// the finished JSON line would miss it.
    /// </summary>
    [Theory]
    [InlineData(StackWorld.SECRET_KEY)]
    [InlineData("k+y<&>\"é")]
    public void ASecretKeyPutIntoAnEventByMistakeIsRedacted(string secret)
    {
        var settings = StackWorld.CompleteSettings();
        settings.androidAnalyticsSecretKey = secret;
        using var world = new StackWorld(settings: settings);
        PlumoSDK.Initialize();

        world.Analytics.NewDesignEvent("debug_dump", new Dictionary<string, object> { ["key"] = secret }, mergeFields: false);

        var line = world.Analytics.RecentEvents.Last();
        Assert.Equal("[redacted]", JsonDocument.Parse(line).RootElement.GetProperty("fields").GetProperty("key").GetString());
    }

    /// <summary>
    /// An emptied field is listed by name only. The platform keys print the game key in full but
    /// say only that the secret is set.
    /// </summary>
    [Fact]
    public void TheSettingsTextFormNamesEmptyFieldsButNeverTheirValues()
    {
        var settings = StackWorld.CompleteSettings();
        settings.attributionKey = string.Empty;
        var keys = new GameAnalyticsPlatformKeys { GameKey = StackWorld.GAME_KEY, SecretKey = StackWorld.SECRET_KEY };

        Assert.Equal("PlumoSDK/GooglePlaySDKSettings (empty: attributionKey)", settings.ToString());
        Assert.Equal($"Android (game key {StackWorld.GAME_KEY}, secret key set)", keys.ToString());
    }
}
