using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Art;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Skins;

/// <summary>
/// The skin collections of a scene that shows no phone or charger model of its own (the main scene): the phone and
/// charger skins by their flags and pictures, and the wire materials paired with the charger skins, so a skin won or
/// chosen there is stored exactly as a shop stores it.
/// </summary>
public sealed class MenuSkins
{
    public const string NAME = "Skins";
    public const string PHONES = "Phone Skins";
    public const string CHARGERS = "Charger Skins";
    public const string WIRES = "Wire Skins";

    private MenuSkins(PhoneSkinContainer phones, ChargerSkinContainer chargers, WireSkinContainer wires)
    {
        Phones = phones;
        Chargers = chargers;
        Wires = wires;
    }

    public PhoneSkinContainer Phones { get; }

    public ChargerSkinContainer Chargers { get; }

    public WireSkinContainer Wires { get; }

    public static MenuSkins Build(Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(NAME, parent).Transform;
        var phones = root.AddChild(PHONES).AddComponent<PhoneSkinContainer>();
        phones.Tune(skins: PhoneSkinSet.BuildFlags(phones.Transform));
        var wires = root.AddChild(WIRES).AddComponent<WireSkinContainer>().Tune(materials: PlugModels.WireMaterials());
        var chargers = root.AddChild(CHARGERS).AddComponent<ChargerSkinContainer>();
        chargers.Tune(skins: ChargerSkinSet.Build(scene, chargers.Transform, withModels: false), wireSkinContainer: wires, updateWireSkin: true);
        return new MenuSkins(phones, chargers, wires);
    }
}
