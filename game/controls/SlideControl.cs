using System.Numerics;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Controls;

/// <summary>
/// A scheme steered by horizontal drags: the stream of drag events becomes one step right or left per event of a
/// continued run. The event on which the finger stops or turns only moves the anchor, so the number of steps follows
/// the number of drag events, not the distance dragged.
/// </summary>
public abstract partial class SlideControl : TouchControl, IDragHandler, IPointerUpHandler
{
    private Vector2 _savedPosition;
    private Vector2 _lastPosition;
    private bool _moveRight;

    /// <summary>Where the current drag run began.</summary>
    public Vector2 SavedPosition => _savedPosition;

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);

        // Only the anchor: the last drag position and the run's direction carry over from the previous gesture.
        _savedPosition = eventData.Position;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Position;
        if (_moveRight && p.X <= _lastPosition.X)
        {
            _savedPosition = p;
            _moveRight = false;
        }

        if (!_moveRight && p.X >= _lastPosition.X)
        {
            _savedPosition = p;
            _moveRight = true;
        }

        _lastPosition = p;
        if (p.X > _savedPosition.X)
        {
            DragRight();
        }
        else if (p.X < _savedPosition.X)
        {
            DragLeft();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
    }

    public abstract void DragRight();

    public abstract void DragLeft();
}
