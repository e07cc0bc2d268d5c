namespace Module.GeneralSDK;

/// <summary>Kind of advert. Member names appear in log lines and in preferences keys.</summary>
public enum AdType
{
    None = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    Banner = 3,
}
