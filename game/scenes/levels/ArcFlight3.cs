/*
 * Lays out a four-hop level and the timed taps that win or lose it. Build positions the hazards by
 * the z of the checkpoints, so moving a checkpoint means moving the hazard beside it. Proof gives
 * one tap per hop, and its frames rely on the phone's speed and on where each hazard is by then.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>Four hops past a fast spinning toy and two robot vacuums driving against each other.</summary>
public static class ArcFlight3
{
    public const string NAME = "ArcFlight_3";

    public static LevelDefinition Definition() => new(NAME, ArcFlightScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // The last checkpoint, (-0.5, 29), also places the charger and the goal ring, so appending
        // a point moves the goal too; an empty list throws.
        var level = ArcFlightScene.Create(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(2f, 7f), new Vector2(-1.5f, 14f), new Vector2(1f, 21f), new Vector2(-0.5f, 29f)],
            socketOnBackWall: new Vector2(-3f, 0.9f),
            roomWidth: 20f,
            roomBack: 40f,
            rug: Palette.RugRed);
        level.Phone.Tune(speed: 8f, rotateSpeed: 2900f, forceOfDestroying: 3.5f);
        level.Trajectory.Tune(offset: new Vector3(1.5f, 0f, 0f));
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true, rotation: Vector3.Zero);
        level.Camera.Tune(speed: 3.5f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        HazardPrefab.SpinningArm(scene, "Spinning Toy", new Vector3(5.2f, 0.25f, 10.8f), armLength: 8.2f)
            .Tune(speedOfRotation: 75f, rotateRight: false);
        // Crosses at z 17.5, midway between the checkpoints at z 14 and 21; the second vacuum does
        // the same at z 25, between 21 and 29.
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(-6.5f, 0.25f, 17.5f), new Vector3(6.5f, 0.25f, 17.5f))
            .Tune(speedIncrease: 0.45f, speedDecrease: 0.45f, cdBeforeIncrease: 0.5f, cdBeforeDecrease: 0.5f, t: 0f, startWithIncrease: true);
        // The end points are swapped against the first vacuum and t starts at 0.5 instead of 0, so
        // the two don't run in step.
        HazardPrefab.RobotVacuum(scene, "Second Vacuum", new Vector3(6.5f, 0.25f, 25f), new Vector3(-6.5f, 0.25f, 25f))
            .Tune(speedIncrease: 0.5f, speedDecrease: 0.5f, cdBeforeIncrease: 0.4f, cdBeforeDecrease: 0.4f, t: 0.5f, startWithIncrease: true);

        FurniturePieces.Sofa(scene, new Vector3(3.4f, 0f, 40f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f);
        FurniturePieces.Plant(scene, new Vector3(-7.25f, 0f, 37.15f), 1.1f, 3);
        FurniturePieces.Bookshelf(scene, new Vector3(10f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 20f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-8.45f, 0f, 31f));
        FurniturePieces.Books(scene, new Vector3(-5.5f, 0f, 8f), -15f);
        FurniturePieces.Plant(scene, new Vector3(-8.5f, 0f, 4f), 0.8f, 4);
    }

    /// <summary>
    /// Both scripts match up to frame 295; the fourth tap alone, at 470 or at 400, decides between
    /// winning and losing.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("between the sweeps and the vacuums").Tap(10, LevelScreen.Touch).Tap(200, LevelScreen.Touch).Tap(295, LevelScreen.Touch).Tap(470, LevelScreen.Touch),
        Losing: new LevelScript("into the second vacuum").Tap(10, LevelScreen.Touch).Tap(200, LevelScreen.Touch).Tap(295, LevelScreen.Touch).Tap(400, LevelScreen.Touch),
        MaxFrames: 1000);
}
