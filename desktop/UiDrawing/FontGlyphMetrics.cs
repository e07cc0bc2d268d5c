namespace LastPercent.Desktop.UiDrawing;

/// <summary>Glyph advances of a raylib font atlas drawn at a given size, as raylib's own text drawing moves the pen.</summary>
public readonly struct FontGlyphMetrics : IGlyphMetrics
{
    private readonly GlyphAdvances _atlas;
    private readonly float _scale;

    public FontGlyphMetrics(GlyphAdvances atlas, float pixelSize)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        _atlas = atlas;
        _scale = atlas.Font.BaseSize > 0 ? pixelSize / atlas.Font.BaseSize : 0f;
    }

    public float Advance(int codepoint) => _atlas.Raw(codepoint) * _scale;
}
