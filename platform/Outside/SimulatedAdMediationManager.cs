/*
 * Simulates loading and showing interstitial and rewarded adverts, with one load slot per kind and
 * one advert on screen at a time. After Initialize, LoadAd starts a countdown, Step runs it down
 * and FinishLoad marks the kind ready or failed; ShowAd then uses up that readiness and starts the
 * on-screen countdown, which Step also ends. Shown and clicked events go through the client's
 * queue, while loaded, failed and closed events are raised directly from Step, which the client
 * calls after draining that queue.
 */
namespace LastPercent.Engine.Outside;

/// <summary>
/// A manager of the simulated mediation client. Loads and adverts run on real time, stepped by the client's frame
/// stage; notifications caused by a call are posted and delivered from that stage, never inside the call.
/// </summary>
public sealed class SimulatedAdMediationManager : IAdMediationManager
{
    /// <summary>
    /// Any negative value means idle; zero or more means loading, so a delay of 0 still counts as
    /// loading until the next Step.
    /// </summary>
    private const float NOT_LOADING = -1f;
    /// <summary>
    /// Step casts 0 and 1 back to AdMediationKind, so the two kinds must keep those values.
    /// </summary>
    private const int KIND_COUNT = 2;

    private readonly SimulatedAdMediationClient _client;
    private readonly float[] _loadRemaining = [NOT_LOADING, NOT_LOADING];
    private readonly bool[] _ready = new bool[KIND_COUNT];
    private SimulatedAdBannerView? _bannerView;
    private AdMediationKind? _showing;
    private float _showRemaining;

    internal SimulatedAdMediationManager(SimulatedAdMediationClient client, string managerId)
    {
        _client = client;
        ManagerId = managerId;
    }

    public event Action? RewardedLoaded;

    public event Action? RewardedShown;

    public event Action? RewardedClosed;

    public event Action? RewardedCompleted;

    public event Action? RewardedClicked;

    public event Action<string>? AppReturnFailedToShow;

    public event Action? InterstitialLoaded;

    public event Action? InterstitialShown;

    public event Action? InterstitialClosed;

    public event Action<string>? InterstitialFailedToLoad;

    public event Action? InterstitialClicked;

    public string ManagerId { get; }

    public bool IsInitialized { get; private set; }

    public bool AppReturnAdsEnabled { get; private set; }

    /// <summary>The advert on screen, if any.</summary>
    public AdMediationKind? Showing => _showing;

    public bool IsLoading(AdMediationKind kind) => _loadRemaining[Index(kind)] >= 0f;

    public void Initialize()
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            _client.Log.Info($"[AdMediation] Manager '{ManagerId}' initialised.");
        }
    }

    public void SetAppReturnAdsEnabled(bool enabled) => AppReturnAdsEnabled = enabled;

    /// <summary>
    /// The first call fixes the size; a later call with another size gets the same banner back.
    /// </summary>
    public IAdBannerView GetBannerView(AdBannerSize size) => _bannerView ??= new SimulatedAdBannerView(size);

    public void LoadAd(AdMediationKind kind)
    {
        var index = Index(kind);
        // A repeated call neither restarts a running countdown nor replaces an advert that is
        // already loaded.
        if (!RequireInitialized(nameof(LoadAd)) || _ready[index] || _loadRemaining[index] >= 0f)
        {
            return;
        }

        _loadRemaining[index] = _client.Settings.LoadDelaySeconds;
    }

    public bool IsReady(AdMediationKind kind) => IsInitialized && _ready[Index(kind)];

    public void ShowAd(AdMediationKind kind)
    {
        var index = Index(kind);
        if (!RequireInitialized(nameof(ShowAd)))
        {
            return;
        }

        if (_showing is { } current)
        {
            _client.Log.Warning($"[AdMediation] ShowAd({kind}) while a {current} advert is on screen; nothing shown.");
            return;
        }

        if (!_ready[index])
        {
            _client.Log.Warning($"[AdMediation] ShowAd({kind}) with no {kind} advert loaded; nothing shown.");
            return;
        }

        // Showing uses up the loaded advert; the kind needs another LoadAd, which is accepted even
        // while this one is on screen.
        _ready[index] = false;
        _showing = kind;
        _showRemaining = _client.Settings.AdvertSeconds;
        // Copied because Step may lower _showRemaining before the queued notification runs, for
        // instance when ShowAd is called from a loaded handler.
        var seconds = _showRemaining;
        _client.Post(() =>
        {
            _client.RaiseAdvertStarted(kind, seconds);
            (kind == AdMediationKind.Rewarded ? RewardedShown : InterstitialShown)?.Invoke();
        });
    }

    /// <summary>The simulated user clicks the advert on screen; nothing when there is none.</summary>
    public void Click()
    {
        if (_showing is { } kind)
        {
            // The kind is captured at the click, so the right event is raised even if the advert
            // has closed by delivery.
            _client.Post(() => (kind == AdMediationKind.Rewarded ? RewardedClicked : InterstitialClicked)?.Invoke());
        }
    }

    internal void Step(float realDelta)
    {
        for (var i = 0; i < KIND_COUNT; i++)
        {
            if (_loadRemaining[i] < 0f)
            {
                continue;
            }

            // With a delay of 1 and deltas of 0.4, about 0.6, 0.2 and -0.2 remain, so the load
            // finishes on the third step.
            _loadRemaining[i] -= realDelta;
            if (_loadRemaining[i] <= 0f)
            {
                // Reset before the events of FinishLoad, so a failure handler can call LoadAd
                // again and have it accepted.
                _loadRemaining[i] = NOT_LOADING;
                FinishLoad((AdMediationKind)i);
            }
        }

        if (_showing is { } kind)
        {
            _showRemaining -= realDelta;
            if (_showRemaining <= 0f)
            {
                // Cleared before the events, so a handler can show the next advert if one is
                // ready.
                _showing = null;
                if (kind == AdMediationKind.Rewarded)
                {
                    RewardedCompleted?.Invoke();
                    RewardedClosed?.Invoke();
                }
                else
                {
                    InterstitialClosed?.Invoke();
                }
            }
        }
    }

    internal void OnAppReturned()
    {
        if (!IsInitialized || !AppReturnAdsEnabled || _showing is not null)
        {
            return;
        }

        if (_client.Settings.FailAppReturnAdverts)
        {
            AppReturnFailedToShow?.Invoke("simulated app-return advert failure");
        }
    }

    private static int Index(AdMediationKind kind) =>
        kind is AdMediationKind.Interstitial or AdMediationKind.Rewarded
            ? (int)kind
            : throw new ArgumentOutOfRangeException(nameof(kind), kind, "Advert kinds are Interstitial and Rewarded.");

    private void FinishLoad(AdMediationKind kind)
    {
        // Checked when the countdown ends, so a change to FailingLoads during a load still decides
        // its outcome.
        if (!_client.Settings.FailingLoads.Contains(kind))
        {
            _ready[(int)kind] = true;
            (kind == AdMediationKind.Rewarded ? RewardedLoaded : InterstitialLoaded)?.Invoke();
            return;
        }

        const string reason = "simulated load failure";
        _client.Log.Info($"[AdMediation] {kind} advert failed to load: {reason}.");
        // A failed rewarded load has no event; it shows only in the log and in IsReady staying
        // false.
        if (kind == AdMediationKind.Interstitial)
        {
            InterstitialFailedToLoad?.Invoke(reason);
        }
    }

    private bool RequireInitialized(string operation)
    {
        if (!IsInitialized)
        {
            _client.Log.Warning($"[AdMediation] {operation} before the manager '{ManagerId}' is initialised; ignored.");
        }

        return IsInitialized;
    }
}
