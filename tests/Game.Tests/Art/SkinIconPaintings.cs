/*
 * Paints the icon of every phone and charger skin in parallel on construction and keeps the
 * canvases by icon name for tests to look up.
 */
using LastPercent.Game.Art;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Tests.Art;

/// <summary>Every skin icon painted once for the tests that compare them.</summary>
public sealed class SkinIconPaintings
{
    private readonly Dictionary<string, PictureCanvas> _paintings;

    public SkinIconPaintings()
    {
        // Recipes also include the phones' white masks; filtering by these names leaves those
        // unpainted.
        var names = SkinLooks.Phones.Select(p => p.IconName).Concat(SkinLooks.Chargers.Select(c => c.IconName)).ToHashSet(StringComparer.Ordinal);
        _paintings = SkinLooks.Recipes().Where(r => names.Contains(r.Name)).AsParallel().ToDictionary(r => r.Name, r => r.Paint());
    }

    public PictureCanvas this[string name] => _paintings[name];
}
