using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using Module.GeneralSDK;

namespace Module.Ui;

/// <summary>
/// Any clickable area (UI graphics or 2D sprites) that requests a rewarded video for its placement when clicked,
/// fades its graphics and sprites to half alpha while no rewarded video is available, and raises
/// <see cref="OnShouldGiveReward"/> when a video it requested earns its reward. Unless a scene wires them, the
/// graphics and sprites are all those on the object and its children.
/// </summary>
public sealed class RewardedVideoZone : Component, IRewardedVideoZone, IPointerClickHandler
{
    public string placement = string.Empty;

    public Graphic[]? graphics;

    public SpriteRenderer[]? sprites;

    [NonSerialized]
    private Action<object?, string?>? _onReward;

    [NonSerialized]
    private Action? _onAvailabilityChanged;

    public event Action<IRewardedVideoZone>? OnShouldGiveReward;

    /// <summary>Whether clicks are taken; a zone that takes none still greys out and still gets its rewards.</summary>
    public bool IsEnabled { get; private set; } = true;

    public bool IsRewardedVideoAvailable => RewardedVideoAvailability.IsAvailable();

    public void SetPlacement(string placement) => this.placement = placement ?? string.Empty;

    public void SetButtonEnabled(bool enabled) => IsEnabled = enabled;

    /// <summary>Every graphic and sprite keeps its colour and gets full alpha while a rewarded video is available, half otherwise.</summary>
    public void RefreshGraphic()
    {
        var alpha = RewardedVideoAvailability.Alpha();
        foreach (var graphic in graphics ?? [])
        {
            if (graphic is not null)
            {
                graphic.Color = graphic.Color with { A = alpha };
            }
        }

        foreach (var sprite in sprites ?? [])
        {
            if (sprite is not null)
            {
                sprite.Color = sprite.Color with { A = alpha };
            }
        }
    }

    public void OnButtonClick() => RewardedVideoAvailability.Request(this, placement);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsEnabled)
        {
            OnButtonClick();
        }
    }

    /// <summary>Raises the widget's reward event when the reward is for a request this very zone made.</summary>
    public void AdsManager_OnShouldGiveReward(object? handler, string? placement)
    {
        if (ReferenceEquals(handler, this))
        {
            OnShouldGiveReward?.Invoke(this);
        }
    }

    protected override void Awake()
    {
        if (graphics is null || graphics.Length == 0)
        {
            graphics = GameObject.GetComponentsInChildren<Graphic>(includeInactive: true);
        }

        if (sprites is null || sprites.Length == 0)
        {
            sprites = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        }

        _onReward = AdsManager_OnShouldGiveReward;
        _onAvailabilityChanged = RefreshGraphic;
    }

    protected override void OnEnable()
    {
        RefreshGraphic();
        AdsManager.OnShouldGiveReward += _onReward;
        AdsManager.OnAdAvailabilityChanged += _onAvailabilityChanged;
    }

    protected override void OnDisable()
    {
        AdsManager.OnShouldGiveReward -= _onReward;
        AdsManager.OnAdAvailabilityChanged -= _onAvailabilityChanged;
    }
}
