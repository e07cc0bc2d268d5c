/*
 * Describes a road level with two moving hazards, a car that circles and a vacuum that goes back
 * and forth. Build hands the road and stops to PathRunnerScene, tunes the phone, charger and
 * camera, then lays the hazards over chosen stretches of the road. Proof taps once per leg, and
 * its frames are tied to the speeds of the phone, car and vacuum, so a change to one of them calls
 * for checking both scripts.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// A longer road with three stops: a toy car laps a loop that crosses it twice, and a slow-motion stretch helps past
/// the vacuum near the end.
/// </summary>
public static class PathRunner2
{
    public const string NAME = "PathRunner_2";

    public static LevelDefinition Definition() => new(NAME, PathRunnerScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // Two stops split the road into three legs, which matches the three taps of each script.
        var level = PathRunnerScene.Create(
            scene,
            road: [new Vector2(-2f, 0f), new Vector2(-2f, 5f), new Vector2(2f, 10f), new Vector2(3f, 16f), new Vector2(-1f, 22f), new Vector2(-3f, 27f), new Vector2(-1.5f, 31f)],
            stops: [5f, 19.5f],
            socketOnBackWall: new Vector2(-4f, 0.9f),
            roomWidth: 18f,
            roomBack: 34f,
            rug: Palette.RugBlue);
        level.Phone.Tune(speed: 6.5f, forceOfDestroying: 3f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // On straight segments the loop cuts the road near (0.5, 8.2) and again near (2.6, 16.6).
        // Moving a point of either path shifts these crossings and the time the car reaches them.
        RoadPrefab.ToyCar(scene, "Toy Car", [new Vector2(-5f, 9f), new Vector2(0f, 8f), new Vector2(6f, 10f), new Vector2(6f, 16f), new Vector2(0f, 17f), new Vector2(-5f, 15f)], speed: 5f, startDistance: 0f, body: Palette.Hazard);
        // Read as centre and size, this spans x -4.5 to 1.5 and z 22.5 to 26.5. It therefore takes
        // in the spot near x -2.2 where the road meets the vacuum's lane at z 25.
        PropPrefab.SlowZone(scene, new Vector3(-1.5f, 1.5f, 24.5f), new Vector3(6f, 3f, 4f), timeScale: 0.5f);
        // Starts with t at 0.3 instead of 0, which shifts its whole rhythm; the third tap in the
        // proof is timed to that.
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(-8f, 0.25f, 25f), new Vector3(6f, 0.25f, 25f))
            .Tune(speedIncrease: 0.3f, speedDecrease: 0.3f, cdBeforeIncrease: 0.6f, cdBeforeDecrease: 0.6f, t: 0.3f, startWithIncrease: true);
        PropPrefab.Key(scene, new Vector3(2.6f, 0.75f, 13f));

        FurniturePieces.Sofa(scene, new Vector3(4.21f, 0f, 34f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1.3f);
        FurniturePieces.Plant(scene, new Vector3(-5.75f, 0f, 31.75f), 1.1f, 2);
        FurniturePieces.Bookshelf(scene, new Vector3(9f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 22f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-7.45f, 0f, 5f));
        FurniturePieces.Books(scene, new Vector3(6f, 0f, 3f), 30f);
    }

    /// <summary>
    /// The scripts agree up to the tap at 180. Waiting until 440 instead of 350 for the last leg
    /// brings the phone to the lane as the vacuum crosses.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("between the laps").Tap(10, LevelScreen.Touch).Tap(180, LevelScreen.Touch).Tap(350, LevelScreen.Touch),
        Losing: new LevelScript("into the vacuum").Tap(10, LevelScreen.Touch).Tap(180, LevelScreen.Touch).Tap(440, LevelScreen.Touch),
        MaxFrames: 1000);
}
