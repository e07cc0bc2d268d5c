/*
 * Boots one level scene in a harness and feeds it a pointer script frame by frame until its
 * session reports an end. Boot builds the game and finds the Session, the constructor subscribes
 * to its end events, and Play steps the game until one of those handlers has set Result. Result is
 * not cleared between calls, so a run serves one finished Play.
 */
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine.Input;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.LevelObjects;

/// <summary>One level scene booted on its own, played by a script: the first win or loss its session reports.</summary>
internal sealed class LevelRun : IDisposable
{
    private const float REFERENCE_WIDTH = 1080f;

    private LevelRun(GameHarness game, Session session)
    {
        Game = game;
        Session = session;
        // The null-coalescing assignment keeps the first report, so a loss raised after a win
        // changes nothing.
        session.Completed += () => Result ??= LevelOutcome.Won;
        session.Losed += () => Result ??= LevelOutcome.Lost;
    }

    public GameHarness Game { get; }

    public Session Session { get; }

    public LevelOutcome? Result { get; private set; }

    public int Frames { get; private set; }

    public static LevelRun Boot(LevelDefinition level)
    {
        var game = GameHarness.Boot(TestWorld.Content(level.SceneName, level.Build), level.SceneName);
        try
        {
            var session = game.Runtime.FindObjectOfType<Session>() ?? throw new InvalidOperationException($"{level.SceneName} has no Session.");
            return new LevelRun(game, session);
        }
        catch
        {
            // No LevelRun exists yet to own the harness, so it is disposed here before the
            // exception goes on.
            game.Dispose();
            throw;
        }
    }

    /// <summary>Plays <paramref name="script"/> and steps until the session reports an end or <paramref name="maxFrames"/> pass.</summary>
    public LevelOutcome? Play(LevelScript script, int maxFrames)
    {
        var input = Game.Runtime.GetSystem<InputState>();
        // Script positions are written for a width of 1080, so on a screen 540 wide they are
        // halved.
        var scale = Game.Runtime.Screen.Width / REFERENCE_WIDTH;
        var next = 0;
        // The bound is inclusive: a maxFrames of 10 allows eleven steps, frames 0 to 10.
        for (Frames = 0; Frames <= maxFrames && Result is null; Frames++)
        {
            // Steps are matched by exact frame and must be in ascending order; several on one
            // frame are sent together before the game steps.
            while (next < script.Steps.Count && script.Steps[next].Frame == Frames)
            {
                var step = script.Steps[next++];
                input.PointerMoved(step.Position * scale);
                if (step.Kind == PointerStepKind.Press)
                {
                    input.PointerPressed();
                }
                else if (step.Kind == PointerStepKind.Release)
                {
                    input.PointerReleased();
                }
            }

            Game.Step();
            Game.Log.AssertNoErrors($"Frame {Frames} of '{script.Name}'");
        }

        return Result;
    }

    public void Dispose() => Game.Dispose();
}
