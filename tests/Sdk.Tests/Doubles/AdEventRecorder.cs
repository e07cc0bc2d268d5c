using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>Writes the ads manager's and subscription manager's static events, and the pause hook, into one ordered list.</summary>
internal sealed class AdEventRecorder
{
    public AdEventRecorder()
    {
        AdsManager.OnAdShowed += (h, t, p) => Add($"showed {t} {p} by {Name(h)}");
        AdsManager.OnAdHided += (h, t, p) => Add($"hided {t} {p} by {Name(h)}");
        AdsManager.OnAdFailedShow += (h, t, p) => Add($"failed {t} {p} by {Name(h)}");
        AdsManager.OnAdClicked += (h, t, p) => Add($"clicked {t} {p} by {Name(h)}");
        AdsManager.OnAdAvailabilityChanged += () => Add("availability");
        AdsManager.OnShouldGiveReward += (h, p) => Add($"reward {p} by {Name(h)}");
        IAPsManager.OnSubscriptionShowed += () => Add("subscription showed");
        IAPsManager.OnSubscriptionHided += () => Add("subscription hided");
    }

    public List<string> Events { get; } = [];

    /// <summary>A pause hook for <see cref="PlumoSDK.InitialData.SetGamePaused"/> that records into the same list.</summary>
    public Action<bool, object?> PauseHook => (paused, handler) => Add($"paused {paused} by {Name(handler)}");

    public void Add(string entry) => Events.Add(entry);

    private static string Name(object? handler) => handler switch
    {
        null => "nobody",
        AdsManager => "manager",
        _ => handler.ToString() ?? "?",
    };
}
