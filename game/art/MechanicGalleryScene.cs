/*
 * Sets out a fixed display of the mechanics' models in a small room. Build works in one pass, and
 * its order follows the parenting: camera and room come first, the ring goes under the room, the
 * platforms go under the ring, and the remaining props go under the room at hand-set positions.
 * The meshes come mainly from MechanicModels, and PropGalleryScene.Place puts them in the scene.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// The mechanics' models on a floor (<c>--scene ArtGalleryMechanics</c>): the platform ring with a platform of each
/// kind on it, the chest open, a coin stack, swipe blocks and a road running to its finish. It holds no game rules.
/// </summary>
public static class MechanicGalleryScene
{
    public const string NAME = "ArtGalleryMechanics";

    /// <summary>
    /// Shared by the ring's mesh, its height and the platforms' positions, so that the platforms
    /// stay on the tube when it changes.
    /// </summary>
    private const float RING_RADIUS = 0.36f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RoomLighting.Apply(scene);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 1.35f, -2.5f);
        // Aims from the position set just before, so the two steps must keep this order. The
        // target height of 0.42 is that of the ring's lowest point.
        camera.Transform.LookAt(new Vector3(0f, 0.42f, 0.2f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 55f;
        lens.ClearColor = Palette.Sky;

        var room = RoomModels.Build(scene, new RoomSize(3f, 2.4f, 2f)).Transform;
        // The centre is raised by the radius plus 0.42, to 0.78, which keeps the bottom of the
        // ring at 0.42 whatever the radius.
        var ring = PropGalleryScene.Place(scene, room, "Platform Ring", MechanicModels.PlatformRing(RING_RADIUS, 0.016f), new Vector3(0f, RING_RADIUS + 0.42f, 0.75f)).Transform;
        // Angles are in degrees, anticlockwise from +x and 120 apart, so -90 is the bottom of the
        // ring.
        foreach (var (kind, angle) in (ReadOnlySpan<(PlatformLook, float)>)[(PlatformLook.Classic, -90f), (PlatformLook.Speed, 30f), (PlatformLook.Avoid, 150f)])
        {
            // Each platform's top faces the ring's centre, so the one at the bottom is the landing place.
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            // Positions are relative to the ring. Turning by the angle plus 90 points the
            // platform's up direction at the centre: 0 degrees at the bottom leaves it upright,
            // and at 30 the turn is 120, which tips its top down and to the left.
            PropGalleryScene.Place(scene, ring, kind + " Platform", PropModels.Platform(kind, 0.08f), new Vector3(cos, sin, 0f) * RING_RADIUS, Rotations.AngleAxis(angle + 90f, Vector3.UnitZ));
        }

        // Reaches from the floor to 0.4, just under the ring's bottom at 0.42.
        ModelObjects.Create(scene, "Stand", new MeshBuilder().Box(new Vector3(0f, 0.2f, 0.78f), new Vector3(0.08f, 0.4f, 0.06f), Palette.RingDark).ToMesh("Stand"), room);

        var chest = MechanicModels.BuildChest(scene, room, 0.32f);
        chest.Root.Transform.LocalPosition = new Vector3(-0.38f, 0f, 0.05f);
        chest.Root.Transform.LocalRotation = Rotations.Euler(0f, 18f, 0f);
        // Turns the lid alone by 40 degrees; its origin is the hinge, so it swings open there
        // without being moved.
        chest.Lid.LocalRotation = Rotations.Euler(40f, 0f, 0f);
        PropGalleryScene.Place(scene, room, "Coin Stack", MechanicModels.CoinStack(9), new Vector3(0.08f, 0f, 0.15f));
        PropGalleryScene.Place(scene, room, "Coin Stack Low", MechanicModels.CoinStack(3), new Vector3(0.2f, 0f, -0.05f));

        PropGalleryScene.Place(scene, room, "Swipe Block", MechanicModels.SwipeBlock(Palette.BlockBlue, SwipeArrows.Left | SwipeArrows.Right, size: 0.18f), new Vector3(-0.4f, 0f, -0.45f), Rotations.Euler(0f, 15f, 0f));
        PropGalleryScene.Place(scene, room, "Swipe Block Pink", MechanicModels.SwipeBlock(Palette.BlockPink, SwipeArrows.Forward, size: 0.18f), new Vector3(-0.12f, 0f, -0.7f), Rotations.Euler(0f, -10f, 0f));
        PropGalleryScene.Place(scene, room, "Frozen Block", MechanicModels.SwipeBlock(Palette.BlockPurple, SwipeArrows.All, frozen: true, size: 0.18f), new Vector3(-0.36f, 0f, -1.0f), Rotations.Euler(0f, 10f, 0f));

        PropGalleryScene.Place(scene, room, "Road", MechanicModels.RoadTile(0.7f, 0.3f), new Vector3(0.42f, 0.01f, -1.3f));
        // The first tile starts at z = -1.3 and is 0.7 long, so this one begins at -0.6, exactly
        // where it ends. Changing that length means moving this tile too.
        PropGalleryScene.Place(scene, room, "Road Finish", MechanicModels.RoadTile(0.35f, 0.3f, finish: true), new Vector3(0.42f, 0.01f, -0.6f));
    }
}
