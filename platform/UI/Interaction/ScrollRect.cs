/*
 * Moves a content rectangle under a viewport by changing its anchored position, driven by pointer
 * drags, wheel notches and code. The pointer handlers place the content at once, while LateUpdate
 * applies glide and edge spring each frame and, with inertia on, derives the velocity that a
 * released drag keeps. These paths share cached view and content boxes: UpdateBounds measures them
 * in the view's local space, and CalculateOffset tells how far a planned move would leave a gap at
 * an edge. The measurement has to come first, because CalculateOffset adds the move to boxes taken
 * at the current anchored position.
 */
using System.Numerics;
using LastPercent.Engine.Input;

namespace LastPercent.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle when none is set) by dragging and
/// by the wheel, and lets code place it through <see cref="NormalizedPosition"/> (0 = left / bottom, 1 = right /
/// top). The viewport clips its content: a <see cref="RectMask2D"/> is added to it when it has none. The content
/// moves through its anchored position; code that moves it directly is followed. Time is real time, so scrolling
/// works while the game is paused.
/// </summary>
public sealed partial class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [SerializeField]
    private RectTransform? _content;
    [SerializeField]
    private RectTransform? _viewport;
    [SerializeField]
    private float _elasticity = 0.1f;
    [SerializeField]
    private float _decelerationRate = 0.135f;
    [SerializeField]
    private float _scrollSensitivity = 60f;

    [NonSerialized]
    private bool _dragging;

    /// <summary>
    /// Anchored units per second. It survives the end of a drag, which is what makes the content
    /// glide on.
    /// </summary>
    [NonSerialized]
    private Vector2 _velocity;

    /// <summary>
    /// Taken together with the content's start position when a drag begins; OnDrag adds the
    /// pointer's travel since then to that position.
    /// </summary>
    [NonSerialized]
    private Vector2 _pointerStartLocal;

    [NonSerialized]
    private Vector2 _contentStartPosition;

    /// <summary>
    /// The anchored position at the end of the last LateUpdate, recorded outside drags too, so the
    /// first frame of a drag has a valid position to measure its velocity from.
    /// </summary>
    [NonSerialized]
    private Vector2 _previousPosition;

    [NonSerialized]
    private Rect _viewBounds;

    [NonSerialized]
    private Rect _contentBounds;

    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The visible window; this object's own rectangle when null.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            // While inactive or disabled the mask can wait, since OnEnable adds it.
            if (IsActiveAndEnabled)
            {
                EnsureMask();
            }
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>How long (seconds) an elastic overshoot takes to spring back, roughly.</summary>
    public float Elasticity
    {
        get => _elasticity;
        set => _elasticity = UiChecks.NonNegative(value, nameof(value));
    }

    /// <summary>Whether the content keeps moving after a drag is released.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the velocity left after one second of inertia.</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        // Clamped because the velocity is multiplied by a power of this rate: 0 stops the glide in
        // one frame, 1 keeps it at full speed, and more would speed it up.
        set => _decelerationRate = Mathf.Clamp01(UiChecks.Finite(value, nameof(value)));
    }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float ScrollSensitivity
    {
        get => _scrollSensitivity;
        set => _scrollSensitivity = UiChecks.Finite(value, nameof(value));
    }

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = UiChecks.Finite(value, nameof(value));
    }

    public bool IsDragging => _dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each call measures the bounds again, so the vertical step works from the content as
            // the horizontal step left it.
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => _viewport ?? UiChecks.RequireRect(this);

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // If this refuses the drag, the dragging flag stays false and the OnDrag calls that follow
        // do nothing.
        if (eventData.Button != PointerButton.Left || _content is null || !ViewRect.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }

        UpdateBounds();
        _pointerStartLocal = local;
        _contentStartPosition = _content.AnchoredPosition;
        _dragging = true;
        // Catching content that is still gliding stops it, so the old speed does not mix into the
        // new drag.
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _content is null || eventData.Button != PointerButton.Left || !ViewRect.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }

        UpdateBounds();
        // Computed from the start of the drag rather than from the last event, so the edge
        // correction and rubber resistance below do not build up from one event to the next.
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f)
            {
                // The offset has already put the content back on the edge; subtracting the damped
                // offset lets it out again by a smaller amount. With a view 200 wide, a pull of
                // 100 past the edge shows as about 43.
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
            }
        }

        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // The velocity is left alone here, so that LateUpdate can carry the glide or spring on
        // from it.
        if (eventData.Button == PointerButton.Left)
        {
            _dragging = false;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (_content is null)
        {
            return;
        }

        UpdateBounds();
        var delta = eventData.ScrollDelta;

        // Wheel away from the player shows what lies above: the content moves down.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y))
        {
            delta.Y = delta.X;
        }

        // The wheel's vertical turn drives a horizontal-only scroller with its sign already
        // flipped: a notch of +1 becomes -1, which at the default sensitivity moves the content 60
        // units left.
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            delta.X = delta.Y;
        }

        var position = _content.AnchoredPosition + (delta * _scrollSensitivity);
        // Elastic content may be wheeled past its edge; LateUpdate then springs it back.
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += CalculateOffset(position - _content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected override void Awake()
    {
        UiChecks.RequireRect(this);
        Runtime.GetSystem<EventSystem>();
    }

    protected override void OnEnable() => EnsureMask();

    protected override void OnDisable()
    {
        // Ends the drag here as well, so enabling the component again resumes neither an old drag
        // nor an old glide.
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (_content is null)
        {
            return;
        }

        // Layouts are brought up to date first, because the bounds are read from the content's
        // world corners.
        Runtime.GetSystem<CanvasSystem>().RebuildLayouts();
        UpdateBounds();
        var deltaTime = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A frame with no elapsed time skips all motion, which also keeps the velocity division
        // below from dividing by zero.
        if (deltaTime > 0f)
        {
            if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            {
                var position = _content.AnchoredPosition;
                for (var axis = 0; axis < 2; axis++)
                {
                    var p = UiChecks.Get(position, axis);
                    var v = UiChecks.Get(_velocity, axis);
                    var o = UiChecks.Get(offset, axis);
                    // The spring takes over an axis that is past its edge even when Inertia is
                    // off; without it, overshot content would stay there.
                    if (MovementType == ScrollMovementType.Elastic && o != 0f)
                    {
                        p = SmoothDamp(p, p + o, ref v, _elasticity, deltaTime);
                        if (MathF.Abs(v) < 1f)
                        {
                            v = 0f;
                        }
                    }
                    else if (Inertia)
                    {
                        // Raising the rate to the elapsed time makes the slowdown independent of
                        // frame rate: at 0.135, a speed of 1000 is about 367 after half a second,
                        // however many frames that took.
                        v *= MathF.Pow(_decelerationRate, deltaTime);
                        // A power never quite reaches zero for ordinary rates, so speeds below one
                        // unit per second are cut off to let the content come to rest.
                        if (MathF.Abs(v) < 1f)
                        {
                            v = 0f;
                        }

                        p += v * deltaTime;
                    }
                    else
                    {
                        v = 0f;
                    }

                    position = UiChecks.With(position, axis, p);
                    _velocity = UiChecks.With(_velocity, axis, v);
                }

                if (MovementType == ScrollMovementType.Clamped)
                {
                    position += CalculateOffset(position - _content.AnchoredPosition);
                }

                SetContentAnchoredPosition(position);
            }

            if (_dragging && Inertia)
            {
                var newVelocity = (_content.AnchoredPosition - _previousPosition) / deltaTime;
                // Blends towards the latest speed to smooth out uneven frames: a 0.02 s frame has
                // a weight of 0.2, and one of 0.1 s or longer replaces the old value. Holding the
                // pointer still before release lets the velocity fade, so the content is not
                // flung.
                _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(deltaTime * 10f, 1f));
            }
        }

        _previousPosition = _content.AnchoredPosition;
    }

    /// <summary>
    /// Resistance grows with the pull, so the result approaches the view's size but stays below it.
    /// A view without size returns the pull unchanged, which avoids dividing by zero.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? overStretching : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards the target (the usual game "smooth damp").
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        // True when the step has passed the target, from either side; landing exactly on it
        // prevents oscillation around the edge.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    private void EnsureMask()
    {
        var view = ViewRect;
        if (view.GameObject.GetComponent<RectMask2D>() is null)
        {
            view.GameObject.AddComponent<RectMask2D>();
        }
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content is null)
        {
            return;
        }

        var current = _content.AnchoredPosition;
        // A locked axis keeps its current value, so drags, wheel and glide cannot move it.
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        _content.AnchoredPosition = position;
    }

    /// <summary>The view and the content's box in the view's local space; content smaller than the view counts as the view's size.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (_content is null)
        {
            _contentBounds = _viewBounds;
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        _content.GetWorldCorners(corners);
        // A view whose matrix has no inverse, such as one scaled to zero, cannot be measured
        // against; equal boxes make every edge gap zero.
        if (!Matrix4x4.Invert(view.LocalToWorldMatrix, out var toView))
        {
            _contentBounds = _viewBounds;
            return;
        }

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var size = max - min;
        var center = (min + max) * 0.5f;
        var excess = _viewBounds.Size - size;
        var pivot = _content.Pivot;
        if (excess.X > 0f)
        {
            // Widens the box around the content's pivot, so small content rests against its pivot
            // side. Content at 0..100 with pivot 0 in a view 200 wide gives a centre of 50 + 50 =
            // 100 and a box of 0..200.
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }

        if (excess.Y > 0f)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }

        _contentBounds = new Rect(center - (size * 0.5f), size);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must shift back to stay over the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }

        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            // UpdateBounds makes the content box at least as large as the view, so an axis can
            // have a gap at one end only. With a view of 0..100 and content at -150..50, the right
            // side gives an offset of +50.
            if (min.X > _viewBounds.XMin)
            {
                offset.X = _viewBounds.XMin - min.X;
            }
            else if (max.X < _viewBounds.XMax)
            {
                offset.X = _viewBounds.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax)
            {
                offset.Y = _viewBounds.YMax - max.Y;
            }
            else if (min.Y > _viewBounds.YMin)
            {
                offset.Y = _viewBounds.YMin - min.Y;
            }
        }

        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        Runtime.GetSystem<CanvasSystem>().RebuildLayouts();
        UpdateBounds();
        var contentSize = UiChecks.Get(_contentBounds.Size, axis);
        var viewSize = UiChecks.Get(_viewBounds.Size, axis);
        var contentMin = UiChecks.Get(_contentBounds.Min, axis);
        var viewMin = UiChecks.Get(_viewBounds.Min, axis);
        // With nothing hidden there is no range to divide by, so the answer is just one end or the
        // other.
        if (contentSize <= viewSize + 1e-4f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        // With a view of 0..100 and content at -50..250 this is 50 / 200 = 0.25. Content pulled
        // past an edge gives values below 0 or above 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        UiChecks.Finite(value, nameof(value));
        if (_content is null)
        {
            return;
        }

        Runtime.GetSystem<CanvasSystem>().RebuildLayouts();
        UpdateBounds();
        var hidden = UiChecks.Get(_contentBounds.Size, axis) - UiChecks.Get(_viewBounds.Size, axis);
        // The inverse of GetNormalizedPosition: for a view of 0..100 and content 300 long, 0.25
        // puts the content's lower end at -50. The value is not clamped, so 1.2 goes past the edge
        // until LateUpdate corrects it, unless movement is unrestricted.
        var contentMinTarget = UiChecks.Get(_viewBounds.Min, axis) - (value * hidden);
        var anchored = _content.AnchoredPosition;
        var current = UiChecks.Get(anchored, axis);
        var target = current + contentMinTarget - UiChecks.Get(_contentBounds.Min, axis);
        if (MathF.Abs(target - current) > 0.01f)
        {
            // Written directly rather than through SetContentAnchoredPosition, so code can also
            // place the content on an axis that is locked for the user.
            _content.AnchoredPosition = UiChecks.With(anchored, axis, target);
            _velocity = UiChecks.With(_velocity, axis, 0f);
            UpdateBounds();
        }
    }
}
