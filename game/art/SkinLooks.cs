using System.Globalization;
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Art;

/// <summary>
/// The skins' looks, in shop order, premium ones last: phone bodies and chargers in the palette's colours, each
/// with its shop icon, and the phone's silhouette the phone-opening panel fills. Charger skins pair by index with
/// the wire colours of <see cref="PlugModels.WireColors"/>. Build a skin's model with
/// <see cref="PhoneModels.Build"/> or <see cref="ChargerModels.Build"/> in its <see cref="SkinLook.Color"/>.
/// </summary>
public static class SkinLooks
{
    /// <summary>A white phone silhouette: the mask the phone-opening progress fills.</summary>
    public static readonly Sprite PhoneMask = new("phone_mask");

    public static IReadOnlyList<SkinLook> Phones { get; } =
    [
        Phone("Graphite", Palette.PhoneBody, premium: false),
        Phone("Coral", Palette.FabricCoral, premium: false),
        Phone("Teal", Palette.FabricTeal, premium: false),
        Phone("Mustard", Palette.FabricMustard, premium: false),
        Phone("Lilac", Palette.BookPurple, premium: false),
        Phone("Gold", Palette.Brass, premium: true),
        Phone("Rose", Palette.FabricRose, premium: true),
    ];

    public static IReadOnlyList<SkinLook> Chargers { get; } =
    [
        Charger("White", Palette.Plastic, premium: false),
        Charger("Black", Palette.Charcoal, premium: false),
        Charger("Red", Palette.WireRed, premium: false),
        Charger("Blue", Palette.WireBlue, premium: false),
        Charger("Green", Palette.WireGreen, premium: true),
    ];

    /// <summary>The pictures of every look above and the mask.</summary>
    public static IReadOnlyList<PictureRecipe> Recipes()
    {
        var recipes = new List<PictureRecipe>(Phones.Count + Chargers.Count + 1)
        {
            new(PhoneMask.Name, static c => c.Fill(PhoneOutline(), Color.White)),
        };
        foreach (var look in Phones)
        {
            recipes.Add(new PictureRecipe(look.Icon.Name, c => PaintPhone(c, look.Color)));
        }

        foreach (var look in Chargers)
        {
            recipes.Add(new PictureRecipe(look.Icon.Name, c => PaintCharger(c, look.Color)));
        }

        return recipes;
    }

    private static SkinLook Phone(string name, Color color, bool premium) =>
        new(name, color, new Sprite("skin_phone_" + name.ToLower(CultureInfo.InvariantCulture)), premium);

    private static SkinLook Charger(string name, Color color, bool premium) =>
        new(name, color, new Sprite("skin_charger_" + name.ToLower(CultureInfo.InvariantCulture)), premium);

    private static BoxShape PhoneOutline() => new(new Vector2(50f, 50f), new Vector2(28f, 46f), 11f);

    private static void PaintPhone(PictureCanvas c, Color body)
    {
        c.FillOutlined(PhoneOutline(), body, Color.Lerp(body, IconColors.Ink, 0.45f), 3f);
        c.Fill(new BoxShape(new Vector2(50f, 48f), new Vector2(22f, 36f), 4f), Palette.ScreenDark);
        c.Fill(new BandShape(new BoxShape(new Vector2(50f, 50f), new Vector2(8f, 14f), 3f), 1.8f), Palette.BatteryOutline);
        c.Fill(new BoxShape(new Vector2(50f, 60f), new Vector2(5f, 3f), 1f), Palette.BatteryFull);
        c.Fill(new PolygonShape(new Vector2(28f, 84f), new Vector2(28f, 60f), new Vector2(72f, 16f), new Vector2(72f, 12f)), Color.White.WithAlpha(0.14f));
        c.Fill(new CapsuleShape(new Vector2(44f, 7.5f), new Vector2(56f, 7.5f), 1.6f), Color.Lerp(body, IconColors.Ink, 0.6f));
    }

    private static void PaintCharger(PictureCanvas c, Color body)
    {
        var rim = Color.Lerp(body, IconColors.Ink, 0.45f);
        c.Fill(new CapsuleShape(new Vector2(50f, 70f), new Vector2(50f, 98f), 6f), rim);
        c.Fill(new BoxShape(new Vector2(39f, 20f), new Vector2(4.5f, 13f), 2f), IconColors.Grey);
        c.Fill(new BoxShape(new Vector2(61f, 20f), new Vector2(4.5f, 13f), 2f), IconColors.Grey);
        c.FillOutlined(new BoxShape(new Vector2(50f, 50f), new Vector2(27f, 21f), 9f), body, rim, 4f);
        var bolt = new PolygonShape(new Vector2(55f, 33f), new Vector2(39f, 54f), new Vector2(49f, 54f), new Vector2(45f, 68f), new Vector2(62f, 46f), new Vector2(52f, 46f), new Vector2(57f, 33f));
        c.FillOutlined(bolt, IconColors.Gold, IconColors.GoldDark, 2f);
    }
}
