/*
 * Builds two flights that need opposite corrections, the first raised and the second lowered.
 * Build creates the slide skeleton, tunes the parts it returns, then places one obstacle per
 * flight. Proof scripts a press, drag and release for each flight, and starts the second at frame
 * 200 to give the first time to land.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>Two lifted flights: over a tall glass, then down under a striped bar held across the room.</summary>
public static class ArcHeight2
{
    public const string NAME = "ArcHeight_2";

    public static LevelDefinition Definition() => new(NAME, ArcSlideScene.VERTICAL_MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = ArcSlideScene.Create<VerticalSlideControl>(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(0f, 11f), new Vector2(0f, 22f)],
            socketOnBackWall: new Vector2(2.5f, 0.9f),
            roomWidth: 16f,
            roomBack: 26f,
            rug: Palette.RugCream);
        level.Phone.Tune(speed: 7.5f, rotateSpeed: 1500f, forceOfDestroying: 3f);
        level.Control.Tune(speedOfSliding: 12f, upBorderOffset: 7f, bottomBorderOffset: 2f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // Each obstacle stands halfway along its flight: the glass at z 5.5 between 0 and 11, the
        // bar at 16.5 between 11 and 22.
        SlideProps.WaterGlass(scene, "Tall Glass", new Vector3(0f, 0f, 5.5f), 0.8f, 2.4f);
        SlideProps.Bar(scene, "Striped Bar", 16.5f, 7f, 2.6f);

        // The 26 repeats roomBack and the bookshelf's 8 is half of roomWidth 16, which keeps both
        // pieces against their walls; change them with the room.
        FurniturePieces.Sofa(scene, new Vector3(-4.83f, 0f, 26f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1f);
        FurniturePieces.Plant(scene, new Vector3(5.9f, 0f, 23.6f), 0.9f, 3);
        FurniturePieces.Bookshelf(scene, new Vector3(8f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 9f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-6.45f, 0f, 14f));
        FurniturePieces.CoffeeTable(scene, new Vector3(5f, 0f, 19f), 0f);
    }

    /// <summary>
    /// The losing script repeats the winning first flight, then taps without a drag, so it is the
    /// unlowered arc that meets the bar.
    /// </summary>
    private static LevelProof Proof()
    {
        var touch = LevelScreen.Touch;
        var right = touch + new Vector2(320f, 0f);
        var left = touch - new Vector2(320f, 0f);
        return new LevelProof(
            Solution: new LevelScript("over the glass, under the bar")
                .Press(10, touch).Slide(10, touch, right, 30).Release(45, right)
                .Press(200, touch).Slide(200, touch, left, 30).Release(235, left),
            Losing: new LevelScript("over the glass, into the bar")
                .Press(10, touch).Slide(10, touch, right, 30).Release(45, right)
                .Tap(200, touch),
            MaxFrames: 700);
    }
}
