/*
 * Describes the longest of the jumper levels here, with five tables at two heights and a drone in
 * each of two gaps. Build creates the tables first, since their top heights place the phone,
 * charger, drones, books and key, then calls JumperScene and tunes what it returns. Proof is
 * sensitive to time as well as distance: its taps must fit the drones' movement, so retuning a
 * drone or the jump calls for new frame numbers.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The long flooded hall: up onto a tall table, across two low ones past two toy drones, and a last long
/// double jump onto the charger's high desk.
/// </summary>
public static class Jumper3
{
    public const string NAME = "Jumper_3";

    public static LevelDefinition Definition() => new(NAME, JumperScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var first = JumperFurniture.Table(scene, new Vector3(0f, 0f, 0f), 0.8f, 0.6f, 0.45f);
        // The last argument is 0.7 where the neighbouring tables have 0.45, making this a step up;
        // the following hop leads down again.
        var tall = JumperFurniture.Table(scene, new Vector3(0f, 0f, 6.5f), 0.8f, 0.7f, 0.7f);
        JumperFurniture.Table(scene, new Vector3(-0.5f, 0f, 14.5f), 0.9f, 0.9f, 0.45f, yaw: 6f);
        var low = JumperFurniture.Table(scene, new Vector3(0.3f, 0f, 22.5f), 0.9f, 0.9f, 0.45f, yaw: -5f);
        JumperFurniture.Books(scene, new Vector3(2.2f, low, 23.5f), 4, 5, 20f);
        // The final gap is 10.5 from centre to centre, after 6.5, 8 and 8, and ends on a higher
        // top, which is why the solution spends two jumps on it.
        var last = JumperFurniture.Table(scene, new Vector3(0f, 0f, 33f), 1.2f, 0.7f, 0.7f);

        var level = JumperScene.Create(
            scene,
            phone: new Vector3(0f, first, -0.5f),
            charger: new Vector3(0f, last, 33f),
            socketOnBackWall: new Vector2(3f, 2.2f),
            roomWidth: 18f,
            roomBack: 37f,
            rug: Palette.RugRed);
        level.Phone.Tune(forceOfJump: 9, rotationSpeed: 1, gravityScale: 2f, countOfJump: 3, jumpDirection: new Vector3(0f, 1f, 0.9f), forceOfDestroying: 3.5f);
        level.Charger.Tune(speedOfClaiming: 6f, rotatePhone: true);
        level.Camera.Tune(speed: 3.5f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // Flies at z 10.3, close to the middle of the gap between z 6.5 and 14.5, at a height
        // measured from the table the phone leaves.
        HazardPrefab.ToyDrone(scene, "Toy Drone", new Vector3(-7f, tall + 1.7f, 10.3f), new Vector3(7f, tall + 1.7f, 10.3f))
            .Tune(speedIncrease: 0.5f, speedDecrease: 0.5f, cdBeforeIncrease: 0.4f, cdBeforeDecrease: 0.4f, t: 0f, startWithIncrease: true);
        // Its ends are swapped and t starts at 0.5 rather than 0, with shorter waits, so the two
        // drones do not move in step. Swapping the ends or changing t alters when the gap at z
        // 18.6 is open.
        HazardPrefab.ToyDrone(scene, "Second Drone", new Vector3(7f, low + 1.9f, 18.6f), new Vector3(-7f, low + 1.9f, 18.6f))
            .Tune(speedIncrease: 0.55f, speedDecrease: 0.55f, cdBeforeIncrease: 0.3f, cdBeforeDecrease: 0.3f, t: 0.5f, startWithIncrease: true);
        // Set high over the last gap, 4.5 above the low table, in the region the double jump
        // passes through.
        PropPrefab.Key(scene, new Vector3(0f, low + 4.5f, 27f));

        FurniturePieces.Plant(scene, new Vector3(-6.05f, 0f, 33.95f), 1.2f, 3);
        FurniturePieces.Bookshelf(scene, new Vector3(9f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 12f), 90f);
        FurniturePieces.Bookshelf(scene, new Vector3(9f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 26f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-7.5f, 0f, 20f));
        FurniturePieces.Sofa(scene, new Vector3(-9f + (FurniturePieces.SOFA_DEPTH * 0.5f), 0f, 5f), -90f, 1.2f);
    }

    /// <summary>
    /// One tap for each of the first three gaps, then 330 and 345 for the double jump. The losing
    /// script differs from its second tap: at 175 instead of 110, the same hop meets the first
    /// drone.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("up, behind the drones, and the long double").Tap(10, LevelScreen.Touch).Tap(110, LevelScreen.Touch).Tap(230, LevelScreen.Touch).Tap(330, LevelScreen.Touch).Tap(345, LevelScreen.Touch),
        Losing: new LevelScript("into the first drone").Tap(10, LevelScreen.Touch).Tap(175, LevelScreen.Touch),
        MaxFrames: 1100);
}
