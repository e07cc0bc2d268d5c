/*
 * Describes a level of two flights, in which the phone must land on a midway checkpoint before it
 * can aim for the charger. Build creates the skeleton from ArcSlideScene first, since the tuning
 * works on the parts it returns, and then sets out the glasses and furniture. Proof plays one
 * gesture per flight; its frame numbers depend on the phone speed and the positions chosen in
 * Build.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>Two bent flights: round a glass to the left, then through the one gap between three glasses wide enough for the phone.</summary>
public static class ArcSide2
{
    public const string NAME = "ArcSide_2";

    public static LevelDefinition Definition() => new(NAME, ArcSlideScene.HORIZONTAL_MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // The last checkpoint carries the charger and goal ring, so Create puts a floor mark just
        // on the first, at z 10.
        var level = ArcSlideScene.Create<HorizonatlSlideControl>(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(0f, 10f), new Vector2(0f, 21f)],
            socketOnBackWall: new Vector2(-2.5f, 0.9f),
            roomWidth: 16f,
            roomBack: 25f,
            rug: Palette.RugBlue);
        // The second press in the proof comes 105 frames after the first release, so a lower speed
        // here could leave the phone still in flight at that moment.
        level.Phone.Tune(speed: 7.5f, rotateSpeed: 2000f, forceOfDestroying: 3f);
        level.Trajectory.Tune(offset: Vector3.Zero);
        level.Control.Tune(speedOfSliding: 9f, border: 5f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        SlideProps.WaterGlass(scene, "Water Glass", new Vector3(0.4f, 0f, 5f), 0.8f, 2.6f);
        SlideProps.WaterGlass(scene, "Left Glass", new Vector3(-3.6f, 0f, 15.5f), 0.7f, 2.2f);
        // The row stands at z 15.5, midway between the checkpoints at z 10 and 21. From this glass
        // the left one is 3.8 away, centre to centre, and the right one 2.8, which leaves the
        // wider gap on the left.
        SlideProps.WaterGlass(scene, "Middle Glass", new Vector3(0.2f, 0f, 15.5f), 0.7f, 2.8f);
        SlideProps.WaterGlass(scene, "Right Glass", new Vector3(3f, 0f, 15.5f), 0.9f, 2.4f);

        FurniturePieces.Sofa(scene, new Vector3(4.83f, 0f, 25f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1f);
        FurniturePieces.Plant(scene, new Vector3(-4.75f, 0f, 22.75f), 1.1f, 2);
        // Half the room width of 16 less half the shelf's depth sets its back against the left
        // wall; the yaw is the negative of the one used on a right wall.
        FurniturePieces.Bookshelf(scene, new Vector3(-8f + (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 9f), -90f);
        FurniturePieces.CoffeeTable(scene, new Vector3(5.6f, 0f, 15f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(6.45f, 0f, 4f));
    }

    /// <summary>
    /// Both scripts share the first gesture and part at frame 150. There the solution slides 240
    /// pixels left, while the losing run taps without a slide, so the arc stays straight along x 0
    /// and meets the middle glass at x 0.2.
    /// </summary>
    private static LevelProof Proof()
    {
        var touch = LevelScreen.Touch;
        var left = touch - new Vector2(330f, 0f);
        var nearLeft = touch - new Vector2(240f, 0f);
        return new LevelProof(
            Solution: new LevelScript("left of the glass, then left through the gap")
                .Press(10, touch).Slide(10, touch, left, 30).Release(45, left)
                .Press(150, touch).Slide(150, touch, nearLeft, 22).Release(180, nearLeft),
            Losing: new LevelScript("left of the glass, then straight on")
                .Press(10, touch).Slide(10, touch, left, 30).Release(45, left)
                .Tap(150, touch),
            MaxFrames: 700);
    }
}
