using LastPercent.Engine;
using LastPercent.Engine.UI;
using Module.GeneralSDK;

namespace Module.Ui;

/// <summary>
/// A UI button that requests a rewarded video for its placement when clicked, shows half transparent while no
/// rewarded video is available, and raises <see cref="OnShouldGiveReward"/> when a video it requested earns its
/// reward. The button and group are those on the same object unless a scene wires others.
/// </summary>
public sealed class RewardedVideoButton : Component, IRewardedVideoZone
{
    public Button? button;

    public CanvasGroup? canvasGroup;

    public string placement = string.Empty;

    [NonSerialized]
    private Action? _onClick;

    [NonSerialized]
    private Action<object?, string?>? _onReward;

    [NonSerialized]
    private Action? _onAvailabilityChanged;

    public event Action<IRewardedVideoZone>? OnShouldGiveReward;

    public void SetPlacement(string placement) => this.placement = placement ?? string.Empty;

    /// <summary>A disabled button takes no clicks.</summary>
    public void SetButtonEnabled(bool enabled)
    {
        if (button is not null)
        {
            button.Enabled = enabled;
        }
    }

    /// <summary>Full alpha while a rewarded video is available, half otherwise.</summary>
    public void RefreshGraphic()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = RewardedVideoAvailability.Alpha();
        }
    }

    public void OnButtonClick() => RewardedVideoAvailability.Request(this, placement);

    /// <summary>Raises the widget's reward event when the reward is for a request this very button made.</summary>
    public void AdsManager_OnShouldGiveReward(object? handler, string? placement)
    {
        if (ReferenceEquals(handler, this))
        {
            OnShouldGiveReward?.Invoke(this);
        }
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        canvasGroup ??= GetComponent<CanvasGroup>();
        _onClick = OnButtonClick;
        _onReward = AdsManager_OnShouldGiveReward;
        _onAvailabilityChanged = RefreshGraphic;
    }

    protected override void OnEnable()
    {
        RefreshGraphic();
        button?.OnClick.AddListener(_onClick!);
        AdsManager.OnShouldGiveReward += _onReward;
        AdsManager.OnAdAvailabilityChanged += _onAvailabilityChanged;
    }

    protected override void OnDisable()
    {
        button?.OnClick.RemoveListener(_onClick!);
        AdsManager.OnShouldGiveReward -= _onReward;
        AdsManager.OnAdAvailabilityChanged -= _onAvailabilityChanged;
    }
}
