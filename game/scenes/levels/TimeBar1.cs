/*
 * Builds the level where a thrown table carries the phone into the air. Definition hands over
 * Build as the scene builder together with the two scripts of Proof. Build prepares the motion
 * curves and the event setup, gives them to TimeBarScene.Create, then tunes the parts it gets back
 * and furnishes the room. The toy robot has to come after Create because it needs level.TimeBar.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The thrown table: a shove sends the side table with the phone on it flying; tapped in the wide green zone at the
/// top of its flight, the phone leaps off to the charger instead of crashing to the floor.
/// </summary>
public static class TimeBar1
{
    public const string NAME = "TimeBar_1";

    /// <summary>
    /// Repeats the 0.4 passed to FurnitureModels.Table, scaled to world units; change both together
    /// or the phone floats above the table or sinks into it.
    /// </summary>
    private const float TABLE_TOP = 0.4f * ModelScale.UNITS_PER_METRE;

    public static LevelDefinition Definition() => new(NAME, TimeBarScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // Offsets of the carrier from Origin. The keys at 1 and 1.6, the peak of 5.2, are also the
        // times given to EventClip below, which throws unless onTimeBar comes before decision.
        var flight = Vector3Curve.Polyline(
            (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0.4f, 1f)), (1f, new Vector3(0f, 4f, 4.5f)), (1.6f, new Vector3(0f, 5.2f, 7f)), (2.4f, new Vector3(0.5f, 0f, 11f)));
        var tumble = Vector3Curve.Polyline(
            (0f, Vector3.Zero), (0.5f, new Vector3(-8f, 0f, 0f)), (1f, new Vector3(-30f, 0f, 0f)), (1.6f, new Vector3(-55f, 0f, 5f)), (2.4f, new Vector3(-100f, 0f, 15f)));
        var setup = new TimeBarScene.EventSetup(
            Origin: new Vector3(0f, 0f, 0f),
            Carrier: FurnitureModels.Table(0.7f, 0.5f, 0.4f),
            PhoneOnCarrier: new Vector3(0f, TABLE_TOP + (PhonePrefab.Size.Y * 0.5f) + 0.02f, 0f),
            Clip: TimeBarScene.EventClip("table throw", flight, tumble, onTimeBar: 1f, decision: 1.6f));

        var level = TimeBarScene.Create(
            scene,
            setup,
            charger: new Vector3(4f, 0f, 12.5f),
            socketOnBackWall: new Vector2(2.5f, 0.9f),
            losePoints: [new Vector3(-3f, 6.5f, 9.5f), new Vector3(-5.5f, 0.4f, 12f)],
            greenFrom: 0.38f,
            greenTo: 0.62f,
            sweepSeconds: 1f,
            roomWidth: 14f,
            roomBack: 19f,
            rug: Palette.RugCream);
        level.Phone.Tune(forceOfDestroying: 3f);
        level.Event.Tune(speedOfMoving: 9f, animSpeed: 0.2f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 2.5f, rotationSpeed: 3f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        TimeBarScene.ToyRobot(scene, new Vector3(-4f, 0f, 8f), 150f, level.TimeBar, Palette.FabricCoral);
        // The 19 repeats roomBack, so half the sofa's depth puts its back against the wall.
        FurniturePieces.Sofa(scene, new Vector3(-3f, 0f, 19f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f);
        FurniturePieces.Plant(scene, new Vector3(5.37f, 0f, 16.33f), 0.8f);
        FurniturePieces.Bookshelf(scene, new Vector3(7f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 6f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-5.45f, 0f, 3f));
    }

    /// <summary>
    /// Both scripts start the event at frame 10 and differ in the second tap. The frames are fixed,
    /// so a change to the clip, animSpeed, sweepSeconds or the green zone means timing them again.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("tap in the green").Tap(10, LevelScreen.Touch).Tap(100, LevelScreen.Touch),
        Losing: new LevelScript("tap too early").Tap(10, LevelScreen.Touch).Tap(76, LevelScreen.Touch),
        MaxFrames: 700);
}
