/*
 * Builds the level where a skateboard carries the phone off a ramp. Build turns two curves and the
 * mesh from Skateboard into an event setup, and TimeBarScene.Create makes the playable parts from
 * it. The tuning, the key, the robot and the vacuum follow, as they depend on those parts or on
 * the setup. Proof holds a winning and a losing script for the same scene.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skateboard: the phone rides a toy skateboard down the room and off a ramp of books; the green zone is
/// narrower and the arrow quicker, and a key hangs on the leap to the charger.
/// </summary>
public static class TimeBar2
{
    public const string NAME = "TimeBar_2";

    /// <summary>
    /// Height of the deck's upper face in world units; it places the phone and, divided back to
    /// metres, the mesh, so the two stay in step.
    /// </summary>
    private const float DECK = 0.1f * ModelScale.UNITS_PER_METRE;

    public static LevelDefinition Definition() => new(NAME, TimeBarScene.MECHANIC, Build, Proof());

    private static void Build(Scene scene)
    {
        // The board is flat on the floor until 0.6, then climbs. The bar is called at the key at
        // 1.2 and the outcome falls at 1.7, the highest point.
        var ride = Vector3Curve.Polyline(
            (0f, Vector3.Zero), (0.6f, new Vector3(0f, 0f, 4f)), (1f, new Vector3(0f, 1.2f, 8f)), (1.2f, new Vector3(0f, 3f, 10f)), (1.7f, new Vector3(0f, 4.6f, 12.5f)), (2.5f, new Vector3(-0.5f, 0f, 17f)));
        var pitch = Vector3Curve.Polyline(
            (0f, Vector3.Zero), (0.6f, Vector3.Zero), (0.9f, new Vector3(-20f, 0f, 0f)), (1.2f, new Vector3(-25f, 0f, 0f)), (1.7f, new Vector3(-5f, 0f, 10f)), (2.5f, new Vector3(40f, 30f, 60f)));
        // Half the phone's height lifts its centre above the deck, and 0.02 more keeps the faces
        // apart.
        var setup = new TimeBarScene.EventSetup(
            Origin: new Vector3(0f, 0f, 0f),
            Carrier: Skateboard(),
            PhoneOnCarrier: new Vector3(0f, DECK + (PhonePrefab.Size.Y * 0.5f) + 0.02f, 0f),
            Clip: TimeBarScene.EventClip("skateboard", ride, pitch, onTimeBar: 1.2f, decision: 1.7f));

        var charger = new Vector3(-4f, 0f, 19f);
        var level = TimeBarScene.Create(
            scene,
            setup,
            charger: charger,
            socketOnBackWall: new Vector2(-5.5f, 0.9f),
            losePoints: [new Vector3(3f, 5f, 15f), new Vector3(5.5f, 0.4f, 17f)],
            greenFrom: 0.42f,
            greenTo: 0.58f,
            sweepSeconds: 0.8f,
            roomWidth: 16f,
            roomBack: 23f,
            rug: Palette.RugBlue);
        level.Phone.Tune(forceOfDestroying: 3f);
        level.Event.Tune(speedOfMoving: 10f, animSpeed: 0.2f);
        level.Charger.Tune(speedOfClaiming: 5f, rotatePhone: true);
        level.Camera.Tune(speed: 2.5f, rotationSpeed: 3f, isPhysicsMovement: false, isMovement: true, isLookAt: false);

        // The key hangs on the straight leap from where the board lets go to the charger.
        var release = new Vector3(0f, 4.6f + setup.PhoneOnCarrier.Y, 12.5f);
        // The 4.6 and 12.5 in release repeat the ride's key at 1.7. At 0.45 of the way to a point
        // 0.6 above the charger, the key hangs at x -1.8, z 15.425.
        PropPrefab.Key(scene, Vector3.Lerp(release, charger + new Vector3(0f, 0.6f, 0f), 0.45f));

        // The books lie under the stretch where the ride climbs from 1.2 at z 8 to 3 at z 10.
        FurniturePieces.Books(scene, new Vector3(0f, 0f, 8.6f), 0f);
        FurniturePieces.Books(scene, new Vector3(0.3f, 0f, 10.9f), 90f);
        TimeBarScene.ToyRobot(scene, new Vector3(5f, 0f, 9f), -130f, level.TimeBar, Palette.WireBlue);
        TimeBarScene.DrivingVacuum(scene, new Vector3(-6f, 0f, 2f), 60f, level.TimeBar, 2.2f);
        FurniturePieces.Sofa(scene, new Vector3(3.5f, 0f, 23f - (FurniturePieces.SOFA_DEPTH * 0.5f)), 0f, 1.2f);
        FurniturePieces.Plant(scene, new Vector3(-6.28f, 0f, 21.78f), 0.55f, 2);
        FurniturePieces.Bookshelf(scene, new Vector3(8f - (FurniturePieces.SHELF_DEPTH * 0.5f), 0f, 15f), 90f);
        FurniturePieces.FloorLamp(scene, new Vector3(6.5f, 0f, 3f));
    }

    /// <summary>A toy skateboard in metres: a rounded deck on two trucks with wheels, its top at <see cref="DECK"/> / 6.</summary>
    private static Mesh Skateboard()
    {
        // Back to metres, 0.1, because TimeBarScene.Create scales the carrier model by
        // UNITS_PER_METRE.
        var top = DECK / ModelScale.UNITS_PER_METRE;
        // Boxes are given by centre and full size, so the deck's centre sits 0.012, half its
        // thickness, below top.
        var mesh = new MeshBuilder()
            .RoundedBox(new Vector3(0f, top - 0.012f, 0f), new Vector3(0.2f, 0.024f, 0.5f), 0.01f, Palette.FabricMustard)
            .Box(new Vector3(0f, top - 0.0235f, 0f), new Vector3(0.19f, 0.003f, 0.46f), Palette.HazardDark);
        // The cast gives the bracketed list a type, which foreach needs.
        foreach (var z in (ReadOnlySpan<float>)[-0.17f, 0.17f])
        {
            mesh.Box(new Vector3(0f, top - 0.04f, z), new Vector3(0.14f, 0.02f, 0.03f), Palette.Metal);
            foreach (var x in (ReadOnlySpan<float>)[-0.08f, 0.08f])
            {
                // Centre 0.025 and height 0.05 put the wheels from the floor at 0 up to 0.05, the
                // underside of the trucks.
                mesh.Box(new Vector3(x, 0.025f, z), new Vector3(0.03f, 0.05f, 0.05f), Palette.Plastic);
            }
        }

        return mesh.ToMesh("skateboard");
    }

    /// <summary>
    /// Here the loss comes from a tap at frame 125, after the winning one at 105.
    /// </summary>
    private static LevelProof Proof() => new(
        Solution: new LevelScript("tap in the green").Tap(10, LevelScreen.Touch).Tap(105, LevelScreen.Touch),
        Losing: new LevelScript("tap too late").Tap(10, LevelScreen.Touch).Tap(125, LevelScreen.Touch),
        MaxFrames: 700);
}
