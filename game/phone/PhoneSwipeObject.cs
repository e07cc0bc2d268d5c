using LastPercent.Game.Swipe;

namespace LastPercent.Game.Players;

/// <summary>The phone of the swipe-object mechanic: the player swipes the phone itself, and stopping it stops its swipe object.</summary>
public partial class PhoneSwipeObject : Phone
{
    private SwipeObject? _swipeObject;

    public SwipeObject SwipeObject => _swipeObject ?? throw new InvalidOperationException($"{this} needs a SwipeObject on its object.");

    public override void StopMoving(bool invokeEndAction)
    {
        base.StopMoving(invokeEndAction);
        _swipeObject?.Stop();
    }

    protected override void Awake()
    {
        base.Awake();
        _swipeObject = GetComponent<SwipeObject>();
    }
}
