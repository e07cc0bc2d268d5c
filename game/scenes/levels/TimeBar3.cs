/*
 * Builds the level where the phone whirls on a rising stool. Build combines a height curve and a
 * spin curve into one clip, lets TimeBarScene.Create assemble the scene around it, then tunes the
 * result and adds the key, the moving toys and the furniture. The robots and the vacuum take
 * level.TimeBar, so they can't be made earlier. Proof pairs a timed win with a loss in which the
 * bar is left alone.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The spinning stool: the phone whirls round on a spring stool that rises as it turns; a thin green zone and a quick
/// arrow decide whether it is flung to the charger across the room or against the wall.
/// </summary>
public static class TimeBar3
{
    public const string NAME = "TimeBar_3";

    /// <summary>
    /// Repeats the 0.45 passed to FurnitureModels.Table; the phone's height on the stool is worked
    /// out from it.
    /// </summary>
    private const float SEAT = 0.45f * ModelScale.UNITS_PER_METRE;

    public static LevelDefinition Definition() => new(NAME, TimeBarScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var rise = Vector3Curve.Polyline(
            (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0.3f, 0f)), (1f, new Vector3(0f, 1.2f, 0f)), (1.5f, new Vector3(0f, 2.2f, 0f)), (2.3f, new Vector3(0f, 0f, 0f)));
        // Angles count on past 360 so that the stool keeps turning one way: with 90 in place of
        // 450, the curve would run back from 120.
        var spin = Vector3Curve.Polyline(
            (0f, Vector3.Zero), (0.5f, new Vector3(0f, 120f, 0f)), (1f, new Vector3(0f, 450f, 0f)), (1.5f, new Vector3(0f, 900f, 0f)), (2.3f, new Vector3(0f, 1260f, 0f)));
        // The stool stands at z 2, so Create puts the front of the room at z -8. The phone sits
        // 0.6 off the stool's axis and so circles as it spins.
        var setup = new TimeBarScene.EventSetup(
            Origin: new Vector3(0f, 0f, 2f),
            Carrier: FurnitureModels.Table(0.55f, 0.55f, 0.45f),
            PhoneOnCarrier: new Vector3(0f, SEAT + (PhonePrefab.Size.Y * 0.5f) + 0.02f, 0.6f),
            Clip: TimeBarScene.EventClip("spinning stool", rise, spin, onTimeBar: 1f, decision: 1.5f));

        var charger = new Vector3(3.5f, 0f, 16f);
        var level = TimeBarScene.Create(
            scene,
            setup,
            charger: charger,
            socketOnBackWall: new Vector2(5f, 0.9f),
            losePoints: [new Vector3(-4f, 6f, 8f), new Vector3(-7f, 3f, 12f), new Vector3(-7.5f, 0.4f, 13f)],
            greenFrom: 0.45f,
            greenTo: 0.55f,
            sweepSeconds: 0.7f,
            roomWidth: 18f,
            roomBack: 20f,
            rug: Palette.RugRed);
        level.Phone.Tune(forceOfDestroying: 3.5f);
        level.Event.Tune(speedOfMoving: 10f, animSpeed: 0.2f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);
        level.Camera.Tune(speed: 2f, rotationSpeed: 3f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        var release = new Vector3(0f, 2.2f + setup.PhoneOnCarrier.Y, 2.6f);
        // Factor 0.5 is the midpoint between release and a point 0.6 above the charger, at x 1.75
        // and z 9.3.
        PropPrefab.Key(scene, Vector3.Lerp(release, charger + new Vector3(0f, 0.6f, 0f), 0.5f));
        TimeBarScene.ToyRobot(scene, new Vector3(-5f, 0f, 10f), 160f, level.TimeBar, Palette.BookPurple);
        TimeBarScene.ToyRobot(scene, new Vector3(6f, 0f, 6f), -150f, level.TimeBar, Palette.FabricTeal);
        TimeBarScene.DrivingVacuum(scene, new Vector3(7f, 0f, 10f), -90f, level.TimeBar, 1.8f);
        FurniturePieces.Sofa(scene, new Vector3(-3.5f, 0f, 20f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1.3f);
        FurniturePieces.Plant(scene, new Vector3(7.19f, 0f, 17.93f), 0.75f, 3);
        // The -9 is half of roomWidth on the left side; a new width needs a new value here.
        FurniturePieces.Bookshelf(scene, new Vector3(-9f + (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 6f), -90f);
        FurniturePieces.FloorLamp(scene, new Vector3(7.5f, 0f, 2f));
        FurniturePieces.CoffeeTable(scene, new Vector3(-4f, 0f, 13f), 5f);
    }

    /// <summary>
    /// The losing script has just the starting tap, so the clip's decision event must end the level
    /// without a second one.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("tap in the thin green").Tap(10, LevelScreen.Touch).Tap(89, LevelScreen.Touch),
        Losing: new LevelScript("no tap at all").Tap(10, LevelScreen.Touch),
        MaxFrames: 700);
}
