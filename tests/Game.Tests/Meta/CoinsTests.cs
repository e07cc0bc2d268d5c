/*
 * Pins down the coin wallet: how an income or a payment changes its balance, which amount its
 * event reports, and how the label follows it. The wallet tests boot a small scene in a harness,
 * and Record collects the amounts raised by one wallet so they can be compared as a list. The
 * balance lives in the game's preferences, which is why two wallets in one scene agree on it while
 * their events stay separate.
 */
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Game.Meta;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Meta;

public sealed class CoinsTests
{
    /// <summary>
    /// In the fourth case the balance is 10 below int.MaxValue, so of the 100 offered only 10 fit
    /// and the notice says 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, -5, 0, 0)]
    [InlineData(10, 250, 260, 250)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue, 10)]
    [InlineData(int.MaxValue, 1, int.MaxValue, 0)]
    [InlineData(0, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void AnIncomeAddsWhatFitsAndNotifiesTheAmountAdded(int balance, int income, int expectedBalance, int expectedNotice)
    {
        using var game = GameHarness.Boot("Wallet", scene => scene.CreateObject("Coins").AddComponent<Coins>());
        var coins = game.Find<Coins>("Wallet/Coins");
        coins.Count = balance;
        // Recording starts after the balance is set, so the list holds nothing but what the call
        // under test raises.
        var notices = Record(coins);

        coins.IncreaseOn(income);

        Assert.Equal(expectedBalance, coins.Count);
        // An expected notice of 0 means that no event is raised at all, not an event carrying 0.
        Assert.Equal(expectedNotice == 0 ? [] : [expectedNotice], notices);
    }

    /// <summary>
    /// A price of 301 against 300 coins takes nothing, while 250 out of 500 is reported as a
    /// positive 250.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 0, 300)]
    [InlineData(300, 301, 300, 0)]
    [InlineData(500, 250, 250, 250)]
    [InlineData(300, 0, 300, 0)]
    [InlineData(300, -20, 300, 0)]
    [InlineData(0, 1, 0, 0)]
    public void APaymentIsTakenWholeOrNotAtAll(int balance, int price, int expectedBalance, int expectedNotice)
    {
        using var game = GameHarness.Boot("Wallet", scene => scene.CreateObject("Coins").AddComponent<Coins>());
        var coins = game.Find<Coins>("Wallet/Coins");
        coins.Count = balance;
        var notices = Record(coins);

        coins.DecreaseOn(price);

        Assert.Equal(expectedBalance, coins.Count);
        Assert.Equal(expectedNotice == 0 ? [] : [expectedNotice], notices);
    }

    [Fact]
    public void EveryWalletSeesTheStoredBalanceAndRaisesOnlyItsOwnEvent()
    {
        using var game = GameHarness.Boot("Wallet", scene =>
        {
            scene.CreateObject("Menu").AddComponent<Coins>();
            scene.CreateObject("Shop").AddComponent<Coins>();
        });
        var menu = game.Find<Coins>("Wallet/Menu");
        var shop = game.Find<Coins>("Wallet/Shop");
        Assert.Equal(0, menu.Count);
        var shopNotices = Record(shop);

        menu.IncreaseOn(40);

        Assert.Equal(40, shop.Count);
        Assert.Equal(40, game.Preferences.GetInt(Coins.COINS_COUNT_KEY));
        Assert.Empty(shopNotices);
    }

    [Fact]
    public void TheLabelShowsTheBalanceWhenEnabledAndFollowsItsWalletUntilDisabled()
    {
        using var game = GameHarness.Boot("Wallet", scene =>
        {
            var coins = scene.CreateObject("Coins").AddComponent<Coins>();
            var canvas = scene.CreateCanvas("Canvas");
            var label = canvas.Transform.AddUiChild("Label");
            // Keeping the label inactive delays the enabling of CoinsUI until its references are
            // tuned and the balance is 1200.
            label.GameObject.SetActive(false);
            label.GameObject.AddComponent<CoinsUI>().Tune(countText: label.GameObject.AddComponent<Text>(), coins: coins);
        });
        var coins = game.Find<Coins>("Wallet/Coins");
        var label = game.Find("Wallet/Canvas/Label");
        var text = label.GetComponent<Text>()!;
        coins.Count = 1200;

        label.SetActive(true);
        Assert.Equal("1200", text.Value);

        coins.DecreaseOn(250);
        Assert.Equal("950", text.Value);

        label.SetActive(false);
        // The wallet now holds 1000, but the disabled label must keep its old text.
        coins.IncreaseOn(50);
        Assert.Equal("950", text.Value);
    }

    private static List<int> Record(Coins coins)
    {
        var notices = new List<int>();
        coins.CountChangedOn += notices.Add;
        return notices;
    }
}
