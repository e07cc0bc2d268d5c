using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Showcase;

/// <summary>
/// Runs the showcase's gauges: the charge bar and the radial ring fill from 0 to 1 and drain again, and their
/// labels show the percentage (from strings made once, so the frame allocates nothing).
/// </summary>
public sealed class ShowcaseFillCycle : Component
{
    [NonSerialized]
    private string[] _percentLabels = [];

    [NonSerialized]
    private float _time;

    [NonSerialized]
    private int _shownPercent = -1;

    public Image? Bar { get; set; }

    public Image? Radial { get; set; }

    public Text? BarLabel { get; set; }

    public Text? RadialLabel { get; set; }

    /// <summary>Seconds for a full fill and drain.</summary>
    public float Period { get; set; } = 6f;

    /// <summary>The fill (0..1) at a time into the cycle: up for the first half, down for the second, eased.</summary>
    public static float FillAt(float seconds, float period)
    {
        var t = Mathf.PingPong(seconds * 2f / period, 1f);
        return t * t * (3f - (2f * t));
    }

    protected override void Awake()
    {
        _percentLabels = new string[101];
        for (var i = 0; i < _percentLabels.Length; i++)
        {
            _percentLabels[i] = $"{i}%";
        }
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        var fill = FillAt(_time, Period);
        if (Bar is { } bar)
        {
            bar.FillAmount = fill;
        }

        if (Radial is { } radial)
        {
            radial.FillAmount = 1f - fill;
        }

        var percent = (int)MathF.Round(fill * 100f);
        if (percent == _shownPercent)
        {
            return;
        }

        _shownPercent = percent;
        if (BarLabel is { } barLabel)
        {
            barLabel.Value = _percentLabels[percent];
        }

        if (RadialLabel is { } radialLabel)
        {
            radialLabel.Value = _percentLabels[100 - percent];
        }
    }
}
