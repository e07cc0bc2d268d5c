using LastPercent.Platform;
using LastPercent.Platform.Device;
using LastPercent.Platform.Diagnostics;
using LastPercent.Platform.Outside;
using LastPercent.Platform.Resources;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>
/// A runtime for the Google Play stack: in-memory services, the first scene loaded (so the persistent SDK objects
/// exist), a headless host, and on request a temporary data folder and complete stack settings.
/// </summary>
internal sealed class StackWorld : IDisposable
{
    public const string GAME_KEY = "game-key-7f3a";
    public const string SECRET_KEY = "s3cr3t-of-the-analytics-9c41";
    public const string ATTRIBUTION_KEY = "attribution-key-19";
    public const string BUNDLE = "org.example.lastpercent";
    public const string PRIVACY_URL = "https://example.org/privacy";

    public StackWorld(bool dataFolder = false, GooglePlaySDKSettings? settings = null, BuildStoreType store = BuildStoreType.GooglePlay, float frameSeconds = 0.25f)
    {
        SdkBootstrap.ResetForTests();
        if (dataFolder)
        {
            DataDirectory = Directory.CreateTempSubdirectory("lastpercent-sdk-").FullName;
        }

        Resources.Add(SDKSelector.AssetPath, new SDKSelector { currentBuildStoreType = store });
        if (settings is not null)
        {
            Resources.Add(GooglePlaySDKSettings.AssetPath, settings);
        }

        Runtime = new Runtime(new RuntimeOptions
        {
            Log = new Logger(Capture),
            Clock = Clock,
            Resources = Resources,
            Platform = RuntimePlatform.Android,
            DataDirectory = DataDirectory,
            Random = new SeededRandom(7),
        });
        SdkBootstrap.Register(Runtime);
        Runtime.Scenes.Register("Menu", _ => { });
        Runtime.Scenes.LoadScene("Menu");
        Host = new HeadlessHost(Runtime, frameSeconds);
        Host.Step();
    }

    public CaptureLogSink Capture { get; } = new();

    public ManualClock Clock { get; } = new(SdkWorld.Start);

    public MemoryResourceLoader Resources { get; } = new();

    public string? DataDirectory { get; }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public IEnumerable<string> Messages => Capture.Entries.Select(e => e.Message);

    public SimulatedGameAnalyticsClient Analytics => (SimulatedGameAnalyticsClient)Runtime.FindSystem<IGameAnalyticsClient>()!;

    public SimulatedAdMediationClient Mediation => (SimulatedAdMediationClient)Runtime.FindSystem<IAdMediationClient>()!;

    public SimulatedAttributionClient Attribution => (SimulatedAttributionClient)Runtime.FindSystem<IAttributionClient>()!;

    public SimulatedAppPlatformBootstrap AppPlatform => (SimulatedAppPlatformBootstrap)Runtime.FindSystem<IAppPlatformBootstrap>()!;

    public static GooglePlaySDKSettings CompleteSettings() => new()
    {
        androidAnalyticsGameKey = GAME_KEY,
        androidAnalyticsSecretKey = SECRET_KEY,
        attributionKey = ATTRIBUTION_KEY,
        privacyPolicyUrl = PRIVACY_URL,
        mediationBundle = BUNDLE,
    };

    public void Dispose()
    {
        SdkBootstrap.ResetForTests();
        Runtime.Dispose();
        if (DataDirectory is not null)
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
