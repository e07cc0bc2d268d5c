namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // `SessionsCountKey` is the SDK's public name for the stored key.

/// <summary>The app's session count (persisted) and the time spent in the current session (in memory).</summary>
public static class AnalyticsPrefs
{
    public const string SessionsCountKey = "sessions_count_key";

    /// <summary>Sessions counted so far, kept in the preferences store; 0 when none.</summary>
    public static int SessionsCount
    {
        get => SdkBootstrap.RequireRuntime().Preferences.GetInt(SessionsCountKey, 0);
        set => SdkBootstrap.RequireRuntime().Preferences.SetInt(SessionsCountKey, value);
    }

    /// <summary>Seconds of real time in the current session; 0 when the app starts.</summary>
    public static float SessionsTime { get; private set; }

    public static void IncrementSessions() => SessionsCount++;

    public static void AddSessionTime(float deltaSeconds) => SessionsTime += deltaSeconds;

    public static void ResetSessionsTime() => SessionsTime = 0f;

    internal static void ResetStatics() => SessionsTime = 0f;
}
