using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>A runtime with in-memory services, bound to a freshly reset SDK layer.</summary>
internal sealed class SdkWorld : IDisposable
{
    public static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public SdkWorld(SDKSelector? selector = null, bool shipSelector = true, RuntimePlatform platform = RuntimePlatform.Android)
    {
        SdkBootstrap.ResetForTests();
        if (shipSelector)
        {
            Resources.Add(SDKSelector.AssetPath, selector ?? new SDKSelector());
        }

        Runtime = new Runtime(new RuntimeOptions
        {
            Log = new Logger(Capture),
            Preferences = Preferences,
            Clock = Clock,
            Random = Random,
            Network = Network,
            Resources = Resources,
            Platform = platform,
        });
        SdkBootstrap.Register(Runtime);
    }

    public CaptureLogSink Capture { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public ManualClock Clock { get; } = new(Start);

    public SequenceRandom Random { get; } = new();

    public FixedNetworkStatus Network { get; } = new();

    public MemoryResourceLoader Resources { get; } = new();

    public Runtime Runtime { get; }

    public IEnumerable<string> InfoLines => Capture.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message);

    /// <summary>Initialises the facade over the services the selector picks; queues the draw of the banner shown by Connect.</summary>
    public void InitializeSdk(PlumoSDK.InitialData? data = null)
    {
        Random.Enqueue(0.5f);
        PlumoSDK.Initialize(data);
    }

    /// <summary>Initialises the facade over the given services (dummies where none is given).</summary>
    public void InitializeSdk(
        PlumoSDK.InitialData? data,
        IAdsImplementation? ads = null,
        IAnalyticsImplementation? analytics = null,
        IIAPsImplementation? iaps = null)
    {
        if (ads is null)
        {
            Random.Enqueue(0.5f);
        }

        PlumoSDK.Initialize(
            data,
            () => ads ?? new DummyAdsImplementation(Random),
            () => analytics ?? new DummyAnalyticsImplementation(Runtime),
            () => iaps ?? new DummyIAPsImplementation());
    }

    /// <summary>Loads an empty first scene, which runs the before-first-scene hooks, and steps one frame.</summary>
    public void LoadFirstScene()
    {
        Runtime.Scenes.Register("Menu", _ => { });
        Runtime.Scenes.LoadScene("Menu");
        Runtime.Tick(0.125f);
    }

    public void Dispose()
    {
        SdkBootstrap.ResetForTests();
        Runtime.Dispose();
    }
}
