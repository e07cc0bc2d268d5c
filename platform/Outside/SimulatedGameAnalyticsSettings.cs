using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Outside;

/// <summary>
/// The simulated game-analytics client's own settings, kept in "game-analytics/settings.json" in the data folder
/// (readable by its owner only, since it holds the secret key): session handling, build number, the keys per
/// platform, and the tracking answer the simulation gives.
/// </summary>
public sealed class SimulatedGameAnalyticsSettings
{
    private List<GameAnalyticsPlatformKeys> _platforms = [];

    public bool ManualSessionHandling { get; set; }

    /// <summary>Whether the build number is taken from the project's settings.</summary>
    public bool UseProjectBuildNumber { get; set; }

    public List<GameAnalyticsPlatformKeys> Platforms
    {
        get => _platforms;
        set => _platforms = value ?? [];
    }

    /// <summary>What the simulated user answers to the tracking-authorisation request.</summary>
    public GameAnalyticsTrackingStatus TrackingAuthorization { get; set; } = GameAnalyticsTrackingStatus.NotDetermined;

    public static string FilePath(string dataDirectory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        return Path.Combine(dataDirectory, "game-analytics", "settings.json");
    }

    /// <summary>The settings stored in the data folder, or the defaults when there are none (or they cannot be read).</summary>
    public static SimulatedGameAnalyticsSettings Load(string dataDirectory, Logger log) =>
        OutsideSettingsFile.TryRead(FilePath(dataDirectory), OutsideSettingsJson.Default.SimulatedGameAnalyticsSettings, log) ?? new SimulatedGameAnalyticsSettings();

    public void Save(string dataDirectory) => OutsideSettingsFile.Write(FilePath(dataDirectory), this, OutsideSettingsJson.Default.SimulatedGameAnalyticsSettings);

    /// <summary>The keys of <paramref name="platform"/>, or null when the list has none.</summary>
    public GameAnalyticsPlatformKeys? KeysFor(string platform)
    {
        foreach (var keys in Platforms)
        {
            if (keys is not null && string.Equals(keys.Platform, platform, StringComparison.Ordinal))
            {
                return keys;
            }
        }

        return null;
    }

    /// <summary>The keys of <paramref name="platform"/>, added to the list when missing.</summary>
    public GameAnalyticsPlatformKeys GetOrAddPlatform(string platform)
    {
        var keys = KeysFor(platform);
        if (keys is null)
        {
            keys = new GameAnalyticsPlatformKeys { Platform = platform };
            Platforms.Add(keys);
        }

        return keys;
    }
}
