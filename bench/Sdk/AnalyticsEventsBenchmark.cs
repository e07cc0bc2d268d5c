/*
 * Measures how many managed bytes one analytics call allocates, for two service implementations.
 * Measure builds a runtime on in-memory settings, a manual clock and a fixed random seed,
 * initializes an AnalyticsManager with the service under test, and passes three event calls to
 * BytesPerCall. Those calls share one manager and run one kind after another, so all starts are
 * sent before the first completion. Each service gets its own runtime, disposed at the end.
 */
using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;
using Module.GeneralSDK;

namespace LastPercent.Bench.Sdk;

/// <summary>
/// Managed bytes of the analytics path of one level start, completion and failure, from the analytics manager down:
/// on the dummy service the game's desktop build uses, and on the Google Play service over a client that keeps
/// nothing. The log has no sink and the level id is made once, so the figures are the SDK layer's own.
/// </summary>
public sealed class AnalyticsEventsBenchmark : IBenchmark
{
    private const int WARMUP = 200;
    private const int RUNS = 2000;
    private const int LEVEL = 12;
    private const string LEVEL_ID = "12";

    public string Name => "sdk";

    public string Description => "managed bytes of the SDK's analytics path for a level start, completion and failure";

    public void Run(BenchReport report)
    {
        Measure(report, "dummy service", runtime => new DummyAnalyticsImplementation(runtime));
        Measure(report, "Google Play service, silent client", runtime => new GooglePlayAnalyticsImplementation(
            runtime, new SilentGameAnalyticsClient(), new SimulatedAttributionClient(runtime), new SimulatedAppPlatformBootstrap(runtime)));
    }

    /// <summary>
    /// The service comes as a factory because it needs the runtime, which is made in here and
    /// exists only for this measurement.
    /// </summary>
    private static void Measure(BenchReport report, string label, Func<Runtime, IAnalyticsImplementation> create)
    {
        var resources = new MemoryResourceLoader();
        resources.Add(SDKSelector.AssetPath, new SDKSelector());
        resources.Add(GooglePlaySDKSettings.AssetPath, new GooglePlaySDKSettings
        {
            androidAnalyticsGameKey = "bench-game-key",
            androidAnalyticsSecretKey = "bench-secret-key",
            attributionKey = "bench-attribution-key",
            privacyPolicyUrl = "https://example.org/privacy",
            mediationBundle = "org.example.bench",
        });
        var clock = new ManualClock(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        using var runtime = new Runtime(new RuntimeOptions
        {
            Log = new Logger(),
            Preferences = new MemoryPreferences(),
            Clock = clock,
            Random = new SeededRandom(1),
            Resources = resources,
            Platform = RuntimePlatform.Android,
        });
        SdkBootstrap.Register(runtime);
        var analytics = new AnalyticsManager(runtime);
        analytics.Initialize(new PlumoSDK.InitialData(), create(runtime));

        void Start() => analytics.SendLevelStartEvent(LEVEL, LEVEL_ID, AnalyticKeys.LevelType.Common);
        // The clock moves only when told to, so each completion comes 17 seconds after the
        // previous call. Advancing it happens inside the measured call, so any bytes that takes
        // are part of the figure; over 2200 calls it adds up to 37400 simulated seconds.
        void Complete()
        {
            clock.Advance(TimeSpan.FromSeconds(17));
            analytics.SendLevelCompleteEvent(LEVEL, LEVEL_ID, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win);
        }

        void Fail() => analytics.SendLevelFailedEvent(LEVEL, LEVEL_ID, AnalyticKeys.LevelType.Bonus, AnalyticKeys.LevelResult.Lose);

        // The delegate for Start is created before BytesPerCall begins, so its allocation falls
        // outside the reading.
        report.Figure($"{label}: level start", BytesPerCall(Start), "bytes");
        report.Figure($"{label}: level complete", BytesPerCall(Complete), "bytes");
        report.Figure($"{label}: level failed", BytesPerCall(Fail), "bytes");
    }

    private static double BytesPerCall(Action call)
    {
        // Runs the call untimed first, so that one-off allocations such as lazily made objects and
        // first buffer growth stay out of the average.
        for (var i = 0; i < WARMUP; i++)
        {
            call();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < RUNS; i++)
        {
            call();
        }

        // Dividing as double keeps rare allocations visible: 100 bytes over 2000 runs gives 0.05,
        // where integer division would give 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)RUNS;
    }
}
