/*
 * Describes a hold-to-move level that sets a rotating hazard early on the wire and a crossing one
 * near its end. Build tunes what PlugScene.Create returns and places both hazards against the
 * route's coordinates. Proof gives one pause for the first hazard and none for the second, so the
 * second must also be clear when the plug arrives after that pause.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>A winding wire and a faster plug: a spinning toy sweeps over the first bend, a robot vacuum guards the phone.</summary>
public static class Plug3
{
    public const string NAME = "Plug_3";

    public static LevelDefinition Definition() => new(NAME, PlugScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = PlugScene.Create(
            scene,
            route: [new Vector2(-6f, 1f), new Vector2(-2f, 3f), new Vector2(2f, 6f), new Vector2(3f, 10f), new Vector2(0f, 14f), new Vector2(-2.5f, 18f), new Vector2(-1f, 22f), new Vector2(1f, 25.5f)],
            phoneYaw: 30f,
            socketOnLeftWall: new Vector2(1f, 0.9f),
            roomWidth: 17f,
            roomBack: 30f,
            rug: Palette.FabricMustard);
        level.Plug.Tune(speed: 5f, acceleration: 4f, startSpeed: 2f);
        level.Phone.Tune(forceOfDestroying: 3.5f);
        level.Camera.Tune(speed: 3.5f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // The pivot stands 3.4 to the side of the route's point at (3, 10), well within the arm's
        // 7.4. Start yaw and rotation speed together decide when the arm lies over the wire, so
        // changing either shifts the moment the solution waits for.
        HazardPrefab.SpinningArm(scene, "Spinning Toy", new Vector3(6.4f, 0.25f, 10f), armLength: 7.4f, startYaw: 135f)
            .Tune(speedOfRotation: 70f, rotateRight: true);
        // Its line at z 19.5 cuts the route between the points at z 18 and 22, near x -2.
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(-7.5f, 0.25f, 19.5f), new Vector3(7.5f, 0.25f, 19.5f))
            .Tune(speedIncrease: 0.45f, speedDecrease: 0.45f, cdBeforeIncrease: 0.5f, cdBeforeDecrease: 0.5f, t: 0.2f, startWithIncrease: true);

        FurniturePieces.Sofa(scene, new Vector3(-4.32f, 0f, 30f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f);
        FurniturePieces.Plant(scene, new Vector3(5.74f, 0f, 27.43f), 1f, 5);
        // This shelf stands on the left wall, hence -8.5, half of roomWidth, with half the depth
        // added and the yaw turned to -90.
        FurniturePieces.Bookshelf(scene, new Vector3(-8.5f + (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 14f), -90f);
        FurniturePieces.FloorLamp(scene, new Vector3(6.95f, 0f, 22f));
        FurniturePieces.CoffeeTable(scene, new Vector3(-5.5f, 0f, 6.5f), 0f);
    }

    /// <summary>
    /// The solution lets go from frame 120 to 210 and then holds to the limit; the losing script
    /// never lets go before it.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("let the toy sweep by").Press(10, LevelScreen.Touch).Release(120, LevelScreen.Touch).Press(210, LevelScreen.Touch).Release(900, LevelScreen.Touch),
        Losing: new LevelScript("hold into the spinning toy").Press(10, LevelScreen.Touch).Release(900, LevelScreen.Touch),
        MaxFrames: 900);
}
