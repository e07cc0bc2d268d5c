using LastPercent.Platform;
using LastPercent.Platform.Audio;
using LastPercent.Platform.Input;
using LastPercent.Platform.Rendering;

namespace LastPercent.Desktop.Hosting.BuiltInScene;

/// <summary>
/// Plays its object's particle effect (and its audio source, if any) at start, every <see cref="Interval"/> seconds,
/// and on every press of the pointer.
/// </summary>
public sealed class ShowcaseBurst : Component
{
    private float _next;

    public float Interval { get; set; } = 2f;

    protected override void Update()
    {
        var pressed = InputState.Get(Runtime).GetPointerDown(PointerButton.Left);
        if ((pressed || Time.ElapsedTime >= _next) && GameObject.GetComponent<ParticleEffect>() is { } effect)
        {
            effect.Play();
            GameObject.GetComponent<AudioSource>()?.Play();
            _next = Time.ElapsedTime + Interval;
        }
    }
}
