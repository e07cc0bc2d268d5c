namespace LastPercent.Engine.Outside;

/// <summary>The mediation client's two kinds of full-screen advert.</summary>
public enum AdMediationKind
{
    Interstitial = 0,
    Rewarded = 1,
}
