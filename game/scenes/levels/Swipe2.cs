using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The second swipe room: the plant slides down onto the toy blocks and becomes the phone's stop in front of the
/// charger's lane. Going back left and up runs into a crate.
/// </summary>
public static class Swipe2
{
    public const string NAME = "SwipeObjects_2";

    private static readonly Vector2 _phone = new(-3f, 5.5f);
    private static readonly Vector2 _plant = new(0f, 9f);
    private static readonly Vector2 _charger = new(-1f, 13.6f);

    /// <summary>Where the phone stands against the plant (resting on the blocks) after its swipe right.</summary>
    private static readonly Vector2 _phoneAtPlant = new(-1.2f, 5.5f);

    /// <summary>Where the phone stands against the left wall after going back.</summary>
    private static readonly Vector2 _phoneAtWall = new(-4.55f, 5.5f);

    public static LevelDefinition Definition() => new(NAME, SwipeScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = SwipeScene.Create(scene, _phone, _plant, _charger, plantSwipe: EDirection.Down, phoneSwipe: EDirection.Right, rug: Palette.RugRed);
        level.Phone.Tune(forceOfDestroying: 3f);
        level.PhoneSwipe.Tune(speed: 18f, timeToFreeze: 0.5f);
        level.Plant.Tune(speed: 18f, timeToFreeze: 0.5f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);

        RoomPieces.Blocks(scene, "Blocks Low", new Vector2(0f, 3.9f), new Vector2(1.6f, 1.6f), Palette.BookBlue);
        RoomPieces.Blocks(scene, "Blocks Right", new Vector2(3.6f, 9f), new Vector2(1.6f, 2.4f), Palette.BookYellow);
        RoomPieces.Crate(scene, "Crate Left", new Vector3(-4f, 0f, 11.5f), new Vector3(1.6f, 1.4f, 1.6f));
        RoomPieces.Crate(scene, "Crate Back", new Vector3(2.8f, 0f, 14.2f), new Vector3(1.6f, 1.4f, 1.6f));
        SwipeScene.Block(scene, "Sideways Block", new Vector2(2.5f, 12.2f), level.StartMenu, Palette.FabricMustard, new Swipe.SwipeObject.CanSwipe(Up: false, Right: true, Left: true, Down: false))
            .Tune(speed: 18f);

        FurniturePieces.Books(scene, new Vector3(-3.75f, 0f, 14.75f), 30f);
        FurniturePieces.Books(scene, new Vector3(3.8f, 0f, 2.5f), -15f);
    }

    private static LevelProof Proof() => new(
        Solution: new LevelScript("the plant as the phone's stop")
            .Swipe(20, SwipeScene.Screen(_plant), EDirection.Down)
            .Swipe(70, SwipeScene.Screen(_phone), EDirection.Right)
            .Swipe(120, SwipeScene.Screen(_phoneAtPlant), EDirection.Up),
        Losing: new LevelScript("back left and up into the crate")
            .Swipe(20, SwipeScene.Screen(_plant), EDirection.Down)
            .Swipe(70, SwipeScene.Screen(_phone), EDirection.Right)
            .Swipe(120, SwipeScene.Screen(_phoneAtPlant), EDirection.Left)
            .Swipe(170, SwipeScene.Screen(_phoneAtWall), EDirection.Up),
        MaxFrames: 600);
}
