using Module.GeneralSDK;

namespace Module.Ui;

/// <summary>What the rewarded-video widgets ask the ads manager; before the SDK is initialised there is no manager, and so no video.</summary>
internal static class RewardedVideoAvailability
{
    public const float AVAILABLE_ALPHA = 1.0f;
    public const float UNAVAILABLE_ALPHA = 0.5f;

    public static bool IsAvailable() =>
        PlumoSDK.IsInitialized && PlumoSDK.AdsManager?.IsAdAvailable(AdType.RewardedVideo) == true;

    public static float Alpha() => IsAvailable() ? AVAILABLE_ALPHA : UNAVAILABLE_ALPHA;

    /// <summary>Requests a rewarded video for <paramref name="widget"/> when one is available; nothing otherwise.</summary>
    public static void Request(object widget, string placement)
    {
        if (IsAvailable())
        {
            PlumoSDK.AdsManager!.AttemptShowAd(AdType.RewardedVideo, widget, placement ?? string.Empty);
        }
    }
}
