/*
 * Describes a hold-to-move level with two hazards at different depths of one wire.
 * PlugScene.Create supplies the plug, phone and camera that Build tunes before placing vacuums and
 * furniture around the same route. Proof's hold times depend on the plug's speed together with
 * both vacuums' rhythms, so those numbers form one set.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>A longer wire with two robot vacuums crossing it in turn, driving against each other.</summary>
public static class Plug2
{
    public const string NAME = "Plug_2";

    public static LevelDefinition Definition() => new(NAME, PlugScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        var level = PlugScene.Create(
            scene,
            route: [new Vector2(-5.5f, 1f), new Vector2(-3f, 5f), new Vector2(0f, 8f), new Vector2(2f, 12f), new Vector2(1f, 16f), new Vector2(-1f, 20f), new Vector2(-1f, 23.5f)],
            phoneYaw: 0f,
            socketOnLeftWall: new Vector2(1f, 0.9f),
            roomWidth: 15f,
            roomBack: 28f,
            rug: Palette.FabricTeal);
        level.Plug.Tune(speed: 4.5f, acceleration: 3.5f, startSpeed: 1.5f);
        level.Phone.Tune(forceOfDestroying: 3f);
        level.Camera.Tune(speed: 3f, rotationSpeed: 5f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // Crosses the route at z 9, near x 0.5, soon after its bend at z 8.
        HazardPrefab.RobotVacuum(scene, "Robot Vacuum", new Vector3(-6.5f, 0.25f, 9f), new Vector3(6.5f, 0.25f, 9f))
            .Tune(speedIncrease: 0.35f, speedDecrease: 0.35f, cdBeforeIncrease: 0.8f, cdBeforeDecrease: 0.8f, t: 0.6f, startWithIncrease: true);
        // The end points are swapped, so this one sets out from the right where the first sets out
        // from the left. Its speeds and waits differ too, so timing learnt on the first vacuum
        // doesn't carry over.
        HazardPrefab.RobotVacuum(scene, "Second Vacuum", new Vector3(6.5f, 0.25f, 16.5f), new Vector3(-6.5f, 0.25f, 16.5f))
            .Tune(speedIncrease: 0.4f, speedDecrease: 0.4f, cdBeforeIncrease: 0.6f, cdBeforeDecrease: 0.6f, t: 0.1f, startWithIncrease: true);

        // Back and right walls lie at z 28 and x 7.5, half of roomWidth; the bookshelf here and
        // the sofa below are placed from those figures.
        FurniturePieces.Bookshelf(scene, new Vector3(3.8f, 0f, 28f - (FurniturePieces.SHELF_DEPTH * 0.5f)), 0f);
        FurniturePieces.Plant(scene, new Vector3(-4.93f, 0f, 26.19f), 0.85f, 2);
        FurniturePieces.Sofa(scene, new Vector3(7.5f - (FurniturePieces.SOFA_DEPTH * 0.5f), 0f, 21.5f), 90f, 1f);
        FurniturePieces.FloorLamp(scene, new Vector3(-5.95f, 0f, 12f));
        FurniturePieces.Books(scene, new Vector3(5f, 0f, 3f), 25f);
    }

    /// <summary>
    /// A single pause, frames 100 to 185, has to serve for both vacuums, since the second hold
    /// lasts until the frame limit of 900. The losing script is the same hold without the pause.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("wait for the first vacuum").Press(10, LevelScreen.Touch).Release(100, LevelScreen.Touch).Press(185, LevelScreen.Touch).Release(900, LevelScreen.Touch),
        Losing: new LevelScript("hold through the first vacuum").Press(10, LevelScreen.Touch).Release(900, LevelScreen.Touch),
        MaxFrames: 900);
}
