/*
 * Checks what Esc does in each state of the main scene: main menu, quit dialog, lose menu, win
 * menu and play. Each test boots a fresh TestGame over tap rooms, drives it with taps and keys,
 * then reads which menus are active, which level scene is loaded and what analytics recorded.
 */
using LastPercent.Game.Scenes;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine.Input;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>Esc takes the open menu's default way out, and on the main menu asks before quitting.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Two mechanics give the play order A0, B0, A1, so going on from A0 must load B0 and not A1.
    /// </summary>
    private static TestGame Boot() => TestGame.Boot(TestLevels.Create(("A", 2), ("B", 1)));

    [Fact]
    public void On_the_main_menu_Esc_asks_before_quitting_a_second_Esc_stays_and_the_quit_button_quits()
    {
        using var game = Boot();
        var input = game.Harness.Input;

        input.TapKey(Key.Escape);
        Assert.True(game.QuitDialog.ActiveSelf);
        Assert.False(game.Runtime.Application.IsQuitRequested);

        input.TapKey(Key.Escape);
        Assert.False(game.QuitDialog.ActiveSelf);
        Assert.False(game.Runtime.Application.IsQuitRequested);

        // The dialog was closed by the second Esc, so it has to be opened again before its quit
        // button can be tapped.
        input.TapKey(Key.Escape);
        input.Tap(game.Button(MenuScene.QUIT_DIALOG, MenuScene.QUIT_BUTTON));
        Assert.True(game.Runtime.Application.IsQuitRequested);
    }

    [Fact]
    public void On_the_lose_menu_Esc_retries_the_level_and_on_the_win_menu_it_goes_on()
    {
        using var game = Boot();
        var analytics = AnalyticsRecorder.Attach();

        game.TapLevel(TestLevels.LosingPoint);
        game.WaitFor(game.LoseMenu);
        game.Harness.Input.TapKey(Key.Escape);
        Assert.False(game.LoseMenu.ActiveSelf);
        Assert.False(game.QuitDialog.ActiveSelf);
        Assert.Equal("A0", game.LevelScene);

        game.TapLevel(TestLevels.WinningPoint);
        game.WaitFor(game.WinMenu);
        game.Harness.Input.TapKey(Key.Escape);
        game.Harness.StepUntil(() => !game.WinMenu.ActiveSelf, 60, "the win menu closed");
        // The next level is looked for one frame after the win menu has closed.
        game.Harness.Step();
        Assert.Equal("B0", game.LevelScene);
        // The retry starts level 1 a second time under the same number; B0 adds no start because
        // nothing has pressed it yet.
        Assert.Equal(
            ["start 1 '1' Common", "failed 1 '1' Common Lose", "start 1 '1' Common", "complete 1 '1' Common Win"],
            analytics.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void In_play_Esc_takes_the_level_back_to_its_start_and_counts_nothing()
    {
        using var game = Boot();
        var analytics = AnalyticsRecorder.Attach();
        var room = game.Harness.Find("A0/Level Canvas/Room");

        // The press starts TapRoom's ten-frame countdown to a loss. Esc has to come before it runs
        // out, so there is no waiting in between.
        game.Harness.Input.Press(LastPercent.Game.LevelFlow.Proof.LevelScriptPlayer.ToScreen(TestLevels.LosingPoint, game.Runtime.Screen));
        Assert.False(game.MainMenu.ActiveSelf);
        game.Harness.Input.TapKey(Key.Escape);
        game.Harness.Input.Release();
        game.Harness.Step();

        // The scene name is A0 before and after, so the destroyed room is what shows that the
        // level was really loaded anew.
        Assert.True(room.IsDestroyed);
        Assert.Equal("A0", game.LevelScene);
        Assert.True(game.MainMenu.ActiveSelf);
        Assert.False(game.QuitDialog.ActiveSelf);
        Assert.False(game.Harness.Preferences.HasKey("CurrentLevel"));
        Assert.Equal(["start 1 '1' Common"], analytics.Events.Select(e => e.ToString()));
    }
}
