/*
 * Defines the flags once as pairs of a sprite name and a paint action, and derives both the
 * sprites and the picture recipes from that table. The name ties a sprite to its recipe, so a new
 * flag needs only a new entry. Painting is deferred: a recipe keeps the action, and when run it
 * goes through Framed, which paints the flag and then its edge.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Meta;

/// <summary>
/// The competitors' flags: simple made-up banners of stripes, crosses and discs, 3:2, in the design space of
/// <see cref="PictureCanvas"/> (100 units wide, about 67 high).
/// </summary>
public static class LeaderBoardFlags
{
    private const int WIDTH = 96;
    private const int HEIGHT = 64;
    private const float W = PictureCanvas.DESIGN_SIZE;
    /// <summary>
    /// The product comes before the division on purpose: HEIGHT / WIDTH alone is an integer
    /// division and gives 0.
    /// </summary>
    private const float H = PictureCanvas.DESIGN_SIZE * HEIGHT / WIDTH;

    /// <summary>
    /// Must stay above Sprites: static initialisers run in the order they are written, and Sprites
    /// reads this table.
    /// </summary>
    private static readonly (string Name, Action<PictureCanvas> Paint)[] _flags =
    [
        ("flag_tricolour_blue", c => Vertical(c, "#2F5DC8", "#FFFFFF", "#E04A4A")),
        ("flag_tricolour_green", c => Vertical(c, "#2E9E5B", "#FFFFFF", "#F08A24")),
        ("flag_bands_gold", c => Horizontal(c, "#222222", "#D83A3A", "#F2C230")),
        ("flag_bands_sky", c => Horizontal(c, "#FFFFFF", "#3A66D8", "#D83A3A")),
        ("flag_bands_leaf", c => Horizontal(c, "#F2C230", "#2E9E5B", "#D83A3A")),
        ("flag_disc_red", c => Disc(c, "#FFFFFF", "#D83A3A")),
        ("flag_disc_gold", c => Disc(c, "#2E9E5B", "#F2C230")),
        ("flag_cross_blue", c => Cross(c, "#3A66D8", "#F2C230")),
        ("flag_cross_red", c => Cross(c, "#D83A3A", "#FFFFFF")),
        ("flag_halves_sun", c => Halves(c, "#FFFFFF", "#D83A3A")),
        ("flag_halves_sea", c => Halves(c, "#3AA0D8", "#F2C230")),
        ("flag_star_field", c => Star(c, "#D83A3A", "#F2C230")),
    ];

    /// <summary>Every flag, in a fixed order.</summary>
    public static IReadOnlyList<Sprite> Sprites { get; } = [.. _flags.Select(f => new Sprite(f.Name))];

    /// <summary>
    /// Each call makes a new Flags, but the sprites in it are the same shared objects.
    /// </summary>
    public static Flags Asset() => new(Sprites) { Name = "Flags" };

    public static IReadOnlyList<PictureRecipe> Recipes() => [.. _flags.Select(f => new PictureRecipe(f.Name, c => Framed(c, f.Paint), WIDTH, HEIGHT))];

    // A thin dark edge, so a white field still reads as a flag on a white row.
    private static void Framed(PictureCanvas c, Action<PictureCanvas> paint)
    {
        // The flag goes first, since its fields cover the whole canvas and would hide the edge.
        paint(c);
        var edge = Color.FromHex("#2B2F6B59");
        const float t = 2f;
        c.Fill(Box(0f, 0f, W, t), edge);
        c.Fill(Box(0f, H - t, W, t), edge);
        // The side strips start at t and are 2t shorter than the flag, so no corner is painted
        // twice; with a see-through colour an overlap would show darker.
        c.Fill(Box(0f, t, t, H - (2f * t)), edge);
        c.Fill(Box(W - t, t, t, H - (2f * t)), edge);
    }

    private static void Vertical(PictureCanvas c, string left, string middle, string right)
    {
        c.Fill(Box(0f, 0f, W / 3f, H), Color.FromHex(left));
        c.Fill(Box(W / 3f, 0f, W / 3f, H), Color.FromHex(middle));
        c.Fill(Box(2f * W / 3f, 0f, W / 3f, H), Color.FromHex(right));
    }

    private static void Horizontal(PictureCanvas c, string top, string middle, string bottom)
    {
        c.Fill(Box(0f, 0f, W, H / 3f), Color.FromHex(top));
        c.Fill(Box(0f, H / 3f, W, H / 3f), Color.FromHex(middle));
        c.Fill(Box(0f, 2f * H / 3f, W, H / 3f), Color.FromHex(bottom));
    }

    private static void Disc(PictureCanvas c, string field, string disc)
    {
        c.Fill(Box(0f, 0f, W, H), Color.FromHex(field));
        // Sized from the height, the shorter side: 0.3 of about 67 is 20, which leaves field all
        // round.
        c.Fill(new CircleShape(new Vector2(W / 2f, H / 2f), H * 0.3f), Color.FromHex(disc));
    }

    private static void Cross(PictureCanvas c, string field, string cross)
    {
        c.Fill(Box(0f, 0f, W, H), Color.FromHex(field));
        // Spans 30 to 42 of the 100 units, so the upright stands left of the middle, while the
        // crossbar (0.42 to 0.58 of the height) is centred.
        c.Fill(Box(W * 0.3f, 0f, W * 0.12f, H), Color.FromHex(cross));
        c.Fill(Box(0f, H * 0.42f, W, H * 0.16f), Color.FromHex(cross));
    }

    private static void Halves(PictureCanvas c, string top, string bottom)
    {
        c.Fill(Box(0f, 0f, W, H / 2f), Color.FromHex(top));
        c.Fill(Box(0f, H / 2f, W, H / 2f), Color.FromHex(bottom));
    }

    private static void Star(PictureCanvas c, string field, string star)
    {
        c.Fill(Box(0f, 0f, W, H), Color.FromHex(field));
        c.Fill(PolygonShape.Star(new Vector2(W / 2f, H / 2f), H * 0.34f, H * 0.14f), Color.FromHex(star));
    }

    /// <summary>
    /// Turns a corner and a size into the centre and half size BoxShape is given: Box(0, 0, 100, 2)
    /// becomes centre (50, 1) and half size (50, 1).
    /// </summary>
    private static BoxShape Box(float x, float y, float width, float height) =>
        new(new Vector2(x + (width / 2f), y + (height / 2f)), new Vector2(width / 2f, height / 2f));
}
