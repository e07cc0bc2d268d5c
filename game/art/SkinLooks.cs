using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Art;

/// <summary>
/// Every skin's look, in shop order, ordinary ones first: phones (<see cref="Phones"/>), chargers
/// (<see cref="Chargers"/>) and the wires paired with the chargers by index (<see cref="Wires"/>). A look's model is
/// built with <see cref="PhoneModels.Build(Scene, Transform?, PhoneLook, string, float)"/> or
/// <see cref="ChargerModels.Build(Scene, Transform?, ChargerLook, Vector3?)"/>, a wire's material with
/// <see cref="PlugModels.WireMaterial"/>; each look's icon (<see cref="PhoneLook.IconName"/>,
/// <see cref="ChargerLook.IconName"/>) is that same model drawn by <see cref="MeshPicture"/>, so a skin picked in a
/// shop is the one the next level shows. Ids are the skin objects' names and so part of the stored keys.
/// </summary>
public static class SkinLooks
{
    /// <summary>A plain white phone silhouette; each phone look also has its own (<see cref="PhoneLook.Mask"/>).</summary>
    public static readonly Sprite PhoneMask = new("phone_mask");

    public const int ICON_SIZE = 160;

    public static IReadOnlyList<PhoneLook> Phones { get; } =
    [
        new("Graphite", "Graphite", false, Palette.PhoneBody, Palette.PhoneButton, PhoneDecor.Plain),
        new("Coral", "Coral Guard", false, Palette.FabricCoral, Palette.FabricCream, PhoneDecor.CornerGuards),
        new("Teal", "Teal Grip", false, Palette.FabricTeal, Color.FromHex("#2C6466"), PhoneDecor.SideGrips),
        new("Bunny", "Lilac Bunny", false, Color.FromHex("#B89BEA"), Palette.FabricRose, PhoneDecor.BunnyEars),
        new("Kitty", "Mint Kitty", false, Color.FromHex("#7FD1AE"), Color.FromHex("#FFB3C1"), PhoneDecor.CatEars),
        new("Gold", "Gold Gems", true, Palette.Brass, Color.FromHex("#E9F6FF"), PhoneDecor.Studs),
        new("Devil", "Little Devil", true, Palette.BookRed, Palette.PhoneBezel, PhoneDecor.Horns),
        new("Neon", "Neon Night", true, Color.FromHex("#4B2C86"), Color.FromHex("#3DF5FF"), PhoneDecor.NeonFrame),
        new("Rainbow", "Rainbow", true, Palette.Plastic, Palette.Plastic, PhoneDecor.RainbowEdges),
    ];

    public static IReadOnlyList<ChargerLook> Chargers { get; } =
    [
        new("White", "Classic White", false, Palette.Plastic, Palette.PlasticShade, ChargerDecor.Plain),
        new("Slate", "Slim Slate", false, Palette.Charcoal, Color.FromHex("#7FD4FF"), ChargerDecor.Slim),
        new("Cherry", "Cherry Pill", false, Palette.BookRed, Palette.Plastic, ChargerDecor.Pill),
        new("Oak", "Oak Stand", false, Palette.FabricCream, Palette.Wood, ChargerDecor.WoodBase),
        new("Cactus", "Cactus", true, Palette.Leaf, Palette.Terracotta, ChargerDecor.Cactus),
        new("Crown", "Royal Crown", true, Palette.Brass, Palette.BookRed, ChargerDecor.Crown),
        new("Robot", "Robot", true, Palette.Metal, Color.FromHex("#3DF5FF"), ChargerDecor.Robot),
    ];

    /// <summary>The wire materials' looks, one per charger skin at the same index.</summary>
    public static IReadOnlyList<WireLook> Wires { get; } =
    [
        new("White", Palette.WireWhite, WireFinish.Rubber, Palette.WireWhite),
        new("Black", Palette.WireBlack, WireFinish.Glossy, Palette.WireBlack),
        new("Red", Palette.WireRed, WireFinish.Glossy, Palette.WireRed),
        new("Jute", Color.FromHex("#D8B27A"), WireFinish.Braided, Color.FromHex("#8F5A35")),
        new("Lime", Color.FromHex("#7CF06A"), WireFinish.Glowing, Color.FromHex("#7CF06A")),
        new("Gold", Palette.Brass, WireFinish.Metal, Palette.Brass),
        new("Steel", Palette.Metal, WireFinish.Metal, Palette.Metal),
    ];

    /// <summary>The index of the phone look <paramref name="id"/> in <see cref="Phones"/>; throws for an unknown id.</summary>
    public static int PhoneIndex(string id) => IndexOf(Phones, p => p.Id, id, "phone");

    /// <summary>The index of the charger look <paramref name="id"/> in <see cref="Chargers"/>; throws for an unknown id.</summary>
    public static int ChargerIndex(string id) => IndexOf(Chargers, c => c.Id, id, "charger");

    public static PhoneLook Phone(string id) => Phones[PhoneIndex(id)];

    public static ChargerLook Charger(string id) => Chargers[ChargerIndex(id)];

    /// <summary>The wire paired with <paramref name="charger"/>: the one at its index.</summary>
    public static WireLook WireOf(ChargerLook charger)
    {
        ArgumentNullException.ThrowIfNull(charger);
        return Wires[ChargerIndex(charger.Id)];
    }

    /// <summary>The plain mask, every look's icon, every phone look's mask and the braided wires' pictures.</summary>
    public static IReadOnlyList<PictureRecipe> Recipes()
    {
        var recipes = new List<PictureRecipe>((2 * Phones.Count) + Chargers.Count + Wires.Count + 1)
        {
            new(PhoneMask.Name, static c => c.Fill(new BoxShape(new Vector2(50f, 50f), new Vector2(28f, 46f), 11f), Color.White)),
        };

        // One screen picture serves every phone icon; it is painted when the first icon is.
        var screen = new Lazy<PictureCanvas>(() => ScreenPictures.Recipes()[PhoneModels.CHARGING_STEPS - 1].Paint());
        foreach (var look in Phones)
        {
            recipes.Add(new PictureRecipe(look.IconName, c => SkinIcons.Phone(look, screen.Value).Paint(c), ICON_SIZE));
            recipes.Add(new PictureRecipe(look.MaskName, c => SkinIcons.PhoneMask(look).Paint(c), ICON_SIZE));
        }

        foreach (var look in Chargers)
        {
            recipes.Add(new PictureRecipe(look.IconName, c => SkinIcons.Charger(look, WireOf(look)).Paint(c), ICON_SIZE));
        }

        foreach (var wire in Wires)
        {
            if (wire.TextureName is { } texture)
            {
                recipes.Add(new PictureRecipe(texture, c => PlugModels.PaintBraid(c, wire), 64));
            }
        }

        return recipes;
    }

    private static int IndexOf<T>(IReadOnlyList<T> looks, Func<T, string> id, string wanted, string kind)
    {
        ArgumentNullException.ThrowIfNull(wanted);
        for (var i = 0; i < looks.Count; i++)
        {
            if (string.Equals(id(looks[i]), wanted, StringComparison.Ordinal))
            {
                return i;
            }
        }

        throw new KeyNotFoundException($"No {kind} look is called '{wanted}'.");
    }
}
