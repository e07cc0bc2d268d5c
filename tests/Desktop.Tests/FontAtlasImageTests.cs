/*
 * Compares the baked font atlas with the one raylib generates from the same file, size and
 * codepoints. Glyph rectangles, width, format and the kept rows must be identical; only the height
 * may shrink, and only by rows without visible pixels. A second test checks that bytes which are
 * no font raise an exception.
 */
using LastPercent.Desktop.Fonts;
using Raylib_cs;

namespace LastPercent.Desktop.Tests;

public sealed unsafe class FontAtlasImageTests
{
    [Theory]
    [InlineData(FontLibrary.REGULAR_FILE, 12)]
    [InlineData(FontLibrary.REGULAR_FILE, 40)]
    [InlineData(FontLibrary.BOLD_FILE, 64)]
    [InlineData(FontLibrary.BOLD_FILE, 256)]
    public void KeepsRaylibsPackingAndPixelsAndCutsOnlyEmptyRows(string file, int size)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file));
        var codepoints = new CodepointSet().ToSortedArray();
        using var baked = FontAtlasImage.Bake(bytes, size, codepoints);

        var glyphs = LoadGlyphs(bytes, size, codepoints);
        // Raylib allocates this array through the out pointer; it is unmanaged and must be freed
        // below.
        Rectangle* raylibRecs = null;
        var raylibImage = Raylib.GenImageFontAtlas(glyphs, &raylibRecs, codepoints.Length, size, FontAtlasImage.GLYPH_PADDING, 0);
        try
        {
            Assert.Equal(codepoints.Length, baked.GlyphCount);
            Assert.Equal(new ReadOnlySpan<Rectangle>(raylibRecs, codepoints.Length).ToArray(), baked.Recs.ToArray());
            Assert.Equal(raylibImage.Width, baked.Image.Width);
            Assert.Equal(raylibImage.Format, baked.Image.Format);
            // This also guards the slice further down, which would throw if the baked image were
            // taller than raylib's.
            Assert.InRange(baked.Image.Height, 1, raylibImage.Height);
            foreach (var rec in baked.Recs)
            {
                // The padding below a glyph must survive the cut too, not just its own rows.
                Assert.True(rec.Y + rec.Height + FontAtlasImage.GLYPH_PADDING <= baked.Image.Height, $"A glyph at y {rec.Y} is cut off.");
            }

            // Two bytes per pixel, one grey and one alpha, so a 512-wide row takes 1024 bytes.
            var rowBytes = raylibImage.Width * 2;
            var kept = baked.Image.Height * rowBytes;
            var ours = new ReadOnlySpan<byte>(baked.Image.Data, kept);
            var theirs = new ReadOnlySpan<byte>(raylibImage.Data, raylibImage.Height * rowBytes);
            Assert.True(ours.SequenceEqual(theirs[..kept]), "The kept rows differ from raylib's atlas.");
            // Raylib also marks a white corner for drawing shapes with the atlas; the game draws its shapes with its own.
            Assert.Equal(-1, FirstVisibleOutsideCorner(theirs, raylibImage.Width, raylibImage.Height, baked.Image.Height));
        }
        finally
        {
            // Image, rectangles and glyphs are separate native allocations, released even when an
            // assertion fails.
            Raylib.UnloadImage(raylibImage);
            Raylib.MemFree(raylibRecs);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    [Fact]
    public void DataThatIsNoFontIsAnError()
    {
        var noFont = new byte[4096];
        Assert.Throws<InvalidOperationException>(() => FontAtlasImage.Bake(noFont, 32, new CodepointSet().ToSortedArray()));
    }

    private static GlyphInfo* LoadGlyphs(byte[] bytes, int size, int[] codepoints)
    {
        // The arrays are pinned for the native call; the caller must release the returned glyphs
        // with UnloadFontData.
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            return Raylib.LoadFontData(data, bytes.Length, size, wanted, codepoints.Length, FontType.Default);
        }
    }

    // Grey and alpha pairs: the first pixel from row firstRow on with any alpha, leaving out the bottom-right 3x3 corner; or -1.
    private static int FirstVisibleOutsideCorner(ReadOnlySpan<byte> pixels, int width, int height, int firstRow)
    {
        for (var y = firstRow; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inCorner = x >= width - 3 && y >= height - 3;
                // The added 1 picks the alpha byte: at width 512, pixel (3, 2) has its alpha at (2
                // * 512 + 3) * 2 + 1 = 2055.
                if (!inCorner && pixels[(((y * width) + x) * 2) + 1] != 0)
                {
                    return (y * width) + x;
                }
            }
        }

        return -1;
    }
}
