/*
 * Holds the showcase's colours, parsed from hex strings once when the type is initialised.
 * ShowcaseWorld reads its scenery colours from here. The pyramid picks from Spheres by layer
 * number, modulo the list's length, so reordering that list recolours the layers.
 */
using LastPercent.Engine;

namespace LastPercent.Desktop.Showcase;

/// <summary>The showcase's colours: a deep indigo sky over a mint floor, a violet panel, warm accents.</summary>
public static class ShowcasePalette
{
    /// <summary>
    /// Serves as both the camera's clear colour and the fog colour, so the distant floor fades into
    /// the background without a visible edge.
    /// </summary>
    public static readonly Color Sky = Color.FromHex("#1D2547");
    public static readonly Color Floor = Color.FromHex("#3CCFA5");
    public static readonly Color Panel = Color.FromHex("#6346E8");
    public static readonly Color PanelDeep = Color.FromHex("#3D2A9E");
    public static readonly Color PanelText = Color.FromHex("#FFFFFF");
    public static readonly Color PanelCaption = Color.FromHex("#D6CCFF");
    public static readonly Color Accent = Color.FromHex("#FFC23D");
    public static readonly Color AccentText = Color.FromHex("#3A2470");
    public static readonly Color Charge = Color.FromHex("#4BE39A");
    /// <summary>
    /// The last two of the eight digits are alpha: D9 is 217 of 255, about 85% opaque.
    /// </summary>
    public static readonly Color Strip = Color.FromHex("#141A36D9");
    public static readonly Color List = Color.FromHex("#FFF3DF");
    public static readonly Color RowLight = Color.FromHex("#FFFFFF");
    public static readonly Color RowWarm = Color.FromHex("#FFE6C0");
    public static readonly Color Stars = Color.FromHex("#F5A623");
    public static readonly Color Pusher = Color.FromHex("#E9ECF5");
    public static readonly Color Box = Color.FromHex("#FF8A4C");
    public static readonly Color Trail = Color.FromHex("#FFE066");

    /// <summary>The spheres of the pyramid, layer by layer.</summary>
    public static IReadOnlyList<Color> Spheres { get; } = [Color.FromHex("#FF6B6B"), Color.FromHex("#FFD166"), Color.FromHex("#7C9CFF"), Color.FromHex("#C77DFF")];

    public static IReadOnlyList<Color> Confetti { get; } =
        [Color.FromHex("#FF595E"), Color.FromHex("#FFCA3A"), Color.FromHex("#8AC926"), Color.FromHex("#1982C4"), Color.FromHex("#6A4C93"), Color.FromHex("#FFFFFF")];
}
