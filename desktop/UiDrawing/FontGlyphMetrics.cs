using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>Glyph advances of a raylib font atlas drawn at a given size, as raylib's own text drawing moves the pen.</summary>
public readonly struct FontGlyphMetrics : IGlyphMetrics
{
    private readonly Font _font;
    private readonly float _scale;

    public FontGlyphMetrics(Font font, float pixelSize)
    {
        _font = font;
        _scale = font.BaseSize > 0 ? pixelSize / font.BaseSize : 0f;
    }

    public unsafe float Advance(int codepoint)
    {
        if (_font.GlyphCount <= 0 || _font.Glyphs == null)
        {
            return 0f;
        }

        var index = Raylib.GetGlyphIndex(_font, codepoint);
        var advance = _font.Glyphs[index].AdvanceX;
        return (advance == 0 ? _font.Recs[index].Width : advance) * _scale;
    }
}
