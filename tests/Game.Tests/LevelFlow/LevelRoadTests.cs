/*
 * Boots the main scene over small test levels, then plays it through real taps on the level and
 * its menu buttons. Each test follows the same path: a tap ends the level, the session's result
 * opens a menu, and leaving that menu loads a scene. On the way the tests check three outputs
 * together: which menus are active, what the preferences hold and which analytics events were
 * recorded. The recorder is attached after the boot and before the first tap, so its list starts
 * with the first level start. Scene loads need steps of the harness to finish, which is why steps
 * stand between a tap and the checks on the new scene.
 */
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Screens;
using LastPercent.Game.Shop;
using LastPercent.Game.Scenes;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>The road of one level through the real main scene: start, win or loss, the menus, the next scene, what is stored and reported.</summary>
public sealed class LevelRoadTests
{
    /// <summary>
    /// From empty preferences the mechanics take turns, so CurrentLevel 0, 1, 2 and 3 play A0, B0,
    /// A1 and B0. The scene names expected below depend on this order and on these scene counts.
    /// </summary>
    private static TestGame Boot(HarnessOptions? options = null) => TestGame.Boot(TestLevels.Create(("A", 2), ("B", 1)), options);

    [Fact]
    public void A_touch_starts_the_level_a_win_opens_the_win_menu_and_leaving_it_loads_the_next_scene()
    {
        using var game = Boot();
        var analytics = AnalyticsRecorder.Attach();
        Assert.Equal("A0", game.LevelScene);
        Assert.True(game.MainMenu.ActiveSelf);
        Assert.True(game.GameMenu.ActiveSelf);

        game.TapLevel(TestLevels.WinningPoint);
        Assert.False(game.MainMenu.ActiveSelf);
        Assert.True(game.GameMenu.ActiveSelf);
        game.WaitFor(game.WinMenu);
        Assert.False(game.GameMenu.ActiveSelf);
        // Progress is stored by the time the win menu opens, not when it is left. The default of 0
        // differs from the expected 1, so a missing key would fail here. Only the mechanic just
        // played has its index written, hence no key for B.
        Assert.Equal(1, game.Harness.Preferences.GetInt("CurrentLevel", 0));
        Assert.Equal(1, game.Harness.Preferences.GetInt("CurrentLevel_A", 0));
        Assert.False(game.Harness.Preferences.HasKey("CurrentLevel_B"));

        game.LeaveWinMenu();
        game.Harness.StepUntil(() => game.LevelScene == "B0", 5);
        Assert.False(game.WinMenu.ActiveSelf);
        Assert.True(game.MainMenu.ActiveSelf);
        Assert.True(game.GameMenu.ActiveSelf);
        Assert.Equal(
            ["start 1 '1' Common", "complete 1 '1' Common Win"],
            analytics.Events.Select(e => e.ToString()));
    }

    /// <summary>
    /// The loss itself is not reported: the events hold a start and a winning completion, with no
    /// "failed" between them. The outcome is settled by the button chosen in the lose menu, so a
    /// change that reports on opening that menu breaks this test.
    /// </summary>
    [Fact]
    public void Losing_then_skipping_by_rewarded_video_counts_the_level_as_won_and_loads_the_next_scene()
    {
        using var game = Boot();
        var analytics = AnalyticsRecorder.Attach();

        game.TapLevel(TestLevels.LosingPoint);
        game.WaitFor(game.LoseMenu);
        // Time runs at 0.8 while the lose menu is up, and the skip has to bring it back to 1, as
        // checked after the next scene has loaded.
        Assert.Equal(0.8f, game.Runtime.Time.TimeScale);
        Assert.Equal(0, game.Harness.Preferences.GetInt("CurrentLevel", 0));
        game.Harness.Input.Tap(game.Button(MenuScene.LOSE_MENU, MenuScene.SKIP_BUTTON));
        game.Harness.StepUntil(() => game.LevelScene == "B0", 120);

        Assert.False(game.LoseMenu.ActiveSelf);
        Assert.False(game.WinMenu.ActiveSelf);
        Assert.False(game.WinMenuBonus.ActiveSelf);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal(1, game.Harness.Preferences.GetInt("CurrentLevel", 0));
        Assert.Equal(["start 1 '1' Common", "complete 1 '1' Common Win"], analytics.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void Losing_then_no_thanks_reports_the_failure_and_reloads_the_same_scene_with_nothing_stored()
    {
        using var game = Boot();
        var analytics = AnalyticsRecorder.Attach();
        // The reloaded scene has the same name and paths as the old one, so only the object's
        // identity can prove that a reload happened.
        var firstRoom = game.Harness.Find("A0/Level Canvas/Room");

        game.TapLevel(TestLevels.LosingPoint);
        game.WaitFor(game.LoseMenu);
        game.Harness.Input.Tap(game.Button(MenuScene.LOSE_MENU, MenuScene.NO_THANKS_BUTTON));
        game.Harness.Step(2);

        Assert.Equal("A0", game.LevelScene);
        Assert.True(firstRoom.IsDestroyed);
        Assert.NotSame(firstRoom, game.Harness.Find("A0/Level Canvas/Room"));
        Assert.True(game.MainMenu.ActiveSelf);
        // HasKey is stricter than reading a 0: it shows that a lost level writes no progress at
        // all.
        Assert.False(game.Harness.Preferences.HasKey("CurrentLevel"));
        Assert.False(game.Harness.Preferences.HasKey("CurrentLevel_A"));
        Assert.Equal(["start 1 '1' Common", "failed 1 '1' Common Lose"], analytics.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void A_win_while_the_lose_menu_is_up_is_ignored_and_a_loss_while_the_win_menu_is_up_too()
    {
        using var game = Boot();
        var analytics = AnalyticsRecorder.Attach();

        game.TapLevel(TestLevels.LosingPoint);
        game.WaitFor(game.LoseMenu);
        // The session is called directly because the level is already decided and a tap could no
        // longer produce a win. CurrentLevel staying 0 shows that the late win is neither shown
        // nor counted.
        game.Harness.Find<Session>("A0/Session").CompleteLevel();
        game.Harness.Step();
        Assert.True(game.LoseMenu.ActiveSelf);
        Assert.False(game.WinMenu.ActiveSelf);
        Assert.Equal(0, game.Controller.CurrentLevel);

        game.Harness.Input.Tap(game.Button(MenuScene.LOSE_MENU, MenuScene.NO_THANKS_BUTTON));
        game.Harness.Step();
        game.TapLevel(TestLevels.WinningPoint);
        game.WaitFor(game.WinMenu);
        // The session is looked up again, since the reload after "no thanks" replaced the level's
        // objects and the earlier session went with them.
        game.Harness.Find<Session>("A0/Session").LoseLevel();
        game.Harness.Step();
        Assert.True(game.WinMenu.ActiveSelf);
        Assert.False(game.LoseMenu.ActiveSelf);
        Assert.Equal(
            ["start 1 '1' Common", "failed 1 '1' Common Lose", "start 1 '1' Common", "complete 1 '1' Common Win"],
            analytics.Events.Select(e => e.ToString()));

        // The level's events, its retry included, share one id text; the next level gets its own.
        Assert.Single(analytics.Events.Select(e => (object?)e.LevelId).Distinct(ReferenceEqualityComparer.Instance));
        game.LeaveWinMenu();
        game.Harness.StepUntil(() => game.LevelScene == "B0", 5);
        game.TapLevel(TestLevels.WinningPoint);
        Assert.Equal("start 2 '2' Common", analytics.Events[^1].ToString());
    }

    /// <summary>
    /// The stored level is a zero-based count, so the fourth level is CurrentLevel 3. Starting at
    /// 2, the buttons are hidden until one win raises it to 3; starting at 0, the win gives 1 and
    /// they stay hidden.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    [InlineData(0, false, false)]
    public void The_shop_buttons_show_from_the_fourth_level_on_and_are_refreshed_after_a_load(int currentLevel, bool shownAtStart, bool shownAfterAWin)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("CurrentLevel", currentLevel);
        using var game = Boot(new HarnessOptions { Preferences = preferences });
        // These two objects are fetched once and checked again after the win, which works because
        // the menu scene stays loaded while the level scene is swapped.
        var phoneShop = game.Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.MAIN_MENU}/{MenuScene.PHONE_SHOP_BUTTON}");
        var chargerShop = game.Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.MAIN_MENU}/{MenuScene.CHARGER_SHOP_BUTTON}");
        Assert.Equal(shownAtStart, phoneShop.ActiveSelf);
        Assert.Equal(shownAtStart, chargerShop.ActiveSelf);

        WinAndLeave(game);

        Assert.Equal(shownAfterAWin, phoneShop.ActiveSelf);
        Assert.Equal(shownAfterAWin, chargerShop.ActiveSelf);
    }

    [Fact]
    public void A_shop_button_loads_its_shop_scene_in_place_of_the_main_scene_and_its_back_button_returns()
    {
        var preferences = new MemoryPreferences();
        // A stored 3 shows the shop buttons and also decides which level returns: 3 % 2 = 1 picks
        // mechanic B, so B0 is loaded next to the menu scene after the back button.
        preferences.SetInt("CurrentLevel", 3);
        using var game = Boot(new HarnessOptions { Preferences = preferences });
        var mainMenu = $"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.MAIN_MENU}";

        game.Harness.Input.Tap(game.Harness.Find($"{mainMenu}/{MenuScene.CHARGER_SHOP_BUTTON}"));
        game.Harness.Step();
        // Comparing the whole list of loaded scenes proves that both the menu scene and the level
        // scene were unloaded, not merely that the shop was added.
        Assert.Equal([MainMenu.CHARGER_SHOP_SCENE], game.Runtime.Scenes.LoadedScenes.Select(s => s.Name));

        game.Harness.Input.Tap(game.Harness.Find($"{MainMenu.CHARGER_SHOP_SCENE}/{ShopScreen.CANVAS}/{ShopScreen.BACK_BUTTON}"));
        game.Harness.Step(2);
        Assert.Equal([MenuScene.NAME, "B0"], game.Runtime.Scenes.LoadedScenes.Select(s => s.Name));

        game.Harness.Input.Tap(game.Harness.Find($"{mainMenu}/{MenuScene.PHONE_SHOP_BUTTON}"));
        game.Harness.Step();
        Assert.Equal([MainMenu.PHONE_SHOP_SCENE], game.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
    }

    /// <summary>
    /// With two mechanics a round closes on every second level, so the wins at levels 1 and 3 open
    /// the bonus menu and those at 0 and 4 the plain one. The skip at level 2 is counted too:
    /// without that, the next win would not close a round and the fourth entry would be the plain
    /// menu.
    /// </summary>
    [Fact]
    public void Every_win_that_closes_a_round_of_the_mechanics_opens_the_bonus_win_menu_and_a_skip_opens_none()
    {
        using var game = Boot();
        var opened = new List<string>();

        for (var level = 0; level < 5; level++)
        {
            if (level == 2)
            {
                // A skip from the lose menu still counts a level but opens no win menu.
                game.TapLevel(TestLevels.LosingPoint);
                game.WaitFor(game.LoseMenu);
                game.Harness.Find<LoseMenu>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.LOSE_MENU}").Skip();
                opened.Add("skip");
                game.Harness.Step(2);
                // The rest of the loop waits for a win menu, which a skip does not open.
                continue;
            }

            game.TapLevel(TestLevels.WinningPoint);
            game.WaitForAny(game.WinMenu, game.WinMenuBonus);
            var menu = game.WinMenu.ActiveSelf ? game.WinMenu : game.WinMenuBonus;
            opened.Add(menu.Name);
            game.LeaveWinMenu();
            game.Harness.Step();
        }

        Assert.Equal(
            [MenuScene.WIN_MENU, MenuScene.WIN_MENU_BONUS, "skip", MenuScene.WIN_MENU_BONUS, MenuScene.WIN_MENU],
            opened);
    }

    [Fact]
    public void With_full_keys_the_chest_opens_first_and_the_win_menu_only_once_it_closes()
    {
        var preferences = new MemoryPreferences();
        // Three keys are a full set, and the three chests opened below use them up.
        preferences.SetInt(Keys.KEY_COUNT_KEY, 3);
        using var game = Boot(new HarnessOptions { Preferences = preferences });

        game.TapLevel(TestLevels.WinningPoint);
        game.WaitFor(game.ChestMenu);
        Assert.False(game.WinMenu.ActiveSelf);
        // The level is already counted while the chest menu still holds back the win menu.
        Assert.Equal(1, game.Controller.CurrentLevel);

        var chest = game.Harness.Find<ChestMenu>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.CHEST_MENU}");
        for (var i = 0; i < 3; i++)
        {
            chest.Chests[i].Open();
        }

        game.Harness.Input.Tap(game.Button(MenuScene.CHEST_MENU, ChestMenuScreen.NO_THANKS_BUTTON));
        Assert.False(game.ChestMenu.ActiveSelf);
        Assert.True(game.WinMenu.ActiveSelf);
        Assert.Equal(0, game.Keys.Count);
        game.LeaveWinMenu();
        game.Harness.Step();
        // The default of -1 separates a stored 0 from a missing key, so this proves that the spent
        // keys were written back.
        Assert.Equal(0, game.Harness.Preferences.GetInt(Keys.KEY_COUNT_KEY, -1));
    }

    /// <summary>
    /// The count is read straight after the tap, with no further step, so the key picked up must be
    /// gone by the time the tap has been handled.
    /// </summary>
    [Fact]
    public void Keys_picked_up_in_an_unfinished_level_are_dropped_when_a_level_loads()
    {
        using var game = Boot();
        game.Keys.Increase();
        Assert.Equal(1, game.Keys.Count);

        game.TapLevel(TestLevels.LosingPoint);
        game.WaitFor(game.LoseMenu);
        game.Harness.Input.Tap(game.Button(MenuScene.LOSE_MENU, MenuScene.NO_THANKS_BUTTON));

        Assert.Equal(0, game.Keys.Count);
    }

    [Fact]
    public void A_level_played_alone_ignores_its_start_and_reloads_itself_on_a_win_and_on_a_loss()
    {
        using var game = Boot();
        // Loading A1 by itself replaces the menu scene, so no menus exist here to take a win or a
        // loss further.
        game.Runtime.Scenes.LoadScene("A1");
        game.Harness.Step();
        Assert.Equal(["A1"], game.Runtime.Scenes.LoadedScenes.Select(s => s.Name));

        foreach (var point in new[] { TestLevels.WinningPoint, TestLevels.LosingPoint })
        {
            // The room is fetched anew in each round because the previous reload destroyed the
            // last one; its destruction is the sign that this result, too, reloaded the scene.
            var room = game.Harness.Find("A1/Level Canvas/Room");
            game.TapLevel(point);
            game.Harness.StepUntil(() => room.IsDestroyed, 60);
            game.Harness.Step();
            Assert.Equal(["A1"], game.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        }

        Assert.False(game.Harness.Preferences.HasKey("CurrentLevel"));
    }

    /// <summary>
    /// Shared with ResumeTests. It waits for either win menu, since a win that closes a round opens
    /// the bonus one, and then steps once so that the next level is loaded when it returns.
    /// </summary>
    internal static void WinAndLeave(TestGame game)
    {
        game.TapLevel(TestLevels.WinningPoint);
        game.WaitForAny(game.WinMenu, game.WinMenuBonus);
        game.LeaveWinMenu();
        game.Harness.Step();
    }
}
