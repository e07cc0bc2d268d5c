using LastPercent.Engine;
using LastPercent.Engine.Audio;
using Module.GeneralSDK;

namespace LastPercent.Game.Meta;

/// <summary>
/// Shown over a lost level, which goes on in slow motion behind it: skip the level for a rewarded video, or retry.
/// Exactly one of the two callbacks given to <see cref="Open"/> runs, once.
/// </summary>
public sealed partial class LoseMenu : Component
{
    public const string SKIP_PLACEMENT = "lose_menu";
    private const float SLOW_MOTION = 0.8f;

    [SerializeField]
    private AudioSource? _audioSource;

    private Action? _onSkip;
    private Action? _onExit;

    public void Open(Action onSkip, Action onExit)
    {
        GameObject.SetActive(true);
        _audioSource?.Play();
        _onSkip = onSkip;
        _onExit = onExit;
    }

    public void OnSkipButtonClicked() => PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, SKIP_PLACEMENT, Skip);

    /// <summary>The rewarded video's reward.</summary>
    public void Skip() => Leave(_onSkip);

    public void OnNoThanksButtonClicked() => Leave(_onExit);

    // The first way out disarms both, so a reward that arrives after "no thanks" cannot load a second level.
    private void Leave(Action? chosen)
    {
        if (_onSkip is null && _onExit is null)
        {
            return;
        }

        _onSkip = null;
        _onExit = null;
        GameObject.SetActive(false);
        chosen?.Invoke();
    }

    protected override void OnEnable() => Time.TimeScale = SLOW_MOTION;

    protected override void OnDisable() => Time.TimeScale = 1f;
}
