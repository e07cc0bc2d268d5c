/*
 * Plays won levels through the real main scene and checks what the win menus store, which panels
 * run before the choice, and that a reward is paid once. Each test boots a game, taps the winning
 * point and steps until a named condition holds, so the order of the waits is itself part of what
 * is checked: an assertion placed between two waits covers the time between two panels. Menus and
 * buttons are found by their path in the scene, and balances are read from the preferences rather
 * than from the menus.
 */
using LastPercent.Game.Meta;
using LastPercent.Game.Scenes;
using LastPercent.Game.Tests.Fixtures;

namespace LastPercent.Game.Tests.Results;

/// <summary>Won levels in the real main scene: what the win menus pay, and the panels the basic one runs before its choice.</summary>
public sealed class WinMenuPlayThroughTests
{
    /// <summary>
    /// The basic menu's payout before any battery multiplier. Expected balances are written as
    /// multiples of it, so they follow the builder's constant.
    /// </summary>
    private const int BASE = WinMenuBasicBuilder.COINS_FOR_LEVEL;

    /// <summary>
    /// The last argument may itself be a nested path, such as the claim group and the battery
    /// inside it. A menu's own component sits above the card, so tests that need it spell out the
    /// shorter path.
    /// </summary>
    private static string Path(string menu, string inCard) => $"{MenuScene.NAME}/{MenuScene.CANVAS}/{menu}/{ResultMenuParts.CARD}/{inCard}";

    /// <summary>
    /// The battery is found even while its claim group is hidden: the first test reads
    /// ActiveInHierarchy as false through this lookup.
    /// </summary>
    private static Battery BatteryOf(TestGame game) =>
        game.Harness.Find<Battery>(Path(MenuScene.WIN_MENU, $"{WinMenuBasicBuilder.CLAIM}/{BatteryBuilder.NAME}"));

    /// <summary>
    /// Follows one win from panel to panel, checking before each wait that the next panel has not
    /// appeared yet.
    /// </summary>
    [Fact]
    public void A_won_level_pays_its_coins_at_once_then_runs_the_leaderboard_the_phone_opening_and_the_battery()
    {
        using var game = TestGame.Boot(TestLevels.Create(("A", 1), ("B", 1)));
        var menu = game.Harness.Find<WinMenuBasic>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.WIN_MENU}");
        var board = game.Harness.Find<LeaderBoard>(Path(MenuScene.WIN_MENU, LeaderBoardBuilder.NAME));
        var opening = game.Harness.Find<PhoneOpening>(Path(MenuScene.WIN_MENU, PhoneOpeningBuilder.NAME));
        // One key is gained before the win, and the stored count must still be 1 when the menu
        // opens.
        game.Keys.Increase();

        game.TapLevel(TestLevels.WinningPoint);
        game.Harness.StepUntil(() => game.WinMenu.ActiveSelf, 300, "the win menu opened");
        // The base coins are already stored when the menu opens, before the leaderboard, the phone
        // opening or any choice.
        Assert.Equal(BASE, game.Harness.Preferences.GetInt(Coins.COINS_COUNT_KEY, 0));
        Assert.Equal(1, game.Harness.Preferences.GetInt(Keys.KEY_COUNT_KEY, 0));
        Assert.False(opening.GameObject.ActiveSelf);
        Assert.False(BatteryOf(game).GameObject.ActiveInHierarchy);

        // The climb first: the board shows, scrolls, and stores the player's new place and coins.
        game.Harness.StepUntil(() => board.IsMoving, 120, "the leaderboard scrolls");
        // Still hidden while the board scrolls, which shows that the panels run one after the
        // other and not together.
        Assert.False(opening.GameObject.ActiveSelf);
        game.Harness.StepUntil(() => opening.GameObject.ActiveSelf, 600, "the phone-opening panel shown after the climb");
        var place = game.Harness.Preferences.GetInt(LeaderBoardPlayer.PLAYER_PLACE_KEY, 0);
        // A climb of 14 to 17 places from 10000 gives 9986 down to 9983, both ends included. The
        // next assertion ties the stored place to the board's own draw: an increase of 15 must
        // store 9985.
        Assert.InRange(place, 10000 - 17, 10000 - 14);
        Assert.Equal(10000 - board.PlaceIncrease, place);
        Assert.Equal(BASE * 1, game.Harness.Preferences.GetInt(LeaderBoardPlayer.PLAYER_COINS_COUNT_KEY, 0));

        // Then the phone opening, then the battery with the claim.
        Assert.Equal(10, game.Harness.Preferences.GetInt(PhoneOpening.PERSENTAGE_KEY, 0));
        // The new percentage is stored while the panel is still running, so the stored 10 does not
        // mean that the menu is ready for a choice.
        Assert.False(menu.AwaitsChoice);
        game.Harness.StepUntil(() => menu.AwaitsChoice, 300, "the phone opening ended");
        // The fill is the percentage as a fraction: 10 of 100 is 0.1.
        Assert.Equal(0.1f, opening.FillAmount, 0.001f);
        game.Harness.StepUntil(() => BatteryOf(game).GameObject.ActiveInHierarchy, 60, "the battery shown");
        // Collects the distinct multipliers shown over 120 frames; repeats collapse in the set.
        var seen = new HashSet<int>();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Harness.Step();
            seen.Add(BatteryOf(game).CurrentX);
        }

        // The sorted set must equal the four levels exactly, so a level that never shows fails the
        // test as surely as an unexpected one.
        Assert.Equal([Battery.EMPTY_X, BatteryBuilder.LOW_X, BatteryBuilder.MIDDLE_X, BatteryBuilder.FULL_X], seen.Order());
        Assert.Equal(BASE, game.Harness.Preferences.GetInt(Coins.COINS_COUNT_KEY, 0));
    }

    /// <summary>
    /// The base was paid at the win, so the video adds only the rest. At a multiplier of 3 the
    /// label would read twice the base and the final balance would be three times it.
    /// </summary>
    [Theory]
    [InlineData(Battery.EMPTY_X)]
    [InlineData(BatteryBuilder.LOW_X)]
    [InlineData(BatteryBuilder.MIDDLE_X)]
    [InlineData(BatteryBuilder.FULL_X)]
    public void A_watched_video_pays_the_base_times_the_battery_in_force_at_the_press_and_goes_on(int multiplier)
    {
        using var game = TestGame.Boot(TestLevels.Create(("A", 1), ("B", 1)));
        game.TapLevel(TestLevels.WinningPoint);
        var claim = game.Harness.Find(Path(MenuScene.WIN_MENU, $"{WinMenuBasicBuilder.CLAIM}/{ResultMenuParts.CLAIM_BUTTON}"));
        game.Harness.StepUntil(() => claim.ActiveInHierarchy, 900, "the claim button shown");
        // Settling comes before the wait for the multiplier; the other way round, the battery
        // would move on before the tap.
        game.Harness.Step(TestGame.MENU_SETTLE_FRAMES);
        game.Harness.StepUntil(() => BatteryOf(game).CurrentX == multiplier, 120, $"the battery at x{multiplier}");
        // Read before the tap, while the label still shows the multiplier that the press will use.
        var label = claim.GetComponentInChildren<LastPercent.Engine.UI.Text>()!.Value;

        game.Harness.Input.Tap(claim);
        game.Harness.StepUntil(() => !game.WinMenu.ActiveSelf, 120, "the win menu closed");
        // A level's scene is named by its group and a zero-based number, so the first level of B
        // is B0, and the second of A is A1.
        game.Harness.StepUntil(() => game.LevelScene == "B0", 5, "the next level loaded");

        Assert.Equal($"+{BASE * (multiplier - 1)}", label);
        Assert.Equal(BASE * multiplier, game.Harness.Preferences.GetInt(Coins.COINS_COUNT_KEY, 0));
    }

    /// <summary>
    /// Unlike the basic menu, this one stores nothing on opening: the balance is still 0 just
    /// before the tap, and declining leaves it there.
    /// </summary>
    [Theory]
    [InlineData(true, WinMenuBonusBuilder.COINS_FOR_LEVEL)]
    [InlineData(false, 0)]
    public void The_bonus_win_menu_pays_only_for_a_watched_video(bool watch, int paid)
    {
        using var game = TestGame.Boot(TestLevels.Create(("A", 2)));
        var heard = 0;
        // Sums the announced changes, so that the event and the stored balance are held to the
        // same total.
        game.Harness.Find<Coins>($"{MenuScene.NAME}/{MenuScene.GAME}/Coins").CountChangedOn += added => heard += added;
        game.TapLevel(TestLevels.WinningPoint);
        var button = game.Harness.Find(Path(MenuScene.WIN_MENU_BONUS, watch ? ResultMenuParts.CLAIM_BUTTON : ResultMenuParts.NO_THANKS_BUTTON));
        game.Harness.StepUntil(() => button.ActiveInHierarchy, 300, "the bonus menu's button shown");
        game.Harness.Step(TestGame.MENU_SETTLE_FRAMES);
        Assert.Equal(0, game.Harness.Preferences.GetInt(Coins.COINS_COUNT_KEY, 0));

        game.Harness.Input.Tap(button);
        game.Harness.StepUntil(() => !game.WinMenuBonus.ActiveSelf, 120, "the bonus menu closed");
        var menu = game.Harness.Find<WinMenuBonus>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.WIN_MENU_BONUS}");
        // A reward arriving after the menu has closed must add nothing, whether the video was
        // watched or declined.
        menu.GetCoinsAndClose();

        game.Harness.StepUntil(() => game.LevelScene == "A1", 5, "the next level loaded");
        Assert.Equal(paid, game.Harness.Preferences.GetInt(Coins.COINS_COUNT_KEY, 0));
        Assert.Equal(paid, heard);
    }

    /// <summary>
    /// The click earns the reward, the first direct call reports it again, and the last one comes
    /// after closing. Only one payment may reach the balance.
    /// </summary>
    [Fact]
    public void A_reward_reported_twice_or_after_the_menu_closed_pays_once()
    {
        using var game = TestGame.Boot(TestLevels.Create(("A", 1), ("B", 1)));
        var menu = game.Harness.Find<WinMenuBasic>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.WIN_MENU}");
        game.TapLevel(TestLevels.WinningPoint);
        game.Harness.StepUntil(() => menu.AwaitsChoice, 900, "the win menu's choice shown");
        // No frame is stepped between this wait and the click, so the full multiplier is the one
        // in force and the expected sum is exact.
        game.Harness.StepUntil(() => BatteryOf(game).CurrentX == BatteryBuilder.FULL_X, 120, "the battery full");

        menu.OnCompleteButtonClicked();
        menu.GetCoinsAndClose();
        game.Harness.StepUntil(() => !game.WinMenu.ActiveSelf, 120, "the win menu closed");
        menu.GetCoinsAndClose();

        Assert.Equal(BASE * BatteryBuilder.FULL_X, game.Harness.Preferences.GetInt(Coins.COINS_COUNT_KEY, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_that_completes_a_phone_offers_it_instead_of_the_claim_and_either_choice_goes_on(bool take)
    {
        var preferences = new LastPercent.Engine.Storage.MemoryPreferences();
        // A win adds 10, as the first test shows, so starting at 90 completes the phone at 100.
        preferences.SetInt(PhoneOpening.PERSENTAGE_KEY, 90);
        using var game = TestGame.Boot(TestLevels.Create(("A", 1), ("B", 1)), new LastPercent.Tests.Harness.HarnessOptions { Preferences = preferences });
        var menu = game.Harness.Find<WinMenuBasic>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.WIN_MENU}");
        var opening = game.Harness.Find<PhoneOpening>(Path(MenuScene.WIN_MENU, PhoneOpeningBuilder.NAME));
        var offer = Path(MenuScene.WIN_MENU, $"{PhoneOpeningBuilder.NAME}/{PhoneOpeningBuilder.UNLOCKED}");

        game.TapLevel(TestLevels.WinningPoint);
        game.Harness.StepUntil(() => menu.AwaitsChoice, 900, "the phone opening ended");
        game.Harness.Step(TestGame.MENU_SETTLE_FRAMES);
        // Kept before the tap, so that the same skin can be checked after the choice has reset the
        // progress.
        var skin = opening.PhoneSkin!;
        Assert.True(game.Harness.Find(offer).ActiveInHierarchy);
        Assert.False(game.Harness.Find(Path(MenuScene.WIN_MENU, WinMenuBasicBuilder.CLAIM)).ActiveInHierarchy);
        Assert.Equal(100, preferences.GetInt(PhoneOpening.PERSENTAGE_KEY, 0));

        game.Harness.Input.Tap(game.Harness.Find($"{offer}/{(take ? PhoneOpeningBuilder.GET_SKIN_BUTTON : PhoneOpeningBuilder.SKIN_NO_THANKS_BUTTON)}"));
        game.Harness.StepUntil(() => !game.WinMenu.ActiveSelf, 120, "the win menu closed");
        game.Harness.StepUntil(() => game.LevelScene == "B0", 5, "the next level loaded");

        // The default of -1 tells a stored 0 from a missing key: both choices must write the
        // reset.
        Assert.Equal(0, preferences.GetInt(PhoneOpening.PERSENTAGE_KEY, -1));
        Assert.Equal(take, skin.Bought);
        // A declined skin stays openable, while a taken one is bought and is no longer on offer.
        Assert.Equal(!take, skin.CanOpen);
        // The worn phone is stored as the skin's index among its siblings; declining leaves index
        // 0.
        Assert.Equal(take ? skin.Transform.GetSiblingIndex() : 0, preferences.GetInt("PhoneContainer", 0));
        Assert.Equal(BASE, preferences.GetInt(Coins.COINS_COUNT_KEY, 0));
    }
}
