using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Desktop.Showcase;

/// <summary>Bursts its object's confetti every <see cref="Interval"/> seconds (the button bursts it too).</summary>
public sealed class ShowcaseConfetti : Component
{
    [NonSerialized]
    private float _untilNext;

    public float Interval { get; set; } = 3.5f;

    /// <summary>Seconds before the first burst.</summary>
    public float FirstDelay { get; set; } = 0.5f;

    protected override void Start() => _untilNext = FirstDelay;

    protected override void Update()
    {
        _untilNext -= Time.DeltaTime;
        if (_untilNext > 0f)
        {
            return;
        }

        _untilNext = Interval;
        GetComponent<ParticleEffect>()?.Play();
    }
}
