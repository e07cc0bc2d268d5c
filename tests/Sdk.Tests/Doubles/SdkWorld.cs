using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>
/// A harness run bound to a freshly reset SDK layer, stopped before its first scene (<see cref="LoadFirstScene"/>
/// loads an empty one), with a scripted random source and a wall clock that moves only when the test says.
/// </summary>
internal sealed class SdkWorld : IDisposable
{
    public const float FRAME = 0.125f;

    public static readonly DateTime Start = HarnessOptions.DefaultClockStart;

    public SdkWorld(SDKSelector? selector = null, bool shipSelector = true, RuntimePlatform platform = RuntimePlatform.Android)
    {
        SdkBootstrap.ResetForTests();
        if (shipSelector && selector is not null)
        {
            Resources.Add(SDKSelector.AssetPath, selector);
        }

        Game = GameHarness.Start(options: new HarnessOptions
        {
            FrameSeconds = FRAME,
            ClockStart = Start,
            ClockFollowsFrames = false,
            Preferences = Preferences,
            Random = Random,
            Resources = Resources,
            ShipSdkSelector = shipSelector,
            Platform = platform,
        });
    }

    public GameHarness Game { get; }

    /// <summary>The run's log; error lines the test expects must be taken, or disposing fails.</summary>
    public HarnessLog Capture => Game.Log;

    public MemoryPreferences Preferences { get; } = new();

    public ManualClock Clock => Game.Clock;

    public SequenceRandom Random { get; } = new();

    public FixedNetworkStatus Network => Game.Network;

    public MemoryResourceLoader Resources { get; } = new();

    public Runtime Runtime => Game.Runtime;

    public IEnumerable<string> InfoLines => Capture.Infos;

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
        Game.LoadScene("Menu");
    }

    public void Dispose()
    {
        SdkBootstrap.ResetForTests();
        Game.Dispose();
    }
}
