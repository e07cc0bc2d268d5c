/*
 * Describes a jumper level of four tables whose middle gap is much longer than the other two.
 * Build places the tables first and keeps three of their top heights, which then position the
 * phone, charger, balls, key and drone. JumperScene supplies the room and the working parts, and
 * Build tunes them. Proof wins with an extra tap in the long gap and loses by leaving it out.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// A wider flood: a hop into a stack of balls, a gap too long for one jump (slow motion over it helps with the second),
/// then a hop past a toy drone onto the charger's desk.
/// </summary>
public static class Jumper2
{
    public const string NAME = "Jumper_2";

    public static LevelDefinition Definition() => new(NAME, JumperScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var first = JumperFurniture.Table(scene, new Vector3(0f, 0f, 0f), 0.8f, 0.6f, 0.45f);
        var second = JumperFurniture.Table(scene, new Vector3(0.4f, 0f, 7.5f), 1.0f, 0.7f, 0.45f, yaw: -4f);
        // From centre to centre this gap is 12.5, against 7.5 for the ones before and after it.
        // Nothing is placed by this table's height, so the result is not kept.
        JumperFurniture.Table(scene, new Vector3(0f, 0f, 20f), 0.9f, 0.8f, 0.45f, yaw: 3f);
        var last = JumperFurniture.Table(scene, new Vector3(0f, 0f, 27.5f), 1.2f, 0.7f, 0.45f);

        var level = JumperScene.Create(
            scene,
            phone: new Vector3(0f, first, -0.5f),
            charger: new Vector3(0f, last, 27.5f),
            socketOnBackWall: new Vector2(-2.5f, 1.5f),
            roomWidth: 16f,
            roomBack: 31.5f,
            rug: Palette.RugBlue);
        // The solution taps four times although countOfJump is 3, so it relies on the count being
        // renewed along the way.
        level.Phone.Tune(forceOfJump: 9, rotationSpeed: 1, gravityScale: 2f, countOfJump: 3, jumpDirection: new Vector3(0f, 1f, 0.9f), forceOfDestroying: 3f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        PropPrefab.BallStack(scene, new Vector3(1.6f, second, 8.2f), layers: 2);
        // With the first vector as centre and the second as size, the zone covers z 10.8 to 16.8,
        // around the middle of the long gap at z 13.75, and reaches from the floor up to y 9.
        PropPrefab.SlowZone(scene, new Vector3(0f, 4.5f, 13.8f), new Vector3(7f, 9f, 6f), timeScale: 0.5f);
        PropPrefab.Key(scene, new Vector3(0f, second + 3.4f, 13.5f));
        // Crosses between the third table at z 20 and the desk at z 27.5, with its height taken
        // from the desk. The ends at x -7 and 7 stay inside the room's half width of 8.
        HazardPrefab.ToyDrone(scene, "Toy Drone", new Vector3(-7f, last + 1.9f, 24.2f), new Vector3(7f, last + 1.9f, 24.2f))
            .Tune(speedIncrease: 0.4f, speedDecrease: 0.4f, cdBeforeIncrease: 0.6f, cdBeforeDecrease: 0.6f, t: 0f, startWithIncrease: true);

        FurniturePieces.Plant(scene, new Vector3(-4.75f, 0f, 29.25f), 1.1f, 2);
        FurniturePieces.Bookshelf(scene, new Vector3(8f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 16f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(6.5f, 0f, 29f));
        FurniturePieces.Sofa(scene, new Vector3(-8f + (FurniturePieces.SOFA_DEPTH * 0.5f), 0f, 7f), -90f, 1.2f);
    }

    /// <summary>
    /// Taps 110 and 135 form the double jump; 240 is the hop past the drone. The losing script
    /// stops after 110, so the phone falls short of the third table.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("double jump the gap, behind the drone").Tap(10, LevelScreen.Touch).Tap(110, LevelScreen.Touch).Tap(135, LevelScreen.Touch).Tap(240, LevelScreen.Touch),
        Losing: new LevelScript("one jump short").Tap(10, LevelScreen.Touch).Tap(110, LevelScreen.Touch),
        MaxFrames: 900);
}
