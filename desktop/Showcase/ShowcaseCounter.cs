using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Showcase;

/// <summary>
/// Counts the presses of the showcase's button: shows the count, logs it (the smoke test reads the log line),
/// plays the click sound, bursts the confetti and gives the trophy a little bounce.
/// </summary>
public sealed class ShowcaseCounter : Component
{
    public const string LOG_PREFIX = "[Showcase] Clicks: ";

    private const float BOUNCE_SCALE = 1.3f;
    private const float BOUNCE_SECONDS = 0.12f;

    public Text? Label { get; set; }

    public AudioSource? ClickSound { get; set; }

    public ParticleEffect? Confetti { get; set; }

    public Transform? Bounce { get; set; }

    public int Count { get; private set; }

    /// <summary>The label's text for a count.</summary>
    public static string Caption(int count) => $"Clicks: {count}";

    /// <summary>One press of the button (wired to its click event).</summary>
    public void Increment()
    {
        Count++;
        if (Label is { } label)
        {
            label.Value = Caption(Count);
        }

        Log.Info(LOG_PREFIX + Count);
        ClickSound?.Play();
        Confetti?.Play();
        if (Bounce is { } bounce)
        {
            Tweens.KillAll(bounce.GameObject);
            bounce.LocalScale = Vector3.One;
            Tweens.Scale(bounce, new Vector3(BOUNCE_SCALE), BOUNCE_SECONDS, Ease.OutQuad)
                .OnComplete(() => Tweens.Scale(bounce, Vector3.One, BOUNCE_SECONDS * 2f, Ease.OutBack));
        }
    }

    protected override void Start()
    {
        if (Label is { } label)
        {
            label.Value = Caption(Count);
        }
    }
}
