/*
 * Builds three flights in a row that ask for a low arc, a high one and a finely judged one. Build
 * sets the obstacles midway between the stops at z 0, 10, 21 and 31, so moving a checkpoint
 * unbalances the obstacle before it and the one after. Proof plays the flights from frames 10, 200
 * and 400, and its drags depend on the border offsets and speeds tuned in Build.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>Three lifted flights: under a bar, over a tall glass, then threaded between a glass below and a bar above.</summary>
public static class ArcHeight3
{
    public const string NAME = "ArcHeight_3";

    public static LevelDefinition Definition() => new(NAME, ArcSlideScene.VERTICAL_MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = ArcSlideScene.Create<VerticalSlideControl>(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(0f, 10f), new Vector2(0f, 21f), new Vector2(0f, 31f)],
            socketOnBackWall: new Vector2(-3f, 0.9f),
            roomWidth: 18f,
            roomBack: 35f,
            rug: Palette.RugRed);
        level.Phone.Tune(speed: 8f, rotateSpeed: 1700f, forceOfDestroying: 3.5f);
        level.Control.Tune(speedOfSliding: 12f, upBorderOffset: 7f, bottomBorderOffset: 2f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);
        level.Camera.Tune(speed: 3.5f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        SlideProps.Bar(scene, "Low Bar", 5f, 7f, 2.6f);
        SlideProps.WaterGlass(scene, "Tall Glass", new Vector3(0f, 0f, 15.5f), 0.8f, 2.3f);
        // The short glass and the high bar share z 26, so the third flight has to pass between 0.9
        // and 3.5 at the same point.
        SlideProps.WaterGlass(scene, "Short Glass", new Vector3(0f, 0f, 26f), 0.7f, 0.9f);
        SlideProps.Bar(scene, "High Bar", 26f, 7f, 3.5f);

        // The 35 repeats roomBack and the bookshelf's 9 is half of roomWidth 18, so both follow
        // the room's size by hand.
        FurniturePieces.Sofa(scene, new Vector3(5.11f, 0f, 35f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f);
        FurniturePieces.Plant(scene, new Vector3(-5.85f, 0f, 32.25f), 1.1f, 5);
        FurniturePieces.Bookshelf(scene, new Vector3(-9f + (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 20f), -90f);
        FurniturePieces.FloorLamp(scene, new Vector3(7.45f, 0f, 12f));
        FurniturePieces.Books(scene, new Vector3(5.5f, 0f, 27f), 35f);
        FurniturePieces.Plant(scene, new Vector3(6.65f, 0f, 2f), 0.8f, 6);
    }

    private static LevelProof Proof()
    {
        var touch = LevelScreen.Touch;
        var right = touch + new Vector2(320f, 0f);
        var left = touch - new Vector2(320f, 0f);
        // A quarter of the full drag: enough to dip under the high bar while still clearing the
        // short glass.
        var nearLeft = touch - new Vector2(80f, 0f);
        // The short drag covers 80 in 7 frames and the long ones 320 in 30, so the pointer moves
        // at nearly the same speed, about 11 per frame. It ends at 407, before the release at 411.
        return new LevelProof(
            Solution: new LevelScript("under, over, then a little lower between")
                .Press(10, touch).Slide(10, touch, left, 30).Release(45, left)
                .Press(200, touch).Slide(200, touch, right, 30).Release(235, right)
                .Press(400, touch).Slide(400, touch, nearLeft, 7).Release(411, nearLeft),
            Losing: new LevelScript("under, over, then the plain arc into the high bar")
                .Press(10, touch).Slide(10, touch, left, 30).Release(45, left)
                .Press(200, touch).Slide(200, touch, right, 30).Release(235, right)
                .Tap(400, touch),
            MaxFrames: 900);
    }
}
