/*
 * Checks two parts of the in-game display against the state that drives them. The counter test
 * builds just a phone and its counter, and compares icons and number after some jumps. The clock
 * test boots the shipped game on a chosen level, plays that level's losing script, and follows the
 * clock through the loss and back to the main menu.
 */
using System.Numerics;
using LastPercent.Engine.Physics;
using LastPercent.Engine.UI;
using LastPercent.Game.Hud;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class HudTests
{
    // A greyed (spent) icon is G, a ready one R: the first icons go grey as jumps are spent.
    [Theory]
    [InlineData(3, "RRR")]
    [InlineData(2, "GRR")]
    [InlineData(1, "GGR")]
    [InlineData(0, "GGG")]
    public void TheJumpCounterShowsTheJumpsLeft(int left, string icons)
    {
        PhoneJumper phone = null!;
        JumpCounterUI counter = null!;
        using var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<PhoneJumper>(scene, new Vector3(0f, 5f, 0f));
            phone.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.None;
            phone.Tune(forceOfJump: 1, rotationSpeed: 0, countOfJump: 3, jumpDirection: Vector3.UnitY);
            counter = HudUi.JumpCounter(scene, (RectTransform)scene.CreateObject<RectTransform>("Canvas").Transform, phone);
        });
        game.Step();
        // A phone that is not moving takes no jumps, so without this call the count would stay at
        // 3.
        phone.MoveOn();

        // Spends the difference: for 1 left it jumps twice, which gives GGR.
        for (var i = 0; i < 3 - left; i++)
        {
            phone.Jump();
        }

        // No frame is stepped after the last jump, so the counter has to be up to date as soon as
        // Jump returns.
        var shown = string.Concat(counter.GetComponentsInChildren<JumpCounterIcon>().Select(icon => icon.Spent ? 'G' : 'R'));
        Assert.Equal(icons, shown);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Transform.Find("Count")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void TheLevelClockCountsFromTheFirstTouchHoldsOnALossAndIsBackToZeroForTheRetry()
    {
        var content = GameContent.Shipped();
        var level = content.FindLevel(PathRunner1.NAME)!;
        var preferences = new MemoryPreferences();
        // Has to come before the boot, since the game is started with these preferences and opens
        // the level they name.
        LevelProofRunner.MakeCurrent(content, level.SceneName, preferences);
        using var game = TestGame.Boot(content, new HarnessOptions { Preferences = preferences });
        game.Harness.StepUntil(() => game.LevelScene == level.SceneName, 2);
        var clock = game.Harness.Find<LevelClock>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.GAME_MENU}/{HudUi.LEVEL_CLOCK}");
        var timer = clock.GetComponent<Hud.Timer>()!;
        // Five frames without a touch show that loading the level does not start the clock.
        game.Harness.Step(5);
        Assert.False(clock.Counting);
        Assert.Equal(0, timer.CurrentTime);

        var player = new LevelScriptPlayer(level.Proof.Losing);
        var input = game.Runtime.GetSystem<Engine.Input.InputState>();
        // The condition also feeds the input: each time it is evaluated it plays one frame of the
        // script, then looks for the lose menu.
        game.Harness.StepUntil(
            () =>
            {
                player.Play(input, game.Runtime.Screen);
                return game.LoseMenu.ActiveSelf;
            },
            level.Proof.MaxFrames);

        // The losing script touches at frame 10 and loses a little over four seconds later.
        var atLoss = timer.CurrentTime;
        Assert.InRange(atLoss, 4, 6);
        // Three seconds spent on the lose menu would show up in the time if the clock still ran.
        game.Harness.StepSeconds(3f);
        Assert.Equal(atLoss, timer.CurrentTime);

        game.Harness.Input.Tap(game.Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.LOSE_MENU}/Card/{MenuScene.NO_THANKS_BUTTON}"));
        game.Harness.StepUntil(() => game.MainMenu.ActiveSelf, 10);
        game.Harness.Step(2);
        Assert.Equal(0, timer.CurrentTime);
        // The main menu is up now, so the search includes inactive objects in case the text is
        // hidden with the game menu.
        Assert.Equal("00:00", clock.GetComponentInChildren<Text>(includeInactive: true)!.Value);
    }
}
