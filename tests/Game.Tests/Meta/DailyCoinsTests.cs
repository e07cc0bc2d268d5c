/*
 * Plays the daily coin offer in the shipped phone shop and the badge that the main menu shows on
 * its shop button. The offer test taps through a claim, the countdown and the next day's claim,
 * moving the clock by hand. The badge tests prepare the preferences first, because the game reads
 * them at boot, and then change the balance through the wallet of the main scene. Both parts look
 * at objects by their scene path and check the stored values as well as what is on screen.
 */
using LastPercent.Engine.Storage;
using LastPercent.Engine.UI;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Daily;
using LastPercent.Game.Meta.Screens;
using LastPercent.Game.Scenes;
using LastPercent.Game.Shop;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Meta;

public sealed class DailyCoinsTests
{
    private const string BUTTON = $"{ShopScreen.PHONE_SCENE}/{ShopScreen.CANVAS}/{ShopScreen.PANEL}/Area/{ShopScreen.DAILY_BUTTON}";

    [Fact]
    public void TheOfferPaysOnceADayThenCountsDownToLocalMidnightAndAReportedTwiceRewardPaysOnce()
    {
        var preferences = new MemoryPreferences();
        // With ClockFollowsFrames off, stepped frames run the countdown down but leave the clock
        // where it is. That is why the countdown reads exactly 4 hours later on, with no trace of
        // the 3 seconds stepped before.
        var options = new HarnessOptions { Preferences = preferences, ClockStart = new DateTime(2024, 3, 1, 18, 0, 0, DateTimeKind.Utc), ClockFollowsFrames = false };
        using var harness = GameHarness.Boot(GameContent.Shipped(), ShopScreen.PHONE_SCENE, options);
        var daily = harness.Find<GetMoneyByAd>(BUTTON);
        var coins = harness.Find<Coins>($"{ShopScreen.PHONE_SCENE}/{ShopScreen.SHOP}");
        var offer = harness.Find($"{BUTTON}/Offer");
        var countdown = harness.Find<DailyCountdown>($"{BUTTON}/Countdown");
        Assert.True(offer.ActiveSelf);
        Assert.False(countdown.GameObject.ActiveSelf);

        // The dummy advert service rewards at once.
        harness.Input.Tap(daily);
        Assert.Equal(ShopScreen.DAILY_COINS, coins.Count);
        Assert.True(daily.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        Assert.False(offer.ActiveSelf);
        Assert.Equal(6 * 3600, countdown.CurrentTime);
        Assert.False(daily.GetComponent<Button>()!.Interactable);
        Assert.Equal(["06", ":", "00", ":", "00"], new[] { "Hours", "Colon 1", "Minutes", "Colon 2", "Seconds" }.Select(n => harness.Find<Text>($"{BUTTON}/Countdown/Time/{n}").Value));

        // Get is called directly to get past the disabled button, as a reward reported twice
        // would. The tap then tries the button itself, and neither may pay.
        daily.Get();
        harness.Input.Tap(daily);
        Assert.Equal(ShopScreen.DAILY_COINS, coins.Count);

        harness.StepSeconds(3f);
        Assert.Equal((6 * 3600) - 3, countdown.CurrentTime);
        Assert.Equal("57", harness.Find<Text>($"{BUTTON}/Countdown/Time/Seconds").Value);
        Assert.Equal(MetaUi.DisabledLip, harness.Find<Image>($"{BUTTON}/{MenuUi.LIP}").Color);

        // Shown again later the same day: the countdown is worked out from the clock again.
        harness.Clock.Advance(TimeSpan.FromHours(2));
        // Switching the object off and on is what makes it read the clock again.
        daily.GameObject.SetActive(false);
        daily.GameObject.SetActive(true);
        Assert.Equal(4 * 3600, countdown.CurrentTime);

        // 18:00 plus 2 and 4 hours is exactly midnight, the first moment of 2 March, so the offer
        // must be back.
        harness.Clock.Advance(TimeSpan.FromHours(4));
        daily.GameObject.SetActive(false);
        daily.GameObject.SetActive(true);
        Assert.True(offer.ActiveSelf);
        harness.Input.Tap(daily);
        Assert.Equal(2 * ShopScreen.DAILY_COINS, coins.Count);
        Assert.Equal(DateOnly.FromDateTime(harness.Clock.Now).DayOfYear, preferences.GetInt(DailyClaimCalendar.LAST_DAY_KEY));
    }

    /// <summary>
    /// An ownedOrdinary of -1 marks the case in which all ordinary phone skins are already bought,
    /// so even 100000 coins leave the badge dark. Otherwise it lights from 500 coins.
    /// </summary>
    [Theory]
    [InlineData(0, 499, false)]
    [InlineData(0, 500, true)]
    [InlineData(0, 5000, true)]
    [InlineData(-1, 100000, false)]
    public void TheShopBadgeShowsWhileAnOrdinarySkinIsAffordable(int ownedOrdinary, int coins, bool shown)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("CurrentLevel", 3);
        preferences.SetInt(Coins.COINS_COUNT_KEY, coins);
        if (ownedOrdinary < 0)
        {
            // Premium skins stay unowned here, which shows that they do not light the badge.
            foreach (var look in LastPercent.Game.Art.SkinLooks.Phones.Where(l => !l.Premium))
            {
                preferences.SetInt(look.Id + "_skin_phone", 1);
            }
        }

        using var game = TestGame.Boot(TestLevels.Create(("A", 1)), new HarnessOptions { Preferences = preferences });
        var badge = game.Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.MAIN_MENU}/{MenuScene.PHONE_SHOP_BUTTON}/{MainMenuExtras.ALARM}");
        Assert.Equal(shown, badge.ActiveSelf);

        var wallet = game.Harness.Find<Coins>($"{MenuScene.NAME}/{MenuScene.GAME}/Coins");
        wallet.IncreaseOn(1);
        // One more coin matters just to the case with 499, which reaches 500. The other cases keep
        // their state.
        Assert.Equal(shown || (coins == 499 && ownedOrdinary == 0), badge.ActiveSelf);
        // Spending down to 10 coins puts the badge out whatever it showed before.
        wallet.DecreaseOn(wallet.Count - 10);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void TheShopBadgeHearsAWinsCoinsAsTheyArePaid()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("CurrentLevel", 4);
        // Starting 10 coins short leaves the badge dark until the win is paid.
        preferences.SetInt(Coins.COINS_COUNT_KEY, MainMenuExtras.ALARM_COINS - 10);
        using var game = TestGame.Boot(TestLevels.Create(("A", 2), ("B", 1)), new HarnessOptions { Preferences = preferences });
        var badge = game.Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.MAIN_MENU}/{MenuScene.PHONE_SHOP_BUTTON}/{MainMenuExtras.ALARM}");
        var wallet = game.Harness.Find<Coins>($"{MenuScene.NAME}/{MenuScene.GAME}/Coins");
        var heard = 0;
        // The amounts are summed, so the check holds whether the win is paid in one event or
        // several.
        wallet.CountChangedOn += added => heard += added;
        Assert.False(badge.ActiveSelf);

        // The win menu pays into the main scene's wallet: the badge lights while the menu is still up.
        game.TapLevel(TestLevels.WinningPoint);
        game.WaitFor(game.WinMenu);
        Assert.Equal(WinMenuBasicBuilder.COINS_FOR_LEVEL, heard);
        Assert.Equal(MainMenuExtras.ALARM_COINS - 10 + heard, preferences.GetInt(Coins.COINS_COUNT_KEY));
        Assert.False(game.MainMenu.ActiveSelf);
        // The badge hangs under the main menu, which is still inactive, so its own ActiveSelf flag
        // is read rather than its visibility.
        Assert.True(badge.ActiveSelf);

        game.Harness.Find<WinMenuBasic>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.WIN_MENU}").Exit();
        game.Harness.Step(2);
        Assert.True(game.MainMenu.ActiveSelf);
        Assert.True(badge.ActiveSelf);
    }
}
