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

    private static LevelProof Proof()
    {
        var touch = LevelScreen.Touch;
        return new LevelProof(
            Solution: Turns(new LevelScript("turn each green platform down, cross when the bar is away"), 300),
            Losing: Turns(new LevelScript("turn the last one down while the bar sweeps the gap"), 190),
            MaxFrames: 900);

        LevelScript Turns(LevelScript script, int lastTurn) => script
            .Tap(10, touch)
            .Press(20, touch).Drag(20, touch, touch + new Vector2(150f, 0f), 6).Release(28, touch + new Vector2(150f, 0f))
            .Press(90, touch).Drag(90, touch, touch - new Vector2(200f, 0f), 8).Release(100, touch - new Vector2(200f, 0f))
            .Press(lastTurn, touch).Drag(lastTurn, touch, touch + new Vector2(200f, 0f), 8).Release(lastTurn + 10, touch + new Vector2(200f, 0f));
    }
}
