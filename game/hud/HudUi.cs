/*
 * Assembles three displays in code: it places rectangles, paints panels and pictures in them, then
 * adds the components that drive them and hands over their references through Tune. The builders
 * only lay out and wire; later changes come from the components, such as Star switching its images
 * or JumpCounterUI answering the phone's jump event. What a builder creates must therefore match
 * what its component expects.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.UI;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Players;
using LastPercent.Game.Scenes;
using static LastPercent.Game.Hud.UiPlacement;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Hud;

/// <summary>
/// Builds the displays of the heads-up display on the reference canvas: the progress stars, the level clock and the
/// jump counter, each with the component that keeps it up to date.
/// </summary>
public static class HudUi
{
    public const string PROGRESS = "Progress";
    public const string JUMP_COUNTER = "Jump Counter";
    public const string LEVEL_CLOCK = "Level Clock";
    public const string STAR_STATE_IDLE = "Idle";
    /// <summary>
    /// Names a state of the star's controller. Star.ACTIVE has the same text but names the bool
    /// parameter that moves between the states.
    /// </summary>
    public const string STAR_STATE_ACTIVE = "Active";

    private const float STAR_SIZE = 92f;
    private const float STAR_GAP = 22f;
    private const float MAX_ROW_WIDTH = 1000f;
    private const float JUMP_ICON_SIZE = 84f;

    /// <summary>One star per mechanic in a row under the title, the last one (the bonus level) a trophy.</summary>
    public static Progress Progress(Scene scene, RectTransform parent, LevelController levelController, int mechanics, Vector2 offsetFromTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var count = Math.Max(1, mechanics);

        // The row keeps within the screen's width however many mechanics the catalogue lists.
        var star = MathF.Min(STAR_SIZE, (MAX_ROW_WIDTH - 56f - ((count - 1) * STAR_GAP)) / count);
        // The 56 is 28 units of padding at both ends. Eight mechanics keep full 92-unit stars in a
        // row 946 wide; nine would need 1060, so the stars shrink to about 85.3 and the row comes
        // to 1000.
        var width = (count * star) + ((count - 1) * STAR_GAP) + 56f;
        var row = At(scene, PROGRESS, parent, new Vector2(0.5f, 1f), offsetFromTop, new Vector2(width, star + 36f));
        Panel(row, MenuPalette.Pill, (star + 36f) * 0.5f);
        var stars = new Star[count];
        var controller = StarController(scene.Runtime);
        for (var i = 0; i < count; i++)
        {
            // With zero mechanics the count is still 1, so the only slot is the trophy.
            var bonus = i == count - 1;
            var icon = bonus ? "trophy" : "star";
            var slot = At(scene, $"Star {i + 1}", row, new Vector2(0f, 0.5f), new Vector2(28f + (i * (star + STAR_GAP)), 0f), new Vector2(star, star));
            Picture(Stretch(scene, "Empty", slot), icon, MenuPalette.KeySlot);
            // Complete and Active cover the same slot as Empty. Star turns on at most one of them,
            // and with both off the Empty picture is left for a level still ahead.
            var complete = Picture(Stretch(scene, "Complete", slot), icon, MenuPalette.KeyCollected);
            var active = Picture(Stretch(scene, "Active", slot), icon, Color.White);
            // Star looks for the Animator on its own object, so both components must sit on the
            // slot.
            slot.GameObject.AddComponent<Animator>().Controller = controller;
            stars[i] = slot.GameObject.AddComponent<Star>().Tune(completeImage: complete, activeImage: active);
        }

        return row.GameObject.AddComponent<Progress>().Tune(stars: stars, levelController: levelController);
    }

    /// <summary>A pill with the play time of the level in minutes and seconds, shown while the level is played.</summary>
    public static LevelClock LevelClock(Scene scene, RectTransform parent, GameObject mainMenu, GameObject loseMenu, Vector2 anchor, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var clock = At(scene, LEVEL_CLOCK, parent, anchor, offset, new Vector2(252f, 80f));
        // LevelClock hides this child and not the clock object itself, so its Update keeps running
        // and can notice the main menu going away.
        var face = Stretch(scene, "Face", clock);
        Panel(face, MenuPalette.Pill, 40f);
        var text = Label(Stretch(scene, "Time", face), "00:00", 50f, MenuPalette.PillText, TextAnchor.MiddleCenter, bold: true);
        // The text and LevelClock share this one timer: LevelClock starts, stops and zeroes it,
        // and TimerUI is given the same instance to write out.
        var timer = clock.GameObject.AddComponent<Timer>();
        clock.GameObject.AddComponent<TimerUI>().Tune(text: text, timer: timer, timerType: ETimerType.Minutes);
        return clock.GameObject.AddComponent<LevelClock>().Tune(timer: timer, face: face.GameObject, mainMenu: mainMenu, loseMenu: loseMenu);
    }

    /// <summary>The jumps left, as a number and three arrows at the bottom of the level's screen.</summary>
    public static JumpCounterUI JumpCounter(Scene scene, RectTransform canvas, PhoneJumper phone)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var pill = At(scene, JUMP_COUNTER, canvas, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(440f, 112f));
        Panel(pill, MenuPalette.Pill, 56f);
        // Three icons, to agree with ICON_LAYOUT in JumpCounterUI, which works out from that
        // number which ones are spent.
        var icons = new JumpCounterIcon[3];
        for (var i = 0; i < icons.Length; i++)
        {
            var slot = At(scene, $"Jump {i + 1}", pill, new Vector2(0f, 0.5f), new Vector2(70f + (i * (JUMP_ICON_SIZE + 16f)), 0f), new Vector2(JUMP_ICON_SIZE, JUMP_ICON_SIZE));
            slot.LocalRotation = Rotations.Euler(0f, 0f, 90f);
            Picture(Stretch(scene, "Ready", slot), "arrow", MenuPalette.KeyCollected);
            var spent = Picture(Stretch(scene, "Spent", slot), "arrow", new Color(0.3f, 0.32f, 0.45f, 1f));
            // JumpCounterIcon reads this picture's active flag as its spent state, so hiding it
            // makes the jump start as available.
            spent.GameObject.SetActive(false);
            icons[i] = slot.GameObject.AddComponent<JumpCounterIcon>().Tune(deactiveImage: spent);
        }

        // The "3" stands until the phone first reports a count, and matches the three unspent
        // icons.
        var count = Label(At(scene, "Count", pill, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(90f, 100f)), "3", 72f, MenuPalette.PillText, TextAnchor.MiddleRight, bold: true);
        return pill.GameObject.AddComponent<JumpCounterUI>().Tune(jumpCountText: count, phone: phone, jumpCounterIcons: icons);
    }

    /// <summary>The selected star throbs; the others stand still.</summary>
    private static AnimatorController StarController(Runtime runtime) =>
        runtime.GetSystem<AnimatorControllerLibrary>().Get("progress star", name =>
        {
            // The scale ends at 1.2, where it began, so the loop restarts after 0.9 seconds
            // without a jump.
            var throb = new AnimationClip(name, loop: true)
                .AddScaleTrack(string.Empty, Vector3Curve.Polyline((0f, new Vector3(1.2f)), (0.45f, new Vector3(1.4f)), (0.9f, new Vector3(1.2f))));
            var controller = new AnimatorController(name).AddBool(Star.ACTIVE);
            // Holds the scale at 1, so a star that leaves the throb returns to its normal size.
            controller.AddState(STAR_STATE_IDLE, new AnimationClip(name + " idle").AddScaleTrack(string.Empty, Vector3Curve.Constant(0f, 0.1f, Vector3.One)));
            controller.AddState(STAR_STATE_ACTIVE, throb);
            controller.DefaultState = STAR_STATE_IDLE;
            controller.AddTransition(STAR_STATE_IDLE, STAR_STATE_ACTIVE).WhenBool(Star.ACTIVE, true);
            controller.AddTransition(STAR_STATE_ACTIVE, STAR_STATE_IDLE).WhenBool(Star.ACTIVE, false);
            return controller;
        });
}
