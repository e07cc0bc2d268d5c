/*
 * Covers the life cycle of the static PlumoSDK entry point: first and repeated initialisation, use
 * before it, shutdown, and failures caused by a missing selector, store row or runtime. As
 * PlumoSDK is static, its state outlives a test object, and each test relies on the SdkWorld it
 * creates to start from an uninitialised SDK. Tests that need another selector or platform build a
 * second world, which Initialize then uses.
 */
using LastPercent.Engine.Device;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class PlumoSdkTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string, so the trailing space is part of the expected message.
    /// </summary>
    private const string NOT_INITIALIZED = "[PlumoGames] You didn't initialized PlumoSDK. Use Initialize() at first ";

    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SecondInitializeKeepsTheFirstManagersAndIgnoresItsData()
    {
        var firstReady = 0;
        var secondReady = 0;
        _world.InitializeSdk(new PlumoSDK.InitialData { adsInitializeCallback = () => firstReady++ });
        var ads = PlumoSDK.AdsManager;
        var analytics = PlumoSDK.AnalyticsManager;
        var iaps = PlumoSDK.IAPsManager;

        // Calls PlumoSDK directly with new data. The counters must end at (1, 0): the first
        // callback is not run again and the second never runs.
        PlumoSDK.Initialize(new PlumoSDK.InitialData { adsInitializeCallback = () => secondReady++ });

        Assert.True(PlumoSDK.IsInitialized);
        Assert.Same(ads, PlumoSDK.AdsManager);
        Assert.Same(analytics, PlumoSDK.AnalyticsManager);
        Assert.Same(iaps, PlumoSDK.IAPsManager);
        Assert.Equal((1, 0), (firstReady, secondReady));
        _world.Capture.AssertNoErrors();
    }

    [Fact]
    public void InitializeWithoutDataUsesDefaultsWhoseLevelSourceNeverBlocks()
    {
        // A level index of int.MaxValue is at or above any start level, so the limiter cannot hold
        // back interstitials for a game that supplies no level source.
        Assert.Equal(int.MaxValue, new PlumoSDK.InitialData().adsLimiter.GetCurrentLevelIndex());

        _world.InitializeSdk();

        Assert.True(PlumoSDK.IsInitialized);
        Assert.True(PlumoSDK.AdsManager!.IsAdAvailable(AdType.Interstitial));
    }

    [Fact]
    public void NewInitialDataHoldsItsDefaults()
    {
        var data = new PlumoSDK.InitialData();

        Assert.Equal(
            (true, 5, true, 30, 30, 2),
            (data.showStartSubscription, data.levelsDeltaShowSubscription, data.isAutoRateUsShowOnLevelFinish,
                data.adsLimiter.interstitialsCooldownAfterInterstitial, data.adsLimiter.interstitialsCooldownAfterVideo,
                data.adsLimiter.interstitialsStartLevel));
        Assert.Null(data.SetGamePaused);
    }

    /// <summary>
    /// Each of the three accessors logs its own line, hence three equal entries, and returns null
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void AccessorsBeforeInitializeLogTheErrorAndGiveNothing()
    {
        Assert.Null(PlumoSDK.AdsManager);
        Assert.Null(PlumoSDK.AnalyticsManager);
        Assert.Null(PlumoSDK.IAPsManager);

        Assert.Equal([NOT_INITIALIZED, NOT_INITIALIZED, NOT_INITIALIZED], _world.Capture.TakeErrors());
    }

    /// <summary>
    /// After shutdown the accessors still return the old managers and log no error, so a null check
    /// cannot tell whether the SDK is running; IsInitialized can. The managers themselves are
    /// switched off.
    /// </summary>
    [Fact]
    public void DeinitializeKeepsTheManagersButLeavesTheInitialisedState()
    {
        _world.InitializeSdk();
        var ads = PlumoSDK.AdsManager;

        PlumoSDK.Deinitialize();

        Assert.False(PlumoSDK.IsInitialized);
        Assert.Same(ads, PlumoSDK.AdsManager);
        Assert.False(PlumoSDK.AnalyticsManager!.IsActivated);
        Assert.False(ads!.IsAdAvailable(AdType.Banner));
        _world.Capture.AssertNoErrors();
    }

    [Fact]
    public void AStoreWithoutARowFailsWithThePleaseFillMessageAndStaysUninitialised()
    {
        // The platform is given because the message under test names it next to the store type.
        using var world = new SdkWorld(new SDKSelector { currentBuildStoreType = BuildStoreType.None }, platform: RuntimePlatform.Android);

        var error = Assert.Throws<NotImplementedException>(() => PlumoSDK.Initialize());

        Assert.Equal("[PlumoGames] Please fill the data for platform=Android in PlumoSDK/SDKSelector (currentBuildStoreType=None)", error.Message);
        Assert.False(PlumoSDK.IsInitialized);
    }

    /// <summary>
    /// The failed lookup must not be remembered: once the asset is added, the same process can
    /// initialise normally.
    /// </summary>
    [Fact]
    public void AMissingSelectorAssetIsAClearErrorAndIsLookedForAgainNextTime()
    {
        using var world = new SdkWorld(shipSelector: false);

        var error = Assert.Throws<SettingsAssetMissingException>(() => PlumoSDK.Initialize());

        Assert.Equal("PlumoSDK/SDKSelector", error.AssetPath);
        Assert.Contains("'PlumoSDK/SDKSelector'", error.Message, StringComparison.Ordinal);
        Assert.False(PlumoSDK.IsInitialized);

        world.Resources.Add(SDKSelector.AssetPath, new SDKSelector());
        world.InitializeSdk();
        Assert.True(PlumoSDK.IsInitialized);
    }

    [Fact]
    public void InitializeWithoutABoundRuntimeSaysHowToBindOne()
    {
        // Removes the binding that the world set up, leaving Initialize with no runtime to work
        // on.
        SdkBootstrap.ResetForTests();

        var error = Assert.Throws<InvalidOperationException>(() => PlumoSDK.Initialize());

        Assert.Contains("SdkBootstrap.Register", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The callback runs while the outer Initialize is still in progress, so the inner call arrives
    /// before setup has finished and must still be ignored.
    /// </summary>
    [Fact]
    public void AnInitializeCalledFromAReadyCallbackDoesNotCreateSecondManagers()
    {
        var data = new PlumoSDK.InitialData();
        data.adsInitializeCallback = () => PlumoSDK.Initialize(new PlumoSDK.InitialData());

        _world.InitializeSdk(data);

        Assert.True(PlumoSDK.IsInitialized);
        // A second set of managers would show its own banner and log this line twice.
        Assert.Single(_world.InfoLines, line => line == "[PlumoGames] Show Ad. AdType = Banner.");
        Assert.Equal(0, _world.Random.Remaining);
    }
}
