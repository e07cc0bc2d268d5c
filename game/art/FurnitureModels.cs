/*
 * Builds furniture and props as meshes, with a colour given for each part as it is added. A public
 * method starts its own MeshBuilder, adds simple solids to it and ends with ToMesh, so calls share
 * no state and equal arguments give the same shape. The private helpers draw into the builder they
 * are handed, relative to its current placement, so the caller sets that placement first. Books,
 * shelves and plants vary through a Random made from the caller's seed; the order of its draws is
 * part of the result, so an added or moved draw changes what a seed looks like.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// Furniture and props in metres, each standing on y = 0 centred on the origin with its front to -z: table, chair,
/// sofa, shelf, lamp, plant, bed, rug and books. Colours come from <see cref="Palette"/>; most take an accent.
/// </summary>
public static class FurnitureModels
{
    /// <summary>
    /// Measured to the upper surface of the top, so a prop stood on a default table goes at this y.
    /// </summary>
    public const float TABLE_HEIGHT = 0.75f;
    /// <summary>
    /// Thickness of the boards and of the two side panels alike; the spacing of the boards and the
    /// room for books follow from it.
    /// </summary>
    public const float SHELF_BOARD = 0.025f;

    public static Mesh Table(float width = 1.2f, float depth = 0.7f, float height = TABLE_HEIGHT)
    {
        var builder = new MeshBuilder();
        const float top = 0.05f;
        const float leg = 0.06f;
        builder.RoundedBox(new Vector3(0f, height - (top * 0.5f), 0f), new Vector3(width, top, depth), 0.015f, Palette.Wood, MeshShading.Flat, 1);
        // Distances from the centre to the leg centres, which stand 0.08 in from the edges: 0.52
        // and 0.27 for the default size. The apron is width - 0.16 long, so it ends exactly at the
        // leg centres and leaves no gap.
        var inset = new Vector2((width * 0.5f) - 0.08f, (depth * 0.5f) - 0.08f);
        foreach (var (x, z) in Corners(inset))
        {
            builder.Box(new Vector3(x, (height - top) * 0.5f, z), new Vector3(leg, height - top, leg), Palette.WoodDark);
        }

        // The apron under the top.
        builder.Box(new Vector3(0f, height - top - 0.04f, -inset.Y), new Vector3(width - 0.16f, 0.08f, 0.025f), Palette.WoodDark);
        builder.Box(new Vector3(0f, height - top - 0.04f, inset.Y), new Vector3(width - 0.16f, 0.08f, 0.025f), Palette.WoodDark);
        return builder.ToMesh("Table");
    }

    public static Mesh Chair(Color? cushion = null)
    {
        var builder = new MeshBuilder();
        const float seat = 0.45f;
        const float size = 0.44f;
        builder.Box(new Vector3(0f, seat - 0.025f, 0f), new Vector3(size, 0.05f, size), Palette.Wood);
        builder.RoundedBox(new Vector3(0f, seat + 0.02f, -0.01f), new Vector3(size - 0.05f, 0.04f, size - 0.07f), 0.018f, cushion ?? Palette.FabricCoral);
        var inset = new Vector2((size * 0.5f) - 0.03f, (size * 0.5f) - 0.03f);
        foreach (var (x, z) in Corners(inset))
        {
            // The back legs (z > 0) run past the seat to 0.9 and carry the rails; the front ones
            // stop at 0.4, the underside of the seat slab.
            var height = z > 0f ? seat + 0.45f : seat - 0.05f;
            builder.Box(new Vector3(x, height * 0.5f, z), new Vector3(0.04f, height, 0.04f), Palette.WoodDark);
        }

        // The back: two rails between the back legs.
        builder.Box(new Vector3(0f, seat + 0.4f, inset.Y), new Vector3(size - 0.04f, 0.09f, 0.03f), Palette.Wood);
        builder.Box(new Vector3(0f, seat + 0.22f, inset.Y), new Vector3(size - 0.04f, 0.05f, 0.03f), Palette.Wood);
        return builder.ToMesh("Chair");
    }

    public static Mesh Sofa(float width = 1.9f, Color? fabric = null)
    {
        var color = fabric ?? Palette.FabricTeal;
        // The base is the fabric colour moved 18% towards the bezel colour, so it stays a darker
        // partner to a custom fabric too.
        var dark = Color.Lerp(color, Palette.PhoneBezel, 0.18f);
        var builder = new MeshBuilder();
        const float depth = 0.85f;
        builder.RoundedBox(new Vector3(0f, 0.24f, 0f), new Vector3(width, 0.28f, depth), 0.05f, dark);
        builder.RoundedBox(new Vector3(0f, 0.55f, (depth * 0.5f) - 0.1f), new Vector3(width, 0.62f, 0.2f), 0.07f, color);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.RoundedBox(new Vector3(side * ((width * 0.5f) - 0.1f), 0.42f, 0f), new Vector3(0.2f, 0.42f, depth), 0.07f, color);
        }

        // Seat cushions.
        var cushions = width > 1.4f ? 3 : 2;
        // The two arms take 0.2 each, and the cushions share the rest. The default 1.9 leaves 1.5,
        // so three spans of 0.5 centred at x = -0.5, 0 and 0.5; each cushion is 0.02 narrower than
        // its span to show a seam. A width of exactly 1.4 still gets two.
        var span = (width - 0.4f) / cushions;
        for (var i = 0; i < cushions; i++)
        {
            var x = (-(width - 0.4f) * 0.5f) + (span * (i + 0.5f));
            builder.RoundedBox(new Vector3(x, 0.44f, -0.06f), new Vector3(span - 0.02f, 0.14f, depth - 0.24f), 0.05f, color);
        }

        // Short feet and a scatter cushion.
        foreach (var (x, z) in Corners(new Vector2((width * 0.5f) - 0.08f, (depth * 0.5f) - 0.08f)))
        {
            builder.Cylinder(new Vector3(x, 0f, z), 0.03f, 0.1f, Palette.WoodDark, 8);
        }

        // The scatter cushion is built around zero and posed by the placement, which is not reset
        // afterwards. It must stay the last part, or later ones would be tilted with it.
        builder.Place(new Vector3(-(width * 0.5f) + 0.38f, 0.66f, 0.2f), Rotations.Euler(12f, 0f, 10f));
        builder.RoundedBox(Vector3.Zero, new Vector3(0.36f, 0.32f, 0.12f), 0.05f, Palette.FabricMustard);
        return builder.ToMesh("Sofa");
    }

    /// <summary>An open bookshelf <paramref name="shelves"/> boards high, filled with books on all but the top board.</summary>
    public static Mesh Shelf(float width = 0.9f, float height = 1.6f, int shelves = 4, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(shelves, 2);
        var builder = new MeshBuilder();
        const float depth = 0.32f;
        var b = SHELF_BOARD;
        builder.Box(new Vector3(-(width - b) * 0.5f, height * 0.5f, 0f), new Vector3(b, height, depth), Palette.WoodLight);
        builder.Box(new Vector3((width - b) * 0.5f, height * 0.5f, 0f), new Vector3(b, height, depth), Palette.WoodLight);
        builder.Box(new Vector3(0f, height * 0.5f, (depth * 0.5f) - 0.005f), new Vector3(width - (b * 2f), height, 0.01f), Palette.Wood);
        // Distance between board centres. Taking one board off the height first puts the lowest
        // board on the floor and the highest flush with the top: 1.575 / 4 = 0.39375 by default,
        // with centres from 0.0125 to 1.5875.
        var gap = (height - b) / shelves;
        // Runs one past the count, since n compartments need n + 1 boards; the last pass adds the
        // closing board, which gets no books.
        for (var i = 0; i <= shelves; i++)
        {
            var y = (b * 0.5f) + (gap * i);
            builder.Box(new Vector3(0f, y, 0f), new Vector3(width - (b * 2f), b, depth), Palette.WoodLight);
            if (i < shelves)
            {
                builder.Place(new Vector3(0f, y + (b * 0.5f), 0f), Quaternion.Identity);
                // The row keeps 0.02 clear of each side panel and 0.05 below the next board. Seed
                // + i gives each board its own row, so neighbouring seeds share rows: board 1 of
                // seed 1 matches board 0 of seed 2 in a shelf of the same size.
                AddBookRow(builder, width - (b * 2f) - 0.04f, gap - b - 0.05f, seed + i);
                builder.ResetPlacement();
            }
        }

        return builder.ToMesh("Shelf");
    }

    /// <summary>A floor lamp: a weighted foot, a thin pole and a cone shade that glows from its lower rim.</summary>
    public static Mesh Lamp(float height = 1.5f) => BuildLamp(height, 1f, "Lamp");

    /// <summary>A small table lamp for a shelf or a table: the floor lamp's shape at a little over a third of its size.</summary>
    public static Mesh TableLamp(float height = 0.45f) => BuildLamp(height, height / 1.2f, "Table Lamp");

    /// <summary>
    /// Scale sizes the foot, shade and bulb, while height only places the shade and stretches the
    /// pole. Lamp keeps scale at 1 for any height; TableLamp ties it to the height, 0.45 / 1.2 =
    /// 0.375 by default, so the whole lamp shrinks.
    /// </summary>
    private static Mesh BuildLamp(float height, float scale, string name)
    {
        var builder = new MeshBuilder();
        var s = scale;
        builder.Lathe([new(0f, 0f), new(0.16f * s, 0f), new(0.15f * s, 0.03f * s), new(0.05f * s, 0.05f * s), new(0f, 0.05f * s)], Vector3.Zero, 16, Palette.Charcoal, MeshShading.Flat);
        // The shade's profile is 0.33 * s tall, so its upper rim ends 0.01 * s under the requested
        // height.
        var shadeBottom = height - (0.34f * s);
        // The pole starts on top of the foot and ends at shadeBottom + 0.04 * s, just where the
        // bulb's lowest point lies, so the two meet. Its radius stops shrinking at scale 0.6 to
        // keep a small lamp's pole visible: 0.0084 at scale 0.375 instead of 0.00525.
        builder.Cylinder(new Vector3(0f, 0.05f * s, 0f), 0.014f * MathF.Max(s, 0.6f), shadeBottom - (0.01f * s), Palette.Brass, 8);
        builder.Lathe([new(0.24f * s, 0f), new(0.23f * s, 0.005f * s), new(0.13f * s, 0.32f * s), new(0.12f * s, 0.33f * s)], new Vector3(0f, shadeBottom, 0f), 14, Palette.LampShade, MeshShading.Flat);

        // The bulb seen through the open bottom.
        builder.Lathe([new(0f, -0.06f * s), new(0.05f * s, -0.02f * s), new(0.04f * s, 0.04f * s), new(0f, 0.05f * s)], new Vector3(0f, shadeBottom + (0.1f * s), 0f), 10, Palette.LampGlow);
        return builder.ToMesh(name);
    }

    /// <summary>A potted plant with low-poly leaves fanned out; <paramref name="seed"/> varies the leaves.</summary>
    public static Mesh Plant(float height = 0.9f, int seed = 1)
    {
        var builder = new MeshBuilder();
        var potHeight = height * 0.32f;
        var potRadius = height * 0.17f;
        builder.Lathe([new(0f, 0f), new(potRadius * 0.72f, 0f), new(potRadius, potHeight * 0.88f), new(potRadius * 1.08f, potHeight * 0.9f), new(potRadius * 1.08f, potHeight), new(potRadius * 0.92f, potHeight)], Vector3.Zero, 10, Palette.Terracotta, MeshShading.Flat);
        builder.Disc(new Vector3(0f, potHeight * 0.93f, 0f), potRadius * 0.93f, Palette.Soil, 10);
        var random = new Random(seed);
        const int leaves = 9;
        for (var i = 0; i < leaves; i++)
        {
            // Leaves are 40 degrees apart plus up to 25 of jitter. As the jitter is below the
            // spacing, neighbours keep at least 15 degrees between them and never swap order.
            var heading = (360f * i / leaves) + (random.NextSingle() * 25f);
            var tilt = 25f + (random.NextSingle() * 40f);
            var length = height * (0.45f + (random.NextSingle() * 0.35f));
            // AddLeaf draws along +z, so the negative pitch lifts the tip 25 to 65 degrees and the
            // heading then fans it round the pot. The stems start just below the soil, which hides
            // their ends.
            builder.Place(new Vector3(0f, potHeight * 0.9f, 0f), Rotations.Euler(-tilt, heading, 0f));
            AddLeaf(builder, length, length * 0.32f, i % 2 == 0 ? Palette.Leaf : Palette.LeafDark);
        }

        return builder.ToMesh("Plant");
    }

    /// <summary>A bed with headboard, mattress, a folded-back blanket and a pillow; the headboard stands at +z.</summary>
    public static Mesh Bed(float width = 1.5f, float length = 2.0f, Color? blanket = null)
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0.2f, 0f), new Vector3(width, 0.2f, length), Palette.Wood);
        builder.RoundedBox(new Vector3(0f, 0.55f, (length * 0.5f) - 0.03f), new Vector3(width + 0.06f, 1.1f, 0.06f), 0.025f, Palette.WoodDark);
        builder.Box(new Vector3(0f, 0.25f, (-length * 0.5f) + 0.03f), new Vector3(width + 0.04f, 0.5f, 0.06f), Palette.WoodDark);
        foreach (var (x, z) in Corners(new Vector2((width * 0.5f) - 0.04f, (length * 0.5f) - 0.04f)))
        {
            builder.Box(new Vector3(x, 0.05f, z), new Vector3(0.07f, 0.1f, 0.07f), Palette.WoodDark);
        }

        // The mattress fills y 0.3 to 0.48, resting on the frame's upper face.
        builder.RoundedBox(new Vector3(0f, 0.39f, 0f), new Vector3(width - 0.06f, 0.18f, length - 0.1f), 0.05f, Palette.FabricCream);
        var cover = blanket ?? Palette.FabricRose;
        // Wider than the mattress by 0.04 so that it covers the mattress sides, and 0.02 higher so
        // that it shows on top. Its z offset and that of the fold are fixed, while the pillow
        // follows the headboard as length changes.
        builder.RoundedBox(new Vector3(0f, 0.43f, -0.15f), new Vector3(width - 0.02f, 0.14f, length - 0.5f), 0.05f, cover);
        builder.RoundedBox(new Vector3(0f, 0.5f, 0.2f), new Vector3(width - 0.02f, 0.05f, 0.24f), 0.02f, Color.Lerp(cover, Palette.FabricCream, 0.45f));
        builder.RoundedBox(new Vector3(0f, 0.52f, (length * 0.5f) - 0.3f), new Vector3(width * 0.62f, 0.12f, 0.34f), 0.05f, Palette.Paper);
        return builder.ToMesh("Bed");
    }

    /// <summary>A thin rug with a border and stripes, lying on y = 0.</summary>
    public static Mesh Rug(float width = 2.0f, float depth = 1.4f, Color? field = null)
    {
        var builder = new MeshBuilder();
        const float thick = 0.012f;
        var color = field ?? Palette.RugRed;
        builder.Box(new Vector3(0f, thick * 0.5f, 0f), new Vector3(width, thick, depth), Color.Lerp(color, Palette.PhoneBezel, 0.2f), Palette.RugCream);
        // Each layer of the rug ends a little higher than the one below (0.012, 0.013, then 0.0145
        // for the stripes), because faces at the same height would flicker against each other. The
        // field is 0.16 smaller each way, which leaves a border of 0.08.
        builder.Box(new Vector3(0f, (thick * 0.5f) + 0.001f, 0f), new Vector3(width - 0.16f, thick, depth - 0.16f), color);
        var stripes = 3;
        for (var i = 0; i < stripes; i++)
        {
            // Stripes at a quarter of the depth either side of the middle: z = -0.35, 0 and 0.35
            // for a depth of 1.4.
            var z = (-depth * 0.25f) + (depth * 0.25f * i);
            builder.Box(new Vector3(0f, thick + 0.0015f, z), new Vector3(width - 0.4f, 0.002f, 0.06f), i == 1 ? Palette.RugBlue : Palette.RugCream);
        }

        return builder.ToMesh("Rug");
    }

    /// <summary>A few books, upright and leaning, standing along x; <paramref name="seed"/> picks their sizes and colours.</summary>
    public static Mesh Books(int count = 5, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        // The row is laid out once to find how far it reaches, then again centred on the origin.
        var width = count * 0.045f;
        var trial = new MeshBuilder();
        // Both calls must get the same width, height, seed and count. Only then does the second
        // row repeat the measured one and the shift centre it.
        AddBookRow(trial, width, 0.26f, seed, count);
        var builder = new MeshBuilder();
        builder.Place(new Vector3(-trial.ToMesh("Books").Bounds.Center.X, 0f, 0f), Quaternion.Identity);
        AddBookRow(builder, width, 0.26f, seed, count);
        return builder.ToMesh("Books");
    }

    /// <summary>A stack of books lying flat, for a table top.</summary>
    public static Mesh BookStack(int count = 3, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var builder = new MeshBuilder();
        var random = new Random(seed);
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            // Draws run thickness, width, depth, turn, colour for each book. Adding the thickness
            // to y afterwards makes the next book rest on this one, and the turn stays within 12
            // degrees either way.
            var thickness = 0.03f + (random.NextSingle() * 0.03f);
            var size = new Vector3(0.22f + (random.NextSingle() * 0.06f), thickness, 0.16f + (random.NextSingle() * 0.04f));
            builder.Place(new Vector3(0f, y, 0f), Rotations.Euler(0f, (random.NextSingle() - 0.5f) * 24f, 0f));
            AddBook(builder, size, BookColor(random));
            y += thickness;
        }

        return builder.ToMesh("Book Stack");
    }

    /// <summary>
    /// Fills a row from -width / 2 towards +x until the next book would overrun the far end. A
    /// count is an upper limit, not a promise, and it also turns off leaning and gaps; those tests
    /// come before their random draws, so the same seed gives a different row with and without a
    /// count.
    /// </summary>
    private static void AddBookRow(MeshBuilder builder, float width, float maxHeight, int seed, int? count = null)
    {
        var random = new Random(seed);
        var x = -width * 0.5f;
        var placed = 0;
        // The caller's placement is the frame for the whole row. Each book overwrites the
        // builder's placement, so it is kept here and put back at the end.
        var origin = builder.Placement;
        while (x < width * 0.5f && (count is null || placed < count))
        {
            var thickness = 0.025f + (random.NextSingle() * 0.025f);
            if (x + thickness > width * 0.5f)
            {
                break;
            }

            var height = maxHeight * (0.7f + (random.NextSingle() * 0.3f));
            var size = new Vector3(thickness, height, 0.16f + (random.NextSingle() * 0.06f));
            // About one book in eight leans, and only with 0.08 or more to spare beyond its
            // thickness before the end of the row.
            var leaning = count is null && random.NextSingle() < 0.12f && x + thickness + 0.08f < width * 0.5f;
            var pose = leaning
                ? Matrix4x4.CreateRotationZ(-0.35f) * Matrix4x4.CreateTranslation(x + (height * 0.34f), 0f, 0f)
                : Matrix4x4.CreateTranslation(x + (thickness * 0.5f), 0f, 0f);
            // The left factor applies first: a book is turned and moved along the row, then
            // carried to where the caller put the row. Swapping the factors would turn it in the
            // caller's space.
            builder.Placement = pose * origin;
            AddBook(builder, size, BookColor(random));
            x += leaning ? thickness + (height * 0.36f) : thickness + 0.002f;
            placed++;

            // Now and then a gap on the board.
            if (count is null && random.NextSingle() < 0.1f)
            {
                x += 0.06f;
            }
        }

        builder.Placement = origin;
    }

    /// <summary>A book standing on its lower edge at the placement's origin: cover colour, paper showing at the top and front edge.</summary>
    private static void AddBook(MeshBuilder builder, Vector3 size, Color cover)
    {
        builder.Box(new Vector3(0f, size.Y * 0.5f, 0f), size, cover);
        // The paper block is narrower and lower than the cover and hidden inside it, except at +z,
        // where the 0.006 shift lets it stand out.
        builder.Box(new Vector3(0f, size.Y * 0.5f, 0.006f), new Vector3(size.X * 0.8f, size.Y - 0.008f, size.Z), Palette.Paper);
        // A thin band across the spine at -z, 78% of the way up. It lies just outside the cover
        // and is slightly wider, so it does not share a plane with it.
        builder.Box(new Vector3(0f, size.Y * 0.78f, -size.Z * 0.5f - 0.0005f), new Vector3(size.X * 1.001f, size.Y * 0.05f, 0.001f), Palette.Paper);
    }

    private static Color BookColor(Random random)
    {
        ReadOnlySpan<Color> colors = [Palette.BookRed, Palette.BookBlue, Palette.BookGreen, Palette.BookYellow, Palette.BookPurple, Palette.FabricTeal];
        return colors[random.Next(colors.Length)];
    }

    /// <summary>A leaf along +z from the placement's origin: a flat diamond folded along its midrib, both sides drawn.</summary>
    private static void AddLeaf(MeshBuilder builder, float length, float width, Color color)
    {
        var stem = Vector3.Zero;
        var tip = new Vector3(0f, 0f, length);
        // The midrib rises by 5% of the length and the side corners by 10%, so the leaf arches and
        // its halves fold up into a shallow V.
        var mid = new Vector3(0f, length * 0.05f, length * 0.45f);
        var left = new Vector3(-width * 0.5f, length * 0.1f, length * 0.42f);
        var right = new Vector3(width * 0.5f, length * 0.1f, length * 0.42f);
        foreach (var side in (ReadOnlySpan<Vector3>)[left, right])
        {
            // One normal serves both triangles of a half, so the half is shaded as one facet. The
            // cross product points down for the left half and up for the right, hence the flip to
            // make both face up.
            var normal = Vector3.Normalize(Vector3.Cross(tip - stem, side - stem));
            if (normal.Y < 0f)
            {
                normal = -normal;
            }

            AddDoubleSided(builder, stem, side, mid, normal, color);
            AddDoubleSided(builder, mid, side, tip, normal, color);
        }
    }

    /// <summary>
    /// Adds the triangle twice, facing along the normal and against it, so a thin leaf can be seen
    /// from above and below. Corners may come in either order.
    /// </summary>
    private static void AddDoubleSided(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        var face = Vector3.Cross(b - a, c - a);
        // A negative dot product means the corners wind against the normal; swapping two of them
        // makes winding and shading agree.
        if (Vector3.Dot(face, normal) < 0f)
        {
            (b, c) = (c, b);
        }

        builder.AddTriangle(builder.AddVertex(a, normal, color), builder.AddVertex(b, normal, color), builder.AddVertex(c, normal, color));
        // The underside has its own vertices because its normal and colour differ, and takes the
        // corners in reverse order to face the other way.
        var under = Color.Lerp(color, Palette.LeafDark, 0.5f);
        builder.AddTriangle(builder.AddVertex(a, -normal, under), builder.AddVertex(c, -normal, under), builder.AddVertex(b, -normal, under));
    }

    /// <summary>
    /// Takes half-distances from the centre, with the inset's Y used as z. Callers may use the sign
    /// of z to tell front (-) from back (+), as the chair does.
    /// </summary>
    private static (float X, float Z)[] Corners(Vector2 inset) =>
        [(-inset.X, -inset.Y), (inset.X, -inset.Y), (inset.X, inset.Y), (-inset.X, inset.Y)];
}
