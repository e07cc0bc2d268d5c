/*
 * Lays out one swipe room from floor points and pairs it with scripted swipes that solve and lose
 * it. Definition hands over Build and Proof as a pair. Both read the same points, so moving a
 * piece also moves where the script presses.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>The first swipe room: slide the plant out of the charger's lane, the phone against the toy blocks, then up to charge.</summary>
public static class Swipe1
{
    public const string NAME = "SwipeObjects_1";

    private static readonly Vector2 _phone = new(-2.5f, 5.5f);
    /// <summary>
    /// At 1.5 wide the pot spans x 1.75 to 3.25, across the phone's way up at x 2.95.
    /// </summary>
    private static readonly Vector2 _plant = new(2.5f, 9.5f);
    private static readonly Vector2 _charger = new(3f, 13.5f);

    /// <summary>Where the phone stands against the blocks after its swipe right.</summary>
    private static readonly Vector2 _phoneAtBlocks = new(2.95f, 5.5f);

    public static LevelDefinition Definition() => new(NAME, SwipeScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // The two directions only set the first-launch prompts, so keep them equal to the
        // solution's first two swipes.
        var level = SwipeScene.Create(scene, _phone, _plant, _charger, plantSwipe: EDirection.Left, phoneSwipe: EDirection.Right, rug: Palette.RugBlue);
        level.Phone.Tune(forceOfDestroying: 3f);
        level.PhoneSwipe.Tune(speed: 18f, timeToFreeze: 0.5f);
        level.Plant.Tune(speed: 18f, timeToFreeze: 0.5f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);

        // The left face, 4.2 - 0.8 = 3.4, decides where the phone stops; move the blocks and
        // _phoneAtBlocks must follow.
        RoomPieces.Blocks(scene, "Blocks", new Vector2(4.2f, 5.5f), new Vector2(1.6f, 1.6f), Palette.BookRed);
        RoomPieces.Crate(scene, "Crate", new Vector3(-4.2f, 0f, 5.5f), new Vector3(1.4f, 1.4f, 1.4f));

        FurniturePieces.Books(scene, new Vector3(-3.6f, 0f, 14.6f), 20f);
        FurniturePieces.Books(scene, new Vector3(-1f, 0f, 14.75f), -35f);
    }

    /// <summary>
    /// Both scripts share two swipes, and the third presses where the phone has come to rest, not
    /// where it began.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("plant away, phone to the blocks, up")
            .Swipe(20, SwipeScene.Screen(_plant), EDirection.Left)
            .Swipe(70, SwipeScene.Screen(_phone), EDirection.Right)
            .Swipe(130, SwipeScene.Screen(_phoneAtBlocks), EDirection.Up),
        Losing: new LevelScript("back into the crate")
            .Swipe(20, SwipeScene.Screen(_plant), EDirection.Left)
            .Swipe(70, SwipeScene.Screen(_phone), EDirection.Right)
            .Swipe(130, SwipeScene.Screen(_phoneAtBlocks), EDirection.Left),
        MaxFrames: 500);
}
