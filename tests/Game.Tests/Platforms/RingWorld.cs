/*
 * Builds a ring from arrays of tiles, one array per step, and gives tests the running game and the
 * level's parts. Boot creates and tunes the level inside the scene callback, then wraps both, and
 * disposing of the wrapper disposes of the game. UntilSettled stops on a standing phone, so a test
 * should have it moving before calling.
 */
using LastPercent.Game.Art;
using LastPercent.Game.Platforms;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Players;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Platforms;

/// <summary>A platform ring built by the level skeleton in a bare room: the phone stands on the first step.</summary>
internal sealed class RingWorld : IDisposable
{
    public const float SPACING = 4.5f;

    private RingWorld(GameHarness game, PlatformRingParts level)
    {
        Game = game;
        Level = level;
    }

    public GameHarness Game { get; }

    public PlatformRingParts Level { get; }

    public PlatformsManager Manager => Level.Manager;

    public static RingWorld Boot(params RingTile[][] steps) => Boot(false, steps);

    public static RingWorld Boot(bool hintOn, params RingTile[][] steps)
    {
        // Filled by the callback, which has to run within TestWorld.Boot for the wrapper to
        // receive a level.
        PlatformRingParts level = null!;
        var game = TestWorld.Boot(scene =>
        {
            level = PlatformRingScene.Create(scene, steps, SPACING, withHints: false, roomWidth: 16f, rug: Palette.RugBlue);
            level.Phone.Tune(heightOfJump: 2f, jumpDuration: 0.6f, distanceJumpDuration: 0.6f);
            level.Control.Tune(increaseOnAngle: 15f);
            // Set while the scene is being built, so the mode is in place before a test steps its
            // first frame.
            level.Manager.HintOn = hintOn;
        });
        return new RingWorld(game, level);
    }

    public Platform PlatformOf(int step, int index = 0) => Manager.PlatformContainers[step].Platforms[index];

    /// <summary>Steps until the phone stands again, or is charged or lost.</summary>
    public void UntilSettled(int frames = 400) =>
        Game.StepUntil(() => !Level.Phone.Moving || Level.Phone.IsCharged || Level.Phone.IsLost, frames);

    public void Dispose() => Game.Dispose();
}
