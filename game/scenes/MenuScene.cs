/*
 * Registers the main scene's build function and, when it runs, assembles the scene in dependency
 * order. Build first makes the controller, key wallet, navigation, coins and skins, then one
 * canvas with the menus under it, and last gives the finished menus to the navigation and the back
 * key. The main menu needs the navigation and the navigation needs the main menu, so the component
 * is added early and tuned late. The private helpers at the end draw the cards, captions, outlines
 * and scale animations that these menus are made of.
 */
using System.Numerics;
using LastPercent.Game.Hud;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Screens;
using LastPercent.Game.Skins;
using LastPercent.Game.Sound;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Authoring;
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
    /// <summary>
    /// Taken from the level controller's constant, so the name registered here and the one the
    /// controller knows cannot drift apart.
    /// </summary>
    public const string NAME = LevelController.MAIN_SCENE;
    /// <summary>
    /// Higher than the level canvas's -10, which puts the menus in front of the level's touch
    /// surface.
    /// </summary>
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

    /// <summary>
    /// Sets both the wallet's limit and the number of slots drawn. The key bar's width is fixed for
    /// three, so a larger number needs a wider bar too.
    /// </summary>
    private const int KEY_CAPACITY = 3;
    /// <summary>
    /// These four are fractions of the parent's rectangle, with x running from the left and y from
    /// the bottom; (0.5, 1) is the middle of the top edge.
    /// </summary>
    private static readonly Vector2 _center = new(0.5f, 0.5f);
    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _bottom = new(0.5f, 0f);
    private static readonly Vector2 _left = new(0f, 0.5f);

    public static void Register(Runtime runtime, LevelsData catalogue)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(catalogue);
        // The lambda keeps the catalogue, so the scene is built from the one checked here,
        // whenever that build runs.
        runtime.Scenes.Register(NAME, scene => Build(scene, catalogue));
    }

    public static void Build(Scene scene, LevelsData catalogue)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var game = scene.CreateObject(GAME);
        var levelController = game.AddComponent<LevelController>().Tune(levelsData: catalogue);
        var keys = scene.CreateObject("Keys", game.Transform).AddComponent<Keys>().Tune(maxCount: KEY_CAPACITY);
        // Only added here: the main menu takes this reference while it is being built, and the
        // menus it must be tuned with do not exist yet.
        var navigation = game.AddComponent<GameNavigation>();
        var coins = scene.CreateObject("Coins", game.Transform).AddComponent<Coins>();
        var skins = MenuSkins.Build(scene, game.Transform);
        AudioManagerObject.Create(scene);

        var canvas = (RectTransform)scene.CreateCanvas(CANVAS, CANVAS_SORT_ORDER).Transform;
        // Children of the canvas made later are drawn over earlier ones, so the order of these
        // calls is also the stacking order: the game menu lies at the back and the quit question,
        // built last, in front of the rest.
        var gameMenu = BuildGameMenu(scene, canvas, levelController, keys);
        var mainMenu = BuildMainMenu(scene, canvas, levelController, navigation);
        var winMenu = WinMenuBasicBuilder.Build(scene, canvas, WIN_MENU, keys, levelController, coins);
        var winMenuBonus = WinMenuBonusBuilder.Build(scene, canvas, WIN_MENU_BONUS, coins);
        var loseMenu = LoseMenuBuilder.Build(scene, canvas, LOSE_MENU);
        var chestMenu = ChestMenuScreen.Build(scene, canvas, keys, skins.Chargers);
        // Adds to the main menu's own object, so it has to come after BuildMainMenu, and what it
        // adds belongs to that menu.
        MainMenuExtras.Build(scene, mainMenu.Transform, coins, skins.Phones, skins.Chargers);
        var quitDialog = BuildQuitDialog(scene, canvas);
        // The number of levels is read once, at build time; a catalogue changed afterwards would
        // not alter the figure passed here.
        HudUi.Progress(scene, (RectTransform)mainMenu.Transform, levelController, catalogue.LevelsMechanic.Count, new Vector2(0f, -350f));
        // The clock belongs to the game menu but also receives the main and lose menus' objects,
        // so both must be built before it. Its 48 and 76 offsets match those of the main menu's
        // battery pill.
        HudUi.LevelClock(scene, (RectTransform)gameMenu.Transform, mainMenu.GameObject, loseMenu.GameObject, new Vector2(1f, 1f), new Vector2(-48f, -76f));

        // Closes the circle opened when the component was added. A new menu that the navigation
        // should open has to be built above and passed in here.
        navigation.Tune(
            levelController: levelController, winMenu: winMenu, winMenuBonus: winMenuBonus, loseMenu: loseMenu,
            gameMenu: gameMenu, mainMenu: mainMenu, keys: keys, chestMenu: chestMenu);
        // Takes the same menu instances as the navigation, plus the quit question, which the
        // navigation is not given.
        game.AddComponent<BackKey>().Tune(
            gameNavigation: navigation, quitDialog: quitDialog, loseMenu: loseMenu, chestMenu: chestMenu,
            winMenu: winMenu, winMenuBonus: winMenuBonus, mainMenu: mainMenu);
    }

    /// <summary>
    /// Builds the level pill, the key bar and the flying key from the inside out: each component is
    /// tuned once the labels, slots or bar it refers to exist.
    /// </summary>
    private static GameMenu BuildGameMenu(Scene scene, RectTransform canvas, LevelController levelController, Keys keys)
    {
        var root = scene.CreateUi(GAME_MENU, canvas).Stretch();
        var gameMenu = root.GameObject.AddComponent<GameMenu>();

        var pill = scene.CreateUi(LEVEL_PILL, root).Pin(_top, new Vector2(0f, 64f), new Vector2(360f, 104f));
        Panel(pill, MenuPalette.Pill, 52f);
        // Caption and number each get one half of the pill, the first set to the right and the
        // second to the left. They meet near the middle, and a longer level number grows outwards
        // without moving the caption.
        Label(scene.CreateUi("Caption", pill).Place(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(-36f, 0f)),
            "LEVEL", 44f, MenuPalette.PillText, TextAnchor.MiddleRight, bold: true);
        var number = Label(scene.CreateUi("Number", pill).Place(new Vector2(0.5f, 0f), Vector2.One, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(-18f, 0f)),
            "1", 56f, MenuPalette.KeyCollected, TextAnchor.MiddleLeft, bold: true);
        pill.GameObject.AddComponent<LevelCountUI>().Tune(levelCountText: number, levelController: levelController);

        var bar = scene.CreateUi("Key Bar", root).PinTopLeft(new Vector2(48f, 76f), new Vector2(252f, 80f));
        Panel(bar, MenuPalette.Pill, 40f);
        var slots = new KeyUI[KEY_CAPACITY];
        for (var i = 0; i < KEY_CAPACITY; i++)
        {
            // Slots are 64 wide at a step of 76, so they start at 20, 96 and 172 with gaps of 12;
            // the third ends at 236, inside the 252 wide bar.
            var slot = scene.CreateUi($"Key Slot {i + 1}", bar).Pin(_left, new Vector2(20f + (i * 76f), 0f), new Vector2(64f, 64f));
            Picture(scene.CreateUi("Empty", slot).Stretch(), "key", MenuPalette.KeySlot);
            // Lies exactly over the faint key. KeyUI receives only this picture, so the faint one
            // stays behind it as the empty slot.
            var collected = Picture(scene.CreateUi("Collected", slot).Stretch(), "key", MenuPalette.KeyCollected);
            slots[i] = slot.GameObject.AddComponent<KeyUI>().Tune(collectedImage: collected);
        }

        // The array runs from left to right, which makes index 0 the leftmost key.
        var keysUI = bar.GameObject.AddComponent<KeysUI>().Tune(keysUI: slots, keys: keys);

        var flying = scene.CreateUi(FLYING_KEY, root).AnchorAt(RectLayout.Center, Vector2.Zero, new Vector2(88f, 88f));
        Picture(flying, "key", MenuPalette.KeyCollected);
        var keyCollectAnim = flying.GameObject.AddComponent<KeyCollectAnim>().Tune(keys: keys, keysUI: keysUI);
        // Hidden after its animation is wired up; the game menu gets the animation component below
        // and can reach it while the object is inactive.
        flying.GameObject.SetActive(false);
        gameMenu.Tune(keyCollectAnim: keyCollectAnim);
        return gameMenu;
    }

    private static MainMenu BuildMainMenu(Scene scene, RectTransform canvas, LevelController levelController, GameNavigation navigation)
    {
        var root = scene.CreateUi(MAIN_MENU, canvas).Stretch();
        var mainMenu = root.GameObject.AddComponent<MainMenu>();

        // One line under the top bar, clear of the room the level shows below it.
        var title = scene.CreateUi(TITLE, root).Pin(_top, new Vector2(0f, 190f), new Vector2(1000f, 140f));
        // The title is 1000 wide: this word ends at 400 and the next starts at 430. Since they are
        // aligned towards each other, the gap stays about 30 whatever the font's letter widths.
        var last = Label(scene.CreateUi("Last", title).Place(Vector2.Zero, new Vector2(0.4f, 1f), _center, Vector2.Zero, Vector2.Zero), "LAST", 112f, MenuPalette.Title, TextAnchor.MiddleRight, bold: true);
        Outline(last);
        var percent = Label(scene.CreateUi("Percent", title).Place(new Vector2(0.43f, 0f), Vector2.One, _center, Vector2.Zero, Vector2.Zero), "PERCENT", 112f, MenuPalette.KeyCollected, TextAnchor.MiddleLeft, bold: true);
        Outline(percent);
        Pulse(title.GameObject, "title", 2.4f, 1.03f);

        // Mirrors the key bar in the top right corner while the level waits for its first touch.
        var battery = scene.CreateUi("Low Battery", root).PinTopRight(new Vector2(48f, 76f), new Vector2(252f, 80f));
        Panel(battery, MenuPalette.Pill, 40f);
        Picture(scene.CreateUi("Icon", battery).Pin(_left, new Vector2(24f, 0f), new Vector2(68f, 68f)), "battery", MenuPalette.Battery);
        // Starts at 104, just past the icon, which covers 24 to 92.
        Label(scene.CreateUi("Percent", battery).Place(new Vector2(0f, 0f), Vector2.One, new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(-120f, 0f)),
            "1%", 46f, MenuPalette.Battery, TextAnchor.MiddleLeft, bold: true);
        // At half the title's period, the battery beats twice for each throb of the title, and
        // swells further.
        Pulse(battery.GameObject, "low battery", 1.2f, 1.08f);

        // The handler is passed by name. Using nameof ties it to the MainMenu method, so a rename
        // is caught when compiling rather than when the button is pressed. Both shop buttons use
        // the same inset, measured from opposite bottom corners.
        var phoneShop = ShopButton(scene, root, PHONE_SHOP_BUTTON, RectLayout.BottomLeft, new Vector2(48f, 470f), "phone", "PHONES", mainMenu, nameof(MainMenu.OnPhoneShop));
        var chargerShop = ShopButton(scene, root, CHARGER_SHOP_BUTTON, RectLayout.BottomRight, new Vector2(48f, 470f), "charger", "CHARGERS", mainMenu, nameof(MainMenu.OnChargerShop));
        mainMenu.Tune(phoneShopButton: phoneShop, chargerShopButton: chargerShop, levelController: levelController, gameNavigation: navigation);
        return mainMenu;
    }

    /// <summary>
    /// Draws a shop button in layers from back to front: lip, face, icon, caption. It returns the
    /// whole object rather than a button component, so the main menu holds everything that belongs
    /// to it.
    /// </summary>
    private static GameObject ShopButton(Scene scene, RectTransform parent, string name, Vector2 corner, Vector2 inset, string icon, string caption, Component target, string operation)
    {
        var rect = scene.CreateUi(name, parent).Pin(corner, inset, new Vector2(200f, 220f));
        // Equal and opposite insets keep the panel's size and shift it down by 10, leaving a
        // darker rim visible below the face.
        Panel(scene.CreateUi("Lip", rect).Stretch(top: 10f, bottom: -10f), MenuPalette.ShopDeep, 44f);
        // The face is the panel set to receive presses, and Clickable links it to the whole
        // button's rectangle and the target's operation.
        var face = Panel(scene.CreateUi("Face", rect).Stretch(), MenuPalette.ShopButton, 44f, raycastTarget: true);
        Clickable(rect, face, target, operation);
        Picture(scene.CreateUi("Icon", rect).Pin(_top, new Vector2(0f, 26f), new Vector2(120f, 120f)), icon, MenuPalette.ShopIcon);
        Label(scene.CreateUi("Caption", rect).Pin(_bottom, new Vector2(0f, 18f), new Vector2(196f, 56f)), caption, 34f, MenuPalette.CardText, TextAnchor.MiddleCenter, bold: true);
        return rect.GameObject;
    }

    /// <summary>
    /// Both answers are wired by name to the dialog component, so that component must be added
    /// before the buttons are made.
    /// </summary>
    private static QuitDialog BuildQuitDialog(Scene scene, RectTransform canvas)
    {
        var (root, card) = MenuCard(scene, canvas, QUIT_DIALOG, 620f);
        var dialog = root.GameObject.AddComponent<QuitDialog>();
        Heading(card, "QUIT THE GAME?", 76f, MenuPalette.CardText);
        Caption(card, "Your progress is saved.", 40f);
        // Each button is 360 wide and 90 in from its side of the 940 wide card, which leaves 40
        // between them.
        Button(scene.CreateUi(STAY_BUTTON, card).PinBottomLeft(new Vector2(90f, 70f), new Vector2(360f, 140f)), MenuPalette.Go, MenuPalette.GoDeep,
            "PLAY ON", 52f, null, dialog, nameof(QuitDialog.OnStayButtonClicked));
        // The palette has no deep partner for Danger, so the darker shade is worked out from it.
        Button(scene.CreateUi(QUIT_BUTTON, card).PinBottomRight(new Vector2(90f, 70f), new Vector2(360f, 140f)), MenuPalette.Danger, MenuPalette.Danger * 0.8f,
            "QUIT", 52f, null, dialog, nameof(QuitDialog.OnQuitButtonClicked));
        // Switched off once complete. Enabling the object again is what starts the card's pop-in.
        root.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>A full-screen menu: a dimmer that takes every press and a centred card of <paramref name="height"/>.</summary>
    private static (RectTransform Root, RectTransform Card) MenuCard(Scene scene, RectTransform canvas, string name, float height)
    {
        var root = scene.CreateUi(name, canvas).Stretch();
        // Made before the card, so it lies behind the card and in front of the menus built
        // earlier.
        Dimmer(scene, root);
        var card = scene.CreateUi("Card", root).AnchorAt(RectLayout.Center, new Vector2(0f, 40f), new Vector2(940f, height));
        // The same shift as a button's lip, here 14 downwards, so the dim panel shows below the
        // card's face as a shadow.
        Panel(scene.CreateUi("Shadow", card).Stretch(top: 14f, bottom: -14f), MenuPalette.Dim, 64f);
        Panel(scene.CreateUi("Face", card).Stretch(), MenuPalette.Card, 64f);
        // Animates the card and not the root, so the dimmer covers the full screen from the first
        // frame.
        PopIn(card.GameObject);
        return (root, card);
    }

    private static void Heading(RectTransform card, string text, float fontSize, Color color) =>
        Label(card.GameObject.Scene.CreateUi("Heading", card).Pin(_top, new Vector2(0f, 70f), new Vector2(820f, 120f)), text, fontSize, color, bold: true);

    /// <summary>
    /// The height is measured from the card's centre, with positive values going up.
    /// </summary>
    private static void Caption(RectTransform card, string text, float y) =>
        Label(card.GameObject.Scene.CreateUi("Caption", card).AnchorAt(RectLayout.Center, new Vector2(0f, y), new Vector2(820f, 70f)), text, 42f, MenuPalette.CardCaption);

    /// <summary>The green button at the foot of a card that goes on with the game.</summary>
    private static Button GoOnButton(RectTransform card, string caption, string icon, Component menu, string operation) =>
        Button(card.GameObject.Scene.CreateUi(CONTINUE_BUTTON, card).Pin(_bottom, new Vector2(0f, 70f), new Vector2(600f, 150f)), MenuPalette.Go, MenuPalette.GoDeep, caption, 64f, icon, menu, operation);

    private static void Outline(Text text)
    {
        text.OutlineColor = MenuPalette.TitleOutline;
        text.OutlineWidth = 8f;
    }

    /// <summary>A card springs up each time its menu opens: an animator restarts its default state when re-enabled.</summary>
    private static void PopIn(GameObject card)
    {
        // Grows from 0.7 to 1.05 in 0.16 seconds, then settles at full size by 0.26. Without
        // looping, the card stays at that last size.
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
        // The swell peaks halfway: a period of 1.2 grows for 0.6 seconds and shrinks for 0.6. The
        // first and last keys are both full size, so the loop repeats without a jump.
        var half = period / 2f;
        var clip = new AnimationClip(name, loop: true)
            .AddScaleTrack(string.Empty, Vector3Curve.Polyline((0f, Vector3.One), (half, new Vector3(scale)), (period, Vector3.One)));
        var controller = new AnimatorController(name);
        controller.AddState("Idle", clip);
        // Adds an animator of its own on each call, so call this once per object and not on a card
        // that already has PopIn.
        target.AddComponent<Animator>().Controller = controller;
    }
}
