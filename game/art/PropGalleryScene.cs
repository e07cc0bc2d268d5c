/*
 * Builds a static scene for viewing prop meshes: light and camera first, then a room, then the
 * props in three rows along z. The room must exist before the props, because its transform is the
 * parent that Place hangs each of them on, so their positions are measured from its floor top at y
 * = 0.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>The level props on a floor, for looking at them on their own (<c>--scene ArtGalleryProps</c>). It holds no game rules.</summary>
public static class PropGalleryScene
{
    public const string NAME = "ArtGalleryProps";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RoomLighting.Apply(scene);
        var camera = scene.CreateObject("Main Camera");
        // The camera looks along +z through the side where RoomModels.Build puts no wall.
        camera.Transform.Position = new Vector3(0f, 1.25f, -3.3f);
        camera.Transform.LookAt(new Vector3(0f, 0.3f, 0.1f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 50f;
        lens.ClearColor = Palette.Sky;

        var room = RoomModels.Build(scene, new RoomSize(3f, 2.4f, 2f)).Transform;
        var spin = Rotations.Euler(0f, 25f, 0f);
        // Pick-ups have their origin at the centre, so y must exceed their half height: 0.08 less
        // the 0.06 radius leaves the coin 0.02 above the floor.
        Place(scene, room, "Coin", PropModels.Coin(), new Vector3(-0.45f, 0.08f, -0.6f), spin);
        Place(scene, room, "Key", PropModels.Key(), new Vector3(0f, 0.06f, -0.6f), spin);
        Place(scene, room, "Ball", PropModels.Ball(), new Vector3(0.45f, PropModels.BALL_RADIUS, -0.6f));
        // The origin is the pivot, so the 0.6 handle hangs down from y = 0.72; tilted 25 degrees,
        // the head's centre sits near 0.72 - 0.6 * cos 25° = 0.18.
        Place(scene, room, "Hammer", PropModels.Hammer(), new Vector3(-0.45f, 0.72f, 0.1f), Rotations.Euler(0f, 0f, -25f));
        Place(scene, room, "Spinner", PropModels.Spinner(), new Vector3(0.1f, 0f, 0.1f), spin);
        Place(scene, room, "Sliding Block", PropModels.SlidingBlock(), new Vector3(0.65f, 0f, 0.1f));
        // A platform's top is its y = 0 and its underside about 0.12 lower, so this height stands
        // it on the floor.
        Place(scene, room, "Classic Platform", PropModels.Platform(PlatformLook.Classic), new Vector3(-0.75f, 0.12f, 0.8f));
        Place(scene, room, "Speed Platform", PropModels.Platform(PlatformLook.Speed), new Vector3(0f, 0.12f, 0.8f));
        Place(scene, room, "Avoid Platform", PropModels.Platform(PlatformLook.Avoid), new Vector3(0.75f, 0.12f, 0.8f));
    }

    public static GameObject Place(Scene scene, Transform parent, string name, Mesh mesh, Vector3 position, Quaternion? rotation = null) =>
        ModelObjects.Create(scene, name, mesh, parent, position, rotation, ModelMaterials.SharedGlossy(scene.Runtime));
}
