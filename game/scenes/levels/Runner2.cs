/*
 * Supplies the definition of a level with a three-leg route: up x = -3.5, right along z = 10.1,
 * then up the road at x = 1. Build places block stacks where the phone has to stop and turn, and
 * Proof times its swipes to those stops and to the sliding crate, so moving a piece or changing a
 * speed can upset the scripts.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The second coin run: up the left lane behind a sliding crate, right along the toy blocks, then up the road of
/// winning. The crate has to pass before the first swipe.
/// </summary>
public static class Runner2
{
    public const string NAME = "CoinRunner_2";

    public static LevelDefinition Definition() => new(NAME, RunnerScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = RunnerScene.Create(scene, phone: new Vector2(-3.5f, 0f), roadX: 1f, roadFrom: 13.5f, roadTo: 27f, roomWidth: 14f, roomBack: 30f, rug: Palette.RugRed);
        level.Phone.Tune(speed: 9f, offsetToRemoveCoin: 0.5f, cameraOffsetIncrease: new Vector3(0f, -0.25f, 0.2f), maxCountOfCoins: 8, offsetInRoadOfWinning: new Vector3(-3f, -6f, 7f), forceOfDestroying: 3f);
        level.Camera.Tune(speed: 4f, rotationSpeed: 3f, isPhysicsMovement: false, isMovement: true, isLookAt: false);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);

        RunnerScene.Coins(scene, new Vector2(-3.5f, 2.5f), new Vector2(-3.5f, 8.5f), 4);
        RunnerScene.Coins(scene, new Vector2(-1.8f, 10.1f), new Vector2(0.6f, 10.1f), 3);
        // This stack's near face is at z = 12 - 1 = 11, and the row of coins lies 0.9 before it.
        // The next stack's left face is at x = 2.9 - 1 = 1.9, which is 0.9 past the road's lane,
        // so the phone halts in line with the road.
        RoomPieces.Blocks(scene, "Blocks Ahead", new Vector2(-3.5f, 12f), new Vector2(3f, 2f), Palette.BookRed);
        RoomPieces.Blocks(scene, "Blocks Right", new Vector2(2.9f, 10.1f), new Vector2(2f, 3f), Palette.BookBlue);
        // The phone's lane is the middle of the slide: (-6.2 - 0.8) / 2 = -3.5.
        RoomPieces.SlidingCrate(scene, "Sliding Crate", new Vector3(-6.2f, 0f, 6f), new Vector3(-0.8f, 0f, 6f), new Vector3(1.4f, 1.8f, 1.4f))
            .Tune(speedIncrease: 0.5f, speedDecrease: 0.5f, cdBeforeIncrease: 0.4f, cdBeforeDecrease: 0.4f, t: 0f, startWithIncrease: true);

        FurniturePieces.Sofa(scene, new Vector3(-3.81f, 0f, 30f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1f);
        FurniturePieces.Plant(scene, new Vector3(5f, 0f, 28.35f), 0.75f, 2);
        FurniturePieces.Bookshelf(scene, new Vector3(-7f + (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 20f), -90f);
        FurniturePieces.FloorLamp(scene, new Vector3(5.45f, 0f, 4f));
    }

    /// <summary>
    /// Both scripts open with the same upward swipe; only the wait, 100 against 10, decides whether
    /// the crate is in the lane.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("after the crate passed")
            .Swipe(100, LevelScreen.Touch, EDirection.Up)
            .Swipe(200, LevelScreen.Touch, EDirection.Right)
            .Swipe(260, LevelScreen.Touch, EDirection.Up),
        Losing: new LevelScript("up into the crate").Swipe(10, LevelScreen.Touch, EDirection.Up),
        MaxFrames: 800);
}
