using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Screens;
using LastPercent.Game.Skins;
using LastPercent.Game.Sound;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Scenes;

/// <summary>
/// The main scene "Menu": the navigator, the level controller and the key wallet, and over the level scene it
/// loads the in-level menu (level number, key bar), the main menu (title, shops from the fourth level on), the
/// win, bonus-win, lose and chest menus and the quit question, laid out on the 1080 x 1920 reference canvas.
/// </summary>
public static class MenuScene
{
    public const string NAME = LevelController.MAIN_SCENE;
    public const int CANVAS_SORT_ORDER = 10;

    public const string GAME = "Game";
    public const string CANVAS = "Menu Canvas";
    public const string GAME_MENU = "Game Menu";
    public const string MAIN_MENU = "Main Menu";
    public const string WIN_MENU = "Win Menu";
    public const string WIN_MENU_BONUS = "Win Menu Bonus";
    public const string LOSE_MENU = "Lose Menu";
    public const string CHEST_MENU = "Chest Menu";
    public const string QUIT_DIALOG = "Quit Dialog";
    public const string PHONE_SHOP_BUTTON = "Phone Shop Button";
    public const string CHARGER_SHOP_BUTTON = "Charger Shop Button";
    public const string CONTINUE_BUTTON = "Continue Button";
    public const string SKIP_BUTTON = "Skip Button";
    public const string NO_THANKS_BUTTON = "No Thanks Button";
    public const string STAY_BUTTON = "Stay Button";
    public const string QUIT_BUTTON = "Quit Button";
    public const string LEVEL_PILL = "Level Pill";
    public const string TITLE = "Title";
    public const string FLYING_KEY = "Flying Key";

    private const int KEY_CAPACITY = 3;
    private static readonly Vector2 _center = new(0.5f, 0.5f);
    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _bottom = new(0.5f, 0f);

    public static void Register(Runtime runtime, LevelsData catalogue)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(catalogue);
        runtime.Scenes.Register(NAME, scene => Build(scene, catalogue));
    }

    public static void Build(Scene scene, LevelsData catalogue)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var game = scene.CreateObject(GAME);
        var levelController = game.AddComponent<LevelController>().Tune(levelsData: catalogue);
        var keys = scene.CreateObject("Keys", game.Transform).AddComponent<Keys>().Tune(maxCount: KEY_CAPACITY);
        var navigation = game.AddComponent<GameNavigation>();
        var coins = scene.CreateObject("Coins", game.Transform).AddComponent<Coins>();
        var skins = MenuSkins.Build(scene, game.Transform);
        AudioManagerObject.Create(scene);

        var canvas = Canvas(scene, CANVAS, CANVAS_SORT_ORDER);
        var gameMenu = BuildGameMenu(scene, canvas, levelController, keys);
        var mainMenu = BuildMainMenu(scene, canvas, levelController, navigation);
        var winMenu = BuildWinMenu(scene, canvas, keys);
        var winMenuBonus = BuildWinMenuBonus(scene, canvas);
        var loseMenu = BuildLoseMenu(scene, canvas);
        var chestMenu = ChestMenuScreen.Build(scene, canvas, keys, skins.Chargers);
        MainMenuExtras.Build(scene, mainMenu.Transform, coins, skins.Phones, skins.Chargers);
        var quitDialog = BuildQuitDialog(scene, canvas);

        navigation.Tune(
            levelController: levelController, winMenu: winMenu, winMenuBonus: winMenuBonus, loseMenu: loseMenu,
            gameMenu: gameMenu, mainMenu: mainMenu, keys: keys, chestMenu: chestMenu);
        game.AddComponent<BackKey>().Tune(
            gameNavigation: navigation, quitDialog: quitDialog, loseMenu: loseMenu, chestMenu: chestMenu,
            winMenu: winMenu, winMenuBonus: winMenuBonus, mainMenu: mainMenu);
    }

    private static GameMenu BuildGameMenu(Scene scene, RectTransform canvas, LevelController levelController, Keys keys)
    {
        var root = Stretch(scene, GAME_MENU, canvas);
        var gameMenu = root.GameObject.AddComponent<GameMenu>();

        var pill = At(scene, LEVEL_PILL, root, _top, new Vector2(0f, -64f), new Vector2(360f, 104f));
        Panel(pill, MenuPalette.Pill, 52f);
        Label(Element(scene, "Caption", pill, Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(-36f, 0f)),
            "LEVEL", 44f, MenuPalette.PillText, TextAnchor.MiddleRight, bold: true);
        var number = Label(Element(scene, "Number", pill, new Vector2(0.5f, 0f), Vector2.One, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(-18f, 0f)),
            "1", 56f, MenuPalette.KeyCollected, TextAnchor.MiddleLeft, bold: true);
        pill.GameObject.AddComponent<LevelCountUI>().Tune(levelCountText: number, levelController: levelController);

        var bar = At(scene, "Key Bar", root, new Vector2(0f, 1f), new Vector2(48f, -76f), new Vector2(252f, 80f));
        Panel(bar, MenuPalette.Pill, 40f);
        var slots = new KeyUI[KEY_CAPACITY];
        for (var i = 0; i < KEY_CAPACITY; i++)
        {
            var slot = At(scene, $"Key Slot {i + 1}", bar, new Vector2(0f, 0.5f), new Vector2(20f + (i * 76f), 0f), new Vector2(64f, 64f));
            Picture(Stretch(scene, "Empty", slot), "key", MenuPalette.KeySlot);
            var collected = Picture(Stretch(scene, "Collected", slot), "key", MenuPalette.KeyCollected);
            slots[i] = slot.GameObject.AddComponent<KeyUI>().Tune(collectedImage: collected);
        }

        var keysUI = bar.GameObject.AddComponent<KeysUI>().Tune(keysUI: slots, keys: keys);

        var flying = At(scene, FLYING_KEY, root, _center, Vector2.Zero, new Vector2(88f, 88f));
        Picture(flying, "key", MenuPalette.KeyCollected);
        var keyCollectAnim = flying.GameObject.AddComponent<KeyCollectAnim>().Tune(keys: keys, keysUI: keysUI);
        flying.GameObject.SetActive(false);
        gameMenu.Tune(keyCollectAnim: keyCollectAnim);
        return gameMenu;
    }

    private static MainMenu BuildMainMenu(Scene scene, RectTransform canvas, LevelController levelController, GameNavigation navigation)
    {
        var root = Stretch(scene, MAIN_MENU, canvas);
        var mainMenu = root.GameObject.AddComponent<MainMenu>();

        // One line under the top bar, clear of the room the level shows below it.
        var title = At(scene, TITLE, root, _top, new Vector2(0f, -190f), new Vector2(1000f, 140f));
        var last = Label(Element(scene, "Last", title, Vector2.Zero, new Vector2(0.4f, 1f), _center, Vector2.Zero, Vector2.Zero), "LAST", 112f, MenuPalette.Title, TextAnchor.MiddleRight, bold: true);
        Outline(last);
        var percent = Label(Element(scene, "Percent", title, new Vector2(0.43f, 0f), Vector2.One, _center, Vector2.Zero, Vector2.Zero), "PERCENT", 112f, MenuPalette.KeyCollected, TextAnchor.MiddleLeft, bold: true);
        Outline(percent);
        Pulse(title.GameObject, "title", 2.4f, 1.03f);

        // Mirrors the key bar in the top right corner while the level waits for its first touch.
        var battery = At(scene, "Low Battery", root, new Vector2(1f, 1f), new Vector2(-48f, -76f), new Vector2(252f, 80f));
        Panel(battery, MenuPalette.Pill, 40f);
        Picture(At(scene, "Icon", battery, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(68f, 68f)), "battery", MenuPalette.Battery);
        Label(Element(scene, "Percent", battery, new Vector2(0f, 0f), Vector2.One, new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(-120f, 0f)),
            "1%", 46f, MenuPalette.Battery, TextAnchor.MiddleLeft, bold: true);
        Pulse(battery.GameObject, "low battery", 1.2f, 1.08f);

        var phoneShop = ShopButton(scene, root, PHONE_SHOP_BUTTON, new Vector2(0f, 0f), new Vector2(48f, 470f), "phone", "PHONES", mainMenu, nameof(MainMenu.OnPhoneShop));
        var chargerShop = ShopButton(scene, root, CHARGER_SHOP_BUTTON, new Vector2(1f, 0f), new Vector2(-48f, 470f), "charger", "CHARGERS", mainMenu, nameof(MainMenu.OnChargerShop));
        mainMenu.Tune(phoneShopButton: phoneShop, chargerShopButton: chargerShop, levelController: levelController, gameNavigation: navigation);
        return mainMenu;
    }

    private static GameObject ShopButton(Scene scene, RectTransform parent, string name, Vector2 anchor, Vector2 offset, string icon, string caption, Component target, string operation)
    {
        var rect = At(scene, name, parent, anchor, offset, new Vector2(200f, 220f));
        Panel(Element(scene, "Lip", rect, Vector2.Zero, Vector2.One, _center, new Vector2(0f, -10f), Vector2.Zero), MenuPalette.ShopDeep, 44f);
        var face = Panel(Stretch(scene, "Face", rect), MenuPalette.ShopButton, 44f, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var sound = rect.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip(CLICK_SOUND);
        button.OnClick.AddPersistentListener(sound, nameof(AudioSource.Play));
        button.OnClick.AddPersistentListener(target, operation);
        Picture(At(scene, "Icon", rect, _top, new Vector2(0f, -26f), new Vector2(120f, 120f)), icon, MenuPalette.ShopIcon);
        Label(At(scene, "Caption", rect, _bottom, new Vector2(0f, 18f), new Vector2(196f, 56f)), caption, 34f, MenuPalette.CardText, TextAnchor.MiddleCenter, bold: true);
        return rect.GameObject;
    }

    private static WinMenuBasic BuildWinMenu(Scene scene, RectTransform canvas, Keys keys)
    {
        var (root, card) = MenuCard(scene, canvas, WIN_MENU, 880f);
        var menu = root.GameObject.AddComponent<WinMenuBasic>();
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("win_jingle");
        menu.Tune(keys: keys, audioSource: sound);

        Label(At(scene, "Heading", card, _top, new Vector2(0f, -70f), new Vector2(820f, 120f)), "LEVEL COMPLETE!", 84f, MenuPalette.CardText, bold: true);
        BatteryBadge(scene, card, "100%", MenuPalette.Charged, 90f);
        Label(At(scene, "Caption", card, _center, new Vector2(0f, -110f), new Vector2(820f, 70f)), "Fully charged. On to the next room!", 42f, MenuPalette.CardCaption);
        Button(scene, CONTINUE_BUTTON, card, _bottom, new Vector2(0f, 70f), new Vector2(600f, 150f), MenuPalette.Go, MenuPalette.GoDeep,
            "CONTINUE", 64f, "play", menu, nameof(WinMenuBasic.OnContinueButtonClicked));
        root.GameObject.SetActive(false);
        return menu;
    }

    private static WinMenuBonus BuildWinMenuBonus(Scene scene, RectTransform canvas)
    {
        var (root, card) = MenuCard(scene, canvas, WIN_MENU_BONUS, 880f);
        var menu = root.GameObject.AddComponent<WinMenuBonus>();
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("win_jingle");
        menu.Tune(audioSource: sound);

        Label(At(scene, "Heading", card, _top, new Vector2(0f, -70f), new Vector2(820f, 120f)), "ROUND CLEARED!", 84f, MenuPalette.CardText, bold: true);
        var trophy = At(scene, "Trophy", card, _center, new Vector2(0f, 80f), new Vector2(260f, 260f));
        Picture(trophy, "trophy", MenuPalette.Video);
        Pulse(trophy.GameObject, "trophy", 1.4f, 1.1f);
        Label(At(scene, "Caption", card, _center, new Vector2(0f, -110f), new Vector2(820f, 70f)), "Every kind of room charged once.", 42f, MenuPalette.CardCaption);
        Button(scene, CONTINUE_BUTTON, card, _bottom, new Vector2(0f, 70f), new Vector2(600f, 150f), MenuPalette.Go, MenuPalette.GoDeep,
            "CONTINUE", 64f, "play", menu, nameof(WinMenuBonus.OnContinueButtonClicked));
        root.GameObject.SetActive(false);
        return menu;
    }

    private static LoseMenu BuildLoseMenu(Scene scene, RectTransform canvas)
    {
        var (root, card) = MenuCard(scene, canvas, LOSE_MENU, 960f);
        var menu = root.GameObject.AddComponent<LoseMenu>();
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("lose_thud");
        menu.Tune(audioSource: sound);

        Label(At(scene, "Heading", card, _top, new Vector2(0f, -70f), new Vector2(820f, 120f)), "BATTERY DEAD", 84f, MenuPalette.Danger, bold: true);
        BatteryBadge(scene, card, "0%", MenuPalette.Danger, 130f);
        Label(At(scene, "Caption", card, _center, new Vector2(0f, -40f), new Vector2(820f, 70f)), "Watch a video to skip this room", 42f, MenuPalette.CardCaption);
        Button(scene, SKIP_BUTTON, card, _bottom, new Vector2(0f, 170f), new Vector2(600f, 150f), MenuPalette.Video, MenuPalette.VideoDeep,
            "SKIP LEVEL", 60f, "video", menu, nameof(LoseMenu.OnSkipButtonClicked));
        TextButton(scene, NO_THANKS_BUTTON, card, _bottom, new Vector2(0f, 50f), new Vector2(420f, 90f), "No thanks, retry", MenuPalette.CardCaption, menu, nameof(LoseMenu.OnNoThanksButtonClicked));
        root.GameObject.SetActive(false);
        return menu;
    }

    private static QuitDialog BuildQuitDialog(Scene scene, RectTransform canvas)
    {
        var (root, card) = MenuCard(scene, canvas, QUIT_DIALOG, 620f);
        var dialog = root.GameObject.AddComponent<QuitDialog>();
        Label(At(scene, "Heading", card, _top, new Vector2(0f, -70f), new Vector2(820f, 120f)), "QUIT THE GAME?", 76f, MenuPalette.CardText, bold: true);
        Label(At(scene, "Caption", card, _center, new Vector2(0f, 40f), new Vector2(820f, 70f)), "Your progress is saved.", 42f, MenuPalette.CardCaption);
        Button(scene, STAY_BUTTON, card, _bottom, new Vector2(-200f, 70f), new Vector2(360f, 140f), MenuPalette.Go, MenuPalette.GoDeep,
            "PLAY ON", 52f, null, dialog, nameof(QuitDialog.OnStayButtonClicked));
        Button(scene, QUIT_BUTTON, card, _bottom, new Vector2(200f, 70f), new Vector2(360f, 140f), MenuPalette.Danger, MenuPalette.Danger * 0.8f,
            "QUIT", 52f, null, dialog, nameof(QuitDialog.OnQuitButtonClicked));
        root.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>A full-screen menu: a dimmer that takes every press and a centred card of <paramref name="height"/>.</summary>
    private static (RectTransform Root, RectTransform Card) MenuCard(Scene scene, RectTransform canvas, string name, float height)
    {
        var root = Stretch(scene, name, canvas);
        Dimmer(scene, root);
        var card = At(scene, "Card", root, _center, new Vector2(0f, 40f), new Vector2(940f, height));
        Panel(Element(scene, "Shadow", card, Vector2.Zero, Vector2.One, _center, new Vector2(0f, -14f), Vector2.Zero), MenuPalette.Dim, 64f);
        Panel(Stretch(scene, "Face", card), MenuPalette.Card, 64f);
        PopIn(card.GameObject);
        return (root, card);
    }

    private static void BatteryBadge(Scene scene, RectTransform card, string value, Color color, float height)
    {
        var badge = At(scene, "Battery", card, _center, new Vector2(0f, height), new Vector2(420f, 200f));
        Picture(At(scene, "Icon", badge, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)), "battery", color);
        Label(Element(scene, "Value", badge, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(210f, 0f), new Vector2(-210f, 0f)), value, 110f, color, TextAnchor.MiddleLeft, bold: true);
    }

    private static void Outline(Text text)
    {
        text.OutlineColor = MenuPalette.TitleOutline;
        text.OutlineWidth = 8f;
    }

    /// <summary>A card springs up each time its menu opens: an animator restarts its default state when re-enabled.</summary>
    private static void PopIn(GameObject card)
    {
        var clip = new AnimationClip("pop in", loop: false)
            .AddScaleTrack(string.Empty, Vector3Curve.Polyline((0f, new Vector3(0.7f)), (0.16f, new Vector3(1.05f)), (0.26f, Vector3.One)));
        var controller = new AnimatorController("pop in");
        controller.AddState("Open", clip);
        card.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>A gentle looping throb, so the screen never looks frozen.</summary>
    public static void Pulse(GameObject target, string name, float period, float scale)
    {
        ArgumentNullException.ThrowIfNull(target);
        var half = period / 2f;
        var clip = new AnimationClip(name, loop: true)
            .AddScaleTrack(string.Empty, Vector3Curve.Polyline((0f, Vector3.One), (half, new Vector3(scale)), (period, Vector3.One)));
        var controller = new AnimatorController(name);
        controller.AddState("Idle", clip);
        target.AddComponent<Animator>().Controller = controller;
    }
}
