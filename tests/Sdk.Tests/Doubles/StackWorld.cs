/*
 * Boots a game with the Google Play settings a test asks for and gives typed access to the
 * simulated outside clients behind it. The constructor resets the static SDK layer, fills the
 * resource loader and then boots, so the first scene is already loaded when a test gets the
 * object. Tests then call PlumoSDK.Initialize themselves and move time through Host. Disposal runs
 * the other way: SDK reset, game, then the temporary folder.
 */
using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Resources;
using LastPercent.Tests.Harness;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>
/// A harness run on the Google Play stack: the first scene loaded (so the persistent SDK objects exist), a wall clock
/// that moves only when the test says, and on request a temporary data folder and complete stack settings.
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
        // The SDK layer is static and outlives a test, so it is cleared before the new game binds
        // to it.
        SdkBootstrap.ResetForTests();
        if (dataFolder)
        {
            DataDirectory = Directory.CreateTempSubdirectory("lastpercent-sdk-").FullName;
        }

        // The selector and settings go into the loader before Boot, because booting loads the
        // first scene and creates the persistent SDK objects. With null settings no settings asset
        // is registered at all.
        Resources.Add(SDKSelector.AssetPath, new SDKSelector { currentBuildStoreType = store });
        if (settings is not null)
        {
            Resources.Add(GooglePlaySDKSettings.AssetPath, settings);
        }

        Game = GameHarness.Boot("Menu", options: new HarnessOptions
        {
            FrameSeconds = frameSeconds,
            ClockStart = SdkWorld.Start,
            ClockFollowsFrames = false,
            Resources = Resources,
            Platform = RuntimePlatform.Android,
            DataDirectory = DataDirectory,
            Seed = 7,
        });
    }

    public GameHarness Game { get; }

    /// <summary>The run's log; error lines the test expects must be taken, or disposing fails.</summary>
    public HarnessLog Capture => Game.Log;

    public ManualClock Clock => Game.Clock;

    public MemoryResourceLoader Resources { get; } = new();

    public string? DataDirectory { get; }

    public Runtime Runtime => Game.Runtime;

    public HeadlessHost Host => Game.Host;

    public IEnumerable<string> Messages => Capture.Messages;

    /// <summary>
    /// The lookup runs on each read, and the cast throws if the runtime holds another
    /// implementation of the interface. The same holds for the three properties below.
    /// </summary>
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
        try
        {
            Game.Dispose();
        }
        finally
        {
            // Disposing the game throws when expected error lines were not taken, so the folder is
            // deleted in the finally block and a failing test leaves nothing on disk.
            if (DataDirectory is not null)
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
        }
    }
}
