using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Art;

/// <summary>
/// Every phone skin standing in a charger of every charger skin, under a board of every picture the game registers:
/// for looking at the skins and icons on their own (<c>--scene ArtGallerySkins</c>). It holds no game rules.
/// </summary>
public static class SkinGalleryScene
{
    public const string NAME = "ArtGallerySkins";

    private const int ICONS_PER_ROW = 8;
    private const float ICON_CELL = 128f;
    private const float PHONE_SPACING = 0.24f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RoomLighting.Apply(scene);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0.62f, -1.9f);
        camera.Transform.LookAt(new Vector3(0f, 0.34f, 0.05f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 50f;
        lens.ClearColor = Palette.Sky;

        var room = RoomModels.Build(scene, new RoomSize(3f, 2.4f, 2f)).Transform;
        var phones = SkinLooks.Phones;
        for (var i = 0; i < phones.Count; i++)
        {
            // Two rows, the back one raised on a step so that the front one hides none of it.
            var back = i < 4;
            var inRow = back ? i : i - 4;
            var rowCount = back ? 4 : phones.Count - 4;
            var position = new Vector3((inRow - ((rowCount - 1) * 0.5f)) * PHONE_SPACING, back ? 0.12f : 0f, back ? 0.3f : 0f);
            var charger = SkinLooks.Chargers[i % SkinLooks.Chargers.Count];
            var dock = ChargerModels.Build(scene, room, color: charger.Color);
            dock.Root.Name = phones[i].Name + " on " + charger.Name;
            dock.Root.Transform.LocalPosition = position;
            var phone = PhoneModels.Build(scene, dock.Seat, phones[i].Name, bodyColor: phones[i].Color);
            phone.Root.Transform.LocalPosition = new Vector3(0f, PhoneModels.Size().Y * 0.5f, 0f);
            phone.Glass.Material = phone.ChargingMaterials[i % phone.ChargingMaterials.Length];
        }

        ModelObjects.Create(scene, "Step", new MeshBuilder().Box(new Vector3(0f, 0.06f, 0.3f), new Vector3(1.1f, 0.12f, 0.3f), Palette.WoodLight).ToMesh("Step"), room);
        BuildBoard(scene);
    }

    private static void BuildBoard(Scene scene)
    {
        var canvas = scene.CreateCanvas("Canvas");
        var board = scene.CreateUi("Board", canvas.Transform).BandTop(ICON_CELL * 5f, 24f, 24f, 24f);
        var names = GameIcons.Recipes().Select(r => r.Name)
            .Concat(SkinLooks.Recipes().Select(r => r.Name))
            .Concat(PhoneModels.ScreenPictureNames)
            .ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            var cell = scene.CreateUi(names[i], board).PinTopLeft(new Vector2((i % ICONS_PER_ROW) * ICON_CELL, (i / ICONS_PER_ROW) * ICON_CELL), new Vector2(ICON_CELL - 12f));
            var image = cell.GameObject.AddComponent<Image>();
            image.Sprite = new Sprite(names[i]);
            image.PreserveAspect = true;
        }
    }
}
