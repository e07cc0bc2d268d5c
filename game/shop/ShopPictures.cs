/*
 * Paints the plain and the selected tab pill from one routine that differs just in its colours.
 * Recipes pairs each sprite's name with its painter and size.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Shop;

/// <summary>The shop's own pictures: the two looks of a tab, a pill 256 x 96.</summary>
public static class ShopPictures
{
    public const int TAB_WIDTH = 256;
    public const int TAB_HEIGHT = 96;

    public static readonly Sprite Tab = new("shop_tab");
    public static readonly Sprite TabSelected = new("shop_tab_selected");

    private static readonly Color _tabFace = Color.FromHex("#ECEAFB");
    private static readonly Color _tabEdge = Color.FromHex("#C9C4F2");
    private static readonly Color _selectedFace = Color.FromHex("#6C5CE7");
    private static readonly Color _selectedEdge = Color.FromHex("#4B3CC4");

    public static IReadOnlyList<PictureRecipe> Recipes() =>
    [
        new(Tab.Name, static c => PaintTab(c, _tabFace, _tabEdge), TAB_WIDTH, TAB_HEIGHT),
        new(TabSelected.Name, static c => PaintTab(c, _selectedFace, _selectedEdge), TAB_WIDTH, TAB_HEIGHT),
    ];

    /// <summary>
    /// Shapes are painted in order, each over the last. The face sits 2.4 from the edge shape along
    /// y, leaving a strip of edge colour as a rim.
    /// </summary>
    private static void PaintTab(PictureCanvas c, Color face, Color edge)
    {
        // The width counts as 100 units, so half the height is 50 * 96 / 256 = 18.75; a radius
        // equal to the half height rounds the ends fully.
        var half = 50f * TAB_HEIGHT / TAB_WIDTH;
        c.Fill(new BoxShape(new Vector2(50f, half + 1.2f), new Vector2(48.5f, half - 2.4f), half - 2.4f), edge);
        c.Fill(new BoxShape(new Vector2(50f, half - 1.2f), new Vector2(48.5f, half - 2.4f), half - 2.4f), face);
        c.Fill(new BoxShape(new Vector2(50f, half * 0.55f), new Vector2(40f, half * 0.18f), half * 0.18f), Color.White.WithAlpha(0.1f));
    }
}
