using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Showcase;

/// <summary>Breathes its canvas group's alpha between <see cref="MinAlpha"/> and 1 (group alpha reaching the painter).</summary>
public sealed class ShowcaseBlink : Component
{
    [NonSerialized]
    private float _time;

    public float MinAlpha { get; set; } = 0.35f;

    public float Period { get; set; } = 1.6f;

    protected override void Update()
    {
        if (GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }

        _time = Mathf.Repeat(_time + Time.DeltaTime, Period);
        var wave = 0.5f + (0.5f * MathF.Cos(_time / Period * MathF.PI * 2f));
        group.Alpha = Mathf.Lerp(MinAlpha, 1f, wave);
    }
}
