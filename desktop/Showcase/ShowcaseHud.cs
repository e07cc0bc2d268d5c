using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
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
    public const float MARGIN = 36f;
    public const float HEADER_HEIGHT = 430f;
    public const float STRIP_HEIGHT = 230f;
    public const float LIST_HEIGHT = 450f;
    public const int LIST_ROWS = 10;

    /// <summary>The game's icons, in the strip's order.</summary>
    public static IReadOnlyList<string> StripIcons { get; } =
    [
        "coin", "key", "star", "lock", "battery", "phone", "charger", "play", "gear",
        "sound_on", "sound_off", "close", "check", "arrow", "chest", "video", "trophy",
    ];

    public static void Build(Scene scene, ParticleEffect confetti)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = (RectTransform)scene.CreateObject<RectTransform>(ShowcaseScene.CANVAS).Transform;
        canvas.GameObject.AddComponent<Canvas>();

        var strip = BuildStrip(scene, canvas);
        BuildHeader(scene, canvas, confetti, strip.Find("trophy"));
        BuildList(scene, canvas);
    }

    private static void BuildHeader(Scene scene, RectTransform canvas, ParticleEffect confetti, Transform? trophy)
    {
        var header = Element(scene, ShowcaseScene.HEADER_PANEL, canvas, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f),
            new Vector2(0f, -MARGIN), new Vector2(-2f * MARGIN, HEADER_HEIGHT));
        Panel(header, ShowcasePalette.Panel, 48f);

        Label(TopLeft(scene, "Title", header, new Vector2(44f, 34f), new Vector2(560f, 44f)), "LAST PERCENT · SHOWCASE", 34f, ShowcasePalette.PanelCaption, TextAnchor.MiddleLeft, bold: true);
        var counter = Label(TopLeft(scene, ShowcaseScene.COUNTER_LABEL, header, new Vector2(44f, 88f), new Vector2(560f, 104f)),
            ShowcaseCounter.Caption(0), 78f, ShowcasePalette.PanelText, TextAnchor.MiddleLeft, bold: true);
        counter.OutlineColor = ShowcasePalette.PanelDeep;
        counter.OutlineWidth = 3f;

        var button = TopRight(scene, ShowcaseScene.CLICK_BUTTON, header, new Vector2(40f, 52f), new Vector2(350f, 128f));
        Panel(button, ShowcasePalette.Accent, 64f);
        var clicks = button.GameObject.AddComponent<Button>();
        var sound = button.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("button_click");
        Picture(TopLeft(scene, "Icon", button, new Vector2(26f, 24f), new Vector2(80f, 80f)), "play");
        Label(Stretch(scene, "Label", button, left: 118f, right: 24f), "Tap +1", 50f, ShowcasePalette.AccentText, TextAnchor.MiddleCenter, bold: true);

        var counting = header.GameObject.AddComponent<ShowcaseCounter>();
        counting.Label = counter;
        counting.ClickSound = sound;
        counting.Confetti = confetti;
        counting.Bounce = trophy;
        clicks.OnClick.AddPersistentListener(counting, nameof(ShowcaseCounter.Increment));

        // The charge bar: a battery, a rounded track and its fill, the percentage.
        Picture(TopLeft(scene, "Battery Icon", header, new Vector2(40f, 236f), new Vector2(84f, 84f)), "battery");
        var track = TopLeft(scene, "Charge Track", header, new Vector2(140f, 250f), new Vector2(420f, 56f));
        Panel(track, ShowcasePalette.PanelDeep, 28f);
        var fillRect = Stretch(scene, "Charge Fill", track, 6f, 6f, 6f, 6f);
        var fill = Panel(fillRect, ShowcasePalette.Charge, 22f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var barLabel = Label(TopLeft(scene, "Charge Label", header, new Vector2(578f, 246f), new Vector2(130f, 64f)), "0%", 44f, ShowcasePalette.PanelText, TextAnchor.MiddleLeft, bold: true);
        var caption = Label(TopLeft(scene, "Charge Caption", header, new Vector2(140f, 318f), new Vector2(420f, 44f)), "charging…", 32f, ShowcasePalette.PanelCaption, TextAnchor.MiddleLeft);
        caption.GameObject.AddComponent<CanvasGroup>();
        caption.GameObject.AddComponent<ShowcaseBlink>();

        // The radial gauge: a ring (disc, pie, inner disc) with its percentage.
        var gauge = TopRight(scene, "Gauge", header, new Vector2(64f, 212f), new Vector2(180f, 180f));
        Picture(gauge, "circle", ShowcasePalette.PanelDeep);
        var pie = Stretch(scene, "Gauge Fill", gauge).GameObject.AddComponent<Image>();
        pie.Color = ShowcasePalette.Accent;
        pie.Type = ImageType.Filled;
        pie.FillMethod = FillMethod.Radial360;
        pie.FillOrigin = FillOrigin.Top;
        pie.RaycastTarget = false;
        Picture(Stretch(scene, "Gauge Hole", gauge, 26f, 26f, 26f, 26f), "circle", ShowcasePalette.Panel);
        var gaugeLabel = Label(Stretch(scene, "Gauge Label", gauge), "100%", 36f, ShowcasePalette.PanelText, TextAnchor.MiddleCenter, bold: true);

        var cycle = header.GameObject.AddComponent<ShowcaseFillCycle>();
        cycle.Bar = fill;
        cycle.Radial = pie;
        cycle.BarLabel = barLabel;
        cycle.RadialLabel = gaugeLabel;
    }

    private static RectTransform BuildStrip(Scene scene, RectTransform canvas)
    {
        var strip = Element(scene, "Icon Strip", canvas, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f),
            new Vector2(0f, -(MARGIN + HEADER_HEIGHT + 22f)), new Vector2(-2f * MARGIN, STRIP_HEIGHT));
        Panel(strip, ShowcasePalette.Strip, 36f).RaycastTarget = false;
        var grid = strip.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(88f, 88f);
        grid.Spacing = new Vector2(14f, 14f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 9;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var name in StripIcons)
        {
            Picture(Element(scene, name, strip, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(88f, 88f)), name);
        }

        // The animated element: the gear turns and the star throbs, from one looping clip.
        var clip = new AnimationClip("strip idle", loop: true)
            .AddRotationTrack("gear", Vector3Curve.Linear(0f, Vector3.Zero, 4f, new Vector3(0f, 0f, -360f)))
            .AddScaleTrack("star", Vector3Curve.Polyline(
                (0f, Vector3.One), (0.5f, new Vector3(1.22f)), (1f, Vector3.One), (1.5f, new Vector3(1.22f)), (2f, Vector3.One),
                (2.5f, new Vector3(1.22f)), (3f, Vector3.One), (3.5f, new Vector3(1.22f)), (4f, Vector3.One)));
        var controller = new AnimatorController("strip");
        controller.AddState("Idle", clip);
        strip.GameObject.AddComponent<Animator>().Controller = controller;
        return strip;
    }

    private static void BuildList(Scene scene, RectTransform canvas)
    {
        var list = Element(scene, ShowcaseScene.LEVEL_LIST, canvas, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, MARGIN), new Vector2(-2f * MARGIN, LIST_HEIGHT));
        Panel(list, ShowcasePalette.List, 44f);
        Label(TopLeft(scene, "Heading", list, new Vector2(44f, 22f), new Vector2(600f, 64f)), "Levels", 44f, ShowcasePalette.AccentText, TextAnchor.MiddleLeft, bold: true);

        var view = Stretch(scene, "Viewport", list, 22f, 22f, 96f, 22f);
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var content = Element(scene, "Content", view, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 100f));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 14f;
        column.ChildControlWidth = true;
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        string[] icons = ["star", "coin", "key", "chest", "trophy"];
        for (var i = 0; i < LIST_ROWS; i++)
        {
            var row = Element(scene, $"Row {i + 1}", content, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0f, 104f));
            Panel(row, i % 2 == 0 ? ShowcasePalette.RowLight : ShowcasePalette.RowWarm, 30f);
            Picture(TopLeft(scene, "Icon", row, new Vector2(22f, 16f), new Vector2(72f, 72f)), icons[i % icons.Length]);
            Label(Stretch(scene, "Name", row, left: 116f, right: 200f), $"Level {i + 1}", 40f, ShowcasePalette.AccentText, TextAnchor.MiddleLeft, bold: true);
            var stars = 3 - (i % 4 == 3 ? 2 : i % 3 == 2 ? 1 : 0);
            Label(Stretch(scene, "Stars", row, left: 700f, right: 26f), new string('★', stars) + new string('☆', 3 - stars), 44f, ShowcasePalette.Stars, TextAnchor.MiddleRight);
        }

        list.GameObject.AddComponent<ShowcaseAutoScroll>().Scroll = scroll;
    }
}
