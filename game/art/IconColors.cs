/*
 * Holds one shared set of icon colours, parsed from hex strings once when the class initialises
 * and read-only afterwards, so drawings that use a name here all change together when its value
 * does.
 */
using LastPercent.Engine;

namespace LastPercent.Game.Art;

/// <summary>The icons' colours: bright fills with a darker rim of the same hue, as casual games draw them.</summary>
public static class IconColors
{
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#D98E04");
    public static readonly Color GoldLight = Color.FromHex("#FFE9A0");
    /// <summary>
    /// The same value as the rim colour in LeaderboardFlags, which parses its own copy; changing
    /// the tone here leaves the flags' rims as they are.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Green = Color.FromHex("#34C77B");
    public static readonly Color GreenDark = Color.FromHex("#1C8F52");
    public static readonly Color Red = Color.FromHex("#F2545B");
    public static readonly Color RedDark = Color.FromHex("#B8323A");
    public static readonly Color Blue = Color.FromHex("#4D8DFF");
    public static readonly Color BlueDark = Color.FromHex("#2A5BC4");
    public static readonly Color Sky = Color.FromHex("#7FD4FF");
    public static readonly Color Grey = Color.FromHex("#A7B0C0");
    public static readonly Color GreyDark = Color.FromHex("#5C677D");
    public static readonly Color GreyLight = Color.FromHex("#D5DAE3");
    public static readonly Color Wood = Color.FromHex("#C27B45");
    public static readonly Color WoodDark = Color.FromHex("#7A4424");
    public static readonly Color Purple = Color.FromHex("#8E6CFF");
    public static readonly Color PurpleDark = Color.FromHex("#5B3FD1");
}
