using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>One chest of the chest menu: a tap asks the menu whether it may open, then shows and hands over its reward.</summary>
public sealed partial class Chest : Component
{
    [SerializeField]
    private Image? _rewardBG;

    [SerializeField]
    private AudioSource? _audioSource;

    private bool _opened;
    private Reward? _reward;

    /// <summary>Asked when the chest is tapped; true lets it open.</summary>
    public Func<bool>? CanGetReward { get; set; }

    public bool Opened => _opened;

    public Reward? Reward => _reward;

    /// <summary>Closes the chest over a fresh copy of <paramref name="reward"/>.</summary>
    public void Init(Reward reward, Func<bool> opening)
    {
        ArgumentNullException.ThrowIfNull(reward);
        CanGetReward = opening;
        _opened = false;
        _rewardBG?.GameObject.SetActive(false);
        if (_reward.IsAlive())
        {
            Destroy(_reward.GameObject);
        }

        _reward = SpawnReward(reward);
    }

    public Reward SpawnReward(Reward reward) => Instantiate(reward, _rewardBG?.Transform ?? Transform);

    /// <summary>The chest's button. An opened chest asks nothing and gives nothing again.</summary>
    public void Open()
    {
        if (CanGetReward is null || _opened)
        {
            return;
        }

        if (CanGetReward())
        {
            GiveReward();
        }
    }

    public void GiveReward()
    {
        // Marked first: whatever the reward sets off, this chest cannot pay a second time.
        _opened = true;
        _rewardBG?.GameObject.SetActive(true);
        _reward?.Get();
        _audioSource?.Play();
    }
}
