using LastPercent.Engine.Input;

namespace LastPercent.Engine.UI;

/// <summary>
/// Base of the UI controls the player presses. It tracks the pointer (over, held) and tints its
/// <see cref="TargetGraphic"/> (by default the graphic on its own object) with the colour of its state. A control
/// that is not interactable, by its own flag or through a canvas group above it, takes no pointer events and shows
/// <see cref="DisabledColor"/>.
/// </summary>
public abstract partial class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField]
    private Graphic? _targetGraphic;

    [NonSerialized]
    private bool _isPointerDown;

    [NonSerialized]
    private bool _isPointerInside;

    public bool Interactable { get; set; } = true;

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float ColorMultiplier { get; set; } = 1f;

    /// <summary>The graphic tinted by the state; the graphic on the same object unless another is set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set
        {
            if (_targetGraphic == value)
            {
                return;
            }

            ReleaseTint();
            _targetGraphic = value;
            if (IsActiveAndEnabled)
            {
                ClaimTint();
            }
        }
    }

    /// <summary>True while the primary pointer that went down on this control is held over it.</summary>
    public bool IsPressed => _isPointerDown && _isPointerInside && IsInteractable();

    public bool IsPointerInside => _isPointerInside;

    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : _isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>The colour the target graphic is multiplied by now.</summary>
    public Color CurrentTint
    {
        get
        {
            if (Transition == SelectableTransition.None)
            {
                return Color.White;
            }

            var color = CurrentSelectionState switch
            {
                SelectionState.Disabled => DisabledColor,
                SelectionState.Pressed => PressedColor,
                SelectionState.Highlighted => HighlightedColor,
                _ => NormalColor,
            };
            return color * ColorMultiplier;
        }
    }

    /// <summary>Whether the control takes input: its own flag and every canvas group above it allow it.</summary>
    public bool IsInteractable() => Interactable && UiGroups.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            _isPointerDown = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            _isPointerDown = false;
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _isPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _isPointerInside = false;

    /// <summary>Whether a graphic other than the object's own was set as the target.</summary>
    internal bool HasExplicitTarget => _targetGraphic is not null;

    protected override void Awake() => Runtime.GetSystem<EventSystem>();

    protected override void OnEnable() => ClaimTint();

    protected override void OnDisable()
    {
        _isPointerDown = false;
        _isPointerInside = false;
        ReleaseTint();
    }

    private void ClaimTint()
    {
        if (_targetGraphic is not null)
        {
            _targetGraphic.TintSource = this;
        }
    }

    private void ReleaseTint()
    {
        if (_targetGraphic is not null && _targetGraphic.TintSource == this)
        {
            _targetGraphic.TintSource = null;
        }
    }
}
