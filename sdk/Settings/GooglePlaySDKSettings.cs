using LastPercent.Engine;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Outside;

namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // `asset` is the settings asset's public name.

/// <summary>
/// The keys and ids of the Google Play stack, read from "PlumoSDK/GooglePlaySDKSettings" in the app's resources.
/// Every field is empty unless the resources set it: no key is built in. <see cref="BaseSDKSettings.Apply"/>
/// copies them into the outside clients' own settings (in the data folder), where the clients read them.
/// </summary>
public sealed class GooglePlaySDKSettings : BaseSDKSettings
{
    /// <summary>The game-analytics client's game key for Android.</summary>
    public string androidAnalyticsGameKey = string.Empty;

    /// <summary>The game-analytics client's secret key for Android; never logged.</summary>
    public string androidAnalyticsSecretKey = string.Empty;

    /// <summary>The attribution client's key.</summary>
    public string attributionKey = string.Empty;

    /// <summary>The link the consent dialog shows.</summary>
    public string privacyPolicyUrl = string.Empty;

    /// <summary>The manager id handed to the ad-mediation client (the app's bundle id).</summary>
    public string mediationBundle = string.Empty;

    /// <summary>"PlumoSDK/GooglePlaySDKSettings".</summary>
    public static string AssetPath { get; } = "PlumoSDK/" + nameof(GooglePlaySDKSettings);

    public static ResourceAsset<GooglePlaySDKSettings> asset { get; } = new(AssetPath);

    /// <summary>True only when all five strings are set.</summary>
    public override bool Validate() => EmptyFields().Count == 0;

    /// <summary>The names of the fields that are empty, in declaration order.</summary>
    public IReadOnlyList<string> EmptyFields()
    {
        var empty = new List<string>(5);
        AddIfEmpty(empty, androidAnalyticsGameKey, nameof(androidAnalyticsGameKey));
        AddIfEmpty(empty, androidAnalyticsSecretKey, nameof(androidAnalyticsSecretKey));
        AddIfEmpty(empty, attributionKey, nameof(attributionKey));
        AddIfEmpty(empty, privacyPolicyUrl, nameof(privacyPolicyUrl));
        AddIfEmpty(empty, mediationBundle, nameof(mediationBundle));
        return empty;
    }

    public override string ToString() => $"{AssetPath} (empty: {(Validate() ? "none" : string.Join(", ", EmptyFields()))})";

    protected override string InvalidReason() => $"empty {string.Join(", ", EmptyFields())}.";

    /// <summary>
    /// Writes the game-analytics settings (automatic sessions, the project's build number, the Android keys) and
    /// the ad-mediation settings (the Android privacy policy, the manager id) into the runtime's simulated
    /// clients, which keep them in their files in the data folder; without such clients, straight into those files.
    /// </summary>
    protected override void OnApply()
    {
        var runtime = SdkBootstrap.RequireRuntime();
        var wroteAnalytics = ApplyToGameAnalytics(runtime);
        var wroteMediation = ApplyToAdMediation(runtime);
        if (wroteAnalytics || wroteMediation)
        {
            runtime.Log.Info("[PlumoGames][SDK] GooglePlaySDKSettings applied to the outside clients' settings.");
        }
    }

    private static void AddIfEmpty(List<string> empty, string? value, string name)
    {
        if (string.IsNullOrEmpty(value))
        {
            empty.Add(name);
        }
    }

    /// <summary>
    /// Changes a simulated client's settings: through the running client when there is one (it saves them), else
    /// in its file in the data folder. False when there is neither.
    /// </summary>
    private static bool ApplyTo<TSettings>(
        Runtime runtime,
        string client,
        Action<Action<TSettings>>? updateRunningClient,
        Func<string, Logger, TSettings> load,
        Action<TSettings, string> save,
        Action<TSettings> change)
    {
        if (updateRunningClient is not null)
        {
            updateRunningClient(change);
            return true;
        }

        if (runtime.DataDirectory is not { } folder)
        {
            runtime.Log.Warning($"[PlumoGames][SDK] The {client} settings were not written: the runtime has neither a simulated {client} client nor a data folder.");
            return false;
        }

        var settings = load(folder, runtime.Log);
        change(settings);
        save(settings, folder);
        return true;
    }

    private bool ApplyToGameAnalytics(Runtime runtime) => ApplyTo<SimulatedGameAnalyticsSettings>(
        runtime,
        "game-analytics",
        runtime.FindSystem<IGameAnalyticsClient>() is SimulatedGameAnalyticsClient analytics ? analytics.UpdateSettings : null,
        SimulatedGameAnalyticsSettings.Load,
        static (settings, folder) => settings.Save(folder),
        settings =>
        {
            settings.ManualSessionHandling = false;
            settings.UseProjectBuildNumber = true;
            var keys = settings.GetOrAddPlatform(GameAnalyticsPlatformKeys.ANDROID);
            keys.GameKey = androidAnalyticsGameKey ?? string.Empty;
            keys.SecretKey = androidAnalyticsSecretKey ?? string.Empty;
        });

    private bool ApplyToAdMediation(Runtime runtime) => ApplyTo<SimulatedAdMediationSettings>(
        runtime,
        "ad-mediation",
        runtime.FindSystem<IAdMediationClient>() is SimulatedAdMediationClient mediation ? mediation.UpdateSettings : null,
        SimulatedAdMediationSettings.Load,
        static (settings, folder) => settings.Save(folder),
        settings =>
        {
            settings.PrivacyPolicies = [new AdConsentPrivacyPolicy { Id = AdConsentPrivacyPolicy.ANDROID_PLATFORM_ID, Url = privacyPolicyUrl ?? string.Empty }];
            settings.ManagerIds = [mediationBundle ?? string.Empty];
        });
}
