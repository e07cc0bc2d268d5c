using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.Scenes;
using static LastPercent.Game.Hud.UiPlacement;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Mechanics;

/// <summary>
/// The time bar on the level's screen: a red bar with its green zone, and the arrow that its own animation sweeps to
/// and fro while the animator bool "Moving" holds, telling the bar when the arrow enters and leaves the green zone.
/// </summary>
public static class TimeBarPrefab
{
    public const string NAME = "Time Bar";
    public const string ARROW = "Arrow";
    public const string IDLE_STATE = "Idle";
    public const string SWEEP_STATE = "Sweep";

    /// <summary>The bar's size on the reference canvas.</summary>
    public static Vector2 Size => new(820f, 96f);

    /// <summary>
    /// Builds the bar on <paramref name="canvas"/>. The green zone spans <paramref name="greenFrom"/> to
    /// <paramref name="greenTo"/> (shares of the bar's width, left to right); the arrow crosses the bar in
    /// <paramref name="sweepSeconds"/> each way.
    /// </summary>
    public static TimeBar Create(Scene scene, RectTransform canvas, float greenFrom, float greenTo, float sweepSeconds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!(greenFrom >= 0f && greenFrom < greenTo && greenTo <= 1f) || !(sweepSeconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(greenFrom), "The green zone lies within the bar, left edge first, and the arrow takes some time to cross it.");
        }

        var size = Size;
        var bar = At(scene, NAME, canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), size);
        Label(At(scene, "Caption", bar, new Vector2(0.5f, 1f), new Vector2(0f, 190f), new Vector2(900f, 90f)), "TAP IN THE GREEN!", 64f, MenuPalette.PillText, bold: true)
            .OutlineWidth = 6f;
        Panel(Element(scene, "Shadow", bar, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(24f, 24f)), MenuPalette.Dim, 60f);
        Panel(Element(scene, "Frame", bar, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(24f, 24f)), MenuPalette.Card, 60f);
        Panel(Stretch(scene, "Red", bar), Palette.Hazard, size.Y * 0.5f);
        var green = Element(scene, "Green", bar, new Vector2(greenFrom, 0f), new Vector2(greenTo, 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        Panel(green, MenuPalette.Go, 12f);

        var arrow = Element(scene, ARROW, bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 220f));
        Panel(At(scene, "Needle", arrow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16f, 150f)), Color.White, 8f);
        var tip = At(scene, "Tip", arrow, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(96f, 96f));
        tip.LocalRotation = Rotations.Euler(0f, 0f, -90f);
        Picture(tip, "arrow", Color.White);

        var sound = bar.GameObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.TimeBarTick;
        sound.Loop = true;
        var hit = Sound(bar, "Hit Sound", GameSounds.TimeBarHit);
        var miss = Sound(bar, "Miss Sound", GameSounds.TimeBarMiss);
        bar.GameObject.AddComponent<Animator>().Controller = Controller(scene.Runtime, size.X, greenFrom, greenTo, sweepSeconds);
        return bar.GameObject.AddComponent<TimeBar>().Tune(arrow: arrow.GameObject, audioSource: sound, hitSound: hit, missSound: miss);
    }

    // Kept beside the bar, not on it: the bar hides itself as it plays them.
    private static AudioSource Sound(RectTransform bar, string name, AudioClip clip)
    {
        var holder = bar.Parent!.AddChild(name);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>Idle until "Moving"; then the arrow sweeps right and back in a loop, reporting the green zone on both passes.</summary>
    private static AnimatorController Controller(Runtime runtime, float width, float greenFrom, float greenTo, float sweep) =>
        runtime.GetSystem<AnimatorControllerLibrary>().Get(FormattableString.Invariant($"time bar {greenFrom} {greenTo} {sweep}"), name =>
        {
            var clip = new AnimationClip(name, loop: true)
                .AddVector3Track<RectTransform>(ARROW, static (rect, v) => rect.AnchoredPosition = new Vector2(v.X, v.Y), Vector3Curve.Polyline((0f, Vector3.Zero), (sweep, new Vector3(width, 0f, 0f)), (2f * sweep, Vector3.Zero)))
                .AddEvent(greenFrom * sweep, nameof(TimeBar.ActiveGreenZone))
                .AddEvent(greenTo * sweep, nameof(TimeBar.ActiveRedZone))
                .AddEvent((2f - greenTo) * sweep, nameof(TimeBar.ActiveGreenZone))
                .AddEvent((2f - greenFrom) * sweep, nameof(TimeBar.ActiveRedZone));
            var controller = new AnimatorController(name).AddBool(TimeBar.MOVING);
            controller.AddState(IDLE_STATE);
            controller.AddState(SWEEP_STATE, clip);
            controller.DefaultState = IDLE_STATE;
            controller.AddTransition(IDLE_STATE, SWEEP_STATE).WhenBool(TimeBar.MOVING, true);
            controller.AddTransition(SWEEP_STATE, IDLE_STATE).WhenBool(TimeBar.MOVING, false);
            return controller;
        });
}
