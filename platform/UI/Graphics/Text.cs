namespace LastPercent.Engine.UI;

/// <summary>
/// A line (or lines) of text in the element's rectangle. Sizes are canvas units; the renderer scales them by the
/// canvas's scale factor. An outline is drawn when <see cref="OutlineWidth"/> is above 0.
/// </summary>
public sealed partial class Text : Graphic
{
    [SerializeField]
    private string _value = string.Empty;
    [SerializeField]
    private float _fontSize = 40f;
    [SerializeField]
    private float _outlineWidth;

    public string Value
    {
        get => _value;
        set => _value = value ?? string.Empty;
    }

    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size must be positive.");
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = UiChecks.NonNegative(value, nameof(value));
    }

    public bool HasOutline => _outlineWidth > 0f;

    public override string ToString() => $"{base.ToString()} \"{_value}\"";
}
