namespace LastPercent.Engine.UI;

/// <summary>
/// Something drawn in a UI element's rectangle. With <see cref="RaycastTarget"/> it also takes pointer hits, which
/// go to the nearest element (itself or an ancestor) that handles them; a hit graphic hides what lies below it,
/// even when it is fully transparent.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => UiChecks.RequireRect(this);

    /// <summary>The nearest canvas above (or on) this element.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour with the tint of the button that targets this graphic (pressed, disabled...).</summary>
    public Color TintedColor => TintedBy(GetComponent<Selectable>());

    /// <summary>The selectable that was pointed at this graphic (on another object) and tints it.</summary>
    [field: NonSerialized]
    internal Selectable? TintSource { get; set; }

    /// <summary>The tinted colour, given the selectable on this object (for callers that looked it up already).</summary>
    internal Color TintedBy(Selectable? own)
    {
        // A button on the same object tints its own graphic unless it was pointed at another one.
        var source = TintSource ?? (own is { HasExplicitTarget: false } ? own : null);
        return source is { IsActiveAndEnabled: true } ? Color * source.CurrentTint : Color;
    }

    protected override void Awake()
    {
        UiChecks.RequireRect(this);
        Runtime.GetSystem<CanvasSystem>();
        Runtime.GetSystem<EventSystem>();
    }
}
