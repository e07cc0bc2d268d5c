using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Runner;

/// <summary>A coin-runner room headless: the phone at the floor's origin facing a road of winning further up its lane.</summary>
internal sealed class RunnerWorld : IDisposable
{
    private RunnerWorld(GameHarness game, RunnerParts parts)
    {
        Game = game;
        Parts = parts;
    }

    public GameHarness Game { get; }

    public RunnerParts Parts { get; }

    /// <summary>Builds the room; <paramref name="extra"/> adds the case's own pieces (coins, blocks) and tunes.</summary>
    public static RunnerWorld Boot(float roadFrom = 14f, float roadTo = 26f, Action<Scene, RunnerParts>? extra = null)
    {
        RunnerParts parts = null!;
        var game = TestWorld.Boot(scene =>
        {
            parts = RunnerScene.Create(scene, phone: Vector2.Zero, roadX: 0f, roadFrom: roadFrom, roadTo: roadTo, roomWidth: 14f, roomBack: roadTo + 3f, rug: Palette.RugBlue);
            parts.Phone.Tune(speed: 9f, offsetToRemoveCoin: 0.6f, cameraOffsetIncrease: new Vector3(0f, -0.25f, 0.2f), maxCountOfCoins: 8, offsetInRoadOfWinning: new Vector3(-3f, -6f, 7f));
            extra?.Invoke(scene, parts);
        });
        game.Step();
        return new RunnerWorld(game, parts);
    }

    /// <summary>A swipe on the touch surface from <paramref name="from"/> by <paramref name="delta"/> (screen pixels).</summary>
    public void Swipe(Vector2 from, Vector2 delta)
    {
        Game.Input.Press(from);
        Game.Input.MoveTo(from + delta);
        Game.Input.Release();
    }

    public void Dispose() => Game.Dispose();
}
