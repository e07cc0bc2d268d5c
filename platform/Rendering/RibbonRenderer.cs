namespace LastPercent.Engine.Rendering;

/// <summary>
/// Base of the renderers drawn as camera-facing ribbons (lines and trails): a width and a colour that run
/// from the start of the ribbon to its end.
/// </summary>
public abstract partial class RibbonRenderer : Renderer
{
    [SerializeField]
    private float _startWidth = 0.1f;
    [SerializeField]
    private float _endWidth = 0.1f;

    private protected RibbonRenderer()
    {
    }

    public float StartWidth
    {
        get => _startWidth;
        set => _startWidth = CheckWidth(value);
    }

    public float EndWidth
    {
        get => _endWidth;
        set => _endWidth = CheckWidth(value);
    }

    /// <summary>Reads the start width; writing sets both ends.</summary>
    public float Width
    {
        get => _startWidth;
        set => _startWidth = _endWidth = CheckWidth(value);
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Reads the start colour; writing sets both ends.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    /// <summary>The width at <paramref name="t"/> along the ribbon, 0 at its start and 1 at its end.</summary>
    public float GetWidth(float t) => Mathf.Lerp(_startWidth, _endWidth, t);

    public Color GetColor(float t) => Color.Lerp(StartColor, EndColor, t);

    private static float CheckWidth(float value)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A ribbon width must be 0 or more.");
        }

        return value;
    }
}
