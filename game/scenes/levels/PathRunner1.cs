/*
 * Describes a level in which the phone follows a fixed road and the player chooses when it sets
 * off. Build passes the road and its stop to PathRunnerScene, tunes the returned parts, then puts
 * a vacuum across the road and furniture around it. Proof wins or loses purely by the moment of
 * the second tap, so it depends on the phone's speed and the vacuum's timing together.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>The first road: a gentle S across the living room; one robot vacuum crosses it between the stops.</summary>
public static class PathRunner1
{
    public const string NAME = "PathRunner_1";

    public static LevelDefinition Definition() => new(NAME, PathRunnerScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // Road points are floor positions (x, z). The last one, at z 23.5, leaves 3.5 to the back
        // wall at z 27.
        var level = PathRunnerScene.Create(
            scene,
            road: [new Vector2(0f, 0f), new Vector2(0f, 4f), new Vector2(2.5f, 9f), new Vector2(-1.5f, 15f), new Vector2(0f, 20f), new Vector2(1f, 23.5f)],
            stops: [8f],
            socketOnBackWall: new Vector2(3f, 0.9f),
            roomWidth: 14f,
            roomBack: 27f,
            rug: Palette.RugCream);
        level.Phone.Tune(speed: 6f, forceOfDestroying: 3f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // The lane at z 13 cuts the road between its points (2.5, 9) and (-1.5, 15), at about x
        // -0.17 on a straight line. It runs well past the road on both sides, so the crossing is
        // clear for part of each pass.
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(-6f, 0.25f, 13f), new Vector3(5.5f, 0.25f, 13f))
            .Tune(speedIncrease: 0.35f, speedDecrease: 0.35f, cdBeforeIncrease: 0.8f, cdBeforeDecrease: 0.8f, t: 0f, startWithIncrease: true);
        // Lies close to the road: halfway from (-1.5, 15) to (0, 20) the straight line is at x
        // -0.75, against the key's -0.6.
        PropPrefab.Key(scene, new Vector3(-0.6f, 0.75f, 17.5f));

        FurniturePieces.Sofa(scene, new Vector3(-3.83f, 0f, 27f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1f);
        FurniturePieces.Plant(scene, new Vector3(5.19f, 0f, 24.02f), 0.9f);
        FurniturePieces.Bookshelf(scene, new Vector3(7f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 6f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-5.45f, 0f, 20f));
        FurniturePieces.CoffeeTable(scene, new Vector3(-5f, 0f, 9f), 80f);
    }

    /// <summary>
    /// One stop makes two legs, hence two taps. The first is the same in both scripts; the second
    /// comes at 150 to pass behind the vacuum, or at 250 to hit it.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("behind the vacuum").Tap(10, LevelScreen.Touch).Tap(150, LevelScreen.Touch),
        Losing: new LevelScript("into the vacuum").Tap(10, LevelScreen.Touch).Tap(250, LevelScreen.Touch),
        MaxFrames: 700);
}
