/*
 * Describes one road level as data: Definition pairs the name and mechanic with Build, handed over
 * uncalled, and with a proof made on the spot. When Build runs, PathRunnerScene.Create lays out
 * room, road, phone and charger, then Build tunes the returned parts and adds hazards, props and
 * furniture in the same coordinates. The tap times in Proof belong to those speeds and positions,
 * so a change in Build can call for new times there.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The long road: four stops past a spinning toy, two toy cars lapping against each other and a vacuum; a stack of
/// balls stands at a bend for the phone to knock over.
/// </summary>
public static class PathRunner3
{
    public const string NAME = "PathRunner_3";

    public static LevelDefinition Definition() => new(NAME, PathRunnerScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // Create turns each stop depth into a distance along the road and adds the road's end,
        // less 0.4, as the fourth stop; a depth the road never reaches throws.
        var level = PathRunnerScene.Create(
            scene,
            road: [new Vector2(0f, 0f), new Vector2(0f, 5f), new Vector2(-4f, 10f), new Vector2(-3f, 16f), new Vector2(3f, 20f), new Vector2(4f, 27f), new Vector2(0f, 32f), new Vector2(-2f, 37f)],
            stops: [6.5f, 14f, 25f],
            socketOnBackWall: new Vector2(2.5f, 0.9f),
            roomWidth: 20f,
            roomBack: 40f,
            rug: Palette.RugRed);
        level.Phone.Tune(speed: 7f, forceOfDestroying: 3.5f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);
        level.Camera.Tune(speed: 3.5f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        HazardPrefab.SpinningArm(scene, "Spinning Toy", new Vector3(-8.2f, 0.25f, 10f), armLength: 9f)
            .Tune(speedOfRotation: 70f, rotateRight: true);
        // The loop's points span z 17 to 23, between the stops at 14 and 25, so the phone has a
        // waiting place on either side.
        RoadPrefab.ToyCar(scene, "Toy Car", [new Vector2(-8f, 18f), new Vector2(0f, 17f), new Vector2(8f, 18.5f), new Vector2(8f, 22f), new Vector2(0f, 23f), new Vector2(-8f, 21.5f)], speed: 6f, startDistance: 0f, body: Palette.Hazard);
        // These points span z 27 to 34, past the last waiting stop at 25, and run round the
        // opposite way to the first car's.
        RoadPrefab.ToyCar(scene, "Second Car", [new Vector2(8f, 28f), new Vector2(0f, 27f), new Vector2(-8f, 29f), new Vector2(-8f, 33f), new Vector2(0f, 34f), new Vector2(8f, 32f)], speed: 6.5f, startDistance: 10f, body: Palette.WireBlue);
        PropPrefab.BallStack(scene, new Vector3(-3.1f, 0f, 13.2f), layers: 3, yaw: 20f);
        PropPrefab.Key(scene, new Vector3(3.8f, 0.75f, 24f));

        // The 40 repeats roomBack, and the bookshelf's 10 is half of roomWidth: resize the room
        // and these must follow.
        FurniturePieces.Sofa(scene, new Vector3(-6.83f, 0f, 40f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 0.95f);
        FurniturePieces.Plant(scene, new Vector3(7.25f, 0f, 36.95f), 1.2f, 3);
        FurniturePieces.Bookshelf(scene, new Vector3(10f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 8f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-8.45f, 0f, 26f));
        FurniturePieces.CoffeeTable(scene, new Vector3(5f, 0f, 4f), 0f);
    }

    /// <summary>
    /// One tap for each of the four stretches; the losing script makes the second at frame 100
    /// instead of 180.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("through every gap").Tap(10, LevelScreen.Touch).Tap(180, LevelScreen.Touch).Tap(300, LevelScreen.Touch).Tap(550, LevelScreen.Touch),
        Losing: new LevelScript("into the spinning toy").Tap(10, LevelScreen.Touch).Tap(100, LevelScreen.Touch),
        MaxFrames: 1200);
}
