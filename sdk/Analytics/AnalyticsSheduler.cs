using LastPercent.Engine;

namespace Module.GeneralSDK;

/// <summary>
/// Counts the app's sessions: each gain of focus starts one (the launch included, which the engine
/// reports as a focus gain), and the real time since then is the session's length.
/// </summary>
public sealed class AnalyticsSheduler : Component
{
    public const string OBJECT_NAME = "AnalyticsSheduler";

    /// <summary>Creates the persistent scheduler object, once per runtime.</summary>
    public static void Initialize(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.FindObjectOfType<AnalyticsSheduler>(includeInactive: true) is not null)
        {
            return;
        }

        runtime.CreatePersistentObject(OBJECT_NAME).AddComponent<AnalyticsSheduler>();
    }

    /// <summary>Focus gained starts a session; focus lost reports the one that ends.</summary>
    public void OnApplicationBackgroundChanged(bool focus)
    {
        if (focus)
        {
            SessionStartAction();
        }
        else if (PlumoSDK.IsInitialized && PlumoSDK.AnalyticsManager is { IsActivated: true } analytics)
        {
            analytics.SendSessionFinishEvent(AnalyticsPrefs.SessionsCount, AnalyticsPrefs.SessionsTime);
        }
    }

    /// <summary>Counts a session, restarts its clock and reports it once the SDK is initialised.</summary>
    public void SessionStartAction()
    {
        AnalyticsPrefs.IncrementSessions();
        AnalyticsPrefs.ResetSessionsTime();

        // Before initialisation there is no manager to report to; the session still counts.
        if (PlumoSDK.IsInitialized)
        {
            PlumoSDK.AnalyticsManager?.SendSessionStartEvent(AnalyticsPrefs.SessionsCount);
        }
    }

    protected override void Start()
    {
        // The runtime starts focused without a focus notification; the launch is a session too.
        if (Runtime.Application.IsFocused)
        {
            SessionStartAction();
        }
    }

    protected override void Update() => AnalyticsPrefs.AddSessionTime(Time.UnscaledDeltaTime);

    protected override void OnApplicationFocus(bool hasFocus) => OnApplicationBackgroundChanged(hasFocus);
}
