using System.Diagnostics;

namespace Module.GeneralSDK;

/// <summary>
/// The game's door to adverts, analytics and the subscription offer. <see cref="Initialize(InitialData)"/> creates
/// the three managers once, each over the service chosen by <see cref="SDKSelector"/>; the accessors
/// hand them out afterwards. The SDK works in the runtime given to <see cref="SdkBootstrap.Register"/>.
/// </summary>
public static partial class PlumoSDK
{
    private const string NOT_INITIALIZED_MESSAGE = "[PlumoGames] You didn't initialized PlumoSDK. Use Initialize() at first ";

    private static AdsManager? _adsManager;
    private static AnalyticsManager? _analyticsManager;
    private static IAPsManager? _iapsManager;
    private static bool _initializing;

    public static bool IsInitialized { get; private set; }

    /// <summary>The ads manager; logs the not-initialised error when there is none yet.</summary>
    public static AdsManager? AdsManager
    {
        get
        {
            InitializeAssert(_adsManager is null);
            return _adsManager;
        }
    }

    /// <summary>The analytics manager; logs the not-initialised error when there is none yet.</summary>
    public static AnalyticsManager? AnalyticsManager
    {
        get
        {
            InitializeAssert(_analyticsManager is null);
            return _analyticsManager;
        }
    }

    /// <summary>The subscription manager; logs the not-initialised error when there is none yet.</summary>
    public static IAPsManager? IAPsManager
    {
        get
        {
            InitializeAssert(_iapsManager is null);
            return _iapsManager;
        }
    }

    /// <summary>
    /// Creates and connects the managers. Only the first call takes effect (until <see cref="Deinitialize"/>);
    /// later data is ignored. Null data means a new <see cref="InitialData"/> with its defaults.
    /// </summary>
    /// <exception cref="InvalidOperationException">No runtime is bound (<see cref="SdkBootstrap.Register"/>).</exception>
    /// <exception cref="NotImplementedException">The selector has no row for the build's store.</exception>
    /// <exception cref="SettingsAssetMissingException">The selector asset is not in the app's resources.</exception>
    public static void Initialize(InitialData? initialData = null) =>
        Initialize(
            initialData,
            SDKSelector.CreateCurrentAdsImplementation,
            SDKSelector.CreateCurrentAnalyticsImplementation,
            SDKSelector.CreateCurrentIAPsImplementation);

    /// <summary>Deinitialises the ads, analytics and subscription managers, in this order. The references stay set.</summary>
    public static void Deinitialize()
    {
        if (!IsInitialized)
        {
            return;
        }

        _adsManager?.Deinitialize();
        _analyticsManager?.Deinitialize();
        _iapsManager?.Deinitialize();
        IsInitialized = false;
    }

    /// <summary>When <paramref name="checkValue"/> is true, logs the not-initialised error and breaks into an attached debugger.</summary>
    public static void InitializeAssert(bool checkValue)
    {
        if (!checkValue)
        {
            return;
        }

        SdkBootstrap.Log.Error(NOT_INITIALIZED_MESSAGE);
        if (Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    /// <summary>The initialisation sequence with the services' factories given; tests pass their own services.</summary>
    internal static void Initialize(
        InitialData? initialData,
        Func<IAdsImplementation> createAds,
        Func<IAnalyticsImplementation> createAnalytics,
        Func<IIAPsImplementation> createIAPs)
    {
        // A ready callback fired inside a service's own Initialize may call back in here.
        if (IsInitialized || _initializing)
        {
            return;
        }

        var runtime = SdkBootstrap.RequireRuntime();
        initialData ??= new InitialData();
        _initializing = true;
        try
        {
            var adsImplementation = createAds();
            _adsManager = new AdsManager(runtime);
            _adsManager.SetData(initialData, adsImplementation);
            _adsManager.Initialize();

            var analyticsImplementation = createAnalytics();
            _analyticsManager = new AnalyticsManager(runtime);
            _analyticsManager.Initialize(initialData, analyticsImplementation);

            var iapsImplementation = createIAPs();
            _iapsManager = new IAPsManager();
            _iapsManager.Initialize(initialData, iapsImplementation);

            IsInitialized = true;
        }
        finally
        {
            _initializing = false;
        }

        _analyticsManager.Connect();
        _adsManager.Connect();
    }

    internal static void ResetStatics()
    {
        _adsManager = null;
        _analyticsManager = null;
        _iapsManager = null;
        _initializing = false;
        IsInitialized = false;
    }
}
