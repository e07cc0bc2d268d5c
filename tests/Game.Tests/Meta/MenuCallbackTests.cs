/*
 * Checks that the lose menu, both win menus and the chest menu hand control back once for each
 * opening. The tests pass callbacks to Open, press the closing methods more often than needed and
 * look at what was called. Opening a menu again arms it for one more callback.
 */
using LastPercent.Game.Meta;
using LastPercent.Game.Scenes;
using LastPercent.Game.Tests.Fixtures;

namespace LastPercent.Game.Tests.Meta;

/// <summary>A menu's callbacks given to Open run once, when it closes, whatever else the player presses.</summary>
public sealed class MenuCallbackTests
{
    private static T Menu<T>(TestGame game, string name)
        where T : class => game.Harness.Find<T>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{name}");

    [Fact]
    public void The_lose_menu_runs_exactly_one_of_its_callbacks_once_even_when_a_reward_arrives_after_no_thanks()
    {
        using var game = TestGame.Boot(TestLevels.Create(("A", 1)));
        var lose = Menu<LoseMenu>(game, MenuScene.LOSE_MENU);
        var calls = new List<string>();

        lose.Open(() => calls.Add("skip"), () => calls.Add("exit"));
        lose.OnNoThanksButtonClicked();
        // Skip stands for the reward that comes too late: the opening was already used up by the
        // exit.
        lose.Skip();
        lose.OnNoThanksButtonClicked();

        Assert.Equal(["exit"], calls);
        Assert.False(lose.GameObject.ActiveSelf);

        lose.Open(() => calls.Add("skip"), () => calls.Add("exit"));
        lose.Skip();
        lose.Skip();
        Assert.Equal(["exit", "skip"], calls);
        // Time must run at normal speed once the menu is closed.
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_win_menus_and_the_chest_hand_control_back_once_per_opening()
    {
        using var game = TestGame.Boot(TestLevels.Create(("A", 1)));
        var calls = 0;
        WinMenu[] winMenus = [Menu<WinMenuBasic>(game, MenuScene.WIN_MENU), Menu<WinMenuBonus>(game, MenuScene.WIN_MENU_BONUS)];
        foreach (var menu in winMenus)
        {
            menu.Open(() => calls++);
            Assert.True(menu.GameObject.ActiveSelf);
            menu.Close();
            // This second call lands while the menu may still be closing, and the one after the
            // wait finds it inactive. Neither may call back again.
            menu.Close();
            game.Harness.StepUntil(() => !menu.GameObject.ActiveSelf, 60, $"'{menu.Name}' closed");
            menu.Close();
            // The extra frames give a delayed second callback time to show up in the count.
            game.Harness.Step(30);
        }

        var chest = Menu<ChestMenu>(game, MenuScene.CHEST_MENU);
        chest.Open(() => calls++);
        chest.OnNoThanksButtonClicked();
        chest.Close();

        // Two win menus and one chest, one call each.
        Assert.Equal(3, calls);
    }
}
