using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Art;

/// <summary>
/// Every skin's model beside its icon, for checking that the two agree (<c>--scene SkinGallery</c>): the phones
/// stand on stepped shelves in shop order, the chargers with their paired cables in front, and a board above shows
/// the phone icons, the charger icons, then every other picture the game registers. It holds no game rules.
/// </summary>
public static class SkinGalleryScene
{
    public const string NAME = "SkinGallery";

    private const int ICONS_PER_ROW = 11;
    private const float ICON_CELL = 92f;
    private const int PHONES_PER_ROW = 5;
    private const float PHONE_SPACING = 0.19f;
    private const int CHARGERS_PER_ROW = 4;
    private const float CHARGER_SPACING = 0.27f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RoomLighting.Apply(scene);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0.95f, -2.35f);
        camera.Transform.LookAt(new Vector3(0f, 0.62f, 0.1f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 50f;
        lens.ClearColor = Palette.Sky;

        var room = RoomModels.Build(scene, new RoomSize(3f, 2.6f, 2f)).Transform;
        Phones(scene, room);
        Chargers(scene, room);
        BuildBoard(scene);
    }

    private static void Phones(Scene scene, Transform room)
    {
        var phones = SkinLooks.Phones;
        var rows = (phones.Count + PHONES_PER_ROW - 1) / PHONES_PER_ROW;
        for (var row = 0; row < rows; row++)
        {
            // Each row stands a step higher and further back than the one before, so none hides another.
            var height = 0.16f + (row * 0.2f);
            var depth = 0.1f + (row * 0.28f);
            ModelObjects.Create(scene, "Shelf " + (row + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new MeshBuilder().Box(new Vector3(0f, height * 0.5f, depth), new Vector3(1.1f, height, 0.26f), Palette.Wood, Palette.WoodLight).ToMesh("Shelf"), room);
            var first = row * PHONES_PER_ROW;
            var count = Math.Min(PHONES_PER_ROW, phones.Count - first);
            for (var i = 0; i < count; i++)
            {
                var look = phones[first + i];
                var phone = PhoneModels.Build(scene, room, look, look.Id);
                phone.Root.Transform.LocalPosition = new Vector3((i - ((count - 1) * 0.5f)) * PHONE_SPACING, height + (PhoneModels.Size().Y * 0.5f), depth);
                phone.Root.Transform.LocalRotation = Rotations.Euler(0f, (i - ((count - 1) * 0.5f)) * -6f, 0f);
                phone.Glass.Material = phone.ChargingMaterials[(first + i) % phone.ChargingMaterials.Length];
            }
        }
    }

    private static void Chargers(Scene scene, Transform room)
    {
        var chargers = SkinLooks.Chargers;
        for (var i = 0; i < chargers.Count; i++)
        {
            var row = i / CHARGERS_PER_ROW;
            var inRow = i % CHARGERS_PER_ROW;
            var count = Math.Min(CHARGERS_PER_ROW, chargers.Count - (row * CHARGERS_PER_ROW));
            var look = chargers[i];
            var dock = ChargerModels.Build(scene, room, look);
            var cable = CableRound();
            ModelObjects.Create(scene, "Cable", ChargerModels.Cable(cable, Color.White), dock.Root.Transform, material: PlugModels.WireMaterial(SkinLooks.WireOf(look)));
            dock.Root.Name = look.Id;
            dock.Root.Transform.LocalPosition = new Vector3((inRow - ((count - 1) * 0.5f)) * CHARGER_SPACING, 0f, -0.62f + (row * 0.3f));
            dock.Root.Transform.LocalRotation = Rotations.Euler(0f, (inRow - ((count - 1) * 0.5f)) * -8f, 0f);
        }
    }

    // A cable out of the dock's back, round its right side and out in front on the floor, where its wire shows.
    private static Vector3[] CableRound()
    {
        var points = new Vector3[18];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = MathF.PI * (0.5f - (1.1f * i / (points.Length - 1f)));
            var (sin, cos) = MathF.SinCos(angle);
            var lift = MathF.Max(0.006f, ChargerModels.DOCK_HEIGHT * 0.4f * (1f - (i / 4f)));
            points[i] = new Vector3(cos * 0.135f, lift, sin * 0.1f);
        }

        return points;
    }

    private static void BuildBoard(Scene scene)
    {
        var canvas = scene.CreateCanvas("Canvas");
        var names = SkinLooks.Phones.Select(p => p.IconName)
            .Concat(SkinLooks.Chargers.Select(c => c.IconName))
            .ToList();
        var skinRows = 2;
        var others = SkinLooks.Phones.Select(p => p.MaskName)
            .Concat(GameIcons.Recipes().Select(r => r.Name))
            .Concat(PhoneModels.ScreenPictureNames)
            .Concat(ShopPictures.Recipes().Select(r => r.Name))
            .Concat(MechanicPictures.Recipes().Select(r => r.Name))
            .Concat(LeaderboardFlags.Recipes().Select(r => r.Name))
            .Concat(ConfettiLook.Recipes().Select(r => r.Name))
            .ToArray();
        var rows = skinRows + ((others.Length + ICONS_PER_ROW - 1) / ICONS_PER_ROW);
        var board = scene.CreateUi("Board", canvas.Transform).BandTop(ICON_CELL * rows, 24f, 20f, 20f);
        var backdrop = board.GameObject.AddComponent<Image>();
        backdrop.Color = Palette.Paper.WithAlpha(0.75f);
        for (var i = 0; i < SkinLooks.Phones.Count; i++)
        {
            Cell(scene, board, names[i], i, 0);
        }

        for (var i = 0; i < SkinLooks.Chargers.Count; i++)
        {
            Cell(scene, board, names[SkinLooks.Phones.Count + i], i, 1);
        }

        // The silhouettes and the confetti are white, to be tinted where they are used: shown tinted here, so they
        // read on the pale board.
        // The shop's spotlight is faint white light, painted to lie over the shop's lilac backdrop: shown on a dark
        // tile, as tinting it would show another picture.
        var white = SkinLooks.Phones.Select(p => p.MaskName).Concat(ConfettiLook.Recipes().Select(r => r.Name)).ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i < others.Length; i++)
        {
            var light = others[i] == ShopPictures.Spotlight.Name;
            Cell(scene, board, others[i], i % ICONS_PER_ROW, skinRows + (i / ICONS_PER_ROW), white.Contains(others[i]) ? IconColors.Ink : Color.White, light ? IconColors.Ink : null);
        }
    }

    private static void Cell(Scene scene, RectTransform board, string picture, int column, int row, Color? tint = null, Color? backing = null)
    {
        var cell = scene.CreateUi(picture, board).PinTopLeft(new Vector2((column * ICON_CELL) + 6f, (row * ICON_CELL) + 6f), new Vector2(ICON_CELL - 12f));
        if (backing is { } tile)
        {
            var back = scene.CreateUi("Backing", cell).Stretch().GameObject.AddComponent<Image>();
            back.Color = tile;
            back.Type = ImageType.Sliced;
            back.CornerRadius = 12f;
            cell = scene.CreateUi("Picture", cell).Stretch();
        }

        var image = cell.GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(picture);
        image.Color = tint ?? Color.White;
        image.PreserveAspect = true;
    }
}
