using LastPercent.Engine;
using LastPercent.Engine.Outside;

namespace Module.GeneralSDK;

/// <summary>
/// The outside clients of the Google Play stack in one runtime. Clients the host has added are used as they are;
/// missing ones are filled with our simulated clients. The stack's settings asset is applied once, so the clients'
/// own settings hold its keys (there is no separate build step that would do it); the asset is the one source of them.
/// </summary>
internal sealed class GooglePlayStackClients : IRuntimeSystem<GooglePlayStackClients>
{
    private GooglePlayStackClients(Runtime runtime)
    {
        Analytics = runtime.FindSystem<IGameAnalyticsClient>() ?? runtime.AddSystem<IGameAnalyticsClient>(new SimulatedGameAnalyticsClient(runtime));
        Mediation = runtime.FindSystem<IAdMediationClient>() ?? runtime.AddSystem<IAdMediationClient>(new SimulatedAdMediationClient(runtime));
        Attribution = runtime.FindSystem<IAttributionClient>() ?? runtime.AddSystem<IAttributionClient>(new SimulatedAttributionClient(runtime));
        AppPlatform = runtime.FindSystem<IAppPlatformBootstrap>() ?? runtime.AddSystem<IAppPlatformBootstrap>(new SimulatedAppPlatformBootstrap(runtime));
        ApplySettings(runtime);
        if (Mediation is SimulatedAdMediationClient simulated)
        {
            SimulatedAdvertOverlay.Attach(runtime, simulated);
        }
    }

    public IGameAnalyticsClient Analytics { get; }

    public IAdMediationClient Mediation { get; }

    public IAttributionClient Attribution { get; }

    public IAppPlatformBootstrap AppPlatform { get; }

    /// <summary>The stack's clients of <paramref name="runtime"/>, set up the first time the runtime is asked for them.</summary>
    public static GooglePlayStackClients Create(Runtime runtime) => new(runtime);

    private static void ApplySettings(Runtime runtime)
    {
        var settings = GooglePlaySDKSettings.asset.Value;
        if (settings is null)
        {
            runtime.Log.Warning(
                $"[PlumoGames][SDK] The settings asset '{GooglePlaySDKSettings.AssetPath}' is missing; the outside clients keep their own settings.");
        }
        else
        {
            // Applied even when incomplete: each client then reports its own missing key, and the others work.
            settings.Apply();
        }
    }
}
