/*
 * Sets up a one-flight level where a glass blocks the plain arc and a drag raises it. Build passes
 * VerticalSlideControl as the type argument of the skeleton, then tunes that control's borders
 * along with the other parts. The glass, the border offsets and the drag scripted in Proof are
 * balanced against one another, so check all three when one changes.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>The first lifted arc: a tall glass of water stands in the way; slide right to lift the flight over it.</summary>
public static class ArcHeight1
{
    public const string NAME = "ArcHeight_1";

    public static LevelDefinition Definition() => new(NAME, ArcSlideScene.VERTICAL_MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = ArcSlideScene.Create<VerticalSlideControl>(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(0f, 13f)],
            socketOnBackWall: new Vector2(-2.5f, 0.9f),
            roomWidth: 16f,
            roomBack: 17f,
            rug: Palette.RugBlue);
        level.Phone.Tune(speed: 7f, rotateSpeed: 1500f, forceOfDestroying: 3f);
        level.Control.Tune(speedOfSliding: 12f, upBorderOffset: 7f, bottomBorderOffset: 2f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // Phone and checkpoint share x 0, so a glass at z 6.5, half of 13, stands in the middle of
        // the flight line.
        SlideProps.WaterGlass(scene, "Tall Glass", new Vector3(0f, 0f, 6.5f), 0.8f, 2.4f);

        FurniturePieces.Sofa(scene, new Vector3(4.83f, 0f, 17f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1f);
        FurniturePieces.Plant(scene, new Vector3(-4.75f, 0f, 14.75f), 1.1f, 2);
        FurniturePieces.Bookshelf(scene, new Vector3(8f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 7f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(6.45f, 0f, 1f));
        FurniturePieces.Books(scene, new Vector3(4.5f, 0f, 10.4f), -20f);
    }

    /// <summary>
    /// The drag of 320 to the right starts at frame 10 and takes 30, ending at 40; the release at
    /// 45 leaves a few frames at the final position. The losing tap has no drag, so the arc keeps
    /// its default height.
    /// </summary>
    private static LevelProof Proof()
    {
        var touch = LevelScreen.Touch;
        var right = touch + new Vector2(320f, 0f);
        return new LevelProof(
            Solution: new LevelScript("lift the arc over the glass").Press(10, touch).Slide(10, touch, right, 30).Release(45, right),
            Losing: new LevelScript("the low arc into the glass").Tap(10, touch),
            MaxFrames: 500);
    }
}
