using LastPercent.Engine;
using LastPercent.Engine.Input;

namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // The constants, `isInitialized` and `inactiviteTimer` keep the SDK's public names (spelling included).

/// <summary>
/// Requests interstitials at two moments no screen controls: after 30 seconds of real time without a touch while
/// the app has focus ("inactivity"), and on a return to the app after at least 30 seconds away ("focus_return").
/// The requests go through <see cref="AdsManager.AttemptShowAd(AdType, object?, string, Action?)"/>, so the limiter,
/// the subscription and the network still decide. Lives on a persistent object made before the first scene.
/// </summary>
public sealed class AdsLifecycle : Component
{
    public const string OBJECT_NAME = "PlumoGames_AdsLifecycle";

    /// <summary>Seconds of real time without a touch before an "inactivity" interstitial is requested.</summary>
    public const float inactiviteCooldownForInterstitial = 30.0f;

    /// <summary>Seconds away from the app after which a return requests a "focus_return" interstitial.</summary>
    public const float inBackgroundDurationForInterstitial = 30.0f;

    private const string INACTIVITY_PLACEMENT = "inactivity";
    private const string FOCUS_RETURN_PLACEMENT = "focus_return";

    [NonSerialized]
    private InputState? _input;

    [NonSerialized]
    private Action<object?, AdType, string?>? _resetHandler;

    public static bool isInitialized { get; private set; }

    /// <summary>When the app last lost focus (UTC).</summary>
    public DateTime enterBackgroundDate { get; private set; }

    /// <summary>Real seconds since the last touch, the last full-screen advert or the last inactivity request.</summary>
    public float inactiviteTimer { get; private set; }

    /// <summary>Creates the persistent lifecycle object, once; installed as a before-first-scene hook by <see cref="SdkBootstrap.Register"/>.</summary>
    public static void Initialize(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (isInitialized)
        {
            return;
        }

        runtime.CreatePersistentObject(OBJECT_NAME).AddComponent<AdsLifecycle>();
        isInitialized = true;
    }

    /// <summary>Restarts the inactivity count when an interstitial or rewarded video appears or closes, whoever asked for it.</summary>
    public void ResetInactiviteTimer(object? handler, AdType adType, string? placement)
    {
        if (adType is AdType.Interstitial or AdType.RewardedVideo)
        {
            inactiviteTimer = 0f;
        }
    }

    internal static void ResetStatics() => isInitialized = false;

    protected override void Awake()
    {
        inactiviteTimer = 0f;
        enterBackgroundDate = Runtime.Clock.UtcNow;
        _input = Runtime.GetSystem<InputState>();
        _resetHandler = ResetInactiviteTimer;
    }

    protected override void OnEnable()
    {
        AdsManager.OnAdShowed += _resetHandler;
        AdsManager.OnAdHided += _resetHandler;
    }

    protected override void OnDisable()
    {
        AdsManager.OnAdShowed -= _resetHandler;
        AdsManager.OnAdHided -= _resetHandler;
    }

    protected override void Update()
    {
        if (!PlumoSDK.IsInitialized || !Runtime.Application.IsFocused)
        {
            return;
        }

        if (inactiviteTimer >= inactiviteCooldownForInterstitial)
        {
            PlumoSDK.AdsManager?.AttemptShowAd(AdType.Interstitial, this, INACTIVITY_PLACEMENT);
            inactiviteTimer = 0f;
        }

        var input = _input!;
        if (input.GetPointerDown(PointerButton.Left) || input.GetPointerUp(PointerButton.Left))
        {
            inactiviteTimer = 0f;
        }

        inactiviteTimer += Time.UnscaledDeltaTime;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!PlumoSDK.IsInitialized)
        {
            return;
        }

        var now = Runtime.Clock.UtcNow;
        if (!hasFocus)
        {
            enterBackgroundDate = now;
        }
        else if ((now - enterBackgroundDate).TotalSeconds >= inBackgroundDurationForInterstitial)
        {
            PlumoSDK.AdsManager?.AttemptShowAd(AdType.Interstitial, this, FOCUS_RETURN_PLACEMENT);
        }
    }
}
