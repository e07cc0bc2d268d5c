/*
 * Checks the shop's premium tab: what a cell shows while locked or openable, how a watched video
 * buys and wears a skin, and which tab the shop opens on. The tests drive a ShopGame by taps and
 * compare the cells with the container, whose indices run over ordinary and premium skins
 * together.
 */
using LastPercent.Engine.Storage;
using LastPercent.Game.Shop;

namespace LastPercent.Game.Tests.Shop;

public sealed class PremiumSkinsViewTests
{
    [Fact]
    public void ALockedPremiumSkinShowsOnlyTheLockAndATapStartsNoVideo()
    {
        using var shop = ShopGame.Boot();
        shop.Harness.Input.Tap(shop.Find($"{ShopScreen.PANEL}/Area/{ShopScreen.PREMIUM_TAB}"));
        var cell = shop.Premium.SkinCells![0];

        // A locked cell offers neither the skin nor the video, so the tap below must leave
        // ownership and the worn index alone.
        Assert.False(cell.Transform.Find("Skin")!.GameObject.ActiveSelf);
        Assert.True(cell.Transform.Find("Lock")!.GameObject.ActiveSelf);
        Assert.False(cell.Transform.Find("Video Badge")!.GameObject.ActiveSelf);

        shop.Harness.Input.Tap(cell);
        Assert.False(cell.Skin!.Bought);
        Assert.Equal(0, shop.Container.IndexOfCurrentSkin);
    }

    [Fact]
    public void AnOpenablePremiumSkinIsBoughtByAWatchedVideoAndWornUnderItsIndexInTheWholeCollection()
    {
        var preferences = new MemoryPreferences();
        using var shop = ShopGame.Boot(preferences: preferences);
        // Skins are worn by their index in the whole collection. The second premium skin is used,
        // whose place among the premium ones, 1, would differ from the index expected below.
        var firstPremium = shop.Container.Skins.ToList().FindIndex(s => s.Premium);
        var skin = shop.Container.Skins[firstPremium + 1];
        // Makes the skin openable without buying it; that is what brings up the video badge.
        skin.OpenSkin();
        shop.Harness.Input.Tap(shop.Find($"{ShopScreen.PANEL}/Area/{ShopScreen.PREMIUM_TAB}"));
        var cell = shop.Premium.SkinCells!.Single(c => c.Skin == skin);
        Assert.True(cell.Transform.Find("Video Badge")!.GameObject.ActiveSelf);
        Assert.True(cell.Transform.Find("Skin")!.GameObject.ActiveSelf);

        // The dummy advert service rewards inside the request, before the tap goes on to the view, which then
        // finds the skin owned and wears it.
        shop.Harness.Input.Tap(cell);
        Assert.True(skin.Bought);
        Assert.False(cell.Transform.Find("Video Badge")!.GameObject.ActiveSelf);
        Assert.Equal(firstPremium + 1, preferences.GetInt("PhoneContainer"));
        Assert.True(cell.Transform.Find("Frame")!.GameObject.ActiveSelf);
        Assert.Equal(firstPremium + 1, cell.IndexOfSkin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShopOpensOnTheTabOfTheSkinWorn(bool premiumWorn)
    {
        var preferences = new MemoryPreferences();
        if (premiumWorn)
        {
            // Written before the boot, since the tab is chosen as the shop opens. The case relies
            // on the last phone look being a premium one.
            preferences.SetInt("PhoneContainer", Game.Art.SkinLooks.Phones.Count - 1);
        }

        using var shop = ShopGame.Boot(preferences: preferences);
        Assert.Equal(!premiumWorn, shop.Hot.GameObject.ActiveSelf);
        Assert.Equal(premiumWorn, shop.Premium.GameObject.ActiveSelf);
    }
}
