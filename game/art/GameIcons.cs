/*
 * Pairs named sprites with methods that paint their pictures. Recipes joins each sprite's name to
 * a painter, and a painter only draws on the canvas it is handed, so painters keep no state and
 * can run in any order. Inside a painter the order does matter: later shapes cover earlier ones,
 * which hides joins and leaves rims showing. Parts that should read as one object are merged in a
 * UnionShape before being outlined, so no rim runs through their overlaps.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;
using static LastPercent.Game.Art.IconColors;

namespace LastPercent.Game.Art;

/// <summary>
/// The game's icons, painted from shapes in the 100-unit design space of <see cref="PictureCanvas"/>: a typed
/// sprite for each, and the recipes the runtime's picture catalogue is given. Bright fills with darker rims.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// The name is the link between a sprite and its picture. Recipes reads it from these fields
    /// rather than repeating the text, so a new icon needs a field here and an entry there.
    /// </summary>
    public static readonly Sprite Coin = new("coin");
    public static readonly Sprite Key = new("key");
    public static readonly Sprite Star = new("star");
    public static readonly Sprite Lock = new("lock");
    public static readonly Sprite Battery = new("battery");
    public static readonly Sprite Phone = new("phone");
    public static readonly Sprite Charger = new("charger");
    public static readonly Sprite Play = new("play");
    public static readonly Sprite Gear = new("gear");
    /// <summary>
    /// A name of its own for the same picture as Gear: both recipes use PaintGear, so a change
    /// there alters both icons.
    /// </summary>
    public static readonly Sprite Settings = new("settings");
    public static readonly Sprite SoundOn = new("sound_on");
    public static readonly Sprite SoundOff = new("sound_off");
    public static readonly Sprite Close = new("close");
    public static readonly Sprite Check = new("check");
    public static readonly Sprite Arrow = new("arrow");
    public static readonly Sprite Chest = new("chest");
    public static readonly Sprite Video = new("video");
    /// <summary>
    /// Painted by PaintVideo, like Video, so the two look the same under separate names.
    /// </summary>
    public static readonly Sprite Ad = new("ad");
    public static readonly Sprite Trophy = new("trophy");

    /// <summary>
    /// Outline width for an icon's main shape; smaller details pass thinner values so that the rim
    /// does not swamp them.
    /// </summary>
    private const float RIM = 4f;

    /// <summary>A new recipe for every icon above.</summary>
    public static IReadOnlyList<PictureRecipe> Recipes() =>
    [
        new(Coin.Name, PaintCoin),
        new(Key.Name, PaintKey),
        new(Star.Name, PaintStar),
        new(Lock.Name, PaintLock),
        new(Battery.Name, PaintBattery),
        new(Phone.Name, PaintPhone),
        new(Charger.Name, PaintCharger),
        new(Play.Name, PaintPlay),
        new(Gear.Name, PaintGear),
        new(Settings.Name, PaintGear),
        new(SoundOn.Name, PaintSoundOn),
        new(SoundOff.Name, PaintSoundOff),
        new(Close.Name, PaintClose),
        new(Check.Name, PaintCheck),
        new(Arrow.Name, PaintArrow),
        new(Chest.Name, PaintChest),
        new(Video.Name, PaintVideo),
        new(Ad.Name, PaintVideo),
        new(Trophy.Name, PaintTrophy),
    ];

    /// <summary>
    /// Shortens points and sizes in the painters. As points, y grows downwards; for a BoxShape the
    /// second pair is half its size, so V(50, 67) with V(41, 24) covers x 9 to 91 and y 43 to 91.
    /// Angles start at the right and turn clockwise on screen, which puts 180 to 360 in the upper
    /// half.
    /// </summary>
    private static Vector2 V(float x, float y) => new(x, y);

    private static void PaintCoin(PictureCanvas c)
    {
        // A dark disc under one 6 units smaller leaves an even rim without an outline.
        c.Fill(new CircleShape(V(50, 50), 46f), GoldDark);
        c.Fill(new CircleShape(V(50, 50), 40f), Gold);
        c.Fill(new RingShape(V(50, 50), 31f, 3f), GoldDark.WithAlpha(0.55f));
        c.FillOutlined(PolygonShape.Star(V(50, 52), 19f, 8.5f), GoldLight, GoldDark, 2.5f);
        c.Fill(new ArcShape(V(50, 50), 34f, 4f, 200f, 250f), White.WithAlpha(0.7f));
    }

    private static void PaintKey(PictureCanvas c)
    {
        // The shaft spans x 36 to 90 and begins within the ring's band; both teeth start at y 52,
        // inside the shaft, so the union leaves no gaps.
        var key = new UnionShape(
            new RingShape(V(28, 50), 15f, 11f),
            new BoxShape(V(63, 50), V(27, 5.5f), 2f),
            new BoxShape(V(78, 61), V(4.5f, 9f), 1.5f),
            new BoxShape(V(89, 59), V(4, 7f), 1.5f));
        c.FillOutlined(key, Gold, GoldDark, RIM);
        c.Fill(new ArcShape(V(28, 50), 15f, 3f, 200f, 260f), GoldLight);
    }

    private static void PaintStar(PictureCanvas c)
    {
        var star = new GrownShape(PolygonShape.Star(V(50, 54), 42f, 18f), 2f);
        c.FillOutlined(star, Gold, GoldDark, RIM);
        c.Fill(new GrownShape(PolygonShape.Star(V(50, 54), 22f, 10f), 1f), GoldLight.WithAlpha(0.8f));
    }

    private static void PaintLock(PictureCanvas c)
    {
        // The arc's ends at x 30 and 70 meet the two legs, whose radius of 4.5 is half the arc's
        // width of 9. The legs reach y 52 while the body starts at 43, so the body, painted next,
        // hides their round ends.
        var shackle = new UnionShape(
            new ArcShape(V(50, 38), 20f, 9f, 180f, 360f),
            new CapsuleShape(V(30, 38), V(30, 52), 4.5f),
            new CapsuleShape(V(70, 38), V(70, 52), 4.5f));
        c.FillOutlined(shackle, Grey, GreyDark, 3f);
        c.FillOutlined(new BoxShape(V(50, 68), V(32, 25), 8f), Gold, GoldDark, RIM);
        c.Fill(new CircleShape(V(50, 63), 7f), Ink);
        c.Fill(new PolygonShape(V(46.5f, 64), V(53.5f, 64), V(56, 80), V(44, 80)), Ink);
    }

    private static void PaintBattery(PictureCanvas c)
    {
        c.Fill(new BoxShape(V(91, 50), V(6, 11), 3f), Ink);
        c.FillOutlined(new BoxShape(V(46, 50), V(38, 25), 8f), White, Ink, 5f);
        // The charge runs from x 13 to 53 in a shell from 8 to 84, so the battery looks about half
        // full.
        c.Fill(new BoxShape(V(33, 50), V(20, 16), 4f), Green);
    }

    private static void PaintPhone(PictureCanvas c)
    {
        c.Fill(new BoxShape(V(50, 50), V(28, 46), 11f), Ink);
        c.Fill(new BoxShape(V(50, 48), V(22, 36), 4f), Sky);
        // The glare's corners lie on the screen's left and right edges, x 28 and 72; if the screen
        // is resized, move them too or the glare will spill or fall short.
        c.Fill(new PolygonShape(V(28, 84), V(28, 60), V(72, 16), V(72, 12)), White.WithAlpha(0.18f));
        c.Fill(new CapsuleShape(V(44, 7.5f), V(56, 7.5f), 1.6f), GreyDark);
        c.Fill(new CircleShape(V(50, 90), 3.2f), GreyDark);
        c.Fill(new BoxShape(V(40, 24), V(8, 3.5f), 1.5f), Red);
    }

    private static void PaintCharger(PictureCanvas c)
    {
        // Cable and prongs come before the body, which covers their inner ends: the prongs reach y
        // 33 and the body starts at 29. The cable's round end passes y 100, so it runs off the
        // bottom of the picture.
        c.Fill(new CapsuleShape(V(50, 70), V(50, 98), 6f), Ink);
        c.Fill(new BoxShape(V(39, 20), V(4.5f, 13f), 2f), GreyDark);
        c.Fill(new BoxShape(V(61, 20), V(4.5f, 13f), 2f), GreyDark);
        c.FillOutlined(new BoxShape(V(50, 50), V(27, 21), 9f), White, Ink, RIM);
        var bolt = new PolygonShape(V(55, 33), V(39, 54), V(49, 54), V(45, 68), V(62, 46), V(52, 46), V(57, 33));
        c.FillOutlined(bolt, Gold, GoldDark, 2f);
    }

    private static void PaintPlay(PictureCanvas c)
    {
        c.Fill(new CircleShape(V(50, 50), 46f), GreenDark);
        c.Fill(new CircleShape(V(50, 50), 41f), Green);
        // Set by its centre of mass, not its bounds: (41 + 41 + 69) / 3 is about 50, so the
        // triangle looks centred in the disc.
        c.Fill(new GrownShape(new PolygonShape(V(41, 33), V(41, 67), V(69, 50)), 4f), White);
    }

    private static void PaintGear(PictureCanvas c)
    {
        var parts = new PictureShape[5];
        parts[0] = new CircleShape(V(50, 50), 32f);
        for (var i = 0; i < 4; i++)
        {
            // Each bar passes through the centre and sticks out of the disc at both ends, so four
            // bars 45 degrees apart make eight teeth.
            parts[i + 1] = new BoxShape(V(50, 50), V(8.5f, 44f), 3f, i * 45f);
        }

        c.FillOutlined(new UnionShape(parts), Grey, GreyDark, RIM);
        c.Fill(new CircleShape(V(50, 50), 17f), GreyDark);
        // Erasing must come last: it cuts a see-through hole in the finished gear and leaves a
        // dark ring from radius 12 to 17.
        c.Erase(new CircleShape(V(50, 50), 12f));
    }

    /// <summary>
    /// Shared by the sound-on and sound-off icons, so the speaker keeps its place when one replaces
    /// the other.
    /// </summary>
    private static PictureShape Speaker() =>
        new GrownShape(new PolygonShape(V(14, 40), V(28, 40), V(46, 23), V(46, 77), V(28, 60), V(14, 60)), 3f);

    private static void PaintSoundOn(PictureCanvas c)
    {
        var sound = new UnionShape(
            Speaker(),
            new ArcShape(V(48, 50), 16f, 7f, -45f, 45f),
            new ArcShape(V(48, 50), 31f, 7f, -50f, 50f));
        c.FillOutlined(sound, Blue, BlueDark, 3f);
    }

    private static void PaintSoundOff(PictureCanvas c)
    {
        c.FillOutlined(Speaker(), Grey, GreyDark, 3f);
        // The cross stays right of the speaker and is outlined separately, which gives it a red
        // rim of its own.
        var cross = new UnionShape(new CapsuleShape(V(62, 37), V(86, 63), 5f), new CapsuleShape(V(86, 37), V(62, 63), 5f));
        c.FillOutlined(cross, Red, RedDark, 2.5f);
    }

    private static void PaintClose(PictureCanvas c)
    {
        c.Fill(new CircleShape(V(50, 50), 46f), RedDark);
        c.Fill(new CircleShape(V(50, 50), 41f), Red);
        c.Fill(new UnionShape(new CapsuleShape(V(35, 35), V(65, 65), 6.5f), new CapsuleShape(V(65, 35), V(35, 65), 6.5f)), White);
    }

    private static void PaintCheck(PictureCanvas c)
    {
        c.Fill(new CircleShape(V(50, 50), 46f), GreenDark);
        c.Fill(new CircleShape(V(50, 50), 41f), Green);
        // Both strokes share the point (44, 67), where their round ends form the corner of the
        // tick.
        c.Fill(new UnionShape(new CapsuleShape(V(29, 52), V(44, 67), 6.5f), new CapsuleShape(V(44, 67), V(72, 35), 6.5f)), White);
    }

    private static void PaintArrow(PictureCanvas c)
    {
        // The shaft reaches x 64 and the head begins at 56, so they overlap and get one outline.
        var arrow = new UnionShape(
            new BoxShape(V(38, 50), V(26, 10), 4f),
            new GrownShape(new PolygonShape(V(56, 24), V(86, 50), V(56, 76)), 4f));
        c.FillOutlined(arrow, Blue, BlueDark, RIM);
    }

    private static void PaintChest(PictureCanvas c)
    {
        c.FillOutlined(new BoxShape(V(50, 67), V(41, 24), 6f), Wood, WoodDark, RIM);
        c.FillOutlined(new BoxShape(V(50, 35), V(41, 15), 12f), Wood, WoodDark, RIM);
        // This band covers the line where lid and body overlap. The straps, lock plate and keyhole
        // follow in that order, each lying over the last.
        c.Fill(new BoxShape(V(50, 50), V(41, 3.5f)), WoodDark);
        c.Fill(new BoxShape(V(24, 58), V(4.5f, 33f), 1.5f), Gold);
        c.Fill(new BoxShape(V(76, 58), V(4.5f, 33f), 1.5f), Gold);
        c.FillOutlined(new BoxShape(V(50, 55), V(9, 11), 3f), Gold, GoldDark, 2.5f);
        c.Fill(new CircleShape(V(50, 53), 3.5f), Ink);
        c.Fill(new BoxShape(V(50, 58), V(1.6f, 4f)), Ink);
    }

    private static void PaintVideo(PictureCanvas c)
    {
        var camera = new UnionShape(
            new BoxShape(V(43, 50), V(35, 28), 10f),
            new GrownShape(new PolygonShape(V(78, 42), V(95, 30), V(95, 70), V(78, 58)), 2f));
        c.FillOutlined(camera, Purple, PurpleDark, RIM);
        // The triangle's centre of mass is near x 43, the middle of the camera body rather than of
        // the whole icon.
        c.Fill(new GrownShape(new PolygonShape(V(36, 38), V(36, 62), V(56, 50)), 3f), White);
    }

    private static void PaintTrophy(PictureCanvas c)
    {
        // The handles are full rings whose inner parts merge into the bowl. Bowl, stem and base
        // overlap slightly, so the cup gets a single outline.
        var cup = new UnionShape(
            new GrownShape(new PolygonShape(V(26, 12), V(74, 12), V(71, 42), V(58, 58), V(42, 58), V(29, 42)), 3f),
            new RingShape(V(23, 31), 11f, 6f),
            new RingShape(V(77, 31), 11f, 6f),
            new BoxShape(V(50, 68), V(6, 10)),
            new BoxShape(V(50, 84), V(22, 8), 3f));
        c.FillOutlined(cup, Gold, GoldDark, RIM);
        c.Fill(PolygonShape.Star(V(50, 33), 12f, 5.5f), GoldLight);
    }
}
