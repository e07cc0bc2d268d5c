using System.Numerics;
using LastPercent.Engine.Input;

namespace LastPercent.Engine.UI;

/// <summary>
/// Routes the frame's pointer events, at the input stage, to the objects under the pointer.
/// </summary>
/// <remarks>
/// The hit is the top-most UI graphic under the pointer that takes hits (canvases by sort order, then reverse
/// draw order); when none is there, a ray from the main camera through the pointer finds a 3D collider
/// (<see cref="IPhysicsRaycaster"/>). From the hit object up through its parents, the first object with an enabled
/// handler for an event takes it; when that handler is not interactable (a button with interaction off, anything
/// under a canvas group with interaction off) the event goes nowhere. A press goes to the down handler (else the click handler); up, drag and click then follow that
/// press: up goes to the object that took the down, drag to the object that took the drag, and a click happens
/// when the release lands on the object that took the press. A drag taken by another object (a scroll view under
/// a button) cancels the button's click. Drag events start once the pointer moved <see cref="DragThreshold"/>
/// pixels, and come at most once per frame.
/// </remarks>
public sealed class EventSystem : IRuntimeSystem<EventSystem>, IInputStageSystem
{
    private const int BUTTON_COUNT = 3;

    private readonly Runtime _runtime;
    private readonly InputState _input;
    private readonly CanvasSystem _canvases;
    private readonly PointerEventData[] _pointers;
    private List<GameObject> _hovered = [];
    private List<GameObject> _nextHovered = [];
    private Vector2 _position;
    private Vector2 _lastPosition;
    private bool _moved;
    private float _dragThreshold = 10f;
    private float _multiClickInterval = 0.3f;

    public EventSystem(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _input = runtime.GetSystem<InputState>();
        _canvases = runtime.GetSystem<CanvasSystem>();
        _pointers = new PointerEventData[BUTTON_COUNT];
        for (var i = 0; i < BUTTON_COUNT; i++)
        {
            _pointers[i] = new PointerEventData(this, (PointerButton)i);
        }
    }

    /// <summary>How far (pixels) a press must move before it becomes a drag.</summary>
    public float DragThreshold
    {
        get => _dragThreshold;
        set => _dragThreshold = UiChecks.NonNegative(value, nameof(value));
    }

    /// <summary>Presses on the same object within this many real seconds count as one multiple click.</summary>
    public float MultiClickInterval
    {
        get => _multiClickInterval;
        set => _multiClickInterval = UiChecks.NonNegative(value, nameof(value));
    }

    /// <summary>
    /// When false, pointer events are not delivered (input polling still works); a press held when it is turned
    /// off gets its up, without a click.
    /// </summary>
    public bool SendPointerEvents { get; set; } = true;

    /// <summary>The object the pointer is over (UI or 3D), as of the last pointer event.</summary>
    public GameObject? HoveredObject => _hovered.Count > 0 ? _hovered[0] : null;

    public static EventSystem Create(Runtime runtime) => new(runtime);

    public PointerEventData GetPointerEventData(PointerButton button) =>
        (int)button is >= 0 and < BUTTON_COUNT
            ? _pointers[(int)button]
            : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a pointer button.");

    /// <summary>The top-most UI graphic under the point, if any.</summary>
    public Graphic? RaycastUi(Vector2 screenPosition)
    {
        _canvases.RebuildLayouts();
        return UiRaycaster.Raycast(_canvases.Canvases, screenPosition);
    }

    public bool IsPointerOverUi(Vector2 screenPosition) => RaycastUi(screenPosition) is not null;

    /// <summary>What a press at the point would hit: the top-most UI graphic, else the first 3D collider along the main camera's ray.</summary>
    public bool Raycast(Vector2 screenPosition, out RaycastResult result)
    {
        var graphic = RaycastUi(screenPosition);
        if (graphic is not null)
        {
            result = new RaycastResult(graphic.GameObject, graphic, screenPosition, new Vector3(screenPosition, 0f), -Vector3.UnitZ, 0f);
            return true;
        }

        var camera = _runtime.MainCamera;
        var physics = _runtime.FindSystem<IPhysicsRaycaster>();
        if (camera is not null && physics is not null)
        {
            var ray = camera.ScreenPointToRay(screenPosition);
            if (physics.Raycast(ray, camera.FarClipPlane - camera.NearClipPlane, out var hit))
            {
                result = new RaycastResult(hit.GameObject, null, screenPosition, hit.Point, hit.Normal, hit.Distance);
                return true;
            }
        }

        result = new RaycastResult(null, null, screenPosition, default, default, 0f);
        return false;
    }

    public void ProcessInput()
    {
        var events = _input.FrameEvents;
        if (!SendPointerEvents)
        {
            // Presses still held end (without a click), so that no handler waits for an up that never comes.
            _position = _input.PointerPosition;
            _lastPosition = _position;
            _moved = false;
            foreach (var pointer in _pointers)
            {
                Release(pointer, cancelled: true);
            }

            return;
        }

        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerMoved:
                    _position = e.Position;
                    _moved = true;
                    break;
                case InputEventKind.PointerPressed:
                    MoveTo(e.Position);
                    FlushMove();
                    Press(_pointers[(int)e.Button]);
                    break;
                case InputEventKind.PointerReleased:
                    MoveTo(e.Position);
                    FlushMove();
                    Release(_pointers[(int)e.Button], e.Cancelled);
                    break;
                case InputEventKind.PointerScrolled:
                    MoveTo(e.Position);
                    FlushMove();
                    Scroll(e.Scroll);
                    break;
            }
        }

        FlushMove();
    }

    private void MoveTo(Vector2 position)
    {
        if (position != _position)
        {
            _position = position;
            _moved = true;
        }
    }

    /// <summary>Delivers the movement gathered since the last delivery: hover changes, then drags.</summary>
    private void FlushMove()
    {
        if (!_moved)
        {
            return;
        }

        _moved = false;
        Raycast(_position, out var hit);
        var delta = _position - _lastPosition;
        _lastPosition = _position;
        foreach (var pointer in _pointers)
        {
            pointer.Position = _position;
            pointer.Delta = delta;
            pointer.PointerCurrentRaycast = hit;
        }

        UpdateHover(hit.GameObject);
        foreach (var pointer in _pointers)
        {
            if (pointer.IsPressed)
            {
                Drag(pointer);
            }
        }
    }

    private void Press(PointerEventData pointer)
    {
        if (pointer.IsPressed)
        {
            return;
        }

        Raycast(_position, out var hit);
        var current = hit.GameObject;
        UpdateHover(current);

        pointer.Position = _position;
        pointer.PressPosition = _position;
        pointer.Delta = Vector2.Zero;
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.EligibleForClick = true;
        pointer.UseDragThreshold = true;
        pointer.PointerCurrentRaycast = hit;
        pointer.PointerPressRaycast = hit;
        pointer.RawPointerPress = current;

        var pressed = FindHandler<IPointerDownHandler>(current);
        if (pressed is not null)
        {
            Execute<IPointerDownHandler>(pressed, pointer, static (h, d) => h.OnPointerDown(d), "pointer down");
        }
        else
        {
            pressed = FindHandler<IPointerClickHandler>(current);
        }

        var now = _runtime.Time.RealtimeSinceStartup;
        pointer.ClickCount = pressed is not null && pressed == pointer.LastPress && now - pointer.ClickTime < _multiClickInterval
            ? pointer.ClickCount + 1
            : 1;
        pointer.ClickTime = now;
        pointer.PointerPress = pressed;
        pointer.LastPress = pressed;
        pointer.PointerDrag = FindHandler<IDragHandler>(current);
    }

    private void Release(PointerEventData pointer, bool cancelled)
    {
        if (!pointer.IsPressed)
        {
            return;
        }

        Raycast(_position, out var hit);
        var current = hit.GameObject;
        pointer.Position = _position;
        pointer.PointerCurrentRaycast = hit;
        pointer.IsPressed = false;

        var pressed = pointer.PointerPress;
        if (pressed is not null)
        {
            Execute<IPointerUpHandler>(pressed, pointer, static (h, d) => h.OnPointerUp(d), "pointer up");
            if (!cancelled && pointer.EligibleForClick && FindHandler<IPointerClickHandler>(current) == pressed)
            {
                Execute<IPointerClickHandler>(pressed, pointer, static (h, d) => h.OnPointerClick(d), "pointer click");
            }
        }

        if (pointer.IsDragging && pointer.PointerDrag is { } dragged)
        {
            Execute<IEndDragHandler>(dragged, pointer, static (h, d) => h.OnEndDrag(d), "end drag");
        }

        pointer.EligibleForClick = false;
        pointer.IsDragging = false;
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        UpdateHover(current);
    }

    private void Drag(PointerEventData pointer)
    {
        if (pointer.PointerDrag is not { } dragged)
        {
            return;
        }

        if (!pointer.IsDragging)
        {
            if (pointer.UseDragThreshold && Vector2.DistanceSquared(pointer.Position, pointer.PressPosition) < _dragThreshold * _dragThreshold)
            {
                return;
            }

            Execute<IBeginDragHandler>(dragged, pointer, static (h, d) => h.OnBeginDrag(d), "begin drag");
            pointer.IsDragging = true;
            if (pointer.PointerPress is { } pressed && pressed != dragged)
            {
                // Another object took the drag: the press ends without a click.
                Execute<IPointerUpHandler>(pressed, pointer, static (h, d) => h.OnPointerUp(d), "pointer up");
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
                pointer.RawPointerPress = null;
            }
        }

        Execute<IDragHandler>(dragged, pointer, static (h, d) => h.OnDrag(d), "drag");
    }

    private void Scroll(Vector2 notches)
    {
        var pointer = _pointers[(int)PointerButton.Left];
        Raycast(_position, out var hit);
        var handler = FindHandler<IScrollHandler>(hit.GameObject);
        if (handler is not null)
        {
            pointer.ScrollDelta = notches;
            Execute<IScrollHandler>(handler, pointer, static (h, d) => h.OnScroll(d), "scroll");
            pointer.ScrollDelta = Vector2.Zero;
        }
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over (the hit and its parents).</summary>
    private void UpdateHover(GameObject? current)
    {
        _nextHovered.Clear();
        for (var t = current?.Transform; t is not null; t = t.Parent)
        {
            _nextHovered.Add(t.GameObject);
        }

        var pointer = _pointers[(int)PointerButton.Left];
        foreach (var pointerData in _pointers)
        {
            pointerData.PointerEnter = current;
        }

        for (var i = 0; i < _hovered.Count; i++)
        {
            if (!_nextHovered.Contains(_hovered[i]))
            {
                Execute<IPointerExitHandler>(_hovered[i], pointer, static (h, d) => h.OnPointerExit(d), "pointer exit");
            }
        }

        for (var i = 0; i < _nextHovered.Count; i++)
        {
            if (!_hovered.Contains(_nextHovered[i]))
            {
                Execute<IPointerEnterHandler>(_nextHovered[i], pointer, static (h, d) => h.OnPointerEnter(d), "pointer enter");
            }
        }

        (_hovered, _nextHovered) = (_nextHovered, _hovered);
    }

    /// <summary>
    /// The hit object or its nearest ancestor with an enabled handler of <typeparamref name="T"/>. When that nearest
    /// handler is not interactable (a disabled button, a group with interaction off), nobody takes the event: the
    /// inert control swallows it rather than passing it to what contains it.
    /// </summary>
    private static GameObject? FindHandler<T>(GameObject? start)
        where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var found = false;
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    if (IsInteractable(components[i]))
                    {
                        return t.GameObject;
                    }

                    found = true;
                }
            }

            if (found)
            {
                return null;
            }
        }

        return null;
    }

    private static bool IsInteractable(Component component) =>
        (component is not Selectable selectable || selectable.IsInteractable()) && UiGroups.AllowsInteraction(component.Transform);

    /// <summary>Calls every enabled <typeparamref name="T"/> on the object; a failing handler is logged and the rest still run.</summary>
    private void Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call, string context)
        where T : class, IEventSystemHandler
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is T handler && component.IsActiveAndEnabled)
            {
                try
                {
                    using var running = _runtime.EnterComponent(component);
                    call(handler, data);
                }
                catch (Exception ex)
                {
                    _runtime.ReportException(component, context, ex);
                }
            }
        }
    }
}
