/*
 * Supplies the definition of a level whose route is a staircase of five swipes: up, left, up,
 * right, up. Each of the first four legs ends at a block stack that lines the phone up for the
 * next, and the last follows the road at x = 1.5. The scripts in Proof depend on the phone's
 * speed, the stacks' places and the crate's pace, so these have to be changed together.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The third coin run: no way back (down swipes are off), four legs round three block stacks, a crate sliding across
/// the third leg, and a long road of winning for the coins picked up on the way.
/// </summary>
public static class Runner3
{
    public const string NAME = "CoinRunner_3";

    public static LevelDefinition Definition() => new(NAME, RunnerScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = RunnerScene.Create(scene, phone: new Vector2(3f, 0f), roadX: 1.5f, roadFrom: 18.5f, roadTo: 31f, roomWidth: 14f, roomBack: 34f, rug: Palette.RugCream);
        level.Phone.Tune(speed: 10f, offsetToRemoveCoin: 0.45f, cameraOffsetIncrease: new Vector3(0f, -0.22f, 0.18f), maxCountOfCoins: 10, offsetInRoadOfWinning: new Vector3(-3f, -6f, 7f), forceOfDestroying: 3f);
        // With Down off, a phone that has left a leg upwards can't return to it, so the scripts
        // use only the other three directions.
        level.Control.Tune(canSwipe: new SwipeControl.CanSwipe(Up: true, Right: true, Left: true, Down: false));
        level.Camera.Tune(speed: 4f, rotationSpeed: 3f, isPhysicsMovement: false, isMovement: true, isLookAt: false);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);

        RunnerScene.Coins(scene, new Vector2(3f, 2f), new Vector2(3f, 5.5f), 3);
        RunnerScene.Coins(scene, new Vector2(1.2f, 7.1f), new Vector2(-1.6f, 7.1f), 3);
        RunnerScene.Coins(scene, new Vector2(-2.6f, 9.5f), new Vector2(-2.6f, 13.5f), 3);
        RunnerScene.Coins(scene, new Vector2(-1f, 15.1f), new Vector2(0.6f, 15.1f), 2);
        // Every stack's face lies 0.9 beyond the next leg's line: 8 for z = 7.1, -3.5 for x =
        // -2.6, 16 for z = 15.1 and 2.4 for the road at x = 1.5. Shift a stack and the coins or
        // road after it must shift too.
        RoomPieces.Blocks(scene, "Blocks First", new Vector2(3f, 9f), new Vector2(3f, 2f), Palette.BookGreen);
        RoomPieces.Blocks(scene, "Blocks Left", new Vector2(-4.5f, 7.1f), new Vector2(2f, 3f), Palette.BookYellow);
        RoomPieces.Blocks(scene, "Blocks Top", new Vector2(-2.6f, 17f), new Vector2(3f, 2f), Palette.BookPurple);
        RoomPieces.Blocks(scene, "Blocks Right", new Vector2(3.4f, 15.1f), new Vector2(2f, 3f), Palette.BookRed);
        RoomPieces.Crate(scene, "Crate Corner", new Vector3(5.8f, 0f, 2f), new Vector3(1.6f, 1.8f, 1.6f));
        // The slide crosses the third leg, x = -2.6, at the height of its middle coin, z = 11.5.
        RoomPieces.SlidingCrate(scene, "Sliding Crate", new Vector3(-6.2f, 0f, 11.5f), new Vector3(0.2f, 0f, 11.5f), new Vector3(1.4f, 1.8f, 1.4f))
            .Tune(speedIncrease: 0.45f, speedDecrease: 0.45f, cdBeforeIncrease: 0.3f, cdBeforeDecrease: 0.3f, t: 0f, startWithIncrease: true);

        FurniturePieces.Sofa(scene, new Vector3(-3.58f, 0f, 34f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1.05f);
        FurniturePieces.Plant(scene, new Vector3(5.13f, 0f, 31.89f), 0.8f, 3);
        FurniturePieces.Bookshelf(scene, new Vector3(7f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 24f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-5.45f, 0f, 26f));
        FurniturePieces.Books(scene, new Vector3(-5.5f, 0f, 1f), 25f);
    }

    /// <summary>
    /// The losing script repeats the first two swipes and differs in the third, sent at 180 instead
    /// of 234, so it tests the crate's timing alone.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("round the blocks behind the crate")
            .Swipe(10, LevelScreen.Touch, EDirection.Up)
            .Swipe(100, LevelScreen.Touch, EDirection.Left)
            .Swipe(234, LevelScreen.Touch, EDirection.Up)
            .Swipe(300, LevelScreen.Touch, EDirection.Right)
            .Swipe(370, LevelScreen.Touch, EDirection.Up),
        Losing: new LevelScript("up into the crate")
            .Swipe(10, LevelScreen.Touch, EDirection.Up)
            .Swipe(100, LevelScreen.Touch, EDirection.Left)
            .Swipe(180, LevelScreen.Touch, EDirection.Up),
        MaxFrames: 900);
}
