using LastPercent.Engine;
using LastPercent.Engine.Diagnostics;

namespace Module.GeneralSDK;

/// <summary>
/// Binds the SDK layer to the game's runtime. The facade and the SDK's other static parts (settings
/// assets, session counters, the pause relay) reach the preferences, clock, log and resources through
/// this binding, so the game calls <see cref="Register"/> once at start-up, before the first scene loads.
/// </summary>
public static class SdkBootstrap
{
    // Used only when something logs before any runtime is bound, so that the line is not lost.
    private static readonly Logger _fallbackLog = new(new ConsoleLogSink());

    private static Runtime? _runtime;

    /// <summary>The runtime the SDK works in; null until <see cref="Register"/>.</summary>
    public static Runtime? Runtime => _runtime;

    /// <summary>
    /// Binds the SDK to <paramref name="runtime"/> and installs the objects that exist before the first
    /// scene: the pause relay (<see cref="ApplicationUtil"/>), the inactivity and return interstitials
    /// (<see cref="AdsLifecycle"/>) and the session counter (<see cref="AnalyticsSheduler"/>). Registering
    /// the bound runtime again does nothing. Registering another runtime starts a fresh SDK session: the facade, the managers' static events and the pause
    /// relay of the previous runtime are dropped (headless harnesses and benchmarks build one world after another).
    /// </summary>
    /// <exception cref="InvalidOperationException">The runtime has already loaded its first scene.</exception>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (ReferenceEquals(_runtime, runtime))
        {
            return;
        }

        // Added first: this throws when the first scene is already loaded, and then nothing changes.
        runtime.Scenes.AddBeforeFirstSceneHook(ApplicationUtil.Initialize);
        runtime.Scenes.AddBeforeFirstSceneHook(AdsLifecycle.Initialize);
        runtime.Scenes.AddBeforeFirstSceneHook(AnalyticsSheduler.Initialize);
        ResetStatics();
        _runtime = runtime;
    }

    internal static Logger Log => _runtime?.Log ?? _fallbackLog;

    internal static Runtime RequireRuntime() =>
        _runtime ?? throw new InvalidOperationException(
            "The SDK layer has no runtime: call SdkBootstrap.Register(runtime) once at start-up, before the first scene loads.");

    /// <summary>Unbinds the runtime and clears every static part of the SDK. For tests only; the game never calls it.</summary>
    internal static void ResetForTests()
    {
        ResetStatics();
        _runtime = null;
    }

    private static void ResetStatics()
    {
        PlumoSDK.ResetStatics();
        AdsManager.ResetStatics();
        IAPsManager.ResetStatics();
        ApplicationUtil.ResetStatics();
        AdsLifecycle.ResetStatics();
        AnalyticsPrefs.ResetStatics();
        SDKSelector.asset.Reset();
        GooglePlaySDKSettings.asset.Reset();
        ProjectSettingsSelector.asset.Reset();
    }
}
