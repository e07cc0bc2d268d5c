using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// The pen advances of one font atlas in atlas pixels, asked of raylib once per character: raylib finds a glyph by
/// a linear search through the atlas, too slow to repeat for every character of a text whose size animates.
/// </summary>
public sealed class GlyphAdvances
{
    private readonly Font _font;
    private readonly Dictionary<int, float> _advances = [];

    public GlyphAdvances(Font font)
    {
        _font = font;
    }

    public Font Font => _font;

    /// <summary>How far the pen moves for <paramref name="codepoint"/> at the atlas's own size (raylib's fallback glyph for one it lacks).</summary>
    public unsafe float Raw(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var advance))
        {
            return advance;
        }

        advance = 0f;
        if (_font.GlyphCount > 0 && _font.Glyphs != null)
        {
            var index = Raylib.GetGlyphIndex(_font, codepoint);
            var pen = _font.Glyphs[index].AdvanceX;
            advance = pen == 0 ? _font.Recs[index].Width : pen;
        }

        _advances.Add(codepoint, advance);
        return advance;
    }
}
