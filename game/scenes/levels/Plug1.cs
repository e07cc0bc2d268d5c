/*
 * Describes a hold-to-move level with a single moving hazard. Definition hands Build over uncalled
 * along with a ready proof; Build takes the wire, plug and phone from PlugScene.Create, sets their
 * speeds, then adds the vacuum and furniture by room coordinates. Proof relies on the plug's speed
 * and the vacuum's rhythm, so retuning either can upset its hold times.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>The first plug level: the wire winds across the room to the phone; a robot vacuum crosses it once.</summary>
public static class Plug1
{
    public const string NAME = "Plug_1";

    public static LevelDefinition Definition() => new(NAME, PlugScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = PlugScene.Create(
            scene,
            route: [new Vector2(-5f, 1f), new Vector2(-2.5f, 4f), new Vector2(0.5f, 8f), new Vector2(1.5f, 12f), new Vector2(0f, 16f), new Vector2(0f, 19.5f)],
            phoneYaw: 0f,
            socketOnLeftWall: new Vector2(1f, 0.9f),
            roomWidth: 14f,
            roomBack: 24f,
            rug: Palette.RugBlue);
        level.Plug.Tune(speed: 4f, acceleration: 3f, startSpeed: 1.5f);
        level.Phone.Tune(forceOfDestroying: 3f);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // The vacuum's line at z 10 cuts the route between its points at z 8 and 12, near x 1.
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(-6f, 0.25f, 10f), new Vector3(6f, 0.25f, 10f))
            .Tune(speedIncrease: 0.3f, speedDecrease: 0.3f, cdBeforeIncrease: 1f, cdBeforeDecrease: 1f, t: 0.8f, startWithIncrease: true);

        // The 24 here repeats roomBack and the bookshelf's 7 is half of roomWidth, so both pieces
        // stay against their walls only while these agree.
        FurniturePieces.Sofa(scene, new Vector3(4.44f, 0f, 24f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 0.8f);
        FurniturePieces.Plant(scene, new Vector3(-4.25f, 0f, 20.75f));
        FurniturePieces.Bookshelf(scene, new Vector3(7f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 4f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(-5.45f, 0f, 16f));
    }

    /// <summary>
    /// Both scripts press at frame 10; the solution lets go from 120 to 200, while the losing one
    /// holds on to 400.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("let the vacuum pass").Press(10, LevelScreen.Touch).Release(120, LevelScreen.Touch).Press(200, LevelScreen.Touch).Release(700, LevelScreen.Touch),
        Losing: new LevelScript("hold through the vacuum").Press(10, LevelScreen.Touch).Release(400, LevelScreen.Touch),
        MaxFrames: 900);
}
