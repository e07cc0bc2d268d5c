/*
 * Runs LevelAutoplay headless and judges it by the lines it logs, its counters and the stored
 * progress. One test boots the main scene over three tap-room levels that end in different ways;
 * the other boots a single level scene with no menus around it. In both, autoplay is installed
 * inside the content registration and the harness is then stepped until enough levels have been
 * logged.
 */
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine.Authoring;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>Autoplay plays level after level with their solutions and logs one line per level.</summary>
public sealed class AutoplayTests
{
    [Fact]
    public void Autoplay_logs_each_level_s_result_and_goes_on_after_a_win_a_loss_and_a_solution_that_runs_out_of_time()
    {
        var a0 = TestLevels.Level("A0", "A");
        // The proof's solution is swapped for a tap on the losing side, so autoplay plays a
        // solution that loses.
        var b0 = TestLevels.Level("B0", "B") with { Proof = TestLevels.Level("B0", "B").Proof with { Solution = new LevelScript("loses").Tap(3, TestLevels.LosingPoint) } };
        // An empty script never presses, so this level can end just by reaching its limit of 40
        // frames.
        var a1 = TestLevels.Level("A1", "A") with { Proof = new LevelProof(new LevelScript("idle"), new LevelScript("idle"), 40) };
        LevelDefinition[] levels = [a0, b0, a1];
        var directory = Directory.CreateTempSubdirectory("last-percent-autoplay-").FullName;
        try
        {
            var path = Path.Combine(directory, "levels.json");
            File.WriteAllText(path, TestGame.CatalogueOf(levels));
            var content = new GameContent(levels, path);
            // Assigned inside the registration callback, which has run by the time Boot returns;
            // hence the null-forgiving reads below.
            LevelAutoplay? autoplay = null;
            var withAutoplay = new ContentRegistration(runtime =>
            {
                content.Register(runtime);
                autoplay = LevelAutoplay.Install(runtime, name => content.FindLevel(name)?.Proof, menuPauseFrames: 5);
            });
            using var game = GameHarness.Boot(withAutoplay, MenuScene.NAME);

            game.StepUntil(() => autoplay!.LevelsPlayed == 4, 600);

            var lines = game.Log.Infos.Where(l => l.StartsWith(LevelAutoplay.LINE_PREFIX, StringComparison.Ordinal)).ToList();
            // Mechanics take turns: A0, B0, A1, then B0 again because B has one scene. Frame
            // counts are cut off except for A1, where 40 must equal its own limit.
            Assert.Equal(
                ["scene=A0 result=won", "scene=B0 result=lost", "scene=A1 result=lost frames=40", "scene=B0 result=lost"],
                lines.Select(l => l[LevelAutoplay.LINE_PREFIX.Length..]).Select(l => l.StartsWith("scene=A1", StringComparison.Ordinal) ? l : l[..l.IndexOf(" frames=", StringComparison.Ordinal)]));
            Assert.Matches(@"^autoplay: scene=A0 result=won frames=\d+$", lines[0]);
            Assert.Equal(1, autoplay!.LevelsWon);
            // Progress stands at 3 with one win, so lost levels are passed too; the fourth has
            // ended but is not yet passed.
            Assert.Equal(3, game.Preferences.GetInt("CurrentLevel", 0));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void A_level_played_alone_under_autoplay_reloads_itself_and_plays_again()
    {
        var level = TestLevels.Level("A0", "A");
        var autoplayed = new ContentRegistration(runtime =>
        {
            // Just the level's scene is registered, with no catalogue or main scene, so three
            // results need the scene to load itself again twice.
            runtime.Scenes.Register(level.SceneName, level.Build);
            LevelAutoplay.Install(runtime, name => name == level.SceneName ? level.Proof : null, menuPauseFrames: 0);
        });
        using var game = GameHarness.Boot(autoplayed, level.SceneName);

        game.StepUntil(() => game.Log.Infos.Count(l => l.StartsWith(LevelAutoplay.LINE_PREFIX, StringComparison.Ordinal)) == 3, 300);

        Assert.All(
            game.Log.Infos.Where(l => l.StartsWith(LevelAutoplay.LINE_PREFIX, StringComparison.Ordinal)),
            l => Assert.StartsWith("autoplay: scene=A0 result=won", l, StringComparison.Ordinal));
    }
}
