using LastPercent.Engine;
using Module.GeneralSDK;

namespace LastPercent.Game.Meta;

/// <summary>Opens before the win menu when the keys are full; hands control back through the callback given to <see cref="Open"/>.</summary>
public sealed partial class ChestMenu : Component
{
    public const string PLACEMENT = "chest_menu";

    [SerializeField]
    private Keys? _keys;

    private Action? _onComplete;

    public void Open(Action onComplete)
    {
        _onComplete = onComplete;
        PlumoSDK.AdsManager?.AttemptShowAd(AdType.Interstitial, this, PLACEMENT);
        GameObject.SetActive(true);
    }

    /// <summary>Opens the chest with the full key bar: the keys are spent, the win menu that follows commits that.</summary>
    public void OnOpenButtonClicked()
    {
        while (_keys is not null && _keys.Count > 0)
        {
            _keys.Decrease();
        }

        Close();
    }

    public void OnNoThanksButtonClicked() => Close();

    public void Close()
    {
        var onComplete = _onComplete;
        _onComplete = null;
        GameObject.SetActive(false);
        onComplete?.Invoke();
    }
}
