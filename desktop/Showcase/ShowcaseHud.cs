/*
 * Builds the showcase's canvas once and wires its parts together; after that the attached
 * components do the moving. Build makes the strip, then the header, then the list, each a band
 * anchored to the top or bottom of the canvas. The header's ShowcaseCounter reacts to the button
 * and ShowcaseFillCycle drives the gauges, while an Animator runs the strip and ShowcaseAutoScroll
 * the list. Several links go by object or method name, so names here are part of the wiring.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using static LastPercent.Desktop.Showcase.ShowcaseUi;

namespace LastPercent.Desktop.Showcase;

/// <summary>
/// The UI half of the showcase, laid out on the 1080 x 1920 reference canvas: the header panel (counter, button,
/// charge bar, radial gauge) at the top, the icon strip below it, and the scrolling level list at the bottom; the
/// 3D scene shows between them.
/// </summary>
public static class ShowcaseHud
{
    /// <summary>
    /// Sizes are in canvas units. On a canvas 1920 high the strip ends at 36 + 430 + 22 + 230 = 718
    /// and the list starts at 1920 - 36 - 450 = 1434, which leaves 716 for the 3D scene.
    /// </summary>
    public const float MARGIN = 36f;
    public const float HEADER_HEIGHT = 430f;
    public const float STRIP_HEIGHT = 230f;
    public const float LIST_HEIGHT = 450f;
    public const int LIST_ROWS = 10;

    /// <summary>The game's icons, in the strip's order; each must be a registered picture.</summary>
    public static IReadOnlyList<string> StripIcons { get; } =
    [
        "coin", "key", "star", "lock", "battery", "phone", "charger", "play", "gear",
        "sound_on", "sound_off", "close", "check", "arrow", "chest", "video", "trophy", "settings",
    ];

    public static void Build(Scene scene, ParticleEffect confetti)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = scene.CreateCanvas(ShowcaseScene.CANVAS).RectTransform;

        // The strip is built before the header because the counter bounces the strip's trophy.
        // Without a trophy the counter skips the bounce.
        var strip = BuildStrip(canvas);
        BuildHeader(canvas, confetti, strip.Find("trophy"));
        BuildList(canvas);
    }

    private static void BuildHeader(RectTransform canvas, ParticleEffect confetti, Transform? trophy)
    {
        var header = canvas.AddUiChild(ShowcaseScene.HEADER_PANEL).BandTop(HEADER_HEIGHT, top: MARGIN, left: MARGIN, right: MARGIN);
        Panel(header, ShowcasePalette.Panel, 48f);

        Label(header.AddUiChild("Title").PinTopLeft(new(44f, 34f), new(560f, 44f)), "LAST PERCENT · SHOWCASE", 34f, ShowcasePalette.PanelCaption, TextAnchor.MiddleLeft, bold: true);
        var counter = Label(header.AddUiChild(ShowcaseScene.COUNTER_LABEL).PinTopLeft(new(44f, 88f), new(560f, 104f)),
            ShowcaseCounter.Caption(0), 78f, ShowcasePalette.PanelText, TextAnchor.MiddleLeft, bold: true);
        counter.OutlineColor = ShowcasePalette.PanelDeep;
        counter.OutlineWidth = 3f;

        var button = header.AddUiChild(ShowcaseScene.CLICK_BUTTON).PinTopRight(new(40f, 52f), new(350f, 128f));
        Panel(button, ShowcasePalette.Accent, 64f);
        var clicks = button.Add<Button>();
        var sound = button.Add<AudioSource>(source => source.Clip = new AudioClip("button_click"));
        Picture(button.AddUiChild("Icon").PinTopLeft(new(26f, 24f), new(80f, 80f)), "play");
        Label(button.AddUiChild("Label").Stretch(left: 118f, right: 24f), "Tap +1", 50f, ShowcasePalette.AccentText, TextAnchor.MiddleCenter, bold: true);

        var counting = header.Add<ShowcaseCounter>(c =>
        {
            c.Label = counter;
            c.ClickSound = sound;
            c.Confetti = confetti;
            c.Bounce = trophy;
        });
        // The listener is held as a component and a method name, so Increment must stay callable
        // by that name; nameof makes a rename follow.
        clicks.OnClick.AddPersistentListener(counting, nameof(ShowcaseCounter.Increment));

        // The charge bar: a battery, a rounded track and its fill, the percentage.
        Picture(header.AddUiChild("Battery Icon").PinTopLeft(new(40f, 236f), new(84f, 84f)), "battery");
        var track = header.AddUiChild("Charge Track").PinTopLeft(new(140f, 250f), new(420f, 56f));
        Panel(track, ShowcasePalette.PanelDeep, 28f);
        // An inset of 6 in the 56 high track leaves a fill 44 high, and 22 is half of that, as 28
        // is half of the track.
        var fill = Panel(track.AddUiChild("Charge Fill").Stretch(6f), ShowcasePalette.Charge, 22f);
        // ShowcaseFillCycle only sets FillAmount; the Filled type, method and origin make that
        // amount show as a bar growing from the left.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var barLabel = Label(header.AddUiChild("Charge Label").PinTopLeft(new(578f, 246f), new(130f, 64f)), "0%", 44f, ShowcasePalette.PanelText, TextAnchor.MiddleLeft, bold: true);
        var caption = Label(header.AddUiChild("Charge Caption").PinTopLeft(new(140f, 318f), new(420f, 44f)), "charging…", 32f, ShowcasePalette.PanelCaption, TextAnchor.MiddleLeft);
        // ShowcaseBlink looks for the CanvasGroup on its own object and does nothing without one,
        // so both go on the caption.
        caption.Add<CanvasGroup>();
        caption.Add<ShowcaseBlink>();

        // The radial gauge: a ring (disc, pie, inner disc) with its percentage.
        var gauge = header.AddUiChild("Gauge").PinTopRight(new(64f, 212f), new(180f, 180f));
        Picture(gauge, "circle", ShowcasePalette.PanelDeep);
        var pie = gauge.AddUiChild("Gauge Fill").Stretch().Add<Image>(image =>
        {
            image.Color = ShowcasePalette.Accent;
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillOrigin = FillOrigin.Top;
            image.RaycastTarget = false;
        });
        // The hole has the panel's colour and covers the middle of the pie: 180 less 26 on each
        // side is a disc of 128, leaving a ring 26 wide. It comes after the pie and before the
        // label so that it hides the one and not the other.
        Picture(gauge.AddUiChild("Gauge Hole").Stretch(26f), "circle", ShowcasePalette.Panel);
        var gaugeLabel = Label(gauge.AddUiChild("Gauge Label").Stretch(), "100%", 36f, ShowcasePalette.PanelText, TextAnchor.MiddleCenter, bold: true);

        // The ring runs against the bar: when the bar shows 30%, the ring shows 70%. That is why
        // the labels start at 0% and 100%.
        header.Add<ShowcaseFillCycle>(cycle =>
        {
            cycle.Bar = fill;
            cycle.Radial = pie;
            cycle.BarLabel = barLabel;
            cycle.RadialLabel = gaugeLabel;
        });
    }

    private static RectTransform BuildStrip(RectTransform canvas)
    {
        var strip = canvas.AddUiChild("Icon Strip").BandTop(STRIP_HEIGHT, top: MARGIN + HEADER_HEIGHT + 22f, left: MARGIN, right: MARGIN);
        Panel(strip, ShowcasePalette.Strip, 36f).RaycastTarget = false;
        strip.Add<GridLayoutGroup>(grid =>
        {
            grid.CellSize = new Vector2(88f, 88f);
            grid.Spacing = new Vector2(14f, 14f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            // 18 icons in 9 columns make two rows. They take 9 × 88 + 8 × 14 = 904 across and 2 ×
            // 88 + 14 = 190 down, within the strip's height of 230.
            grid.ConstraintCount = 9;
            grid.ChildAlignment = TextAnchor.MiddleCenter;
        });
        foreach (var name in StripIcons)
        {
            // The icon's name is also the child's name, by which Build finds the trophy and the
            // clip below finds the gear and the star. The grid sets the final position.
            Picture(strip.AddUiChild(name).AnchorAt(RectLayout.Center, Vector2.Zero, new(88f, 88f)), name);
        }

        // The animated element: the gear turns and the star throbs, from one looping clip.
        var clip = new AnimationClip("strip idle", loop: true)
            .AddRotationTrack("gear", Vector3Curve.Linear(0f, Vector3.Zero, 4f, new Vector3(0f, 0f, -360f)))
            .AddScaleTrack("star", Vector3Curve.Polyline(
                (0f, Vector3.One), (0.5f, new Vector3(1.22f)), (1f, Vector3.One), (1.5f, new Vector3(1.22f)), (2f, Vector3.One),
                (2.5f, new Vector3(1.22f)), (3f, Vector3.One), (3.5f, new Vector3(1.22f)), (4f, Vector3.One)));
        // Both tracks last 4 seconds and end in the pose they began with, a full turn and scale 1,
        // so the loop has no visible jump.
        var controller = new AnimatorController("strip");
        controller.AddState("Idle", clip);
        strip.Add<Animator>(animator => animator.Controller = controller);
        return strip;
    }

    private static void BuildList(RectTransform canvas)
    {
        var list = canvas.AddUiChild(ShowcaseScene.LEVEL_LIST).BandBottom(LIST_HEIGHT, bottom: MARGIN, left: MARGIN, right: MARGIN);
        Panel(list, ShowcasePalette.List, 44f);
        Label(list.AddUiChild("Heading").PinTopLeft(new(44f, 22f), new(600f, 64f)), "Levels", 44f, ShowcasePalette.AccentText, TextAnchor.MiddleLeft, bold: true);

        var view = list.AddUiChild("Viewport").Stretch(left: 22f, right: 22f, top: 96f, bottom: 22f);
        // The image is invisible but, unlike the strip's panel, stays a raycast target, so a drag
        // that starts in a gap between rows can still land on the view.
        view.Add<Image>(image => image.Color = Color.Clear);
        var scroll = view.Add<ScrollRect>(s => s.Horizontal = false);

        var content = view.AddUiChild("Content").BandTop(100f);
        content.Add<VerticalLayoutGroup>(column =>
        {
            column.Spacing = 14f;
            column.ChildControlWidth = true;
            column.ChildForceExpandHeight = false;
        });
        // The fitter replaces the starting height of 100 with what the rows need: 10 × 104 + 9 ×
        // 14 = 1166. The view is 450 - 96 - 22 = 332 high, so there is something to scroll.
        content.Add<ContentSizeFitter>(fitter => fitter.VerticalFit = FitMode.PreferredSize);
        scroll.Content = content;

        string[] icons = ["star", "coin", "key", "chest", "trophy"];
        for (var i = 0; i < LIST_ROWS; i++)
        {
            // The width of 0 is only a start, as the column controls its children's widths; the
            // height of 104 is the row's own.
            var row = content.AddUiChild($"Row {i + 1}").AnchorAt(RectLayout.Center, Vector2.Zero, new(0f, 104f));
            Panel(row, i % 2 == 0 ? ShowcasePalette.RowLight : ShowcasePalette.RowWarm, 30f);
            Picture(row.AddUiChild("Icon").PinTopLeft(new(22f, 16f), new(72f, 72f)), icons[i % icons.Length]);
            Label(row.AddUiChild("Name").Stretch(left: 116f, right: 200f), $"Level {i + 1}", 40f, ShowcasePalette.AccentText, TextAnchor.MiddleLeft, bold: true);
            // The i % 4 test comes first and wins where both match. Rows 1 to 10 get 3, 3, 2, 1,
            // 3, 2, 3, 1, 2, 3 stars; the result stays within 1 to 3, so neither string below gets
            // a negative length.
            var stars = 3 - (i % 4 == 3 ? 2 : i % 3 == 2 ? 1 : 0);
            Label(row.AddUiChild("Stars").Stretch(left: 700f, right: 26f), new string('★', stars) + new string('☆', 3 - stars), 44f, ShowcasePalette.Stars, TextAnchor.MiddleRight);
        }

        // ShowcaseAutoScroll does not search for a ScrollRect; it stays idle until given one here.
        list.Add<ShowcaseAutoScroll>(auto => auto.Scroll = scroll);
    }
}
