/*
 * Registers the art gallery scenes with a runtime and builds the furnished room that two of them
 * share. Register pairs scene names with build functions, so the room is made only when one of
 * those functions runs. Build then works from the outside in: lighting and camera, the room shell,
 * furniture under the room's transform, and finally the things on the table under the table's or
 * the charger's transform. A parent has to be made before its children because each child is
 * placed in its parent's space.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// A furnished room showing every model, for looking at the art on its own: start the game with
/// <c>--scene ArtGallery</c>. It holds no game rules.
/// </summary>
public static class ArtGalleryScene
{
    public const string NAME = "ArtGallery";

    /// <summary>The same room seen from close by the table: the phones, the charger and the plug.</summary>
    public const string CLOSE_UP_NAME = "ArtGalleryCloseUp";

    /// <summary>
    /// Both room names lead to the same Build and differ only in the closeUp flag; the other
    /// galleries bring their own name and builder.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(NAME, static scene => Build(scene, closeUp: false));
        runtime.Scenes.Register(CLOSE_UP_NAME, static scene => Build(scene, closeUp: true));
        runtime.Scenes.Register(SkinGalleryScene.NAME, SkinGalleryScene.Build);
        runtime.Scenes.Register(PropGalleryScene.NAME, PropGalleryScene.Build);
        runtime.Scenes.Register(MechanicGalleryScene.NAME, MechanicGalleryScene.Build);
        runtime.Scenes.Register(SkinFloorGalleryScene.NAME, SkinFloorGalleryScene.Build);
    }

    /// <summary>
    /// The closeUp flag changes only the camera's place, target and field of view, so a change to
    /// the models shows up in both scenes.
    /// </summary>
    public static void Build(Scene scene, bool closeUp)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var size = RoomSize.Default;
        RoomLighting.Apply(scene);
        // The close view is fixed in numbers, while the front view is worked out from the room's
        // size. Moving the table therefore means adjusting these vectors by hand.
        var (eye, target) = closeUp
            ? (new Vector3(0.35f, 1.25f, -3.1f), new Vector3(0.3f, 0.45f, -1.0f))
            : RoomLighting.FrontView(size);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = closeUp ? 50f : 75f;
        lens.ClearColor = Palette.Sky;

        var room = RoomModels.Build(scene, size).Transform;
        // Pieces along the back are placed by subtracting from this depth, so they follow it when
        // the room's size changes; their x positions stay fixed.
        var back = size.HalfDepth;
        var turnLeft = Rotations.Euler(0f, 90f, 0f);
        var turnRight = Rotations.Euler(0f, -90f, 0f);
        var facing = Rotations.Euler(0f, 180f, 0f);

        ModelObjects.Create(scene, "Rug", FurnitureModels.Rug(2.4f, 1.6f), room, new Vector3(0f, 0f, 0.2f), material: ModelMaterials.SharedMatte(scene.Runtime));
        ModelObjects.Create(scene, "Sofa", FurnitureModels.Sofa(), room, new Vector3(-1.1f, 0f, back - 0.5f), material: ModelMaterials.SharedMatte(scene.Runtime));
        ModelObjects.Create(scene, "Shelf", FurnitureModels.Shelf(), room, new Vector3(2.3f, 0f, back - 0.18f));
        ModelObjects.Create(scene, "Lamp", FurnitureModels.Lamp(), room, new Vector3(-2.55f, 0f, back - 0.3f));
        ModelObjects.Create(scene, "Plant", FurnitureModels.Plant(), room, new Vector3(2.5f, 0f, -1.6f));
        ModelObjects.Create(scene, "Bed", FurnitureModels.Bed(), room, new Vector3(-2.2f, 0f, -0.5f), turnRight, ModelMaterials.SharedMatte(scene.Runtime));
        ModelObjects.Create(scene, "Chair", FurnitureModels.Chair(), room, new Vector3(1.4f, 0f, -0.6f), turnLeft);

        var table = ModelObjects.Create(scene, "Table", FurnitureModels.Table(), room, new Vector3(0.4f, 0f, -0.3f)).Transform;
        // Offset from the table's origin up to its top. Things placed with it are children of the
        // table and move along with it.
        var top = new Vector3(0f, FurnitureModels.TABLE_HEIGHT, 0f);
        ModelObjects.Create(scene, "Books", FurnitureModels.BookStack(), table, top + new Vector3(-0.38f, 0f, 0.12f));
        ModelObjects.Create(scene, "Table Lamp", FurnitureModels.TableLamp(), table, top + new Vector3(0.42f, 0f, 0.18f));

        var charger = ChargerModels.Build(scene, table, new Vector3(0.2f, 0.05f, 0.22f));
        charger.Root.Transform.LocalPosition = top + new Vector3(-0.05f, 0f, 0f);
        var phone = PhoneModels.Build(scene, charger.Seat);
        // Lifted by half its own height above the seat, so the lift follows the phone's size.
        phone.Root.Transform.LocalPosition = new Vector3(0f, PhoneModels.Size().Y * 0.5f, 0f);
        // Takes the last charging material but one, so the list needs at least two entries.
        phone.Glass.Material = phone.ChargingMaterials[^2];

        // A second, broken phone on the floor and a plug on its wire, heading for it.
        var broken = PhoneModels.Build(scene, room, SkinLooks.Phone("Coral"), "Broken Phone");
        // Lies almost flat: 80 degrees about x tips it over, and the small y keeps its origin just
        // above the floor.
        broken.Root.Transform.LocalPosition = new Vector3(-0.1f, 0.012f, -1.45f);
        broken.Root.Transform.LocalRotation = Rotations.Euler(80f, 20f, 0f);
        broken.Glass.Material = broken.BrokenGlass;

        var low = PhoneModels.Build(scene, room, SkinLooks.Phone("Teal"), "Low Phone");
        low.Root.Transform.LocalPosition = new Vector3(0.55f, 0.012f, -1.5f);
        low.Root.Transform.LocalRotation = Rotations.Euler(80f, -15f, 0f);

        // The wire starts at the socket's x of 2.0 and ends at (0.62, 0.02, -1.3). The plug's
        // position below repeats that end point, so change both together or the plug comes off its
        // wire.
        var wirePath = ChargerModels.CablePath(new Vector3(2.0f, 0.12f, back - 0.02f), new Vector3(0.62f, 0.02f, -1.3f));
        ModelObjects.Create(scene, "Wire", PlugModels.Wire(wirePath), room, material: PlugModels.WireMaterials()[2]);
        var plug = PlugModels.Build(scene, room);
        // Set beyond the wire's end towards -z by half the head's length plus 0.02, so the gap
        // follows HEAD_LENGTH.
        plug.Transform.LocalPosition = new Vector3(0.62f, 0.02f, -1.3f) + new Vector3(0f, 0.006f, -(PlugModels.HEAD_LENGTH * 0.5f) - 0.02f);
        plug.Transform.LocalRotation = facing;
        ModelObjects.Create(scene, "Socket", ChargerModels.WallSocket(), room, new Vector3(2.0f, 0.3f, back));
    }
}
