namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // The event-name constants keep the SDK's public names.

/// <summary>The analytics vocabulary: level types and results, and event names.</summary>
public static partial class AnalyticKeys
{
    public const string LevelStart = "level_start";

    public const string SessionStart = "session_start";

    public const string SessionFinish = "session_finish";

    public const string TutorialStart = "tutorial_start";

    public const string TutorialFinish = "tutorial_finish";
}
