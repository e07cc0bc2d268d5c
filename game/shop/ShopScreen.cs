/*
 * Builds the phone shop and the charger shop from shared parts. Register ties each scene name to
 * its builder; a builder calls Stage for the camera and turntable, fills a skin container on it,
 * and passes that container to Screen. Screen lays the interface over the stage and gives the same
 * container to both tabs, the panel and the worn-skin card, so they all work on one set of skins.
 * Objects that refer to each other are created first and joined by Tune once both exist, so the
 * order of the steps matters.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Daily;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Scenes;
using LastPercent.Game.Skins;
using LastPercent.Game.Sound;
using LastPercent.Game.Meta.Screens;
using static LastPercent.Game.Meta.Screens.MetaUi;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Shop;

/// <summary>
/// The two shop scenes, "ShopPhone" and "ShopCharger": the worn skin turning on a stand, the coins, the hot and
/// premium tabs over scrolling grids of cells, the random purchase, the daily free coins, and the way back.
/// </summary>
public static class ShopScreen
{
    /// <summary>
    /// Taken from MainMenu, so the name the menu knows and the name registered here can't drift
    /// apart.
    /// </summary>
    public const string PHONE_SCENE = MainMenu.PHONE_SHOP_SCENE;
    public const string CHARGER_SCENE = MainMenu.CHARGER_SHOP_SCENE;
    /// <summary>
    /// Feeds both the label on the buy button and the cost given to HotSkinsView, so the price
    /// shown is the price charged.
    /// </summary>
    public const int SKIN_COST = 500;
    /// <summary>
    /// Feeds both the amount written on the button and the moneyCount given to GetMoneyByAd.
    /// </summary>
    public const int DAILY_COINS = 150;

    public const string CANVAS = "Shop Canvas";
    public const string SHOP = "Shop";
    public const string PREVIEW = "Preview";
    public const string BACK_BUTTON = "Back Button";
    public const string COINS = "Coins Pill";
    public const string PANEL = "Skins Panel";
    public const string HOT_TAB = "Hot Tab";
    public const string PREMIUM_TAB = "Premium Tab";
    public const string HOT_VIEW = "Hot Skins";
    public const string PREMIUM_VIEW = "Premium Skins";
    public const string CONTENT = "Content";
    public const string BUY_BUTTON = "Buy Button";
    public const string DAILY_BUTTON = "Daily Coins Button";
    public const string WORN = "Worn Skin";
    public const string TEMPLATES = "Templates";

    private const int CANVAS_SORT_ORDER = 10;
    /// <summary>
    /// Three cells and two gaps take 3 * 258 + 2 * 28 = 830 across, which has to fit between the
    /// viewport's side margins of 40.
    /// </summary>
    private const float CELL = 258f;
    private const float CELL_GAP = 28f;
    /// <summary>
    /// Visible height of the panel. Less the viewport's insets of 204 and 230 it leaves 576, which
    /// is exactly two rows: 2 * 258 + 28 + 32 of padding.
    /// </summary>
    private const float PANEL_HEIGHT = 1010f;

    private static readonly Color _backdrop = Color.FromHex("#B8B0F4");
    private static readonly Color _stand = Color.FromHex("#C4BAF7");
    private static readonly Color _standEdge = Color.FromHex("#9E94E8");
    private static readonly Color _premiumFace = Color.FromHex("#FFE7A8");
    private static readonly Color _lockTint = Color.FromHex("#B4B0D6");

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(PHONE_SCENE, BuildPhoneShop);
        runtime.Scenes.Register(CHARGER_SCENE, BuildChargerShop);
    }

    public static void BuildPhoneShop(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stand = Stage(scene);
        var skins = stand.AddChild("Phone Skins").AddComponent<PhoneSkinContainer>();
        // Raised by half the phone's height, so that its lower end rests on the stand, whose top
        // lies at local height 0.
        skins.Transform.LocalPosition = new Vector3(0f, PhoneModels.DEFAULT_HEIGHT * 0.5f, 0f);
        // The skins are built as children of the container, so it has to exist before it can be
        // tuned with them.
        skins.Tune(skins: PhoneSkinSet.Build(scene, skins.Transform, PhoneModels.DEFAULT_HEIGHT, Quaternion.Identity));
        Screen(scene, "PHONES", skins, "Win levels to unlock,\nthen watch a video");
    }

    public static void BuildChargerShop(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stand = Stage(scene);
        // The wire container comes first because the charger container takes it in Tune.
        var wire = Wire(scene, stand);
        var chargers = stand.AddChild("Charger Skins").AddComponent<ChargerSkinContainer>();
        // Enlarges the dock alone. The wire is a sibling on the turntable, so its control points
        // stay in unscaled stand units.
        chargers.Transform.LocalScale = new Vector3(1.5f);
        chargers.Tune(skins: ChargerSkinSet.Build(scene, chargers.Transform), wireSkinContainer: wire, updateWireSkin: true);
        Screen(scene, "CHARGERS", chargers, "Win them in chests!");
    }

    /// <summary>The camera, the light and a turning stand in the upper half of the screen.</summary>
    private static Transform Stage(Scene scene)
    {
        RoomLighting.Apply(scene);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0.42f, -1.75f);
        // The camera aims below the stand, which moves the stand up in the picture and leaves the
        // lower part to the panel.
        camera.Transform.LookAt(new Vector3(0f, -0.2f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 40f;
        lens.ClearColor = _backdrop;

        var preview = scene.CreateObject(PREVIEW).Transform;
        preview.Position = new Vector3(0f, 0.02f, 0f);
        // Cylinders are placed by their base: the lower disc runs from -0.05 to -0.02 and the
        // upper from there to 0, the level the skins stand on.
        var stand = new MeshBuilder()
            .Cylinder(new Vector3(0f, -0.05f, 0f), 0.26f, 0.03f, _standEdge, 48)
            .Cylinder(new Vector3(0f, -0.02f, 0f), 0.24f, 0.02f, _stand, 48)
            .ToMesh("Shop Stand");
        ModelObjects.Create(scene, "Stand", stand, preview, material: ModelMaterials.SharedMatte(scene.Runtime));
        // The stand mesh hangs on the preview itself. What a builder adds to the returned
        // transform, the wire included, turns with the turntable.
        var turning = preview.AddChild("Turntable");
        turning.AddComponent<Turntable>();
        return turning.Transform;
    }

    /// <summary>A loop of cable from the back of the dock across the stand, in the wire material of the charger worn.</summary>
    private static WireSkinContainer Wire(Scene scene, Transform stand)
    {
        var cable = stand.AddChild("Wire");
        var path = cable.AddComponent<PathCreator>();
        // A Catmull-Rom curve passes through its control points, so the points below lie on the
        // cable itself.
        path.Smoothing = PathSmoothing.CatmullRom;
        // Clear of the stand's top, so the strip's underside does not fight it for the same pixels.
        const float lift = 0.009f;
        // Out from under the back of the enlarged dock and round its right side, inside the stand's edge.
        path.SetControlPoints(new Vector3(0f, lift, 0.09f), new Vector3(0.1f, lift, 0.18f), new Vector3(0.21f, lift, 0.12f), new Vector3(0.215f, lift, -0.05f), new Vector3(0.16f, lift, -0.16f), new Vector3(0.05f, lift, -0.2f));
        // A fixed up direction keeps the strip lying flat instead of twisting round the bends.
        path.FixedUp = Vector3.UnitY;
        var renderer = cable.AddComponent<MeshRenderer>();
        var strip = cable.AddComponent<PathMeshBuilder>();
        strip.Path = path;
        strip.Renderer = renderer;
        strip.Width = 0.022f;
        strip.Thickness = 0.012f;
        // The first entry is the starting look, so the list must not be empty; the whole list goes
        // to the container for later changes.
        var materials = PlugModels.WireMaterials();
        strip.TopMaterial = materials[0];
        strip.UndersideMaterial = materials[0];
        return cable.AddComponent<WireSkinContainer>().Tune(roadMeshCreator: strip, materials: materials);
    }

    /// <summary>
    /// Adds the whole interface to a stage that already has its skins. The coins, the navigation
    /// and the skin container are passed down, so that every part of the shop shares the same ones.
    /// The hint is the one text on the premium tab that differs between the shops.
    /// </summary>
    private static void Screen(Scene scene, string title, SkinContainer skins, string premiumHint)
    {
        AudioManagerObject.Create(scene);
        var shop = scene.CreateObject(SHOP);
        shop.AddComponent<StandaloneSdk>();
        var coins = shop.AddComponent<Coins>();
        var navigation = shop.AddComponent<ShopNavigation>();
        shop.AddComponent<BackKey>().Tune(shopNavigation: navigation);

        var canvas = Canvas(scene, CANVAS, CANVAS_SORT_ORDER);
        TopBar(scene, canvas, title, coins, navigation, skins);

        // The panel is 64 taller than its visible height and hangs 64 below the screen, which
        // hides its lower rounded corners.
        var panel = Element(scene, PANEL, canvas, Vector2.Zero, new Vector2(1f, 0f), Bottom, new Vector2(0f, -64f), new Vector2(0f, PANEL_HEIGHT + 64f));
        // The shadow is moved up by 12 and made before the face, so that it shows as a rim above
        // the panel's top edge.
        Panel(Element(scene, "Shadow", panel, Vector2.Zero, Vector2.One, Middle, new Vector2(0f, 12f), Vector2.Zero), MenuPalette.Dim.WithAlpha(0.25f), 64f);
        Panel(Stretch(scene, "Face", panel), MenuPalette.Card, 64f, raycastTarget: true);
        // The inset of 64 takes the hidden strip off again, so offsets from the area's bottom
        // count from the screen's edge.
        var area = Stretch(scene, "Area", panel, bottom: 64f);

        var templates = Stretch(scene, TEMPLATES, canvas);
        var hotTemplate = CellTemplate<SkinCellHot>(scene, templates, "Hot Cell", Color.White, premium: false);
        var premiumTemplate = CellTemplate<SkinCellPremium>(scene, templates, "Premium Cell", _premiumFace, premium: true);
        // Switching off the parent hides both templates at once, while the views still hold
        // references to them for making cells.
        templates.GameObject.SetActive(false);

        // Added before the tabs because their clicks call it, but tuned at the end, when the tabs
        // and views it needs exist.
        var skinsPanel = panel.GameObject.AddComponent<SkinsPanel>();
        // Tab centres are 420 apart and a tab is 256 * 1.45 = 371.2 wide, which leaves a gap of
        // 48.8.
        var hotTab = Tab(scene, area, HOT_TAB, new Vector2(-210f, -30f), ShopPictures.TabHot, ShopPictures.TabHotSelected, skinsPanel, nameof(SkinsPanel.ShowHotSkins));
        var premiumTab = Tab(scene, area, PREMIUM_TAB, new Vector2(210f, -30f), ShopPictures.TabPremium, ShopPictures.TabPremiumSelected, skinsPanel, nameof(SkinsPanel.ShowPremiumSkins));

        var hotView = View(scene, area, HOT_VIEW, out var hotContent);
        // The view component is added inside this call, since the button needs it as the target of
        // its click. The view in turn needs the button, so its values follow in the Tune below.
        var buy = Button(scene, BUY_BUTTON, hotView.Transform, new Vector2(0f, 0f), new Vector2(36f, 44f), new Vector2(560f, 150f), MenuPalette.Go, MenuPalette.GoDeep,
            "RANDOM  " + SKIN_COST.ToString(System.Globalization.CultureInfo.InvariantCulture), 54f, GameIcons.Coin.Name, hotView.GameObject.AddComponent<HotSkinsView>(), nameof(HotSkinsView.OnBuyClicked));
        ((RectTransform)buy.Transform).Pivot = Vector2.Zero;
        // Uses the same two colours as the button above; change them together, or the lip and the
        // face stop matching.
        MetaUi.GreysOut(buy, MenuPalette.Go, MenuPalette.GoDeep);
        hotView.GetComponent<HotSkinsView>()!.Tune(
            skinCellHotTemplate: hotTemplate, skinCellPremiumTemplate: premiumTemplate, content: hotContent, skinContainer: skins,
            coins: coins, cost: SKIN_COST, buyButton: buy, purchaseAudio: Sound(hotView.GameObject, GameSounds.Purchase));

        // This view has no button of its own; the hint takes the same place and size that the buy
        // button has on the other tab.
        var premiumView = View(scene, area, PREMIUM_VIEW, out var premiumContent);
        Label(Element(scene, "Hint", premiumView, Vector2.Zero, new Vector2(0f, 0f), Vector2.Zero, new Vector2(36f, 44f), new Vector2(560f, 150f)),
            premiumHint, 40f, MenuPalette.CardCaption, TextAnchor.MiddleCenter, bold: true);
        premiumView.GameObject.AddComponent<PremiumSkinsView>().Tune(
            skinCellHotTemplate: hotTemplate, skinCellPremiumTemplate: premiumTemplate, content: premiumContent, skinContainer: skins);

        // Placed on the area rather than in a view, so switching tabs leaves it in place. Beside
        // the buy button it needs a width of 36 + 560 + 400 + 36 = 1032 to avoid an overlap.
        DailyCoins(scene, area, coins);
        skinsPanel.Tune(
            hotButton: hotTab, premiumButton: premiumTab, hotSkinsView: hotView.GetComponent<HotSkinsView>(),
            premiumSkinsView: premiumView.GetComponent<PremiumSkinsView>(), skinContainer: skins);
    }

    private static void TopBar(Scene scene, RectTransform canvas, string title, Coins coins, ShopNavigation navigation, SkinContainer skins)
    {
        var back = At(scene, BACK_BUTTON, canvas, new Vector2(0f, 1f), new Vector2(40f, -48f), new Vector2(120f, 120f));
        // A radius of 60 on a square of 120 makes a circle.
        var backFace = Panel(back, MenuPalette.Pill, 60f, raycastTarget: true);
        Label(Stretch(scene, "Arrow", back, bottom: 6f), "<", 80f, MenuPalette.ButtonText, bold: true);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = backFace;
        back.GameObject.AddComponent<ButtonAudio>();
        // The click is bound by method name, and nameof lets the compiler catch a rename. The back
        // key is tuned with this same navigation.
        button.OnClick.AddPersistentListener(navigation, nameof(ShopNavigation.Exit));

        var heading = Label(At(scene, "Title", canvas, Top, new Vector2(-20f, -60f), new Vector2(520f, 110f)), title, 76f, MenuPalette.Title, bold: true);
        heading.OutlineColor = MenuPalette.TitleOutline;
        heading.OutlineWidth = 8f;
        CoinPill(scene, canvas, COINS, new Vector2(1f, 1f), new Vector2(-40f, -62f), coins, 250f);

        var worn = At(scene, WORN, canvas, new Vector2(0f, 1f), new Vector2(40f, -210f), new Vector2(150f, 176f));
        Panel(worn, MenuPalette.Card.WithAlpha(0.85f), 32f);
        var icon = Picture(Element(scene, "Icon", worn, new Vector2(0f, 0.22f), Vector2.One, Middle, Vector2.Zero, new Vector2(-20f, -20f)), GameIcons.Phone.Name);
        Label(Element(scene, "Caption", worn, Vector2.Zero, new Vector2(1f, 0.26f), Middle, new Vector2(0f, 4f), Vector2.Zero), "WORN", 30f, MenuPalette.CardCaption, bold: true);
        // The card follows the shop's own container, so one piece of code serves both shops; the
        // phone icon is what the picture starts with.
        worn.GameObject.AddComponent<SkinImage>().Tune(image: icon, skinContainer: skins);
    }

    /// <summary>
    /// Makes one tab whose click calls the method named by operation on the panel. The name is a
    /// plain string, so pass it with nameof. The size is the picture's own times 1.45, which keeps
    /// its proportions.
    /// </summary>
    private static SpriteChangedButton Tab(Scene scene, RectTransform area, string name, Vector2 offset, Sprite plain, Sprite selected, SkinsPanel panel, string operation)
    {
        // The art's tab pictures carry their own mark (a flame, a crown), which names the tab.
        var rect = At(scene, name, area, Top, offset, new Vector2(ShopPictures.TAB_WIDTH * 1.45f, ShopPictures.TAB_HEIGHT * 1.45f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = plain;
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        rect.GameObject.AddComponent<ButtonAudio>();
        button.OnClick.AddPersistentListener(panel, operation);
        return rect.GameObject.AddComponent<SpriteChangedButton>().Tune(defaultIcon: plain, selectedIcon: selected);
    }

    /// <summary>A view: its scrolling grid (three cells a row) and room below it for the view's own button.</summary>
    private static RectTransform View(Scene scene, RectTransform area, string name, out RectTransform content)
    {
        var view = Stretch(scene, name, area);
        // The top inset of 204 clears the tabs, which end at 30 + 139.2 = 169.2. The bottom inset
        // of 230 clears the buttons, which reach 44 + 150 = 194.
        var viewport = Stretch(scene, "Viewport", view, left: 40f, right: 40f, top: 204f, bottom: 230f);
        // An invisible image gives a drag that starts between two cells something to hit; without
        // it the grid would scroll from the cells alone.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        viewport.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        // Cuts off rows that scroll past the viewport, which would otherwise run over the tabs and
        // buttons.
        viewport.GameObject.AddComponent<RectMask2D>();
        // Starts with no height: it is pinned to the viewport's top, and the fitter below
        // stretches it downwards to the grid's preferred height. Without the fitter there would be
        // nothing to scroll.
        content = Element(scene, CONTENT, viewport, new Vector2(0f, 1f), Vector2.One, Top, Vector2.Zero, new Vector2(0f, 0f));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CELL, CELL);
        grid.Spacing = new Vector2(CELL_GAP, CELL_GAP);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Four rows, for example, need 4 * 258 + 3 * 28 + 32 = 1148, so they scroll in the
        // viewport's 576.
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0, 0, 16, 16);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Elastic;
        return view;
    }

    /// <summary>
    /// Builds the cell the views are given as a pattern: face, skin, lock and frame stacked in that
    /// order, with the cell component on the root. TCell picks the behaviour, while face and
    /// premium set the look, so the caller must keep the three in agreement.
    /// </summary>
    private static TCell CellTemplate<TCell>(Scene scene, Transform templates, string name, Color face, bool premium)
        where TCell : SkinCell, new()
    {
        var rect = At(scene, name, templates, Middle, Vector2.Zero, new Vector2(CELL, CELL));
        // The art's card, tinted per kind, its selected frame laid over the skin's picture.
        var faceImage = Picture(Stretch(scene, "Face", rect), ShopPictures.Cell.Name, face);
        faceImage.PreserveAspect = false;
        faceImage.RaycastTarget = true;
        var icon = Picture(Stretch(scene, "Skin", rect, 40f, 40f, 36f, 44f), GameIcons.Phone.Name);
        var lockIcon = Picture(Stretch(scene, "Lock", rect, 72f, 72f, 66f, 78f), GameIcons.Lock.Name, _lockTint);
        var frame = Picture(Stretch(scene, "Frame", rect), ShopPictures.CellSelected.Name);
        frame.PreserveAspect = false;

        var button = rect.GameObject.AddComponent<Button>();
        // The face is a child that catches the touch, while the button sits on the root beside the
        // cell it calls.
        button.TargetGraphic = faceImage;
        rect.GameObject.AddComponent<ButtonAudio>();
        var sound = rect.GameObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Select;
        var cell = rect.GameObject.AddComponent<TCell>();
        cell.Tune(skinIcon: icon, selectIcon: frame, blockIcon: lockIcon, audioSource: sound);
        button.OnClick.AddPersistentListener(cell, nameof(SkinCell.OnClick));
        // The type test gives access to the premium cell's own Tune, and the flag decides whether
        // it gets a video badge.
        if (cell is SkinCellPremium premiumCell && premium)
        {
            var badge = At(scene, "Video Badge", rect, new Vector2(1f, 0f), new Vector2(-14f, 18f), new Vector2(92f, 92f));
            var badgeFace = Panel(badge, MenuPalette.Video, 46f);
            Picture(Stretch(scene, "Icon", badge, 16f, 16f, 16f, 16f), GameIcons.Video.Name);
            // Hands over the badge's panel, not the small picture, which is a child of that panel.
            premiumCell.Tune(rvIcon: badgeFace);
        }

        return cell;
    }

    private static AudioSource Sound(GameObject holder, AudioClip clip)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Makes a text box 38 wide per character, centred at x: 76 for "00" and 38 for a colon. With
    /// each part in its own box, a changing number doesn't push its neighbours about.
    /// </summary>
    private static Text Digits(Scene scene, RectTransform row, string name, float x, string value) =>
        Label(At(scene, name, row, Middle, new Vector2(x, 0f), new Vector2(value.Length * 38f, 70f)), value, 56f, MenuPalette.ButtonText, bold: true);

    private static void DailyCoins(Scene scene, RectTransform area, Coins coins)
    {
        var rect = Element(scene, DAILY_BUTTON, area, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-36f, 44f), new Vector2(400f, 150f));
        // The lip is made before the face and set 10 lower, so that just its bottom edge shows. A
        // radius of 75, half the height of 150, gives round ends.
        Panel(Element(scene, MenuUi.LIP, rect, Vector2.Zero, Vector2.One, Middle, new Vector2(0f, -10f), Vector2.Zero), MenuPalette.VideoDeep, 75f);
        // The face takes the touches for the button; the lip isn't set up to.
        var face = Panel(Stretch(scene, "Face", rect), MenuPalette.Video, 75f, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        MetaUi.GreysOut(button, MenuPalette.Video, MenuPalette.VideoDeep);
        rect.GameObject.AddComponent<ButtonAudio>();

        // The offer and the countdown fill the same rectangle as two separate groups, so either
        // can be shown without touching the other.
        var offer = Stretch(scene, "Offer", rect);
        Picture(At(scene, "Icon", offer, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(84f, 84f)), GameIcons.Video.Name);
        Label(Stretch(scene, "Caption", offer, left: 120f, right: 20f, top: 8f, bottom: 70f), "FREE", 40f, MenuPalette.ButtonText, bold: true);
        Label(Stretch(scene, "Amount", offer, left: 120f, right: 20f, top: 66f, bottom: 12f), "+" + DAILY_COINS.ToString(System.Globalization.CultureInfo.InvariantCulture), 56f, MenuPalette.ButtonText, bold: true);

        var wait = Stretch(scene, "Countdown", rect);
        Label(Stretch(scene, "Caption", wait, top: 12f, bottom: 80f), "NEXT GIFT IN", 32f, MenuPalette.ButtonText, bold: true);
        var time = Stretch(scene, "Time", wait, top: 60f, bottom: 14f);
        // Zeros hold the places until the countdown writes to these three texts; the colons are
        // never handed over, so it leaves them alone.
        var hours = Digits(scene, time, "Hours", -96f, "00");
        Digits(scene, time, "Colon 1", -48f, ":");
        var minutes = Digits(scene, time, "Minutes", 0f, "00");
        Digits(scene, time, "Colon 2", 48f, ":");
        var seconds = Digits(scene, time, "Seconds", 96f, "00");
        var timer = wait.GameObject.AddComponent<DailyCountdown>().Tune(hours: hours, minutes: minutes, seconds: seconds);
        // Joins the reward to the parts built above: the coins to pay into, the offer group and
        // the timer. It comes last because those must exist first, and before the listener that
        // calls it.
        var daily = rect.GameObject.AddComponent<GetMoneyByAd>().Tune(
            moneyCount: DAILY_COINS, coins: coins, getMoneyObject: offer.GameObject, timer: timer, rewardAudio: Sound(rect.GameObject, GameSounds.CoinStack));
        button.OnClick.AddPersistentListener(daily, nameof(GetMoneyByAd.OnGetButtonClicked));
    }
}
