/*
 * Boots the game from a temporary two-level catalogue and lets LevelAutoplay play four levels with
 * no input from the test. The stored preferences then show which result panels ran on the way,
 * since phone progress, board place and coins are written by those panels.
 */
using LastPercent.Engine.Authoring;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Meta;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Results;

/// <summary>Autoplay goes on through the full result menus: the basic win menu's panels run before it declines and moves on.</summary>
public sealed class AutoplayThroughMenusTests
{
    [Fact]
    public void Autoplay_lets_the_basic_win_menu_run_its_panels_then_declines_both_win_menus_and_plays_on()
    {
        LevelDefinition[] levels = [TestLevels.Level("A0", "A"), TestLevels.Level("B0", "B")];
        var directory = Directory.CreateTempSubdirectory("last-percent-autoplay-menus-").FullName;
        try
        {
            var path = Path.Combine(directory, "levels.json");
            File.WriteAllText(path, TestGame.CatalogueOf(levels));
            var content = new GameContent(levels, path);
            LevelAutoplay? autoplay = null;
            using var game = GameHarness.Boot(
                new ContentRegistration(runtime =>
                {
                    content.Register(runtime);
                    // Installed during registration, so it is in place before the menu scene
                    // starts; it looks up the proof of a level by name.
                    autoplay = LevelAutoplay.Install(runtime, name => content.FindLevel(name)?.Proof, menuPauseFrames: 5);
                }),
                MenuScene.NAME);

            // The fourth level ends once the third one's menus are done.
            game.StepUntil(() => autoplay!.LevelsPlayed == 4, 4000, "four levels played");

            Assert.Equal(4, autoplay!.LevelsWon);
            // Two phone steps of 10, so the basic menu ran twice among the three finished menus.
            Assert.Equal(20, game.Preferences.GetInt(PhoneOpening.PERSENTAGE_KEY, 0));
            // Two climbs of 14 to 17 places from 10000 add up to 28 to 34.
            Assert.InRange(game.Preferences.GetInt(LeaderBoardPlayer.PLAYER_PLACE_KEY, 0), 10000 - 34, 10000 - 28);
            Assert.Equal(3 * WinMenuBasicBuilder.COINS_FOR_LEVEL, game.Preferences.GetInt(LeaderBoardPlayer.PLAYER_COINS_COUNT_KEY, 0));
            Assert.Equal(2 * WinMenuBasicBuilder.COINS_FOR_LEVEL, game.Preferences.GetInt(Coins.COINS_COUNT_KEY, 0));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its directory is
            // deleted here.
            Directory.Delete(directory, recursive: true);
        }
    }
}
