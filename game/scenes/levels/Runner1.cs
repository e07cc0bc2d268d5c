/*
 * Supplies the definition of a level whose start and road share the lane x = 0, so one upward
 * swipe crosses the coins and reaches the charger. Definition pairs the scene builder with two
 * swipe scripts, whose timing and directions rely on the positions Build sets.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Engine;
using LastPercent.Game.Controls;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>The first coin run: one swipe up a straight lane of coins onto the road of winning; crates wait on both sides.</summary>
public static class Runner1
{
    public const string NAME = "CoinRunner_1";

    /// <summary>
    /// Build is handed over as a delegate and does not run here, while Proof() is evaluated on each
    /// call.
    /// </summary>
    public static LevelDefinition Definition() => new(NAME, RunnerScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = RunnerScene.Create(scene, phone: new Vector2(0f, 0f), roadX: 0f, roadFrom: 13f, roadTo: 25f, roomWidth: 14f, roomBack: 28f, rug: Palette.RugBlue);
        level.Phone.Tune(speed: 9f, offsetToRemoveCoin: 0.6f, cameraOffsetIncrease: new Vector3(0f, -0.25f, 0.2f), maxCountOfCoins: 8, offsetInRoadOfWinning: new Vector3(-3f, -6f, 7f), forceOfDestroying: 3f);
        level.Camera.Tune(speed: 4f, rotationSpeed: 3f, isPhysicsMovement: false, isMovement: true, isLookAt: false);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);

        RunnerScene.Coins(scene, new Vector2(0f, 3f), new Vector2(0f, 10.5f), 6);
        // Each crate covers z from -0.25 to 1.25, so a sideways swipe from the start at z = 0
        // meets one.
        RoomPieces.Crate(scene, "Crate Left", new Vector3(-3.2f, 0f, 0.5f), new Vector3(1.5f, 1.8f, 1.5f));
        RoomPieces.Crate(scene, "Crate Right", new Vector3(3.2f, 0f, 0.5f), new Vector3(1.5f, 1.8f, 1.5f));

        // The 28 repeats roomBack and the shelf's 7 is half of roomWidth; resize the room and
        // these must follow.
        Prefabs.FurniturePieces.Sofa(scene, new Vector3(-4.33f, 0f, 28f - (Prefabs.FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 0.8f);
        Prefabs.FurniturePieces.Plant(scene, new Vector3(5.05f, 0f, 24.75f));
        Prefabs.FurniturePieces.Bookshelf(scene, new Vector3(7f - (Prefabs.FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 12f), 90f);
        Prefabs.FurniturePieces.FloorLamp(scene, new Vector3(-5.45f, 0f, 18f));
    }

    private static LevelProof Proof() => new(
        Solution: new LevelScript("straight up the lane").Swipe(10, LevelScreen.Touch, EDirection.Up),
        Losing: new LevelScript("into the crate on the right").Swipe(10, LevelScreen.Touch, EDirection.Right),
        MaxFrames: 600);
}
