using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Showcase;

/// <summary>
/// Drifts the level list up and down so that its clipping shows; it rests while the player scrolls it and for
/// <see cref="RestAfterTouchSeconds"/> after.
/// </summary>
public sealed class ShowcaseAutoScroll : Component
{
    private const float SETTLED_SPEED = 1f;

    [NonSerialized]
    private float _direction = -1f;

    [NonSerialized]
    private float _restSeconds;

    public ScrollRect? Scroll { get; set; }

    /// <summary>Normalized positions per second.</summary>
    public float Speed { get; set; } = 0.08f;

    public float RestAfterTouchSeconds { get; set; } = 3f;

    protected override void Update()
    {
        if (Scroll is not { } scroll)
        {
            return;
        }

        if (scroll.IsDragging || scroll.Velocity.LengthSquared() > SETTLED_SPEED * SETTLED_SPEED)
        {
            _restSeconds = RestAfterTouchSeconds;
            return;
        }

        if (_restSeconds > 0f)
        {
            _restSeconds -= Time.UnscaledDeltaTime;
            return;
        }

        var position = scroll.VerticalNormalizedPosition + (_direction * Speed * Time.UnscaledDeltaTime);
        if (position <= 0f || position >= 1f)
        {
            _direction = -_direction;
            position = Mathf.Clamp01(position);
        }

        scroll.VerticalNormalizedPosition = position;
    }
}
