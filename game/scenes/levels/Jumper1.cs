/*
 * Describes a level in which the phone hops over three tables standing in a flooded room. Build
 * sets up the tables before the skeleton, because JumperScene needs the height of the first top
 * for the phone and of the last for the charger. It then tunes the returned parts and adds a key
 * and furniture. Proof gives the tap timings that win and lose with this spacing and jump
 * strength.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>The first flooded room: one hop from table to table, a second onto the desk with the charger.</summary>
public static class Jumper1
{
    public const string NAME = "Jumper_1";

    public static LevelDefinition Definition() => new(NAME, JumperScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // Table returns the height of its top, which is kept where something has to rest on it or
        // be measured from it; the middle table's result is dropped.
        var first = JumperFurniture.Table(scene, new Vector3(0f, 0f, 0f), 0.8f, 0.6f, 0.45f);
        JumperFurniture.Table(scene, new Vector3(0f, 0f, 7.5f), 0.9f, 0.7f, 0.45f, yaw: 5f);
        var last = JumperFurniture.Table(scene, new Vector3(0f, 0f, 15f), 1.1f, 0.7f, 0.45f);

        // The heights follow the tables, but x and z are written out again: moving the last table
        // from z 15 means moving the charger too.
        var level = JumperScene.Create(
            scene,
            phone: new Vector3(0f, first, -0.5f),
            charger: new Vector3(0f, last, 15f),
            socketOnBackWall: new Vector2(2f, 1.5f),
            roomWidth: 14f,
            roomBack: 19f,
            rug: Palette.RugCream);
        level.Phone.Tune(forceOfJump: 9, rotationSpeed: 1, gravityScale: 2f, countOfJump: 3, jumpDirection: new Vector3(0f, 1f, 0.9f), forceOfDestroying: 3f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // Hangs over the first gap, near its middle at z 3.75, and takes its height from the first
        // table, so it rises with it.
        PropPrefab.Key(scene, new Vector3(0f, first + 2.6f, 3.8f));
        FurniturePieces.Plant(scene, new Vector3(5.05f, 0f, 15.75f));
        FurniturePieces.Bookshelf(scene, new Vector3(7f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 9f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-5.45f, 0f, 17f));
    }

    /// <summary>
    /// The winning taps lie 100 frames apart, leaving time to land between hops. The losing ones
    /// come 10 frames apart and match countOfJump, spending three jumps on the first leap.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("a hop onto each table").Tap(10, LevelScreen.Touch).Tap(110, LevelScreen.Touch),
        Losing: new LevelScript("three jumps in a row").Tap(10, LevelScreen.Touch).Tap(20, LevelScreen.Touch).Tap(30, LevelScreen.Touch),
        MaxFrames: 600);
}
