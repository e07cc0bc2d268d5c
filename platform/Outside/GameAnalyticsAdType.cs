namespace LastPercent.Engine.Outside;

/// <summary>The kind of advert in an advert event.</summary>
public enum GameAnalyticsAdType
{
    Undefined = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 3,
}
