/*
 * Builds a two-hop flight level and supplies two tap scripts for it, one to win and one to lose.
 * Definition passes Build as a delegate, so the scene is filled only when that is invoked, while
 * Proof runs at once. The frame numbers in Proof hang on the speeds tuned in Build, so change them
 * together.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>The first arc flight: two hops across the living room; a robot vacuum crosses the second one.</summary>
public static class ArcFlight1
{
    public const string NAME = "ArcFlight_1";

    public static LevelDefinition Definition() => new(NAME, ArcFlightScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = ArcFlightScene.Create(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(0.5f, 7f), new Vector2(-1f, 15f)],
            socketOnBackWall: new Vector2(2.5f, 0.9f),
            roomWidth: 14f,
            roomBack: 26f,
            rug: Palette.RugBlue);
        level.Phone.Tune(speed: 7f, rotateSpeed: 2500f, forceOfDestroying: 3f);
        level.Trajectory.Tune(offset: new Vector3(1.6f, 0f, 0f));
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true, rotation: Vector3.Zero);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // Both ends of the drive lie at z 11, halfway between the checkpoints at z 7 and 15, so
        // its line cuts across the second hop.
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(-6f, 0.25f, 11f), new Vector3(5.5f, 0.25f, 11f))
            .Tune(speedIncrease: 0.35f, speedDecrease: 0.35f, cdBeforeIncrease: 1f, cdBeforeDecrease: 1f, t: 0f, startWithIncrease: true);

        FurniturePieces.Sofa(scene, new Vector3(-3.2f, 0f, 26f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f);
        FurniturePieces.Plant(scene, new Vector3(5.05f, 0f, 22.75f));
        FurniturePieces.Bookshelf(scene, new Vector3(7f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 6f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-5.45f, 0f, 18f));
        FurniturePieces.Books(scene, new Vector3(-5f, 0f, 4f), 20f);
    }

    /// <summary>
    /// Both scripts share the tap at frame 10 and differ in the second, 160 against 260, so the
    /// moment of launch past the vacuum decides.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("wait for the vacuum").Tap(10, LevelScreen.Touch).Tap(160, LevelScreen.Touch),
        Losing: new LevelScript("into the vacuum").Tap(10, LevelScreen.Touch).Tap(260, LevelScreen.Touch),
        MaxFrames: 600);
}
