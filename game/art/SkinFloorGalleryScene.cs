using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// Every skin as a level shows it (<c>--scene SkinGalleryFloor</c>): the phones lying screen up on a floor and the
/// chargers beyond them, seen from above and behind as a level's camera sees them, so that each skin can be told
/// apart at play size. It holds no game rules.
/// </summary>
public static class SkinFloorGalleryScene
{
    public const string NAME = "SkinGalleryFloor";

    // A level's phone is 1.8 units long; its model is built at that height and laid on its back.
    private const float PHONE_LENGTH = 1.8f;
    private const int PER_ROW = 3;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RoomLighting.Apply(scene);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 10.5f, -8.5f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 3.2f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 60f;
        lens.ClearColor = Palette.Sky;

        var room = scene.CreateObject("Room").Transform;
        // The floor runs on past the top of the picture and its sides, so the skins are not seen on a slab in the sky.
        var floor = ModelObjects.Create(scene, "Floor", RoomModels.Floor(40f, 60f), room, new Vector3(0f, 0f, 24f), material: ModelMaterials.SharedMatte(scene.Runtime)).Transform;
        var phones = SkinLooks.Phones;
        for (var i = 0; i < phones.Count; i++)
        {
            var row = i / PER_ROW;
            var column = i % PER_ROW;
            var phone = PhoneModels.Build(scene, floor, phones[i], phones[i].Id, PHONE_LENGTH);
            phone.Root.Transform.Position = new Vector3((column - 1) * 2.2f, 0.2f, (row * 2.6f) - 0.5f);
            phone.Root.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        }

        var chargers = SkinLooks.Chargers;
        for (var i = 0; i < chargers.Count; i++)
        {
            var dock = ChargerModels.Build(scene, floor, chargers[i]);
            dock.Root.Name = chargers[i].Id;
            dock.Root.Transform.Position = new Vector3((i - ((chargers.Count - 1) * 0.5f)) * 1.6f, 0f, 8.2f);
            dock.Root.Transform.LocalScale = new Vector3(6f);
        }
    }
}
