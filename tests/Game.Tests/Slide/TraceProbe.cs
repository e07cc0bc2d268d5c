/*
 * Plays a level's proof script and writes the phone's state to the test output, as a tool for
 * looking at a run: it asserts nothing. Environment variables choose the level and the script.
 * Each pass of the loop first looks for an end menu, then prints on every fifth frame, then feeds
 * the script's input and steps the game. Extra adds details that depend on which objects the level
 * holds.
 */
using LastPercent.Game.Players;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Scenes;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine.Input;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;
using Xunit.Abstractions;

namespace LastPercent.Game.Tests.Slide;

public sealed class TraceProbe(ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        var sceneName = Environment.GetEnvironmentVariable("TRACE_LEVEL") ?? "ArcSide_1";
        // Only the variable's presence counts: TRACE_LOSING set to 0 still picks the losing
        // script.
        var solution = Environment.GetEnvironmentVariable("TRACE_LOSING") is null;
        var content = GameContent.Shipped();
        var level = content.FindLevel(sceneName)!;
        var script = solution ? level.Proof.Solution : level.Proof.Losing;
        var preferences = new MemoryPreferences();
        // The level is made current in the same store that the game boots on, so this has to come
        // before the boot.
        LevelProofRunner.MakeCurrent(content, sceneName, preferences);
        using var game = TestGame.Boot(content, new HarnessOptions { Preferences = preferences });
        game.Harness.StepUntil(() => game.LevelScene == sceneName, 2, "load");
        var player = new LevelScriptPlayer(script);
        var input = game.Runtime.GetSystem<InputState>();
        var phone = game.Runtime.FindObjectOfType<Phone>()!;
        // If no end menu opens within the frame limit, the loop runs out and the trace stops with
        // no end line.
        for (var frame = 0; frame <= level.Proof.MaxFrames; frame++)
        {
            if (game.WinMenu.ActiveSelf || game.WinMenuBonus.ActiveSelf || game.LoseMenu.ActiveSelf || game.ChestMenu.ActiveSelf)
            {
                output.WriteLine($"end {frame} win={game.WinMenu.ActiveSelf} lose={game.LoseMenu.ActiveSelf}");
                return;
            }

            if (frame % 5 == 0)
            {
                output.WriteLine($"{frame}: {phone.Transform.Position} moving={phone.Moving} lost={phone.IsLost} charged={phone.IsCharged}  {Extra(game)}");
            }

            // Input goes in before the step, so that the step can act on it.
            player.Play(input, game.Runtime.Screen);
            game.Harness.Step();
        }
    }

    private static string Extra(TestGame game)
    {
        // A platform level returns here and never reaches the arc details. It must hold a
        // PlatformSlideControl as well, since c is read without a null check; the obstacle is
        // optional and prints as nothing when absent.
        var m = game.Runtime.FindObjectOfType<LastPercent.Game.Platforms.PlatformsManager>(); if (m is not null) { var c = game.Runtime.FindObjectOfType<LastPercent.Game.Controls.PlatformSlideControl>()!; var bar = game.Runtime.FindObjectOfType<LastPercent.Game.LevelObjects.DynamicObstacle>(); return $"idx={m.IndexOfCurrentPlatform} hint={m.HintOn} turn={c.CurrentIncreasedAngle} bar={bar?.Transform.Position.X}"; }
        var t = game.Runtime.FindObjectOfType<Trajectory>();
        // A level without a Trajectory leaves out the middle point but still prints the animation,
        // time scale and menu state.
        var a = game.Runtime.FindObjectOfType<Phone>()!.GetComponent<LastPercent.Engine.Animation.Animator>()!; return (t is null ? "" : $"mid={t.MiddlePoint.Position}") + $" anim={a.GetCurrentStateInfo()} trig={a.IsTriggerSet(Phone.CHARGE)} ts={game.Runtime.Time.TimeScale} menu={game.MainMenu.ActiveSelf}/{game.GameMenu.ActiveSelf}";
    }
}
