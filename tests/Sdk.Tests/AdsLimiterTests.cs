/*
 * Checks the rules by which AdsLimiter lets an advert be proposed: a start level and two
 * cooldowns, which apply to interstitials, with values from a remote configuration and watch times
 * from the preferences. InitializedLimiter registers the fake client if asked, then creates and
 * initialises the limiter, so remote values and stored times must be set before it is called. The
 * level index is passed as a function over _levelIndex and can be changed afterwards. Time passes
 * only when a test advances the world's clock.
 */
using System.Globalization;
using LastPercent.Engine.Outside;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class AdsLimiterTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly FakeGameAnalyticsClient _client = new();
    /// <summary>
    /// 10 is past the default start level, so the cooldown tests are not blocked by the level rule.
    /// </summary>
    private int _levelIndex = 10;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(AdType.Interstitial, 1.0, false)]
    [InlineData(AdType.Interstitial, 1.001, true)]
    [InlineData(AdType.RewardedVideo, 29.999, false)]
    [InlineData(AdType.RewardedVideo, 30.0, false)]
    [InlineData(AdType.RewardedVideo, 30.001, true)]
    public void WithoutRemoteValuesTheCooldownsAreOneAndThirtySecondsAndStrict(AdType lastShown, double secondsLater, bool expected)
    {
        var limiter = InitializedLimiter(withClient: false);
        limiter.UpdateLastAdWatchTime(lastShown);

        _world.Clock.Advance(TimeSpan.FromSeconds(secondsLater));

        // The question is about an interstitial in each case; lastShown only picks which cooldown
        // applies. Exactly 1 or 30 seconds is still too early.
        Assert.Equal(expected, limiter.IsAdProposeAvailable(AdType.Interstitial));
    }

    [Theory]
    [InlineData(AdType.RewardedVideo)]
    [InlineData(AdType.Banner)]
    public void OnlyInterstitialsHaveCooldowns(AdType type)
    {
        var limiter = InitializedLimiter(withClient: false);
        limiter.UpdateLastAdWatchTime(AdType.Interstitial);
        limiter.UpdateLastAdWatchTime(AdType.RewardedVideo);
        // Level 0 and two fresh watch times would each stop an interstitial, so a true result
        // shows that the other types skip both rules.
        _levelIndex = 0;

        Assert.True(limiter.IsAdProposeAvailable(type));
    }

    /// <summary>
    /// The first allowed index is the start level minus one: with 5, index 3 is refused and 4
    /// passes. The last case guards the subtraction, because int.MinValue minus one would wrap to
    /// the largest int and refuse the level.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(null, 1, true)]
    [InlineData("5", 3, false)]
    [InlineData("5", 4, true)]
    [InlineData("abc", 0, false)]
    [InlineData("abc", 1, true)]
    [InlineData("-2147483648", int.MinValue, true)]
    public void InterstitialsStartAtTheStartLevelMinusOne(string? remoteStartLevel, int levelIndex, bool expected)
    {
        if (remoteStartLevel is not null)
        {
            _client.Values["inters_level"] = remoteStartLevel;
        }

        var limiter = InitializedLimiter();
        _levelIndex = levelIndex;

        Assert.Equal(expected, limiter.IsAdProposeAvailable(AdType.Interstitial));
    }

    /// <summary>
    /// Spaces around a number and negative numbers are accepted; fractions, words and numbers
    /// beyond the int range are not. A bad inters_cd leaves 30 in its field, not the 1 that an
    /// absent key gives, and the other two fields still get their values.
    /// </summary>
    [Theory]
    [InlineData("inters_cd", "45", 45, 30, 2)]
    [InlineData("inters_cd_rv", "-3", 1, -3, 2)]
    [InlineData("inters_level", " 7 ", 1, 30, 7)]
    [InlineData("inters_cd", "abc", 30, 30, 2)]
    [InlineData("inters_cd_rv", "1.5", 1, 30, 2)]
    [InlineData("inters_level", "99999999999", 1, 30, 2)]
    [InlineData("inters_cd", "", 30, 30, 2)]
    public void RemoteValuesSetTheirFieldAndBadOnesAreIgnoredFieldByField(
        string key, string value, int afterInterstitial, int afterVideo, int startLevel)
    {
        _client.Values[key] = value;

        var limiter = InitializedLimiter();

        Assert.Equal(
            (afterInterstitial, afterVideo, startLevel),
            (limiter.interstitialsCooldownAfterInterstitial, limiter.interstitialsCooldownAfterVideo, limiter.interstitialsStartLevel));
    }

    [Fact]
    public void TheClientIsAskedForTheThreeKeysWithTheirDefaults()
    {
        InitializedLimiter();

        // The defaults are handed over as text, and the list also fixes the order and that each
        // key is read once.
        Assert.Equal([("inters_cd", "1"), ("inters_cd_rv", "30"), ("inters_level", "2")], _client.Reads);
    }

    [Fact]
    public void AnUpdatedRemoteConfigurationIsFollowedUntilDeinitialize()
    {
        var limiter = InitializedLimiter();
        _client.Values["inters_cd"] = "12";
        _client.RaiseUpdated();
        Assert.Equal(12, limiter.interstitialsCooldownAfterInterstitial);

        // The unchanged 12 shows that the update is ignored, and the subscriber count shows that
        // the handler was really removed, so the client no longer holds on to the limiter.
        limiter.Deinitialize();
        _client.Values["inters_cd"] = "99";
        _client.RaiseUpdated();

        Assert.Equal(12, limiter.interstitialsCooldownAfterInterstitial);
        Assert.Equal(0, _client.Subscribers);
    }

    [Fact]
    public void AWatchTimeIsStoredAsTheBinaryUtcFormInDecimalText()
    {
        var limiter = InitializedLimiter(withClient: false);

        limiter.UpdateLastAdWatchTime(AdType.RewardedVideo);

        var stored = _world.Preferences.GetString("last_interstitial_watch_time_RewardedVideo");
        // The added number is 2 to the power 62, the bit with which DateTime.ToBinary marks a UTC
        // time. Keeping the kind in the stored value lets it be read back as UTC.
        Assert.Equal((SdkWorld.Start.Ticks + 4611686018427387904L).ToString(CultureInfo.InvariantCulture), stored);
        Assert.Equal(SdkWorld.Start, limiter.GetLastAdWatchTime(AdType.RewardedVideo));
        Assert.Equal(DateTimeKind.Utc, limiter.GetLastAdWatchTime(AdType.RewardedVideo).Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NoStoredTimeReadsAsTheEarliestDateTime(string? stored)
    {
        if (stored is not null)
        {
            _world.Preferences.SetString("last_interstitial_watch_time_Interstitial", stored);
        }

        Assert.Equal(DateTime.MinValue, InitializedLimiter(withClient: false).GetLastAdWatchTime(AdType.Interstitial));
        // A missing time is a normal state and not damage, so it must not be logged as a warning.
        Assert.Empty(_world.Capture.Warnings);
    }

    /// <summary>
    /// The first three do not parse as a 64-bit integer. The last two do, but give no UTC time;
    /// 4611686018427387903 is one below the UTC mark.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    [InlineData("4611686018427387903")]
    [InlineData("-1")]
    public void ACorruptStoredTimeMeansNoCooldownWithOneWarning(string stored)
    {
        _world.Preferences.SetString("last_interstitial_watch_time_Interstitial", stored);
        var limiter = InitializedLimiter(withClient: false);

        Assert.Equal(DateTime.MinValue, limiter.GetLastAdWatchTime(AdType.Interstitial));
        Assert.True(limiter.IsAdProposeAvailable(AdType.Interstitial));

        // The bad entry was needed by both calls above, yet the warning appears once.
        var warning = Assert.Single(_world.Capture.Warnings);
        Assert.Contains("last_interstitial_watch_time_Interstitial", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ALocalTimeIsRefused()
    {
        var limiter = InitializedLimiter(withClient: false);

        Assert.Throws<ArgumentException>(() => limiter.SetLastAdWatchTime(AdType.Interstitial, _world.Clock.Now));
    }

    [Fact]
    public void TheNoneTypeIsLoggedAndPasses()
    {
        Assert.True(InitializedLimiter(withClient: false).IsMinSecondsBetweenAdsPassed(AdType.None));
        Assert.Contains("[PlumoGames] Not Implemented logic for adType=None", _world.InfoLines);
    }

    private AdsLimiter InitializedLimiter(bool withClient = true)
    {
        if (withClient)
        {
            // The client must be registered first, because Initialize looks it up and reads the
            // values. Without it the limiter works with its defaults.
            _world.Runtime.AddSystem<IGameAnalyticsClient>(_client);
        }

        var limiter = new AdsLimiter(() => _levelIndex);
        limiter.Initialize();
        return limiter;
    }
}
