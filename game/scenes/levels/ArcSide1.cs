/*
 * Supplies one level as a LevelDefinition: the proof is made at once, while Build is handed over
 * as a delegate to run later on a scene. Build has ArcSlideScene lay out the room, phone, charger
 * and control, tunes the parts it gets back, then adds the obstacle and furniture. Proof scripts a
 * winning and a losing touch against that same layout, so moving one means rechecking the other.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>The first bent arc: a glass of water stands between the phone and the charger; slide to curve round it.</summary>
public static class ArcSide1
{
    public const string NAME = "ArcSide_1";

    public static LevelDefinition Definition() => new(NAME, ArcSlideScene.HORIZONTAL_MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // The type argument also picks the camera: a control other than VerticalSlideControl gets
        // the view from above. The mechanic name in Definition is passed separately, so the two
        // have to be kept in step by hand.
        var level = ArcSlideScene.Create<HorizonatlSlideControl>(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(0f, 13f)],
            socketOnBackWall: new Vector2(2.5f, 0.9f),
            roomWidth: 16f,
            roomBack: 17f,
            rug: Palette.RugCream);
        level.Phone.Tune(speed: 7f, rotateSpeed: 1800f, forceOfDestroying: 3f);
        level.Trajectory.Tune(offset: Vector3.Zero);
        level.Control.Tune(speedOfSliding: 9f, border: 5f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // Halfway between the phone at z 0 and the checkpoint at z 13, on the straight line
        // joining them, so an unbent arc runs into it.
        SlideProps.WaterGlass(scene, "Water Glass", new Vector3(0f, 0f, 6.5f), 0.8f, 2.6f);

        FurniturePieces.Sofa(scene, new Vector3(-4.83f, 0f, 17f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1f);
        FurniturePieces.Plant(scene, new Vector3(6.05f, 0f, 13.75f));
        FurniturePieces.Bookshelf(scene, new Vector3(8f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 5f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-6.45f, 0f, 9f));
        FurniturePieces.Books(scene, new Vector3(-5f, 0f, 2f), 25f);
    }

    private static LevelProof Proof()
    {
        var touch = LevelScreen.Touch;
        // Slides from x 540 to 860 in reference pixels, inside the 1080 width.
        var right = touch + new Vector2(320f, 0f);
        return new LevelProof(
            Solution: new LevelScript("curve right of the glass").Press(10, touch).Slide(10, touch, right, 30).Release(45, right),
            Losing: new LevelScript("straight into the glass").Tap(10, touch),
            MaxFrames: 500);
    }
}
