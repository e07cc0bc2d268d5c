/*
 * Describes a level of three flights over checkpoints that zigzag across the room, mixing still
 * glasses with one moving hazard. Build obtains the skeleton from ArcSlideScene, tunes its parts
 * and places an obstacle near the straight line of each flight, so that each has to be bent. Proof
 * plays three gestures to win and two to lose, with timings that hold for these speeds and
 * positions.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>Three bent flights: round a glass, past a robot vacuum on its round, then between two glasses to the charger.</summary>
public static class ArcSide3
{
    public const string NAME = "ArcSide_3";

    public static LevelDefinition Definition() => new(NAME, ArcSlideScene.HORIZONTAL_MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // The checkpoints' x values of -1, 1 and 0 tilt each flight, so the straight line to avoid
        // is not x 0: halfway through the flights it lies at x -0.5, 0 and 0.5.
        var level = ArcSlideScene.Create<HorizonatlSlideControl>(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(-1f, 9f), new Vector2(1f, 19f), new Vector2(0f, 29f)],
            socketOnBackWall: new Vector2(3f, 0.9f),
            roomWidth: 18f,
            roomBack: 33f,
            rug: Palette.RugRed);
        level.Phone.Tune(speed: 8f, rotateSpeed: 2200f, forceOfDestroying: 3.5f);
        level.Trajectory.Tune(offset: Vector3.Zero);
        // Create has already given the control its phone, trajectory, checkpoints and aim sound;
        // this call sets how the slide itself behaves.
        level.Control.Tune(speedOfSliding: 9f, border: 5f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);
        level.Camera.Tune(speed: 3.5f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        SlideProps.WaterGlass(scene, "Water Glass", new Vector3(-0.6f, 0f, 4.5f), 0.8f, 2.6f);
        SlideProps.WaterGlass(scene, "Tall Glass", new Vector3(0.2f, 0f, 14f), 0.7f, 3f);
        // The lane ends at x -2.6, short of the tall glass at x 0.2, so it threatens a flight bent
        // to the left of that glass and leaves the right side free.
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(-7f, 0.25f, 12.5f), new Vector3(-2.6f, 0.25f, 12.5f))
            .Tune(speedIncrease: 0.4f, speedDecrease: 0.4f, cdBeforeIncrease: 0.6f, cdBeforeDecrease: 0.6f, t: 0f, startWithIncrease: true);
        SlideProps.WaterGlass(scene, "Left Glass", new Vector3(-2.8f, 0f, 24f), 0.7f, 2.2f);
        // The two glasses stand 4 apart with their middle at x -0.8. The straight line passes at x
        // 0.5, much nearer this one, so the last flight needs a bend to the left.
        SlideProps.WaterGlass(scene, "Right Glass", new Vector3(1.2f, 0f, 24f), 0.7f, 2.6f);

        FurniturePieces.Sofa(scene, new Vector3(-5.11f, 0f, 33f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f);
        FurniturePieces.Plant(scene, new Vector3(6.25f, 0f, 29.95f), 1.2f, 3);
        FurniturePieces.Bookshelf(scene, new Vector3(9f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 10f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-7.45f, 0f, 26f));
        FurniturePieces.Books(scene, new Vector3(6f, 0f, 20f), -30f);
        FurniturePieces.Plant(scene, new Vector3(-7.5f, 0f, 3f), 0.8f, 4);
    }

    /// <summary>
    /// Each slide finishes a few frames before its release: the third starts at 300, lasts 20 and
    /// is let go at 325. The losing script repeats the first gesture, then slides left at frame 150
    /// where the solution slides right.
    /// </summary>
    private static LevelProof Proof()
    {
        var touch = LevelScreen.Touch;
        var right = touch + new Vector2(330f, 0f);
        // The longest slide ends at x 940, still within the 1080 reference width; a larger offset
        // has 140 pixels left to use.
        var farRight = touch + new Vector2(400f, 0f);
        var left = touch - new Vector2(300f, 0f);
        return new LevelProof(
            Solution: new LevelScript("right of the glass, right of the tall glass, left between the two")
                .Press(10, touch).Slide(10, touch, right, 30).Release(45, right)
                .Press(150, touch).Slide(150, touch, farRight, 30).Release(185, farRight)
                .Press(300, touch).Slide(300, touch, left, 20).Release(325, left),
            Losing: new LevelScript("round the tall glass to the left, into the vacuum's lane")
                .Press(10, touch).Slide(10, touch, right, 30).Release(45, right)
                .Press(150, touch).Slide(150, touch, left, 30).Release(185, left),
            MaxFrames: 900);
    }
}
