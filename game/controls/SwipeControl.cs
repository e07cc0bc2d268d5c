using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Controls;

/// <summary>
/// The runner's scheme: a swipe on the touch surface, read from press and release alone, sends the phone with coins
/// running up, down, left or right. Swipes count only while the phone stands; each direction can be blocked per level.
/// </summary>
public partial class SwipeControl : TouchControl, IPointerUpHandler
{
    [SerializeField] private CanSwipe _canSwipe = CanSwipe.All;
    [SerializeField] private PhoneWithCoins _phone;

    private Vector2 _savedPosition;

    /// <summary>Which directions a level allows; a false member blocks swipes that way.</summary>
    public record struct CanSwipe(bool Up, bool Right, bool Left, bool Down)
    {
        public static CanSwipe All => new(true, true, true, true);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        if (!_phone.Moving)
        {
            _savedPosition = eventData.Position;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_phone.Moving)
        {
            return;
        }

        switch (SwipeClassification.Classify(_savedPosition, eventData.Position))
        {
            case EDirection.Right:
                MoveRight();
                break;
            case EDirection.Left:
                MoveLeft();
                break;
            case EDirection.Up:
                MoveUp();
                break;
            default:
                MoveDown();
                break;
        }
    }

    public virtual void MoveUp()
    {
        if (_canSwipe.Up)
        {
            _phone.MoveUp();
        }
    }

    public virtual void MoveDown()
    {
        if (_canSwipe.Down)
        {
            _phone.MoveDown();
        }
    }

    public virtual void MoveLeft()
    {
        if (_canSwipe.Left)
        {
            _phone.MoveLeft();
        }
    }

    public virtual void MoveRight()
    {
        if (_canSwipe.Right)
        {
            _phone.MoveRight();
        }
    }
}
