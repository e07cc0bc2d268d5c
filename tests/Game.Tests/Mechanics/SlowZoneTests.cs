/*
 * Checks that a slow zone sets the game's time scale while a phone is inside, and what pace
 * follows when the phone leaves, the scene unloads or the level is lost. Three tests build small
 * worlds from zones and a phone, placed by coordinates. The last plays a complete level with its
 * losing script, then goes through the lose menu to a retry. The scale is read a few frames after
 * each change, so that the zones have had time to notice the phone.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class SlowZoneTests
{
    /// <summary>
    /// The two scales differ from each other and from 1, so the final value tells which zone, if
    /// any, set it.
    /// </summary>
    private const float SCALE_A = 0.5f;
    private const float SCALE_B = 0.25f;

    // Zone A spans x -2..2, zone B x 1..5: they overlap between 1 and 2. The phone is moved through the stops in turn.
    [Theory]
    [InlineData(new[] { 0f }, SCALE_A)]
    [InlineData(new[] { 4f }, SCALE_B)]
    [InlineData(new[] { 0f, 10f }, 1f)]
    [InlineData(new[] { 10f }, 1f)]
    [InlineData(new[] { 0f, 1.5f }, SCALE_B)]
    [InlineData(new[] { 0f, 1.5f, 4f }, 1f)]
    [InlineData(new[] { 10f, 4f, 0f }, 1f)]
    public void TheZoneLastEnteredSetsTheScaleAndLeavingAnyZoneRestoresFullSpeed(float[] stops, float expected)
    {
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            PropPrefab.SlowZone(scene, new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), SCALE_A);
            PropPrefab.SlowZone(scene, new Vector3(3f, 1f, 0f), new Vector3(4f, 2f, 4f), SCALE_B);
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(-20f, 0.5f, 0f));
        });

        foreach (var x in stops)
        {
            // For 0, 1.5, 4 the scale goes 0.5, 0.25, 1: leaving A restores full speed although
            // the phone is still inside B.
            phone.Transform.Position = new Vector3(x, 0.5f, 0f);
            game.Step(3);
        }

        Assert.Equal(expected, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void HalfSpeedInsideSlowsScaledTimeAndLeavesRealTimeAlone()
    {
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            PropPrefab.SlowZone(scene, new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), SCALE_A);
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.5f, 0f));
        });
        game.Step(3);
        var scaled = game.Runtime.Time.ElapsedTime;
        var real = game.Runtime.Time.UnscaledElapsedTime;

        game.Step(60);

        // Sixty frames are one real second, which at half scale adds only 0.5 to scaled time.
        Assert.Equal(0.5f, game.Runtime.Time.ElapsedTime - scaled, 2);
        Assert.Equal(1f, game.Runtime.Time.UnscaledElapsedTime - real, 2);
    }

    [Fact]
    public void AZoneThatGoesAwayWithThePhoneInsideLeavesFullSpeed()
    {
        using var game = TestWorld.Boot(scene =>
        {
            PropPrefab.SlowZone(scene, new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), SCALE_A);
            PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.5f, 0f));
        });
        game.Step(3);
        // Proves the zone was in force, so the 1 at the end must come from the unloading.
        Assert.Equal(SCALE_A, game.Runtime.Time.TimeScale);

        game.Runtime.Scenes.UnloadSceneAsync(TestWorld.SCENE);
        game.Step(2);

        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ALossInsideASlowZoneGoesOnAtTheLoseMenusPaceAndTheRetriedLevelRunsAtFullSpeed()
    {
        var content = GameContent.Shipped();
        var level = content.FindLevel(PathRunner2.NAME)!;
        var preferences = new MemoryPreferences();
        // The game below boots with the same preferences object, so the level must be made current
        // before that.
        LevelProofRunner.MakeCurrent(content, level.SceneName, preferences);
        using var game = TestGame.Boot(content, new HarnessOptions { Preferences = preferences });
        game.Harness.StepUntil(() => game.LevelScene == level.SceneName, 2);

        // The losing script runs into the vacuum that drives inside the level's slow stretch.
        var player = new LevelScriptPlayer(level.Proof.Losing);
        var input = game.Runtime.GetSystem<Engine.Input.InputState>();
        var sawSlowMotion = false;
        // The condition also feeds the script's input, once per check, so it drives the play as
        // well as watching it. The slow scale is latched with |= because it may be gone by the
        // time the lose menu shows.
        game.Harness.StepUntil(
            () =>
            {
                player.Play(input, game.Runtime.Screen);
                sawSlowMotion |= game.Runtime.Time.TimeScale == 0.5f;
                return game.LoseMenu.ActiveSelf;
            },
            level.Proof.MaxFrames);
        Assert.True(sawSlowMotion, "the phone was in the slow stretch");

        game.Harness.Step(30);
        // The lose menu's own pace has replaced the zone's 0.5.
        Assert.Equal(0.8f, game.Runtime.Time.TimeScale);

        game.Harness.Input.Tap(game.Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.LOSE_MENU}/Card/{MenuScene.NO_THANKS_BUTTON}"));
        // The retried level has the same scene name as the lost one, so the name alone would not
        // show that the menu is done.
        game.Harness.StepUntil(() => !game.LoseMenu.ActiveSelf && game.LevelScene == level.SceneName, 10);
        game.Harness.Step(10);

        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }
}
