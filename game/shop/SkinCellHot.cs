namespace LastPercent.Game.Shop;

/// <summary>A cell of an ordinary skin: not owned, it shows only the lock, since the random purchase decides which comes next.</summary>
public sealed partial class SkinCellHot : SkinCell
{
    public override void Block()
    {
        ActiveSkinIcon(false);
        ActiveBlockIcon(true);
        ActiveSelectIcon(false);
    }
}
