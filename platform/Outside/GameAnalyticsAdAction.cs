namespace LastPercent.Engine.Outside;

/// <summary>What happened to an advert, as the game-analytics client records it.</summary>
public enum GameAnalyticsAdAction
{
    Undefined = 0,
    Clicked = 1,
    Show = 2,
    FailedShow = 3,
    RewardReceived = 4,
}
