using LastPercent.Engine;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Meta;

/// <summary>The chest's best prize: a premium charger skin.</summary>
public sealed partial class ChargerSkinReward : SkinReward
{
    [SerializeField]
    private ChargerSkinContainer? _chargerSkinContainer;

    public override SkinContainer? SkinContainer => _chargerSkinContainer;
}
