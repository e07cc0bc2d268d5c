namespace LastPercent.Engine.Outside;

/// <summary>Banner sizes the mediation client offers.</summary>
public enum AdBannerSize
{
    /// <summary>The full screen width, the height the network picks for it.</summary>
    AdaptiveFullWidth = 0,
}
