/*
 * Holds the colours that models and painted pictures share, each parsed from its own hex string by
 * Color.FromHex when the type is initialised. No field reads another, so their order is free, and
 * a new value reaches its readers without further edits. Several entries repeat the same string
 * under different names, and nothing ties such twins together: changing one leaves the other as it
 * was. Because the values come from a method call they are readonly fields and not constants, so
 * they cannot serve as case labels or default arguments.
 */
using LastPercent.Engine;

namespace LastPercent.Game.Art;

/// <summary>
/// The game's colours: warm rooms, saturated props and clear signal colours for the phone's screen. Models take
/// their colours from here, so that every level reads as the same world.
/// </summary>
public static class Palette
{
    // Room shell.
    public static readonly Color FloorPlank = Color.FromHex("#D29A66");
    /// <summary>
    /// Plank, dark plank and seam step down in brightness (red channel 210, 188, 156); keep that
    /// order when retinting, or the joints stop reading as lines between boards.
    /// </summary>
    public static readonly Color FloorPlankDark = Color.FromHex("#BC8353");
    public static readonly Color FloorSeam = Color.FromHex("#9C663D");
    public static readonly Color Wall = Color.FromHex("#F6E6D2");
    public static readonly Color WallShade = Color.FromHex("#EBD3B8");
    public static readonly Color Skirting = Color.FromHex("#FFF7EC");
    public static readonly Color WindowFrame = Color.FromHex("#FFFDF8");
    /// <summary>
    /// The three glass colours rise in brightness from here, with red at 169, then 215, then 234,
    /// so the glint stays the lightest of them.
    /// </summary>
    public static readonly Color WindowSky = Color.FromHex("#A9DDF3");
    public static readonly Color WindowSkyLow = Color.FromHex("#D7F0F7");
    public static readonly Color WindowGlint = Color.FromHex("#EAF8FD");
    public static readonly Color Sill = Color.FromHex("#F1DCC2");

    // Wood and fabric.
    public static readonly Color WoodLight = Color.FromHex("#E2AE74");
    /// <summary>
    /// The middle of three wood tones, red at 226, 196 and 143; shift all three together to keep
    /// the contrast between neighbouring parts.
    /// </summary>
    public static readonly Color Wood = Color.FromHex("#C4844E");
    public static readonly Color WoodDark = Color.FromHex("#8F5A35");
    public static readonly Color FabricTeal = Color.FromHex("#4FA3A5");
    public static readonly Color FabricTealDark = Color.FromHex("#3B8587");
    public static readonly Color FabricCoral = Color.FromHex("#F07C5A");
    public static readonly Color FabricMustard = Color.FromHex("#F2B84B");
    public static readonly Color FabricRose = Color.FromHex("#E98B82");
    public static readonly Color FabricCream = Color.FromHex("#FBF1E1");
    public static readonly Color RugRed = Color.FromHex("#D9634C");
    public static readonly Color RugCream = Color.FromHex("#F5DDB5");
    public static readonly Color RugBlue = Color.FromHex("#5A86B8");

    // Props.
    public static readonly Color Leaf = Color.FromHex("#5DB35B");
    public static readonly Color LeafDark = Color.FromHex("#3F8F48");
    public static readonly Color Terracotta = Color.FromHex("#D4734A");
    public static readonly Color TerracottaDark = Color.FromHex("#B25A37");
    public static readonly Color Soil = Color.FromHex("#6B4630");
    public static readonly Color LampShade = Color.FromHex("#FFE4A8");
    public static readonly Color LampGlow = Color.FromHex("#FFD98A");
    public static readonly Color BookRed = Color.FromHex("#E0574F");
    public static readonly Color BookBlue = Color.FromHex("#4C7FD0");
    public static readonly Color BookGreen = Color.FromHex("#4DAF7C");
    public static readonly Color BookYellow = Color.FromHex("#F4C04E");
    public static readonly Color BookPurple = Color.FromHex("#8E6CD8");
    public static readonly Color Paper = Color.FromHex("#FFF8E8");

    // Level props: pick-ups, hazards and platforms.
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    /// <summary>
    /// Gold, GoldDark and GoldLight are separate from the Gold that MechanicPictures paints the
    /// time bar with: that one comes from IconColors, so a change here leaves the bar alone.
    /// </summary>
    public static readonly Color GoldDark = Color.FromHex("#D98E04");
    public static readonly Color GoldLight = Color.FromHex("#FFE9A0");
    /// <summary>
    /// Has the same value as Kerb, and PhoneDecorations.Rainbow spells it out again as its first
    /// band; a new hazard red has to be copied to them if they should still match.
    /// </summary>
    public static readonly Color Hazard = Color.FromHex("#F2545B");
    public static readonly Color HazardDark = Color.FromHex("#B8323A");
    public static readonly Color Steel = Color.FromHex("#DDE3EA");
    public static readonly Color PlatformClassic = Color.FromHex("#5CC46B");
    /// <summary>
    /// Equal to BatteryLow, just as PlatformAvoid below equals WireRed; each pair is two
    /// independent literals.
    /// </summary>
    public static readonly Color PlatformSpeed = Color.FromHex("#FFB340");
    public static readonly Color PlatformAvoid = Color.FromHex("#E5544B");
    /// <summary>
    /// Eight digits instead of six: the last pair is the alpha, hex 38 or 56 of 255, so about 22
    /// percent opaque and what lies under the zone shows through.
    /// </summary>
    public static readonly Color SlowZone = Color.FromHex("#7FD4FF38");

    // Mechanics: the ring, the road, swipe blocks, the chest.
    public static readonly Color Ring = Color.FromHex("#7C8CF0");
    public static readonly Color RingDark = Color.FromHex("#5663C8");
    public static readonly Color Road = Color.FromHex("#5B6478");
    /// <summary>
    /// PaintRoad also blends this into Road by 0.3 for the lane between the kerbs: red goes from 91
    /// towards 71 and lands on 85, so a change here moves the lane by under a third.
    /// </summary>
    public static readonly Color RoadDark = Color.FromHex("#474F61");
    public static readonly Color RoadLine = Color.FromHex("#FFF4D6");
    /// <summary>
    /// PaintRoad alternates this with KerbLight over four blocks. The even count lets a tiled strip
    /// go on from a light block to a red one, and the pair needs a strong contrast for the blocks
    /// to show.
    /// </summary>
    public static readonly Color Kerb = Color.FromHex("#F2545B");
    public static readonly Color KerbLight = Color.FromHex("#FFF7EC");
    public static readonly Color Ice = Color.FromHex("#BDEBFF");
    public static readonly Color IceDark = Color.FromHex("#7FC8EA");
    public static readonly Color BlockBlue = Color.FromHex("#4D8DFF");
    public static readonly Color BlockPink = Color.FromHex("#FF7AA8");
    public static readonly Color BlockPurple = Color.FromHex("#9B6CFF");
    public static readonly Color ChestWood = Color.FromHex("#C27B45");
    public static readonly Color ChestWoodDark = Color.FromHex("#7A4424");

    // Devices.
    public static readonly Color PhoneBody = Color.FromHex("#3A3D4D");
    /// <summary>
    /// Body, edge, bezel and camera get steadily darker, red at 58, 42, 21 and 12, which keeps each
    /// part visible against the one around it.
    /// </summary>
    public static readonly Color PhoneBodyEdge = Color.FromHex("#2A2C38");
    public static readonly Color PhoneBezel = Color.FromHex("#15171F");
    public static readonly Color PhoneCamera = Color.FromHex("#0C0D12");
    public static readonly Color PhoneButton = Color.FromHex("#555A6E");
    public static readonly Color Plastic = Color.FromHex("#F7F5EF");
    public static readonly Color PlasticShade = Color.FromHex("#DCD8CE");
    public static readonly Color Charcoal = Color.FromHex("#34363F");
    public static readonly Color Metal = Color.FromHex("#C4CAD3");
    public static readonly Color MetalDark = Color.FromHex("#7C838F");
    public static readonly Color Brass = Color.FromHex("#E7B94C");
    public static readonly Color WireWhite = Color.FromHex("#F4F2EC");
    public static readonly Color WireBlack = Color.FromHex("#2F3038");
    public static readonly Color WireRed = Color.FromHex("#E5544B");
    public static readonly Color WireBlue = Color.FromHex("#4A8FE0");
    public static readonly Color WireGreen = Color.FromHex("#44B875");

    // The phone's screen.
    public static readonly Color ScreenDark = Color.FromHex("#1C2030");
    /// <summary>
    /// Slightly lighter than ScreenDark, with red at 42 against 28; ModelMaterials.Screen adds its
    /// emission on top of whatever a screen picture is painted in.
    /// </summary>
    public static readonly Color ScreenGlow = Color.FromHex("#2A3350");
    public static readonly Color BatteryOutline = Color.FromHex("#F3F5FA");
    public static readonly Color BatteryEmpty = Color.FromHex("#FF4D4D");
    public static readonly Color BatteryLow = Color.FromHex("#FFB340");
    public static readonly Color BatteryFull = Color.FromHex("#3DDC84");
    public static readonly Color ChargeBolt = Color.FromHex("#FFE14D");
    public static readonly Color Crack = Color.FromHex("#E8EEF8");

    // Light and air.
    public static readonly Color Sky = Color.FromHex("#FBE9D3");
    public static readonly Color Ambient = Color.FromHex("#C9B5B0");
    public static readonly Color Sun = Color.FromHex("#FFF1DC");
}
