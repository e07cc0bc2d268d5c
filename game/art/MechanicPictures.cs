using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;
using static LastPercent.Game.Art.IconColors;

namespace LastPercent.Game.Art;

/// <summary>
/// Pictures of the mechanics: the time bar (a wide bar, red at the ends, amber, the green zone in the middle), its
/// sweeping arrow, and the runner's road strip to tile along a path (its length running up the picture).
/// </summary>
public static class MechanicPictures
{
    public static readonly Sprite TimeBar = new("time_bar");
    public static readonly Sprite TimeBarArrow = new("time_bar_arrow");
    public static readonly Texture Road = new("road_strip");
    public static readonly Sprite ChestClosed = new("chest_closed");
    public static readonly Sprite ChestOpen = new("chest_open");
    public static readonly Sprite CoinStack = new("coin_stack");

    public const int TIME_BAR_WIDTH = 512;
    public const int TIME_BAR_HEIGHT = 96;

    /// <summary>The green zone's share of the bar's width, centred; the amber bands take as much again on each side.</summary>
    public const float GREEN_ZONE = 0.2f;

    public static IReadOnlyList<PictureRecipe> Recipes() =>
    [
        new(TimeBar.Name, PaintTimeBar, TIME_BAR_WIDTH, TIME_BAR_HEIGHT),
        new(TimeBarArrow.Name, PaintArrow),
        new(Road.Name, PaintRoad, 128, 256),
        new(ChestClosed.Name, static c => Chest(0f).Paint(c), 192),
        new(ChestOpen.Name, static c => Chest(55f).Paint(c), 192),
        new(CoinStack.Name, static c => Model().Add(MechanicModels.CoinStack(6)).Paint(c)),
    ];

    /// <summary>The chest model with its lid turned open by <paramref name="lidDegrees"/>, as the chest menu shows it.</summary>
    public static MeshPicture Chest(float lidDegrees)
    {
        var hinge = MechanicModels.ChestHinge();
        var lid = Matrix4x4.CreateFromQuaternion(Rotations.Euler(lidDegrees, 0f, 0f)) * Matrix4x4.CreateTranslation(hinge);
        return Model().Add(MechanicModels.ChestBox()).Add(MechanicModels.ChestLid(), lid);
    }

    private static MeshPicture Model() => new()
    {
        ViewRotation = Rotations.Euler(18f, -24f, 0f),
        Outline = Ink,
        OutlineWidth = 2.5f,
        Margin = 5f,
    };

    private static void PaintTimeBar(PictureCanvas c)
    {
        // The design space is 100 wide and 18.75 high.
        var h = c.DesignHeight;
        var mid = new Vector2(50f, h * 0.5f);
        var half = new Vector2(48f, (h * 0.5f) - 2f);
        c.FillOutlined(new BoxShape(mid, half, half.Y), Red, Ink, 1.5f);
        var inner = half - new Vector2(1.2f);
        var amber = new BoxShape(mid, new Vector2(inner.X * GREEN_ZONE * 2f, inner.Y));
        c.Fill(amber, Gold);
        c.Fill(new BoxShape(mid, new Vector2(inner.X * GREEN_ZONE, inner.Y)), Green);

        // A shine along the top, and ticks at the green zone's edges.
        c.Fill(new CapsuleShape(new Vector2(6f, h * 0.3f), new Vector2(94f, h * 0.3f), 1.2f), White.WithAlpha(0.35f));
        foreach (var x in (ReadOnlySpan<float>)[50f - (inner.X * GREEN_ZONE), 50f + (inner.X * GREEN_ZONE)])
        {
            c.Fill(new BoxShape(new Vector2(x, h * 0.5f), new Vector2(0.4f, inner.Y)), GreenDark);
        }
    }

    private static void PaintArrow(PictureCanvas c)
    {
        // Points down at the bar below it.
        var arrow = new UnionShape(
            new BoxShape(new Vector2(50f, 28f), new Vector2(10f, 20f), 3f),
            new GrownShape(new PolygonShape(new Vector2(26f, 50f), new Vector2(74f, 50f), new Vector2(50f, 86f)), 3f));
        c.FillOutlined(arrow, White, Ink, 4f);
    }

    private static void PaintRoad(PictureCanvas c)
    {
        var h = c.DesignHeight;
        c.Fill(new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(50f, h * 0.5f)), Palette.Road);
        c.Fill(new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(42f, h * 0.5f)), Color.Lerp(Palette.Road, Palette.RoadDark, 0.3f));

        // Kerb blocks at the edges and one dash in the middle: tiled, the dashes and blocks run on.
        for (var i = 0; i < 4; i++)
        {
            var color = i % 2 == 0 ? Palette.Kerb : Palette.KerbLight;
            var y = (i + 0.5f) * h / 4f;
            c.Fill(new BoxShape(new Vector2(4f, y), new Vector2(4f, h / 8f)), color);
            c.Fill(new BoxShape(new Vector2(96f, y), new Vector2(4f, h / 8f)), color);
        }

        c.Fill(new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(3f, h * 0.25f), 2f), Palette.RoadLine);
    }
}
