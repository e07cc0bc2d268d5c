using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Engine.Input;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Fixtures;

/// <summary>
/// Plays one script on one level through the real main scene: the store is set so that the catalogue plays that level
/// next, the main scene boots and loads it, and the script's pointer steps go in from the frame the level is shown
/// until a win menu (or the chest before it) or the lose menu opens, or the level's frames run out.
/// </summary>
public static class LevelProofRunner
{
    /// <summary>
    /// Plays the script on the level <paramref name="plays"/> times in one run on one store: after each result the
    /// player goes on through the menus, then the store is set to play the level again and the level is loaded anew,
    /// so a later play sees what the earlier ones stored (hints seen, progress, coins).
    /// </summary>
    public static IReadOnlyList<LevelRunResult> Play(GameContent content, LevelDefinition level, LevelScript script, int plays) =>
        Play(content, level, script, plays, framesPerSecond: LevelScriptPlayer.SCRIPT_FRAMES_PER_SECOND);

    /// <summary>As <see cref="Play(GameContent, LevelDefinition, LevelScript, int)"/>, the game drawing <paramref name="framesPerSecond"/> frames a second while the level plays.</summary>
    public static IReadOnlyList<LevelRunResult> Play(GameContent content, LevelDefinition level, LevelScript script, int plays, float framesPerSecond) =>
        Play(content, level, script, plays, _ => 1f / framesPerSecond);

    /// <summary>As <see cref="Play(GameContent, LevelDefinition, LevelScript, int)"/>, each frame of the level lasting <paramref name="frameSeconds"/> of its index.</summary>
    public static IReadOnlyList<LevelRunResult> Play(GameContent content, LevelDefinition level, LevelScript script, int plays, Func<int, float> frameSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(plays, 1);
        var preferences = new MemoryPreferences();
        MakeCurrent(content, level.SceneName, preferences);
        using var game = TestGame.Boot(content, new HarnessOptions { Preferences = preferences });
        game.Harness.StepUntil(() => game.LevelScene == level.SceneName, 2, $"the main scene loads '{level.SceneName}'");

        var results = new List<LevelRunResult>(plays);
        for (var play = 0; play < plays; play++)
        {
            if (play > 0)
            {
                MakeCurrent(content, level.SceneName, preferences);
                game.Navigation.LoadLevel();
                game.Harness.StepUntil(() => game.LevelScene == level.SceneName, 3, $"the main scene loads '{level.SceneName}' again");
            }

            results.Add(PlayOnce(game, level, script, frameSeconds));
        }

        return results;
    }

    private static LevelRunResult PlayOnce(TestGame game, LevelDefinition level, LevelScript script, Func<int, float> frameSeconds)
    {
        var outcome = PlayLevel(game, level, script, frameSeconds, out var frames);
        if (outcome != LevelRunOutcome.TimedOut)
        {
            GoOnThroughTheMenus(game, won: outcome == LevelRunOutcome.Won);
        }

        return new LevelRunResult(outcome, frames);
    }

    // The level alone runs at the given frame times; the menus after it at the harness's own.
    private static LevelRunOutcome PlayLevel(TestGame game, LevelDefinition level, LevelScript script, Func<int, float> frameSeconds, out int frames)
    {
        var player = new LevelScriptPlayer(script);
        var input = game.Runtime.GetSystem<InputState>();
        var host = game.Harness.Host;
        var harnessFrameSeconds = host.FrameDeltaSeconds;
        try
        {
            for (var frame = 0; player.Frame <= level.Proof.MaxFrames; frame++)
            {
                host.FrameDeltaSeconds = frameSeconds(frame);
                frames = player.Frame;
                if (game.WinMenu.ActiveSelf || game.WinMenuBonus.ActiveSelf || game.ChestMenu.ActiveSelf)
                {
                    return LevelRunOutcome.Won;
                }

                if (game.LoseMenu.ActiveSelf)
                {
                    return LevelRunOutcome.Lost;
                }

                player.Play(input, game.Runtime.Screen, host.FrameDeltaSeconds);
                game.Harness.Step();
            }

            frames = level.Proof.MaxFrames;
            return LevelRunOutcome.TimedOut;
        }
        finally
        {
            host.FrameDeltaSeconds = harnessFrameSeconds;
        }
    }

    /// <summary>
    /// Goes on from the result as a player does: past the chest, through the win menu's panels to its way on, or
    /// retrying from the lose menu; fails unless a level is loaded after it.
    /// </summary>
    private static void GoOnThroughTheMenus(TestGame game, bool won)
    {
        var loaded = false;
        game.Navigation.LevelLoaded += () => loaded = true;

        // A script that held the finger when the level ended lets go first.
        var input = game.Runtime.GetSystem<InputState>();
        if (input.IsQueuedDown(PointerButton.Left))
        {
            input.PointerReleased();
            game.Harness.Step();
        }

        if (won)
        {
            if (game.ChestMenu.ActiveSelf)
            {
                game.WaitFor(game.ChestMenu);
                game.Harness.Input.Tap(game.Button(MenuScene.CHEST_MENU, MenuScene.CONTINUE_BUTTON));
            }

            game.WaitForAny(game.WinMenu, game.WinMenuBonus);
            game.LeaveWinMenu();
        }
        else
        {
            game.WaitFor(game.LoseMenu);
            game.Harness.Input.Tap(game.Button(MenuScene.LOSE_MENU, MenuScene.NO_THANKS_BUTTON));
        }

        game.Harness.StepUntil(() => loaded, 60, "a level loaded after the result menus");
        game.Harness.Step();
    }

    /// <summary>Stores the progress under which the content's catalogue plays <paramref name="sceneName"/> next.</summary>
    public static void MakeCurrent(GameContent content, string sceneName, IPreferences preferences) =>
        CatalogueProgress.StoreNext(LevelsDataFile.Load(content.CataloguePath, new MemoryPreferences(), _ => true), sceneName, preferences);
}
