namespace LastPercent.Engine.Outside;

/// <summary>The phase of a progression event.</summary>
public enum GameAnalyticsProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
