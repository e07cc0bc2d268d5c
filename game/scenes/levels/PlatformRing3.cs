/*
 * Describes a seven-step ring level with a timed hazard near its end. Build gets the steps, phone
 * and charger from PlatformRingScene.Create, tunes them and hangs the bar; Proof plays one series
 * of moves from two starting frames through Run. Winning and losing therefore differ only in when
 * the phone meets the bar, and a change to the jump durations, the step angles or the bar's rhythm
 * affects both scripts.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The longest ring: bigger turns between landings, a leap over a step of cracked platforms and a bar sweeping
/// over the last gap, so the first jump must wait for the right moment.
/// </summary>
public static class PlatformRing3
{
    public const string NAME = "PlatformRing_3";

    public static LevelDefinition Definition() => new(NAME, PlatformRingScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // Worked as differences between landings, the turns are +30, -45, +30, +15 and -30. After
        // the first, for example, the ring stands at +30, which brings the third step's Avoid(-30)
        // to the bottom and leaves its green tile at 45.
        var level = PlatformRingScene.Create(
            scene,
            steps:
            [
                [RingTile.Classic(0f)],
                [RingTile.Classic(-30f), RingTile.Avoid(0f), RingTile.Avoid(-15f)],
                [RingTile.Classic(15f), RingTile.Avoid(-30f), RingTile.Avoid(0f)],
                [RingTile.Speed(-15f), RingTile.Classic(15f)],
                [RingTile.Avoid(-15f), RingTile.Avoid(15f), RingTile.Avoid(0f)],
                [RingTile.Classic(-30f), RingTile.Avoid(-15f)],
                [RingTile.Classic(0f), RingTile.Avoid(-30f)],
            ],
            stepSpacing: 4.5f,
            withHints: false,
            roomWidth: 18f,
            rug: Palette.RugRed);
        level.Phone.Tune(heightOfJump: 2.2f, jumpDuration: 0.8f, distanceJumpDuration: 0.8f, forceOfDestroying: 3.5f);
        level.Control.Tune(increaseOnAngle: 15f);
        level.Manager.Tune(speedOfMovingPlatforms: 12f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);
        level.Camera.Tune(speed: 3.5f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // Steps stand at multiples of 4.5, so 5.5 spacings is z 24.75, midway between the sixth
        // step at 22.5 and the seventh at 27. The second factor repeats stepSpacing and must
        // change with it.
        RingProps.SweepingBar(scene, "Sweeping Bar", 5.5f * 4.5f, PlatformRingScene.RestHeight + 2f, 4.5f)
            .Tune(speedIncrease: 0.45f, speedDecrease: 0.45f, cdBeforeIncrease: 0.8f, cdBeforeDecrease: 0.8f, t: 0f, startWithIncrease: true);
    }

    private static LevelProof Proof()
    {
        // The 120 frames between the two starts are the whole difference between crossing freely
        // and being hit.
        return new LevelProof(
            Solution: Run(new LevelScript("wait for the bar, then turn before every landing"), 130),
            Losing: Run(new LevelScript("start at once: the bar sweeps the last gap as the phone crosses"), 10),
            MaxFrames: 900);
    }

    private static LevelScript Run(LevelScript script, int start)
    {
        var touch = LevelScreen.Touch;
        var step = new Vector2(40f, 0f);
        // Frames from one landing to the next; it goes with the 0.8 jump duration set in Build.
        const int landing = 47;
        script.Tap(start, touch);
        // Sign, length and order of the drags: the signs follow the turns the step angles ask for,
        // and the step leapt over gets no entry.
        foreach (var (turn, frames, index) in new[] { (1f, 4, 0), (-1f, 4, 1), (1f, 3, 2), (1f, 4, 3), (-1f, 3, 4) })
        {
            // Six frames after the opening tap the first drag begins, so a start of 130 gives 136,
            // 183, 230, 277 and 324.
            var at = start + 6 + (landing * index);
            var to = touch + (step * (turn * frames));
            script.Press(at, touch).Drag(at, touch, to, frames).Release(at + frames + 1, to);
        }

        return script;
    }
}
