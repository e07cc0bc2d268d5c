using Raylib_cs;

namespace LastPercent.Desktop.Fonts;

/// <summary>
/// A font's glyphs rasterised and packed into one image on the CPU, as raylib's LoadFontEx packs them, with two
/// differences that only save memory: the image is cut below its last row of glyphs (raylib rounds the height up
/// to a power of two, leaving up to half of it empty), and raylib's per-glyph copies of the pixels are freed (kept
/// for drawing text into images on the CPU, which the game never does; drawing and measuring read only the atlas,
/// its rectangles and the glyphs' metrics). <see cref="Upload"/> turns it into a font; until then it owns the
/// native memory.
/// </summary>
public sealed unsafe class FontAtlasImage : IDisposable
{
    /// <summary>Empty pixels round each glyph (raylib's own default), so that filtering never reaches a neighbour.</summary>
    public const int GLYPH_PADDING = 4;

    private readonly int _size;
    private Image _image;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;

    private FontAtlasImage(int size, int glyphCount, Image image, GlyphInfo* glyphs, Rectangle* recs)
    {
        _size = size;
        GlyphCount = glyphCount;
        _image = image;
        _glyphs = glyphs;
        _recs = recs;
    }

    public int GlyphCount { get; }

    /// <summary>The packed glyphs, 8-bit grey and alpha; empty after <see cref="Upload"/>.</summary>
    public Image Image => _image;

    /// <summary>Where each glyph lies in <see cref="Image"/>, in the order of the codepoints asked for.</summary>
    public ReadOnlySpan<Rectangle> Recs => _recs is null ? [] : new ReadOnlySpan<Rectangle>(_recs, GlyphCount);

    /// <summary>Rasterises <paramref name="codepoints"/> of the TrueType data <paramref name="fontFile"/> at <paramref name="size"/> pixels.</summary>
    /// <exception cref="InvalidOperationException">The data is not a font raylib can read.</exception>
    public static FontAtlasImage Bake(ReadOnlySpan<byte> fontFile, int size, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        ArgumentOutOfRangeException.ThrowIfZero(codepoints.Length);
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, fontFile.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            throw new InvalidOperationException("The data could not be read as a font.");
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GLYPH_PADDING, 0);
        if (image.Data is null || recs is null)
        {
            Raylib.UnloadImage(image);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            throw new InvalidOperationException($"No atlas could be made of the font at {size} px.");
        }

        var usedHeight = 0;
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
            usedHeight = Math.Max(usedHeight, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + GLYPH_PADDING);
        }

        if (usedHeight < image.Height)
        {
            Raylib.ImageCrop(ref image, new Rectangle(0, 0, image.Width, usedHeight));
        }

        return new FontAtlasImage(size, codepoints.Length, image, glyphs, recs);
    }

    /// <summary>Uploads the atlas and hands the glyphs over to the font made (unloaded with UnloadFont); needs the window's GL context.</summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs is null, this);
        var texture = Raylib.LoadTextureFromImage(_image);
        if (texture.Id == 0)
        {
            throw new InvalidOperationException($"The font atlas at {_size} px could not be uploaded.");
        }

        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = GlyphCount,
            GlyphPadding = GLYPH_PADDING,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        _glyphs = null;
        _recs = null;
        Dispose();
        return font;
    }

    public void Dispose()
    {
        Raylib.UnloadImage(_image);
        _image = default;
        if (_glyphs is not null)
        {
            Raylib.UnloadFontData(_glyphs, GlyphCount);
            _glyphs = null;
        }

        Raylib.MemFree(_recs);
        _recs = null;
    }
}
