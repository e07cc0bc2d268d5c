/*
 * Checks the shop's tab of ordinary skins: random purchases, the buy button's state and colours,
 * and wearing a skin by tapping its cell. Each test boots a ShopGame, sets ownership and balance,
 * then either calls the view directly or taps through the harness. Results are compared across the
 * cells, the coin balance and the container, which must agree on the skin worn.
 */
using LastPercent.Engine.Audio;
using LastPercent.Engine.Storage;
using LastPercent.Engine.UI;
using LastPercent.Game.Shop;
using LastPercent.Game.Scenes;

namespace LastPercent.Game.Tests.Shop;

public sealed class HotSkinsViewTests
{
    /// <summary>
    /// The rows cover an exact price, a surplus, a balance one coin short and an empty one, with
    /// different skins owned. Each row has its own seed, so the draw varies between them.
    /// </summary>
    public static TheoryData<string, int[], int, int> Purchases => new()
    {
        // scene, ordinary skins owned besides the first (by position among the ordinary ones), coins, seed
        { ShopScreen.PHONE_SCENE, [], ShopScreen.SKIN_COST, 1 },
        { ShopScreen.PHONE_SCENE, [1, 2], ShopScreen.SKIN_COST * 3, 2 },
        { ShopScreen.PHONE_SCENE, [1, 2, 3], ShopScreen.SKIN_COST, 3 },
        { ShopScreen.PHONE_SCENE, [2, 3, 4], ShopScreen.SKIN_COST, 4 },
        { ShopScreen.PHONE_SCENE, [], ShopScreen.SKIN_COST - 1, 5 },
        { ShopScreen.CHARGER_SCENE, [1], ShopScreen.SKIN_COST, 6 },
        { ShopScreen.CHARGER_SCENE, [], 0, 7 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void ARandomPurchaseNeverPicksAnOwnedSkinAndRefusesWithTooFewCoins(string scene, int[] owned, int coins, int seed)
    {
        using var shop = ShopGame.Boot(scene, seed: seed);
        var cells = shop.Hot.SkinCells!;
        // Positions beyond the scene's cells are skipped, so one row format serves both scenes.
        foreach (var position in owned.Where(p => p < cells.Count))
        {
            cells[position].Skin!.Buy();
        }

        // Set after the owned skins are prepared, so the balance under test does not depend on
        // that preparation.
        shop.Coins.Count = coins;
        var before = cells.Where(c => c.Skin!.Bought).Select(c => c.IndexOfSkin).ToHashSet();
        // A purchase needs both the price and a skin still to be had; the expected outcome is
        // worked out here, before the call.
        var canPay = coins >= ShopScreen.SKIN_COST && before.Count < cells.Count;

        // Called directly, as a purchase path other than the button would: the check is the purchase's own.
        shop.Hot.Buy();

        var after = cells.Where(c => c.Skin!.Bought).Select(c => c.IndexOfSkin).ToHashSet();
        // The sound stands for success: it must stay silent on a refusal.
        Assert.Equal(canPay, shop.Hot.GetComponent<AudioSource>()!.IsPlaying);
        var gained = after.Except(before).ToArray();
        if (canPay)
        {
            // Exactly one skin may be gained, and it is also worn and selected at once.
            var skin = Assert.Single(gained);
            Assert.Equal(coins - ShopScreen.SKIN_COST, shop.Coins.Count);
            Assert.Equal(skin, shop.Container.IndexOfCurrentSkin);
            Assert.Same(shop.Hot.SelectedSkinCell, cells.Single(c => c.IndexOfSkin == skin));
        }
        else
        {
            Assert.Empty(gained);
            Assert.Equal(coins, shop.Coins.Count);
            Assert.Equal(0, shop.Container.IndexOfCurrentSkin);
        }
    }

    [Fact]
    public void WithOneSkinLeftEveryPurchaseYieldsItAndWhenAllAreOwnedTheButtonTakesNothing()
    {
        // Repeated over twelve seeds, so that finding the last skin cannot rest on one lucky draw.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var shop = ShopGame.Boot(seed: seed);
            var cells = shop.Hot.SkinCells!;
            foreach (var cell in cells.Take(cells.Count - 1))
            {
                cell.Skin!.Buy();
            }

            // Two prices: the first purchase leaves enough for another, so the second click is
            // refused for want of skins and not of coins.
            shop.Coins.Count = ShopScreen.SKIN_COST * 2;
            shop.Hot.OnBuyClicked();
            Assert.True(cells[^1].Skin!.Bought);
            Assert.Equal(ShopScreen.SKIN_COST, shop.Coins.Count);

            shop.Hot.OnBuyClicked();
            Assert.Equal(ShopScreen.SKIN_COST, shop.Coins.Count);
            Assert.False(shop.BuyButton.GetComponent<Button>()!.Interactable);
        }
    }

    [Fact]
    public void TheBuyButtonsLipGreysOutWithItsFace()
    {
        using var shop = ShopGame.Boot(ShopScreen.CHARGER_SCENE);
        var lip = shop.BuyButton.Transform.Find("Lip")!.GetComponent<Image>()!;
        shop.Harness.Step();
        // The grey is taken from the running view and not from a palette constant; the check
        // against GoDeep keeps the later comparisons meaningful.
        var greyed = lip.Color;
        Assert.NotEqual(MenuPalette.GoDeep, greyed);

        shop.Coins.IncreaseOn(ShopScreen.SKIN_COST);
        shop.Harness.Step();
        Assert.Equal(MenuPalette.GoDeep, lip.Color);

        // Spends the whole balance, so the lip must return to the very same grey.
        shop.Harness.Input.Tap(shop.BuyButton);
        shop.Harness.Step();
        Assert.Equal(greyed, lip.Color);
    }

    [Fact]
    public void TheBuyButtonFollowsTheBalanceWhileTheShopIsShown()
    {
        using var shop = ShopGame.Boot();
        var button = shop.BuyButton.GetComponent<Button>()!;
        Assert.False(button.Interactable);

        // No frame is stepped between a change of balance and its check: the button must react
        // within the change itself. The last missing coin turns it on.
        shop.Coins.IncreaseOn(ShopScreen.SKIN_COST - 1);
        Assert.False(button.Interactable);
        shop.Coins.IncreaseOn(1);
        Assert.True(button.Interactable);

        shop.Harness.Input.Tap(shop.BuyButton);
        Assert.Equal(0, shop.Coins.Count);
        Assert.False(button.Interactable);
        // The first skin, owned from the start, and the one just bought.
        Assert.Equal(2, shop.Hot.SkinCells!.Count(c => c.Skin!.Bought));
    }

    [Fact]
    public void TappingASkinNotOwnedChangesNeitherTheSelectionNorThePreviewAndAnOwnedOneIsWorn()
    {
        var preferences = new MemoryPreferences();
        using var shop = ShopGame.Boot(preferences: preferences);
        var cells = shop.Hot.SkinCells!;
        var preview = shop.Find($"{ShopScreen.WORN}/Icon").GetComponent<Image>()!;

        // Not owned yet, so index 0 stays worn and the preview keeps its icon.
        shop.Harness.Input.Tap(cells[2]);
        Assert.Equal(0, shop.Container.IndexOfCurrentSkin);
        Assert.Same(cells[0].Skin!.Icon, preview.Sprite);

        cells[2].Skin!.Buy();
        shop.Harness.Input.Tap(cells[2]);
        // Wearing is stored under the container's name, then shown in three places: the preview,
        // the active skin object and the cell's frame.
        Assert.Equal(cells[2].IndexOfSkin, preferences.GetInt("PhoneContainer"));
        Assert.Same(cells[2].Skin!.Icon, preview.Sprite);
        Assert.True(cells[2].Skin!.GameObject.ActiveSelf);
        Assert.False(cells[0].Skin!.GameObject.ActiveSelf);
        Assert.False(cells[0].Transform.Find("Frame")!.GameObject.ActiveSelf);
        Assert.True(cells[2].Transform.Find("Frame")!.GameObject.ActiveSelf);
    }
}
