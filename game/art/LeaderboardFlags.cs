/*
 * Names and paints the leaderboard's flags. Codes is the source for the rest: Flag turns a listed
 * code into a sprite name, Sprites holds one sprite per code, and Recipes pairs each name with a
 * callback into Paint. Paint lays down the rim, then the flag's own design through the band and
 * cross helpers or direct shapes, then a shine, each fill covering what lies beneath it. Sprites
 * is built from Codes by a static initialiser, so Codes must stay declared first.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Art;

/// <summary>
/// Small drawn flags for the made-up leaderboard's players, by two-letter country code: bands, crosses and discs in
/// flat colours with rounded corners and a thin rim, readable at a line's height. Their pictures are 3:2.
/// </summary>
public static class LeaderboardFlags
{
    /// <summary>
    /// Joined to the lower-cased code, so "FR" becomes "flag_fr". Recipes takes its names from Flag
    /// too, which keeps each sprite and its picture under the same name.
    /// </summary>
    public const string PREFIX = "flag_";
    /// <summary>
    /// Width to height must stay 3:2, because Paint's fixed offsets assume a design space 100 wide
    /// and about 66.7 high.
    /// </summary>
    public const int WIDTH = 96;
    public const int HEIGHT = 64;

    private static readonly Color _rim = Color.FromHex("#2B2D42");

    /// <summary>The country codes there is a flag for, in a fixed order (a random pick by index stays the same flag).</summary>
    public static IReadOnlyList<string> Codes { get; } = ["FR", "IT", "IE", "BE", "DE", "NL", "AT", "HU", "UA", "PL", "SE", "FI", "DK", "NO", "JP", "BR", "US", "GB"];

    /// <summary>Every flag, in the order of <see cref="Codes"/>.</summary>
    public static IReadOnlyList<Sprite> Sprites { get; } = [.. Codes.Select(Flag)];

    /// <summary>The flag of <paramref name="code"/>; throws for a code without one.</summary>
    public static Sprite Flag(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        return Codes.Contains(code, StringComparer.Ordinal)
            ? new Sprite(PREFIX + code.ToLowerInvariant())
            : throw new KeyNotFoundException($"There is no flag for '{code}'.");
    }

    /// <summary>
    /// Only describes the pictures: Paint runs when a recipe's callback is invoked, with the code
    /// captured for that flag.
    /// </summary>
    public static IReadOnlyList<PictureRecipe> Recipes() => [.. Codes.Select(code => new PictureRecipe(Flag(code).Name, c => Paint(c, code), WIDTH, HEIGHT))];

    private static Color C(string hex) => Color.FromHex(hex);

    private static void Paint(PictureCanvas c, string code)
    {
        // The design space is 100 wide and 66.7 high; the cloth is inset by the rim.
        var h = c.DesignHeight;
        // Centre, half extents and corner radius: the cloth spans x from 4 to 96 and y from 4 to
        // about 62.7.
        var cloth = new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(46f, (h * 0.5f) - 4f), 5f);
        // The rim is a full shape 2 units larger than the cloth, filled first; the design then
        // covers its middle and leaves a 2-unit border.
        c.Fill(new GrownShape(cloth, 2f), _rim);
        // These edges repeat the cloth's box above, and the band helpers carry the same 4-unit
        // inset as literals, so a new inset has to be changed in all of them.
        var (x0, x1, y0, y1) = (4f, 96f, 4f, h - 4f);
        var w = x1 - x0;
        var tall = y1 - y0;
        switch (code)
        {
            case "FR": Vertical(c, cloth, C("#1F4FB5"), C("#FFFFFF"), C("#E63946")); break;
            case "IT": Vertical(c, cloth, C("#189B48"), C("#FFFFFF"), C("#E63946")); break;
            case "IE": Vertical(c, cloth, C("#169B62"), C("#FFFFFF"), C("#FF883E")); break;
            case "BE": Vertical(c, cloth, C("#2B2D42"), C("#FDDA24"), C("#EF3340")); break;
            case "DE": Horizontal(c, cloth, C("#2B2D42"), C("#DD2C2C"), C("#FFCE00")); break;
            case "NL": Horizontal(c, cloth, C("#C8102E"), C("#FFFFFF"), C("#1F4FB5")); break;
            case "AT": Horizontal(c, cloth, C("#E63946"), C("#FFFFFF"), C("#E63946")); break;
            case "HU": Horizontal(c, cloth, C("#CE2939"), C("#FFFFFF"), C("#2E8B57")); break;
            case "UA": Horizontal(c, cloth, C("#1F6FD1"), C("#FFD500")); break;
            case "PL": Horizontal(c, cloth, C("#FFFFFF"), C("#DC143C")); break;
            case "SE": Nordic(c, cloth, C("#1F6FD1"), C("#FECC02"), null); break;
            case "FI": Nordic(c, cloth, C("#FFFFFF"), C("#1F4FB5"), null); break;
            case "DK": Nordic(c, cloth, C("#C8102E"), C("#FFFFFF"), null); break;
            case "NO": Nordic(c, cloth, C("#BA0C2F"), C("#FFFFFF"), C("#1F3E8C")); break;
            case "JP":
                c.Fill(cloth, C("#FFFFFF"));
                c.Fill(new CircleShape(new Vector2(50f, h * 0.5f), tall * 0.3f), C("#D7263D"));
                break;
            case "BR":
                c.Fill(cloth, C("#1FA045"));
                c.Fill(new PolygonShape(new Vector2(x0 + 8f, h * 0.5f), new Vector2(50f, y0 + 5f), new Vector2(x1 - 8f, h * 0.5f), new Vector2(50f, y1 - 5f)), C("#FEDD00"));
                c.Fill(new CircleShape(new Vector2(50f, h * 0.5f), tall * 0.22f), C("#1F3E8C"));
                break;
            case "US":
                c.Fill(cloth, C("#FFFFFF"));
                // Visits stripes 0, 2, 4 and 6 of seven, so red lies at the top and bottom and the
                // white fill shows through as the three between.
                for (var i = 0; i < 7; i += 2)
                {
                    var y = y0 + ((i + 0.5f) * tall / 7f);
                    c.Fill(Clip(new BoxShape(new Vector2(50f, y), new Vector2(w * 0.5f, tall / 14f)), cloth), C("#C8102E"));
                }

                // The canton covers 40% of the width and 54% of the height, so its lower edge
                // falls inside the fourth stripe, which is white. It has to follow the stripes to
                // cover them.
                c.Fill(Clip(new BoxShape(new Vector2(x0 + (w * 0.2f), y0 + (tall * 0.27f)), new Vector2(w * 0.2f, tall * 0.27f)), cloth), C("#1F3E8C"));
                for (var i = 0; i < 3; i++)
                {
                    for (var j = 0; j < 4; j++)
                    {
                        c.Fill(new CircleShape(new Vector2(x0 + 6f + (j * 9f), y0 + 5f + (i * 8f)), 1.6f), C("#FFFFFF"));
                    }
                }

                break;
            case "GB":
                c.Fill(cloth, C("#1F3E8C"));
                // The diagonals run from corner to corner and their thick ends reach past the
                // cloth, hence the clipping. The narrower red pair goes on top and leaves white on
                // both sides.
                c.Fill(Clip(new UnionShape(new CapsuleShape(new Vector2(x0, y0), new Vector2(x1, y1), 5f), new CapsuleShape(new Vector2(x1, y0), new Vector2(x0, y1), 5f)), cloth), C("#FFFFFF"));
                c.Fill(Clip(new UnionShape(new CapsuleShape(new Vector2(x0, y0), new Vector2(x1, y1), 1.8f), new CapsuleShape(new Vector2(x1, y0), new Vector2(x0, y1), 1.8f)), cloth), C("#C8102E"));
                // Needs no clipping: the arms stop exactly at the cloth's edges, and they meet
                // them mid-side, away from the rounded corners.
                c.Fill(new UnionShape(new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(w * 0.5f, 7f)), new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(8f, tall * 0.5f))), C("#FFFFFF"));
                c.Fill(new UnionShape(new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(w * 0.5f, 4f)), new BoxShape(new Vector2(50f, h * 0.5f), new Vector2(4.5f, tall * 0.5f))), C("#C8102E"));
                break;
            // Reached when a code is listed in Codes but has no case here. Flag checks only the
            // list, so a new country needs both, or its recipe fails when painted.
            default:
                throw new ArgumentOutOfRangeException(nameof(code), code, "No drawing for this flag.");
        }

        // A soft shine across the top.
        c.Fill(Clip(new BoxShape(new Vector2(50f, y0 + (tall * 0.15f)), new Vector2(w * 0.5f, tall * 0.15f)), cloth), Color.White.WithAlpha(0.12f));
    }

    private static void Vertical(PictureCanvas c, PictureShape cloth, params Color[] bands)
    {
        // The first colour fills the whole cloth, and each later band is painted from its own left
        // edge over everything to its right, so neighbours overlap and no seam shows the rim. At
        // least one colour is required.
        c.Fill(cloth, bands[0]);
        for (var i = 1; i < bands.Length; i++)
        {
            // With three bands the edges fall at 4 + 92/3 = 34.7 and 65.3. The box is a full cloth
            // wide from there, and clipping cuts off the excess.
            var left = 4f + (92f * i / bands.Length);
            c.Fill(Clip(new BoxShape(new Vector2(left + 46f, c.DesignHeight * 0.5f), new Vector2(46f, c.DesignHeight * 0.5f)), cloth), bands[i]);
        }
    }

    private static void Horizontal(PictureCanvas c, PictureShape cloth, params Color[] bands)
    {
        c.Fill(cloth, bands[0]);
        var tall = c.DesignHeight - 8f;
        for (var i = 1; i < bands.Length; i++)
        {
            // With two bands the second starts at 4 + 58.7/2 = 33.3, the middle of the picture;
            // with three, at about 23.6 and 43.1.
            var top = 4f + (tall * i / bands.Length);
            c.Fill(Clip(new BoxShape(new Vector2(50f, top + (tall * 0.5f)), new Vector2(50f, tall * 0.5f)), cloth), bands[i]);
        }
    }

    private static void Nordic(PictureCanvas c, PictureShape cloth, Color field, Color cross, Color? inner)
    {
        var h = c.DesignHeight;
        c.Fill(cloth, field);
        // The crossing sits at x = 36, left of the middle at 50, which gives the short arm on the
        // left.
        var at = new Vector2(36f, h * 0.5f);
        c.Fill(Clip(new UnionShape(new BoxShape(new Vector2(50f, at.Y), new Vector2(50f, 6.5f)), new BoxShape(new Vector2(at.X, h * 0.5f), new Vector2(6.5f, h * 0.5f))), cloth), cross);
        // Only a flag with a third colour gets this pass. The line is 6 units thick on a 13-unit
        // cross, leaving 3.5 units of the cross colour on each side.
        if (inner is { } line)
        {
            c.Fill(Clip(new UnionShape(new BoxShape(new Vector2(50f, at.Y), new Vector2(50f, 3f)), new BoxShape(new Vector2(at.X, h * 0.5f), new Vector2(3f, h * 0.5f))), cloth), line);
        }
    }

    // The part of a shape inside the cloth, so that bands keep the cloth's rounded corners.
    private static PictureShape Clip(PictureShape shape, PictureShape cloth) => new IntersectionShape(shape, cloth);
}
