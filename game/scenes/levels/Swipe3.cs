using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The third swipe room: the plant goes to the left wall to be the phone's stop, the phone climbs to the blocks and
/// crosses to the plant, the toy car clears the charger's lane, and the phone goes up to charge. Back down is a crate.
/// </summary>
public static class Swipe3
{
    public const string NAME = "SwipeObjects_3";

    private static readonly Vector2 _phone = new(2f, 3.5f);
    private static readonly Vector2 _plant = new(-0.5f, 9.8f);
    private static readonly Vector2 _charger = new(-3.2f, 13.8f);
    private static readonly Vector2 _car = new(-3f, 12f);

    /// <summary>Where the phone stands under the blocks after its swipe up.</summary>
    private static readonly Vector2 _phoneAtBlocks = new(2f, 9.8f);

    /// <summary>Where the phone stands against the plant after its swipe left.</summary>
    private static readonly Vector2 _phoneAtPlant = new(-3.05f, 9.8f);

    public static LevelDefinition Definition() => new(NAME, SwipeScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = SwipeScene.Create(scene, _phone, _plant, _charger, plantSwipe: EDirection.Left, phoneSwipe: EDirection.Up, rug: Palette.RugCream);
        level.Phone.Tune(forceOfDestroying: 3f);
        level.PhoneSwipe.Tune(speed: 18f, timeToFreeze: 0.5f);
        level.Plant.Tune(speed: 18f, timeToFreeze: 0.5f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);

        var car = SwipeScene.ToyCar(scene, "Toy Car", _car, level.StartMenu);
        car.Tune(speed: 18f, canSwipe: new Swipe.SwipeObject.CanSwipe(Up: true, Right: true, Left: true, Down: false));
        car.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        RoomPieces.Blocks(scene, "Blocks", new Vector2(2f, 11.5f), new Vector2(1.8f, 1.6f), Palette.BookGreen);
        RoomPieces.Crate(scene, "Crate Low", new Vector3(2f, 0f, 1.4f), new Vector3(1.4f, 1.4f, 1.4f));
        RoomPieces.Crate(scene, "Crate Middle", new Vector3(-0.8f, 0f, 13f), new Vector3(1.4f, 1.4f, 1.4f));
        RoomPieces.Crate(scene, "Crate Left", new Vector3(-4.2f, 0f, 2.8f), new Vector3(1.4f, 1.4f, 1.4f));

        FurniturePieces.Books(scene, new Vector3(1.5f, 0f, 14.95f), 10f);
        FurniturePieces.Books(scene, new Vector3(-1f, 0f, 5f), 40f);
    }

    private static LevelProof Proof() => new(
        Solution: new LevelScript("plant to the wall, phone round it, car away, up")
            .Swipe(20, SwipeScene.Screen(_plant), EDirection.Left)
            .Swipe(70, SwipeScene.Screen(_phone), EDirection.Up)
            .Swipe(120, SwipeScene.Screen(_phoneAtBlocks), EDirection.Left)
            .Swipe(170, SwipeScene.Screen(_car), EDirection.Up)
            .Swipe(220, SwipeScene.Screen(_phoneAtPlant), EDirection.Up),
        Losing: new LevelScript("back down into the crate")
            .Swipe(20, SwipeScene.Screen(_plant), EDirection.Left)
            .Swipe(70, SwipeScene.Screen(_phone), EDirection.Up)
            .Swipe(120, SwipeScene.Screen(_phoneAtBlocks), EDirection.Down),
        MaxFrames: 600);
}
