using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The first platform ring, with the hints on a first launch: three steps, each with the green platform a notch
/// round from the bottom and a cracked one where the phone would land unturned; a bar sweeps over the last gap.
/// </summary>
public static class PlatformRing1
{
    public const string NAME = "PlatformRing_1";

    public static LevelDefinition Definition() => new(NAME, PlatformRingScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = PlatformRingScene.Create(
            scene,
            steps:
            [
                [RingTile.Classic(0f)],
                [RingTile.Classic(-15f), RingTile.Avoid(15f)],
                [RingTile.Classic(15f), RingTile.Avoid(-15f)],
                [RingTile.Classic(-15f), RingTile.Avoid(15f)],
            ],
            stepSpacing: 4.5f,
            withHints: true,
            roomWidth: 16f,
            rug: Palette.RugBlue);
        level.Phone.Tune(heightOfJump: 2.2f, jumpDuration: 0.75f, distanceJumpDuration: 0.75f, forceOfDestroying: 3f);
        level.Control.Tune(increaseOnAngle: 15f);
        level.Manager.Tune(speedOfMovingPlatforms: 12f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        RingProps.SweepingBar(scene, "Sweeping Bar", 11.25f, PlatformRingScene.RestHeight + 2f, 4.5f)
            .Tune(speedIncrease: 0.45f, speedDecrease: 0.45f, cdBeforeIncrease: 0.8f, cdBeforeDecrease: 0.8f, t: 0f, startWithIncrease: true);
    }

    /// <remarks>
    /// Each turn is made while the phone is in the air, before the landing it is for, so the same moves play the
    /// level with the hints (a landing waits for the turn) and without them (a landing jumps straight on).
    /// </remarks>
    private static LevelProof Proof() => new(
        Solution: Run(new LevelScript("turn each green platform down in the air, cross when the bar is away"), 220),
        Losing: Run(new LevelScript("the same turns, crossing while the bar sweeps the gap"), 130),
        MaxFrames: 900);

    private static LevelScript Run(LevelScript script, int start)
    {
        var touch = LevelScreen.Touch;
        var step = new Vector2(40f, 0f);
        var first = touch + (step * 2f);
        script.Press(start, touch).Drag(start, touch, first, 2).Release(start + 3, first);
        foreach (var (turn, at) in new[] { (-1f, 52), (1f, 99) })
        {
            var to = touch + (step * (turn * 3f));
            script.Press(start + at, touch).Drag(start + at, touch, to, 3).Release(start + at + 4, to);
        }

        return script;
    }
}
