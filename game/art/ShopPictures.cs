/*
 * Pairs named sprites with the code that paints them: Recipes ties each sprite's name to a
 * painting delegate and, for some, a pixel size. Building that list draws nothing, as a painter
 * runs only when its recipe is painted on a canvas. The painters place shapes in design units, 100
 * across with y growing downwards, and fill from back to front, so the order of fills decides what
 * covers what. They share no changing state; what varies between cards or tabs comes in as
 * arguments.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;
using static LastPercent.Game.Art.IconColors;

namespace LastPercent.Game.Art;

/// <summary>
/// The shops' pictures: a skin cell's card (a lilac one for premium skins), its selected frame and its locked face, the two tabs each in a plain and a
/// selected picture (for a two-picture tab button), the buy button and the preview's spotlight.
/// </summary>
public static class ShopPictures
{
    public static readonly Sprite Cell = new("shop_cell");
    public static readonly Sprite CellSelected = new("shop_cell_selected");
    public static readonly Sprite CellLocked = new("shop_cell_locked");
    public static readonly Sprite CellPremium = new("shop_cell_premium");
    public static readonly Sprite TabHot = new("shop_tab_hot");
    public static readonly Sprite TabHotSelected = new("shop_tab_hot_selected");
    public static readonly Sprite TabPremium = new("shop_tab_premium");
    public static readonly Sprite TabPremiumSelected = new("shop_tab_premium_selected");
    public static readonly Sprite BuyButton = new("shop_buy_button");
    public static readonly Sprite Spotlight = new("shop_spotlight");

    /// <summary>
    /// At 256 by 112 pixels the design height is 100 * 112 / 256 = 43.75 units. The tab's face
    /// follows that height but its flame and crown have fixed sizes: the flame reaches 14 units
    /// above its mark, and a plain tab's face only 15.4 above its centre, so a flatter tab would
    /// let the mark spill over.
    /// </summary>
    public const int TAB_WIDTH = 256;
    public const int TAB_HEIGHT = 112;

    private static readonly Color _card = Color.FromHex("#FFF8EE");
    private static readonly Color _cardShade = Color.FromHex("#E8D9C4");
    private static readonly Color _hot = Color.FromHex("#FF8A3D");
    private static readonly Color _hotDark = Color.FromHex("#D4561A");

    public static IReadOnlyList<PictureRecipe> Recipes() =>
    [
        new(Cell.Name, static c => PaintCard(c, _card)),
        new(CellSelected.Name, PaintSelected),
        new(CellLocked.Name, static c => PaintCard(c, GreyLight)),
        new(CellPremium.Name, static c => PaintCard(c, Color.Lerp(_card, Purple, 0.22f))),
        new(TabHot.Name, static c => PaintTab(c, selected: false, _hot, _hotDark, hot: true), TAB_WIDTH, TAB_HEIGHT),
        new(TabHotSelected.Name, static c => PaintTab(c, selected: true, _hot, _hotDark, hot: true), TAB_WIDTH, TAB_HEIGHT),
        new(TabPremium.Name, static c => PaintTab(c, selected: false, Purple, PurpleDark, hot: false), TAB_WIDTH, TAB_HEIGHT),
        new(TabPremiumSelected.Name, static c => PaintTab(c, selected: true, Purple, PurpleDark, hot: false), TAB_WIDTH, TAB_HEIGHT),
        new(BuyButton.Name, PaintBuyButton, TAB_WIDTH, TAB_HEIGHT),
        new(Spotlight.Name, PaintSpotlight, 256),
    ];

    private static void PaintCard(PictureCanvas c, Color face)
    {
        // A soft shadow under a rounded card.
        c.Fill(new BoxShape(new Vector2(50f, 53f), new Vector2(45f, 45f), 14f), Ink.WithAlpha(0.18f));
        // The face spans y 5 to 93 and the shadow 8 to 98, so the shadow shows mainly along the
        // bottom.
        c.FillOutlined(new BoxShape(new Vector2(50f, 49f), new Vector2(44f, 44f), 13f), face, _cardShade, 2.5f);
        c.Fill(new BoxShape(new Vector2(50f, 22f), new Vector2(38f, 12f), 9f), White.WithAlpha(0.35f));
    }

    /// <summary>
    /// The frame repeats the centre, half size and corner radius of the face in PaintCard, so that
    /// it lies on the card's edge; change them in both places together.
    /// </summary>
    private static void PaintSelected(PictureCanvas c)
    {
        // A thick green frame with a tick badge in the corner; the card shows through the middle.
        c.Fill(new BandShape(new BoxShape(new Vector2(50f, 49f), new Vector2(44f, 44f), 13f), 3.5f), Green);
        // Narrower and filled second, this leaves a dark line within the green band; filled first,
        // it would be covered.
        c.Fill(new BandShape(new BoxShape(new Vector2(50f, 49f), new Vector2(44f, 44f), 13f), 1.2f), GreenDark);
        c.FillOutlined(new CircleShape(new Vector2(84f, 15f), 11f), Green, GreenDark, 2f);
        // The tick's two strokes share the point (83, 19), so their round ends join without a gap.
        c.Fill(new UnionShape(new CapsuleShape(new Vector2(79f, 15f), new Vector2(83f, 19f), 2f), new CapsuleShape(new Vector2(83f, 19f), new Vector2(90f, 11f), 2f)), White);
    }

    private static void PaintTab(PictureCanvas c, bool selected, Color fill, Color rim, bool hot)
    {
        // The design space is 100 wide and about 44 high; a selected tab is bright and raised, a plain one greyed.
        var h = c.DesignHeight;
        var face = selected ? fill : Color.Lerp(fill, GreyLight, 0.6f);
        var edge = selected ? rim : Color.Lerp(rim, GreyDark, 0.6f);
        // Y grows downwards, so 3 lowers a plain tab. With h = 43.75 a selected face spans y 5 to
        // 38.75 and a plain one 9.5 to 40.25, while the shadow stays at 7 to 42.75 and shows less
        // under the plain tab.
        var lift = selected ? 0f : 3f;
        c.Fill(new BoxShape(new Vector2(50f, (h * 0.5f) + 3f), new Vector2(46f, (h * 0.5f) - 4f), 12f), Ink.WithAlpha(0.2f));
        c.FillOutlined(new BoxShape(new Vector2(50f, (h * 0.5f) + lift), new Vector2(45f, (h * 0.5f) - 5f - (lift * 0.5f)), 11f), face, edge, 2.5f);
        c.Fill(new CapsuleShape(new Vector2(18f, (h * 0.3f) + lift), new Vector2(82f, (h * 0.3f) + lift), 2.5f), White.WithAlpha(selected ? 0.4f : 0.2f));
        var mark = new Vector2(50f, (h * 0.5f) + lift);
        if (hot)
        {
            // A flame.
            var flame = new UnionShape(
                new CircleShape(mark + new Vector2(0f, 4f), 8f),
                new GrownShape(new PolygonShape(mark + new Vector2(-7.5f, 3f), mark + new Vector2(7.5f, 3f), mark + new Vector2(2f, -13f)), 1f));
            // Circle and triangle are joined before outlining, so the rim follows the whole flame
            // instead of crossing it where they meet.
            c.FillOutlined(flame, selected ? Gold : GreyLight, edge, 2f);
            c.Fill(new CircleShape(mark + new Vector2(0f, 6f), 4f), selected ? White : Grey);
        }
        else
        {
            // A crown.
            var crown = new GrownShape(new PolygonShape(
                mark + new Vector2(-11f, 8f), mark + new Vector2(11f, 8f), mark + new Vector2(12f, -7f), mark + new Vector2(5.5f, -1f),
                mark + new Vector2(0f, -10f), mark + new Vector2(-5.5f, -1f), mark + new Vector2(-12f, -7f)), 1f);
            c.FillOutlined(crown, selected ? Gold : GreyLight, edge, 2f);
        }
    }

    private static void PaintBuyButton(PictureCanvas c)
    {
        var h = c.DesignHeight;
        c.Fill(new BoxShape(new Vector2(50f, (h * 0.5f) + 3f), new Vector2(46f, (h * 0.5f) - 4f), (h * 0.5f) - 4f), GreenDark);
        // A corner radius equal to the half height makes the ends half circles. The dark shape
        // behind reaches 4 units lower, which reads as the button's thick edge.
        c.FillOutlined(new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(45f, (h * 0.5f) - 5f), (h * 0.5f) - 5f), Green, GreenDark, 2f);
        c.Fill(new CapsuleShape(new Vector2(14f, h * 0.3f), new Vector2(86f, h * 0.3f), 2.5f), White.WithAlpha(0.35f));
    }

    private static void PaintSpotlight(PictureCanvas c)
    {
        // Rings of fading light for the preview to stand in.
        for (var i = 0; i < 8; i++)
        {
            // Radii run from 48 down to 13 in steps of 5. The discs overlap, so the light builds
            // up inwards: one layer of 0.07 at the rim, eight at the centre, about 1 - 0.93^8 =
            // 0.44.
            c.Fill(new CircleShape(new Vector2(50f, 50f), 48f - (i * 5f)), White.WithAlpha(0.07f));
        }
    }
}
