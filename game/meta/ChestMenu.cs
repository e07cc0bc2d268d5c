using LastPercent.Engine;
using LastPercent.Engine.UI;
using Module.GeneralSDK;

namespace LastPercent.Game.Meta;

/// <summary>
/// Opens before the win menu when the keys are full: closed chests over rewards drawn at opening, one of them (the
/// fourth, fifth or sixth) the best prize, shown apart as a preview. A chest costs a key; at no keys a chest still
/// opens and starts a video worth two keys, and the get-keys video is worth three. Hands control back through the
/// callback given to <see cref="Open"/>.
/// </summary>
public sealed partial class ChestMenu : Component
{
    public const string PLACEMENT = "chest_menu";
    public const int KEYS_FOR_A_CHEST_VIDEO = 2;
    public const int KEYS_FOR_THE_KEYS_VIDEO = 3;

    // The best prize lies in one of the chests from index 3 up to, not including, 6.
    private const int BEST_FIRST = 3;
    private const int BEST_END = 6;

    [SerializeField]
    private Chest[] _chests = [];

    [SerializeField]
    private CoinsReward[] _coinRewards = [];

    [SerializeField]
    private ChargerSkinReward? _chargerSkinReward;

    [SerializeField]
    private Keys? _keys;

    [SerializeField]
    private Button? _getKeysButton;

    [SerializeField]
    private Button? _noThanksButton;

    [SerializeField]
    private Transform? _bestRewardHolder;

    private Action? _onComplete;
    private Reward? _bestReward;
    private int _openedChest;

    public IReadOnlyList<Chest> Chests => _chests;

    /// <summary>The preview of the best prize, or null.</summary>
    public Reward? BestReward => _bestReward;

    public int OpenedChest => _openedChest;

    public void Open(Action onComplete)
    {
        _onComplete = onComplete;
        InitChests();
        PlumoSDK.AdsManager?.AttemptShowAd(AdType.Interstitial, this, PLACEMENT);
        GameObject.SetActive(true);
    }

    public void InitChests()
    {
        _openedChest = 0;
        var rewards = GetRewards();
        for (var i = 0; i < _chests.Length; i++)
        {
            if (rewards[i] is { } reward)
            {
                _chests[i].Init(reward, CanOpenChest);
            }
        }

        CheckGetKeyButtonInteractable();
    }

    /// <summary>One reward template per chest: random coins, and the best prize in one chest from the fourth to the sixth.</summary>
    public Reward?[] GetRewards()
    {
        var rewards = new Reward?[_chests.Length];
        var best = Runtime.Random.Range(BEST_FIRST, BEST_END);
        for (var i = 0; i < rewards.Length; i++)
        {
            rewards[i] = i == best ? GetChargerSkinReward() : GetRandomCoinReward();
        }

        return rewards;
    }

    public CoinsReward? GetRandomCoinReward() => _coinRewards.Length == 0 ? null : _coinRewards[Runtime.Random.Range(0, _coinRewards.Length)];

    /// <summary>The largest coin amount; the first of equal largest ones.</summary>
    public CoinsReward? GetBestCoinReward()
    {
        CoinsReward? best = null;
        foreach (var reward in _coinRewards)
        {
            if (best is null || reward.Count > best.Count)
            {
                best = reward;
            }
        }

        return best;
    }

    /// <summary>The premium charger skin still to win, else the largest coin amount; its preview replaces the last.</summary>
    public Reward? GetChargerSkinReward()
    {
        Reward? reward = _chargerSkinReward is not null && _chargerSkinReward.GetPremiumSkin() is not null ? _chargerSkinReward : GetBestCoinReward();
        if (_bestReward.IsAlive())
        {
            Destroy(_bestReward.GameObject);
        }

        _bestReward = reward is null || _bestRewardHolder is null ? null : Instantiate(reward, _bestRewardHolder);
        return reward;
    }

    /// <summary>Every chest opens when tapped: for a key while there are keys, else for a video worth two keys.</summary>
    public bool CanOpenChest()
    {
        if (_keys is not null && _keys.Count > 0)
        {
            _keys.Decrease();
        }
        else
        {
            PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, PLACEMENT, OnceCallback.Wrap(() => GetKeys(KEYS_FOR_A_CHEST_VIDEO)));
        }

        _openedChest++;
        CheckGetKeyButtonInteractable();
        return true;
    }

    /// <summary>
    /// The get-keys video is offered at no keys while chests are closed. The way out shows at no keys, and also once
    /// every chest is open, so keys won for a chest opened without one never leave the player stuck here.
    /// </summary>
    public void CheckGetKeyButtonInteractable()
    {
        var noKeys = _keys is null || _keys.Count == 0;
        var allOpened = _openedChest >= _chests.Length;
        if (_getKeysButton is not null)
        {
            _getKeysButton.Interactable = !allOpened && noKeys;
        }

        _noThanksButton?.GameObject.SetActive(noKeys || allOpened);
    }

    public void OnGetKeysClicked() =>
        PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, PLACEMENT, OnceCallback.Wrap(() => GetKeys(KEYS_FOR_THE_KEYS_VIDEO)));

    /// <summary>A video's keys; a grant that would pass the capacity is refused whole.</summary>
    public void GetKeys(int count)
    {
        _keys?.IncreaseOn(count);
        CheckGetKeyButtonInteractable();
    }

    public void OnNoThanksButtonClicked() => Close();

    /// <summary>
    /// Hides the menu and hands control back, once per opening. A won skin still on show (the menu left by Esc or
    /// by autoplay, past the panel) is claimed first: a prize the player has won is never dropped.
    /// </summary>
    public void Close()
    {
        if (GetComponentInChildren<NewSkinPanel>() is { Skin: not null } panel)
        {
            panel.OnClaimButtonClicked();
        }

        var onComplete = _onComplete;
        _onComplete = null;
        GameObject.SetActive(false);
        onComplete?.Invoke();
    }

    protected override void Start() => InitChests();
}
