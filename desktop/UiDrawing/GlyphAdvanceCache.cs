using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// The <see cref="GlyphAdvances"/> of each font atlas in use. An atlas is known by its native arrays, texture, size
/// and glyph count: the font library makes a new atlas (with more glyphs) when new characters arrive, and the old
/// ones' tables are dropped when too many have piled up.
/// </summary>
public sealed class GlyphAdvanceCache
{
    private const int MAX_ATLASES = 32;

    private readonly Dictionary<AtlasKey, GlyphAdvances> _atlases = [];

    public unsafe GlyphAdvances For(Font font)
    {
        var key = new AtlasKey((nint)font.Glyphs, (nint)font.Recs, font.Texture.Id, font.GlyphCount, font.BaseSize);
        if (_atlases.TryGetValue(key, out var advances))
        {
            return advances;
        }

        if (_atlases.Count == MAX_ATLASES)
        {
            _atlases.Clear();
        }

        advances = new GlyphAdvances(font);
        _atlases.Add(key, advances);
        return advances;
    }

    private readonly record struct AtlasKey(nint Glyphs, nint Recs, uint Texture, int GlyphCount, int BaseSize);
}
