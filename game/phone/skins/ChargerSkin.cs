namespace LastPercent.Game.Players.Skins;

/// <summary>A charger's look; its flags are stored under the object's name followed by "_skin_charger".</summary>
public sealed partial class ChargerSkin : Skin
{
    public override string GetName() => base.GetName() + "_charger";
}
