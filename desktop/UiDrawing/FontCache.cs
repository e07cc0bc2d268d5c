using LastPercent.Desktop.Fonts;
using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// The font atlases the UI used, by size and weight, so that a frame of unchanged text asks the font library
/// nothing. The library only rebuilds (and frees) an atlas when its character set grows or the DPI scale changes;
/// either empties this cache, so a kept atlas is never one that was freed.
/// </summary>
public sealed class FontCache
{
    private readonly FontLibrary _fonts;
    private readonly Dictionary<(float PixelSize, bool Bold), Font> _atlases = [];
    private int _codepointVersion = -1;
    private float _dpiScale = -1f;

    public FontCache(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public Font Get(float pixelSize, bool bold)
    {
        if (_codepointVersion != _fonts.Codepoints.Version || _dpiScale != _fonts.DpiScale)
        {
            _atlases.Clear();
            _codepointVersion = _fonts.Codepoints.Version;
            _dpiScale = _fonts.DpiScale;
        }

        if (!_atlases.TryGetValue((pixelSize, bold), out var font))
        {
            font = _fonts.GetFont(pixelSize, bold);

            // Loading an atlas may have taken in characters asked for meanwhile; start over at the next call then.
            if (_codepointVersion == _fonts.Codepoints.Version)
            {
                _atlases[(pixelSize, bold)] = font;
            }
        }

        return font;
    }
}
