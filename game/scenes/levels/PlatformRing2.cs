/*
 * Describes a six-step ring level whose platform angles and proof script are worked out together.
 * Definition hands Build over uncalled and evaluates Proof at once; Build has
 * PlatformRingScene.Create make the steps and then tunes the parts it returns. Each drag in the
 * solution answers the change of angle between one landing and the next, so steps, jump durations
 * and script have to change together.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The ring without hints and in one go: every landing jumps straight on, so the turn must be made in the air. A
/// cracked platform waits wherever the phone would land unturned; an orange one leaps over a step of cracked ones.
/// </summary>
public static class PlatformRing2
{
    public const string NAME = "PlatformRing_2";

    public static LevelDefinition Definition() => new(NAME, PlatformRingScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // Angle 0 is the bottom of the ring and positive angles lie towards positive x. A slide
        // turns the whole ring, so each turn is the difference between landings: 0 to 15 takes
        // -15, 15 to -15 takes +30, -15 to -30 takes +15, and -30 to 0 takes -30. The fifth step
        // holds only Avoid tiles, so the way on is the leap from the Speed tile before it.
        var level = PlatformRingScene.Create(
            scene,
            steps:
            [
                [RingTile.Classic(0f)],
                [RingTile.Classic(15f), RingTile.Avoid(0f)],
                [RingTile.Classic(-15f), RingTile.Avoid(15f)],
                [RingTile.Speed(-30f), RingTile.Classic(-15f)],
                [RingTile.Avoid(-30f), RingTile.Avoid(-15f), RingTile.Avoid(0f)],
                [RingTile.Classic(0f), RingTile.Avoid(-30f)],
            ],
            stepSpacing: 4.5f,
            withHints: false,
            roomWidth: 16f,
            rug: Palette.RugCream);
        // Create has already given the phone its jump curves; this call passes only the numbers
        // that differ between levels.
        level.Phone.Tune(heightOfJump: 2.2f, jumpDuration: 0.8f, distanceJumpDuration: 0.8f, forceOfDestroying: 3f);
        level.Control.Tune(increaseOnAngle: 15f);
        level.Manager.Tune(speedOfMovingPlatforms: 12f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3.5f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);
    }

    private static LevelProof Proof()
    {
        var touch = LevelScreen.Touch;
        var step = new Vector2(40f, 0f);
        // Four drags serve the landings on steps two, three, four and six, with signs -, +, +, -
        // to match the angles. Each covers 120 in 3 frames and is released one frame later.
        return new LevelProof(
            Solution: new LevelScript("turn in the air before every landing, leap over the cracked step")
                .Tap(10, touch)
                .Press(16, touch).Drag(16, touch, touch - (step * 3f), 3).Release(20, touch - (step * 3f))
                .Press(66, touch).Drag(66, touch, touch + (step * 3f), 3).Release(70, touch + (step * 3f))
                .Press(116, touch).Drag(116, touch, touch + (step * 3f), 3).Release(120, touch + (step * 3f))
                .Press(166, touch).Drag(166, touch, touch - (step * 3f), 3).Release(170, touch - (step * 3f)),
            Losing: new LevelScript("no turn: onto the first cracked platform").Tap(10, touch),
            MaxFrames: 700);
    }
}
