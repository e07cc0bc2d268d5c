/*
 * Checks what becomes of a key the phone picks up: dropped with a lost level, stored with a won
 * one, and removed from the scene on touch. The first two tests run the shipped game, where Boot
 * opens the wanted level and Play feeds it a pointer script until the win or lose menu shows. The
 * last one puts a phone on a key in a bare world. The content is shared by the tests, but each
 * game gets its own preferences.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Meta;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class KeyPropTests
{
    private static readonly GameContent _content = GameContent.Shipped();

    [Fact]
    public void AKeyPickedUpInALevelThatIsThenLostIsGoneWhenTheLevelIsRetried()
    {
        // The third road: the phone waits on the key at its third stop, then runs into the second toy car.
        var script = new LevelScript("key, then the car").Tap(10, LevelScreen.Touch).Tap(180, LevelScreen.Touch).Tap(300, LevelScreen.Touch).Tap(450, LevelScreen.Touch);
        using var game = Boot(PathRunner3.NAME);
        var played = Play(game, script, PathRunner3.NAME);

        // Shows that the key was really collected; otherwise the zeros below would also pass for a
        // phone that missed it.
        Assert.Equal(1, played.KeysBeforeTheEnd);
        Assert.True(game.LoseMenu.ActiveSelf);

        // Declining on the lose menu is what leaves the lost level, and the counts are read only
        // after that menu has closed.
        game.Harness.Input.Tap(game.Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.LOSE_MENU}/Card/{MenuScene.NO_THANKS_BUTTON}"));
        game.Harness.StepUntil(() => !game.LoseMenu.ActiveSelf, 10);
        game.Harness.Step(3);

        Assert.Equal(0, game.Keys.Count);
        // The stored count is checked as well as the live one, since a key left in the preferences
        // would come back at the next start.
        Assert.Equal(0, game.Runtime.Preferences.GetInt(Keys.KEY_COUNT_KEY, 0));
    }

    [Fact]
    public void AKeyPickedUpInAWonLevelIsKeptOnceTheWinMenuOpens()
    {
        var level = _content.FindLevel(PathRunner1.NAME)!;
        using var game = Boot(PathRunner1.NAME);
        var played = Play(game, level.Proof.Solution, PathRunner1.NAME);

        Assert.Equal(1, played.KeysBeforeTheEnd);
        Assert.True(game.WinMenu.ActiveSelf);
        // Read from the preferences rather than from the live counter, so the key must have been
        // stored by the time the menu is open.
        Assert.Equal(1, game.Runtime.Preferences.GetInt(Keys.KEY_COUNT_KEY, 0));
    }

    [Fact]
    public void AKeyTouchedByThePhoneIsRemovedEvenInALevelPlayedOnItsOwn()
    {
        Phone phone = null!;
        Key key = null!;
        using var game = TestWorld.Boot(scene =>
        {
            key = PropPrefab.Key(scene, new Vector3(0f, 0.5f, 5f));
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.3f, 0f));
        });

        // Sets the phone down at the key's x and z, so contact needs no travel and two frames are
        // enough.
        phone.Transform.Position = new Vector3(0f, 0.3f, 5f);
        game.Step(2);

        Assert.True(key.IsDestroyed);
        Assert.Null(game.Runtime.FindObjectOfType<Key>());
    }

    private static TestGame Boot(string sceneName)
    {
        var preferences = new MemoryPreferences();
        // The level has to be made current before the game boots with these preferences.
        LevelProofRunner.MakeCurrent(_content, sceneName, preferences);
        var game = TestGame.Boot(_content, new HarnessOptions { Preferences = preferences });
        game.Harness.StepUntil(() => game.LevelScene == sceneName, 2);
        return game;
    }

    /// <summary>Plays the script until a menu over the level opens; the keys counted in the frame before it.</summary>
    private static (int KeysBeforeTheEnd, int Frames) Play(TestGame game, LevelScript script, string sceneName)
    {
        var player = new LevelScriptPlayer(script);
        var input = game.Runtime.GetSystem<Engine.Input.InputState>();
        var keys = 0;
        var level = _content.FindLevel(sceneName)!;
        var frames = game.Harness.StepUntil(
            () =>
            {
                // The menus are checked before the count is read, so once one is open keys still
                // holds the value from the evaluation before. Reading it first could pick up a
                // count already changed by the ending.
                if (game.WinMenu.ActiveSelf || game.LoseMenu.ActiveSelf)
                {
                    return true;
                }

                keys = game.Keys.Count;
                player.Play(input, game.Runtime.Screen);
                return false;
            },
            level.Proof.MaxFrames);
        return (keys, frames);
    }
}
