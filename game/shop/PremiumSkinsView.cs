using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Shop;

/// <summary>The premium tab: only premium skins, bought by video once they may be opened.</summary>
public sealed partial class PremiumSkinsView : SkinsView
{
    public override void CreateSkinCell(int index, Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (skin.Premium)
        {
            base.CreateSkinCell(index, skin);
        }
    }

    public override void OnSkinCellClicked(SkinCell skinCell)
    {
        ArgumentNullException.ThrowIfNull(skinCell);
        if (skinCell.Skin is { Bought: true })
        {
            Active(skinCell);
        }
    }
}
