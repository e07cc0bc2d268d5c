/*
 * Holds the menu colours as fields parsed from hex strings once, when the class is initialised,
 * and then shared by the builders. Eight-digit values end in an opacity pair, so Dim's B3 (179 of
 * 255) covers about 70 percent. Some roles repeat a value but stay separate fields.
 */
using LastPercent.Engine;

namespace LastPercent.Game.Scenes;

/// <summary>The menus' colours: warm white cards over a dimmed level, a battery green for going on, a low-battery red for losing.</summary>
public static class MenuPalette
{
    public static readonly Color Title = Color.FromHex("#FFFFFF");
    public static readonly Color TitleOutline = Color.FromHex("#2B2F6B");
    public static readonly Color Pill = Color.FromHex("#2B2F6BCC");
    public static readonly Color PillText = Color.FromHex("#FFFFFF");
    public static readonly Color Dim = Color.FromHex("#0E1230B3");
    public static readonly Color Card = Color.FromHex("#FFF8EC");
    public static readonly Color CardText = Color.FromHex("#2B2F6B");
    public static readonly Color CardCaption = Color.FromHex("#7A7FA8");
    public static readonly Color Go = Color.FromHex("#3DCB6C");
    /// <summary>
    /// Passed beside Go as a button's second, darker colour, so retint the two together.
    /// </summary>
    public static readonly Color GoDeep = Color.FromHex("#249A4C");
    public static readonly Color Video = Color.FromHex("#FFB22E");
    public static readonly Color VideoDeep = Color.FromHex("#D98800");
    public static readonly Color Danger = Color.FromHex("#FF5A5F");
    public static readonly Color ButtonText = Color.FromHex("#FFFFFF");
    public static readonly Color ShopButton = Color.FromHex("#FFFFFF");
    public static readonly Color ShopIcon = Color.FromHex("#5B5FE0");
    /// <summary>
    /// Tints the same key picture as KeyCollected, at about a third of its opacity.
    /// </summary>
    public static readonly Color KeySlot = Color.FromHex("#FFFFFF59");
    public static readonly Color KeyCollected = Color.FromHex("#FFD23F");
    /// <summary>
    /// Equal to Danger today, but changing one leaves the other as it is.
    /// </summary>
    public static readonly Color Battery = Color.FromHex("#FF5A5F");
    public static readonly Color Charged = Color.FromHex("#3DCB6C");
    public static readonly Color Shop = Color.FromHex("#6C5CE7");
    public static readonly Color ShopDeep = Color.FromHex("#4B3CC4");
}
