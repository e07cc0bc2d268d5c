using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Players.Skins;
using Module.GeneralSDK;

namespace LastPercent.Game.Meta;

/// <summary>
/// The phone-opening panel of the basic win menu: every win fills the next locked premium phone skin's picture a
/// step further over its silhouette. At 100 percent the player takes the skin for a rewarded video or declines it,
/// which makes it openable in the shop; either way the progress starts again at 0 for the next skin.
/// </summary>
public sealed partial class PhoneOpening : Component
{
    public const string PERSENTAGE_KEY = "PhoneOpening_Persentage";
    public const string SKIN_REWARD_PLACEMENT = "skin_reward";
    public const int FULL = 100;

    /// <summary>Fill speed in fractions of the whole picture per second.</summary>
    [SerializeField]
    private float _speedOfIncreasingMask = 0.25f;

    /// <summary>Percentage points added per win.</summary>
    [SerializeField]
    private int _increasePersentageByLevel = 10;

    [SerializeField]
    private GameObject? _lockedSkinPanel;

    [SerializeField]
    private Image? _skinIcon;

    [SerializeField]
    private Image? _skinMaskIcon;

    [SerializeField]
    private Text? _persentageCountText;

    [SerializeField]
    private GameObject? _unLockedSkinPanel;

    [SerializeField]
    private Image? _unLockedSkinIcon;

    [SerializeField]
    private PhoneSkinContainer? _phoneSkinContainer;

    [SerializeField]
    private WinMenu? _winMenu;

    private readonly WaitForEndOfFrame _endOfFrame = new();
    private PhoneSkin? _phoneSkin;
    private Action? _onComplete;
    private Action? _onFilled;
    private bool _rewardTaken;

    /// <summary>The skin being opened; null when no premium phone skin is left to open.</summary>
    public PhoneSkin? PhoneSkin => _phoneSkin;

    /// <summary>The progress in percent, 0 to 100, one value for every skin in turn.</summary>
    public int PersentageCount
    {
        get => Runtime.Preferences.GetInt(PERSENTAGE_KEY, 0);
        private set => Runtime.Preferences.SetInt(PERSENTAGE_KEY, value);
    }

    public float FillAmount => _skinIcon?.FillAmount ?? 0f;

    /// <summary>The first premium phone skin, in collection order, neither bought nor openable.</summary>
    public PhoneSkin? GetPhoneSkin()
    {
        if (_phoneSkinContainer is null)
        {
            return null;
        }

        foreach (var skin in _phoneSkinContainer.PhoneSkins)
        {
            if (skin.Premium && !skin.Bought && !skin.CanOpen)
            {
                return skin;
            }
        }

        return null;
    }

    public void UpdateUI(PhoneSkin phoneSkin)
    {
        ArgumentNullException.ThrowIfNull(phoneSkin);
        SetPicture(_skinIcon, phoneSkin.Icon);
        SetPicture(_unLockedSkinIcon, phoneSkin.Icon);
        SetPicture(_skinMaskIcon, phoneSkin.Mask);
    }

    /// <summary>Adds the step of one win; the progress stops at 100.</summary>
    public void IncreasePersentage() => PersentageCount = Math.Min(PersentageCount + _increasePersentageByLevel, FULL);

    public void UpdatePersentageUI()
    {
        if (_persentageCountText is not null)
        {
            _persentageCountText.Value = PersentageCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Animates the fill of this win; then calls <paramref name="onFilled"/> at 100 percent, else <paramref name="onComplete"/>.</summary>
    public void FilledPhone(Action? onComplete, Action? onFilled)
    {
        _onComplete = onComplete;
        _onFilled = onFilled;
        StartRoutine(UpdatingMask(Close));
    }

    /// <summary>The end of the fill animation.</summary>
    public void Close()
    {
        if (_phoneSkin is null)
        {
            ShowPanels(locked: false, unlocked: false);
            _onComplete?.Invoke();
        }
        else if (PersentageCount >= FULL)
        {
            ShowPanels(locked: false, unlocked: true);
            _onFilled?.Invoke();
        }
        else
        {
            ShowPanels(locked: true, unlocked: false);
            _onComplete?.Invoke();
        }
    }

    /// <summary>The take-the-skin button: a rewarded video, then the skin.</summary>
    public void OnGetSkinClicked() => PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, SKIN_REWARD_PLACEMENT, GetSkin);

    /// <summary>The video's reward: the skin is bought and worn from the next level on.</summary>
    public void GetSkin()
    {
        // One skin per completed progress, however often a reward is reported.
        if (_phoneSkin is null || _rewardTaken)
        {
            return;
        }

        _rewardTaken = true;
        BuySkin();
        _phoneSkinContainer?.SetSkin(_phoneSkin);
        _winMenu?.Close();
    }

    public void BuySkin()
    {
        _phoneSkin?.Buy();
        PersentageCount = 0;
    }

    /// <summary>The decline button: the skin becomes openable in the shop.</summary>
    public void OnNoThanksButtonClicked()
    {
        if (_phoneSkin is null || _rewardTaken)
        {
            return;
        }

        _rewardTaken = true;
        OpenSkin();
        _winMenu?.Close();
    }

    public void OpenSkin()
    {
        _phoneSkin?.OpenSkin();
        PersentageCount = 0;
    }

    protected override void OnEnable()
    {
        _rewardTaken = false;
        _phoneSkin = GetPhoneSkin();
        if (_phoneSkin is not null)
        {
            UpdateUI(_phoneSkin);
            if (_skinIcon is not null)
            {
                _skinIcon.FillAmount = PersentageCount / (float)FULL;
            }

            IncreasePersentage();
            UpdatePersentageUI();
            ShowPanels(locked: true, unlocked: false);
        }
        else
        {
            ShowPanels(locked: false, unlocked: false);
            _onComplete?.Invoke();
        }
    }

    // A completed skin that was neither taken nor declined is made openable, and the progress restarts.
    protected override void OnDisable()
    {
        if (PersentageCount == FULL && _phoneSkin is not null && !_rewardTaken)
        {
            OpenSkin();
        }
    }

    private IEnumerator<YieldInstruction?> UpdatingMask(Action completion)
    {
        if (_phoneSkin is null)
        {
            completion();
            yield break;
        }

        var target = PersentageCount / (float)FULL;
        var current = target - (_increasePersentageByLevel / (float)FULL);
        SetFill(current);
        while (current < target)
        {
            current += _speedOfIncreasingMask * Time.DeltaTime;
            SetFill(Math.Min(current, target));
            yield return _endOfFrame;
        }

        SetFill(target);
        completion();
    }

    private void SetFill(float amount)
    {
        if (_skinIcon is not null)
        {
            _skinIcon.FillAmount = amount;
        }
    }

    private void ShowPanels(bool locked, bool unlocked)
    {
        _lockedSkinPanel?.SetActive(locked);
        _unLockedSkinPanel?.SetActive(unlocked);
    }

    private static void SetPicture(Image? image, LastPercent.Engine.Rendering.Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
