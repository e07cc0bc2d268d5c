using LastPercent.Engine;

namespace LastPercent.Game.Prefabs;

/// <summary>The colours of the level pieces the art does not model: the drawn arc, the wire's guide, the hazards, the confetti.</summary>
public static class RoomPalette
{
    public static Color Arc => Color.FromHex("#FFFFFF");
    public static Color ArcEnd => Color.FromHex("#4CC9F0");
    public static Color Guide => Color.FromHex("#FFFFFFB0");

    public static Color Hazard => Color.FromHex("#E63946");
    public static Color HazardDark => Color.FromHex("#A4161A");
    public static Color HazardStripe => Color.FromHex("#FFFFFF");
    public static Color Metal => Color.FromHex("#B8BEC7");
    public static Color Vacuum => Color.FromHex("#3A3D46");
    public static Color VacuumTop => Color.FromHex("#5C6270");

    public static IReadOnlyList<Color> Confetti { get; } =
    [
        Color.FromHex("#FF595E"), Color.FromHex("#FFCA3A"), Color.FromHex("#8AC926"), Color.FromHex("#1982C4"), Color.FromHex("#6A4C93"),
    ];
}
