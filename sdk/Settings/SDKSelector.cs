namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // `asset` is part of the public contract, the name settings code reads it by.

/// <summary>
/// Settings asset that maps the store a build is made for to its service stack, and creates the
/// advert, analytics and subscription services of that stack. The Google Play stack runs on the outside
/// clients of the runtime (our simulated ones unless the host adds others); stacks without an implementation
/// here fall back to the dummy services, which need no outside client.
/// </summary>
public sealed partial class SDKSelector
{
    /// <summary>The store this build is made for.</summary>
    public BuildStoreType currentBuildStoreType = BuildStoreType.Editor;

    /// <summary>Kept for the build tooling; not read at run time.</summary>
    public BuildType LastBuildType = BuildType.Unknown;

    /// <summary>The store-to-stack table; the first row of a store wins.</summary>
    public Data[] data =
    [
        new(BuildStoreType.Editor, SDKAdsType.None),
        new(BuildStoreType.GooglePlay, SDKAdsType.GooglePlayStack),
        new(BuildStoreType.AmazonStore, SDKAdsType.QuentaSDK),
        new(BuildStoreType.AppStore, SDKAdsType.None),
    ];

    /// <summary>Descriptive text for the editor; not read at run time.</summary>
    public string sdkInfo = string.Empty;

    /// <summary>"PlumoSDK/SDKSelector".</summary>
    public static string AssetPath { get; } = "PlumoSDK/" + nameof(SDKSelector);

    public static ResourceAsset<SDKSelector> asset { get; } = new(AssetPath);

    public static IAdsImplementation CreateCurrentAdsImplementation() => CreateAdsImplementation(CurrentRow().sdkType);

    public static IAnalyticsImplementation CreateCurrentAnalyticsImplementation() => CreateAnalyticsImplementation(CurrentRow().sdkType);

    public static IIAPsImplementation CreateCurrentIAPsImplementation() => CreateIAPsImplementation(CurrentRow().sdkType);

    public static IAdsImplementation CreateAdsImplementation(SDKAdsType adsSdkType)
    {
        var runtime = SdkBootstrap.RequireRuntime();
        switch (adsSdkType)
        {
            case SDKAdsType.GooglePlayStack:
                return new MediationAdsImplementation(runtime.GetSystem<GooglePlayStackClients>().Mediation, runtime.Log);
            case SDKAdsType.None:
                return new DummyAdsImplementation(runtime.Random);
            default:
                runtime.Log.Info($"[PlumoGames] Not implemented SDK adsSdkType={adsSdkType}. Returned None");
                return new DummyAdsImplementation(runtime.Random);
        }
    }

    public static IAnalyticsImplementation CreateAnalyticsImplementation(SDKAdsType analyticType)
    {
        var runtime = SdkBootstrap.RequireRuntime();
        switch (analyticType)
        {
            case SDKAdsType.GooglePlayStack:
                var clients = runtime.GetSystem<GooglePlayStackClients>();
                return new GooglePlayAnalyticsImplementation(runtime, clients.Analytics, clients.Attribution, clients.AppPlatform);
            case SDKAdsType.None:
                return new DummyAnalyticsImplementation(runtime);
            default:
                runtime.Log.Info($"[PlumoGames] Not implemented SDK SdkType={analyticType}. Returned None");
                return new DummyAnalyticsImplementation(runtime);
        }
    }

    public static IIAPsImplementation CreateIAPsImplementation(SDKAdsType analyticType)
    {
        // Every stack, the Google Play one included, uses the dummy subscription service.
        if (analyticType is not (SDKAdsType.None or SDKAdsType.GooglePlayStack))
        {
            SdkBootstrap.RequireRuntime().Log.Info($"[PlumoGames] Not implemented SDK SdkType={analyticType}. Returned None");
        }

        return new DummyIAPsImplementation();
    }

    /// <summary>The stack of the first row for <see cref="currentBuildStoreType"/>, or <see cref="SDKAdsType.None"/> when there is none.</summary>
    public SDKAdsType GetCurrentAdsSDKType() => FindRow(currentBuildStoreType)?.sdkType ?? SDKAdsType.None;

    public override string ToString() => $"{AssetPath} (currentBuildStoreType={currentBuildStoreType})";

    private static Data CurrentRow()
    {
        var selector = asset.Value ?? throw new SettingsAssetMissingException(AssetPath, typeof(SDKSelector));
        return selector.FindRow(selector.currentBuildStoreType)
            ?? throw new NotImplementedException(
                $"[PlumoGames] Please fill the data for platform={SdkBootstrap.RequireRuntime().Application.Platform} in {selector}");
    }

    private Data? FindRow(BuildStoreType store)
    {
        if (data is null)
        {
            return null;
        }

        foreach (var row in data)
        {
            if (row is not null && row.buldStoreType == store)
            {
                return row;
            }
        }

        return null;
    }
}
