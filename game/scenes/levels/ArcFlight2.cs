/*
 * Describes a three-hop level as a name, a mechanic, a build delegate and a proof. Build must call
 * ArcFlightScene.Create first, since the tuning after it works on the parts that call returns.
 * Hazards are then set across the later hops, and Proof times its taps to their motion.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>Three hops: a spinning toy sweeps across the second, a robot vacuum crosses the third.</summary>
public static class ArcFlight2
{
    public const string NAME = "ArcFlight_2";

    public static LevelDefinition Definition() => new(NAME, ArcFlightScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = ArcFlightScene.Create(
            scene,
            phone: new Vector2(0f, 0f),
            checkpoints: [new Vector2(-2f, 7f), new Vector2(1.5f, 14f), new Vector2(0f, 22f)],
            socketOnBackWall: new Vector2(2.5f, 0.9f),
            roomWidth: 18f,
            roomBack: 33f,
            rug: Palette.RugCream);
        level.Phone.Tune(speed: 7.5f, rotateSpeed: 2700f, forceOfDestroying: 3f);
        level.Trajectory.Tune(offset: new Vector3(-1.4f, 0f, 0f));
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true, rotation: Vector3.Zero);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // The pivot's z 10.5 is halfway between the checkpoints at z 7 and 14. Counted from x
        // -4.6, an arm of 7 reaches x 2.4, past the second checkpoint's 1.5.
        HazardPrefab.SpinningArm(scene, "Spinning Toy", new Vector3(-4.6f, 0.25f, 10.5f), armLength: 7.0f)
            .Tune(speedOfRotation: 60f, rotateRight: true);
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(7f, 0.25f, 18.5f), new Vector3(-7f, 0.25f, 18.5f))
            .Tune(speedIncrease: 0.4f, speedDecrease: 0.4f, cdBeforeIncrease: 0.6f, cdBeforeDecrease: 0.6f, t: 0.3f, startWithIncrease: true);

        // The 33 repeats roomBack and the sofa's 9 is half of roomWidth 18, so resizing the room
        // means editing both.
        FurniturePieces.Bookshelf(scene, new Vector3(-3.5f, 0f, 33f - (FurniturePieces.SHELF_DEPTH * 0.5f)), 0f);
        FurniturePieces.Plant(scene, new Vector3(6.25f, 0f, 30.75f), 1.1f, 2);
        FurniturePieces.Sofa(scene, new Vector3(-9f + (FurniturePieces.SOFA_DEPTH * 0.5f), 0f, 27f), -90f);
        FurniturePieces.FloorLamp(scene, new Vector3(7.45f, 0f, 24f));
        FurniturePieces.CoffeeTable(scene, new Vector3(6.5f, 0f, 6f), 90f);
    }

    /// <summary>
    /// The losing script stops after two taps, because its second, at 160 instead of 85, is meant
    /// to end the flight in the toy.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("between the sweeps").Tap(10, LevelScreen.Touch).Tap(85, LevelScreen.Touch).Tap(265, LevelScreen.Touch),
        Losing: new LevelScript("into the spinning toy").Tap(10, LevelScreen.Touch).Tap(160, LevelScreen.Touch),
        MaxFrames: 800);
}
