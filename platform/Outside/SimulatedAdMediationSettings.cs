using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Outside;

/// <summary>
/// The simulated ad-mediation client's own settings, kept in "ad-mediation/settings.json" in the data folder: what
/// the real client's settings hold (manager ids, the consent dialog's privacy policies) and how the simulation
/// behaves (the consent answer, load and advert durations, adverts that fail).
/// </summary>
public sealed class SimulatedAdMediationSettings
{
    private List<string> _managerIds = [];
    private List<AdConsentPrivacyPolicy> _privacyPolicies = [];
    private List<AdMediationKind> _failingLoads = [];
    private float _loadDelaySeconds = 1f;
    private float _advertSeconds = 5f;

    /// <summary>The manager ids; the SDK uses the first.</summary>
    public List<string> ManagerIds
    {
        get => _managerIds;
        set => _managerIds = value ?? [];
    }

    public List<AdConsentPrivacyPolicy> PrivacyPolicies
    {
        get => _privacyPolicies;
        set => _privacyPolicies = value ?? [];
    }

    /// <summary>Whether the simulated user accepts the consent dialog.</summary>
    public bool ConsentAccepted { get; set; } = true;

    /// <summary>Real seconds an advert takes to load.</summary>
    public float LoadDelaySeconds
    {
        get => _loadDelaySeconds;
        set => _loadDelaySeconds = NonNegative(value, nameof(LoadDelaySeconds));
    }

    /// <summary>Real seconds a full-screen advert stays on screen.</summary>
    public float AdvertSeconds
    {
        get => _advertSeconds;
        set => _advertSeconds = NonNegative(value, nameof(AdvertSeconds));
    }

    /// <summary>Kinds whose loads fail (to try the game's failure paths).</summary>
    public List<AdMediationKind> FailingLoads
    {
        get => _failingLoads;
        set => _failingLoads = value ?? [];
    }

    /// <summary>Whether the adverts shown on a return to the app fail; otherwise the simulation has none to show.</summary>
    public bool FailAppReturnAdverts { get; set; }

    public static string FilePath(string dataDirectory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        return Path.Combine(dataDirectory, "ad-mediation", "settings.json");
    }

    /// <summary>The settings stored in the data folder, or the defaults when there are none (or they cannot be read).</summary>
    public static SimulatedAdMediationSettings Load(string dataDirectory, Logger log) =>
        OutsideSettingsFile.TryRead(FilePath(dataDirectory), OutsideSettingsJson.Default.SimulatedAdMediationSettings, log) ?? new SimulatedAdMediationSettings();

    public void Save(string dataDirectory) => OutsideSettingsFile.Write(FilePath(dataDirectory), this, OutsideSettingsJson.Default.SimulatedAdMediationSettings);

    private static float NonNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(name, value, "A duration is a finite number of seconds, at least 0.");
}
