using LastPercent.Platform;
using LastPercent.Platform.Outside;

namespace Module.GeneralSDK;

/// <summary>
/// The outside clients of the Google Play stack in one runtime. Clients the host has added are used as they are;
/// missing ones are filled with our simulated clients. The stack's settings asset is applied once, so the clients'
/// own settings hold its keys (there is no separate build step that would do it); the asset is the one source of them.
/// </summary>
internal sealed class GooglePlayStackClients
{
    private GooglePlayStackClients(Runtime runtime)
    {
        Analytics = runtime.GetOrAddSystem<IGameAnalyticsClient>(static r => new SimulatedGameAnalyticsClient(r));
        Mediation = runtime.GetOrAddSystem<IAdMediationClient>(static r => new SimulatedAdMediationClient(r));
        Attribution = runtime.GetOrAddSystem<IAttributionClient>(static r => new SimulatedAttributionClient(r));
        AppPlatform = runtime.GetOrAddSystem<IAppPlatformBootstrap>(static r => new SimulatedAppPlatformBootstrap(r));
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

    /// <summary>The stack's clients of <paramref name="runtime"/>, set up on first use.</summary>
    public static GooglePlayStackClients Of(Runtime runtime) =>
        runtime.GetOrAddSystem(static r => new GooglePlayStackClients(r));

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
