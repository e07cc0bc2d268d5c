using System.Numerics;
using LastPercent.Desktop.Showcase;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// Where things of the showcase should appear in a screenshot of a window of <see cref="WIDTH"/> x
/// <see cref="HEIGHT"/>: computed by building the same scene headless and asking its camera and its UI, in window
/// pixels (origin top-left, y down, as in the picture).
/// </summary>
internal sealed class SmokeLayout
{
    public const int WIDTH = 540;
    public const int HEIGHT = 960;

    // A few pixels inside an edge, clear of anti-aliasing.
    private const float EDGE_INSET = 6f;

    private SmokeLayout(SmokePoint button, SmokePoint buttonFace, SmokePoint header, SmokePoint list, SmokePoint floor)
    {
        Button = button;
        ButtonFace = buttonFace;
        Header = header;
        List = list;
        Floor = floor;
    }

    /// <summary>The middle of the click button.</summary>
    public SmokePoint Button { get; }

    /// <summary>A point of the button's own colour, left of its icon.</summary>
    public SmokePoint ButtonFace { get; }

    /// <summary>A point of bare header panel, just above its lower edge.</summary>
    public SmokePoint Header { get; }

    /// <summary>A point of bare level-list panel, just above its lower edge.</summary>
    public SmokePoint List { get; }

    /// <summary>Where the camera sees the showcase's open floor.</summary>
    public SmokePoint Floor { get; }

    /// <summary>The showcase booted headless in a window of <see cref="WIDTH"/> x <see cref="HEIGHT"/>, two frames in, as the smoke run shoots it.</summary>
    public static GameHarness BootShowcase() => GameHarness.Boot(
        ShowcaseScene.Content,
        ShowcaseScene.NAME,
        new HarnessOptions { BindSdk = false, ScreenWidth = WIDTH, ScreenHeight = HEIGHT, BootFrames = 2 });

    /// <summary>The path of an element of the showcase's header panel.</summary>
    public static string HeaderPath(string element) => $"{ShowcaseScene.NAME}/{ShowcaseScene.CANVAS}/{ShowcaseScene.HEADER_PANEL}/{element}";

    public static SmokeLayout Compute()
    {
        using var game = BootShowcase();
        game.Log.AssertNoErrors();

        var header = Rect(game, $"{ShowcaseScene.NAME}/{ShowcaseScene.CANVAS}/{ShowcaseScene.HEADER_PANEL}");
        var button = Rect(game, HeaderPath(ShowcaseScene.CLICK_BUTTON));
        var list = Rect(game, $"{ShowcaseScene.NAME}/{ShowcaseScene.CANVAS}/{ShowcaseScene.LEVEL_LIST}");
        var camera = game.Runtime.MainCamera ?? throw new InvalidOperationException("The showcase has no main camera.");
        var floor = camera.WorldToScreenPoint(ShowcaseWorld.FloorProbe);

        return new SmokeLayout(
            ToWindow(button.Center),
            ToWindow(new Vector2(button.XMin + EDGE_INSET, button.Center.Y)),
            ToWindow(new Vector2(header.Center.X, header.YMin + EDGE_INSET)),
            ToWindow(new Vector2(list.Center.X, list.YMin + EDGE_INSET)),
            ToWindow(new Vector2(floor.X, floor.Y)));
    }

    private static Engine.UI.Rect Rect(GameHarness game, string path) => game.Find<RectTransform>(path).GetScreenRect();

    // The runtime's screen has y up from the bottom; the picture has y down from the top.
    private static SmokePoint ToWindow(Vector2 screen) => new((int)MathF.Floor(screen.X), HEIGHT - 1 - (int)MathF.Floor(screen.Y));
}
