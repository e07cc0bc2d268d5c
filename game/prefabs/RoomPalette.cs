using LastPercent.Engine;

namespace LastPercent.Game.Prefabs;

/// <summary>The colours of the level rooms and their props: warm walls, wooden floors, soft furniture.</summary>
public static class RoomPalette
{
    public static Color Floor => Color.FromHex("#C9A27A");
    public static Color FloorSeam => Color.FromHex("#B88F66");
    public static Color Wall => Color.FromHex("#F2E3CF");
    public static Color WallSide => Color.FromHex("#E6D2BA");
    public static Color Skirting => Color.FromHex("#FFFFFF");
    public static Color Rug => Color.FromHex("#7FA7C9");
    public static Color RugBorder => Color.FromHex("#5F86A8");
    public static Color Window => Color.FromHex("#BFE3F5");
    public static Color WindowFrame => Color.FromHex("#FFFFFF");
    public static Color Wood => Color.FromHex("#9A6B45");
    public static Color WoodDark => Color.FromHex("#6E4A30");
    public static Color Sofa => Color.FromHex("#E07A5F");
    public static Color SofaCushion => Color.FromHex("#F2A086");
    public static Color Plant => Color.FromHex("#5DAE6B");
    public static Color PlantDark => Color.FromHex("#3F8A50");
    public static Color Pot => Color.FromHex("#D9824B");
    public static Color Book1 => Color.FromHex("#3D5A80");
    public static Color Book2 => Color.FromHex("#EE6C4D");
    public static Color Book3 => Color.FromHex("#F4D35E");
    public static Color Lamp => Color.FromHex("#FFE8A3");
    public static Color Metal => Color.FromHex("#B8BEC7");
    public static Color Socket => Color.FromHex("#FAFAFA");

    public static Color PhoneBody => Color.FromHex("#2B2D42");
    public static Color PhoneEdge => Color.FromHex("#8D99AE");
    public static Color ScreenOff => Color.FromHex("#111318");
    public static Color BatteryLow => Color.FromHex("#E63946");
    public static Color BatteryMid => Color.FromHex("#F4A261");
    public static Color BatteryHigh => Color.FromHex("#E9C46A");
    public static Color BatteryFull => Color.FromHex("#52B788");
    public static Color GlassBroken => Color.FromHex("#9AA5B1");
    public static Color Crack => Color.FromHex("#F8F9FA");
    public static Color BatteryGlyph => Color.FromHex("#F8F9FA");

    public static Color Charger => Color.FromHex("#F8F9FA");
    public static Color ChargerRing => Color.FromHex("#4CC9F0");
    public static Color Cable => Color.FromHex("#EDEDED");
    public static Color Plug => Color.FromHex("#FDFDFD");
    public static Color Prong => Color.FromHex("#C9CED6");
    public static Color Guide => Color.FromHex("#FFFFFFB0");
    public static Color Arc => Color.FromHex("#FFFFFF");
    public static Color ArcEnd => Color.FromHex("#4CC9F0");

    public static Color Hazard => Color.FromHex("#E63946");
    public static Color HazardDark => Color.FromHex("#A4161A");
    public static Color Vacuum => Color.FromHex("#3A3D46");
    public static Color VacuumTop => Color.FromHex("#5C6270");

    public static Color Sky => Color.FromHex("#FDEBD3");

    public static IReadOnlyList<Color> Confetti { get; } =
    [
        Color.FromHex("#FF595E"), Color.FromHex("#FFCA3A"), Color.FromHex("#8AC926"), Color.FromHex("#1982C4"), Color.FromHex("#6A4C93"),
    ];
}
