namespace Module.Ui;

/// <summary>A widget that offers a reward for watching a rewarded video; screens subscribe to either kind the same way.</summary>
public interface IRewardedVideoZone
{
    /// <summary>A rewarded video this widget requested earned its reward; the argument is the widget.</summary>
    event Action<IRewardedVideoZone>? OnShouldGiveReward;

    void SetButtonEnabled(bool enabled);
}
