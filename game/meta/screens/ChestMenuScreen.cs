/*
 * Builds the chest menu's whole object tree and returns it inactive, ready for the caller to open.
 * Build lays out the card, creates the reward templates under a hidden parent, fills the grid
 * through ChestCell, adds the new-skin panel and then passes the collected references to
 * ChestMenu.Tune. The menu component is created first since the buttons take it as their click
 * target. Chests and the new-skin panel carry their own click handlers and visibility, so this
 * class only wires them and holds no state of its own between calls.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Scenes;
using LastPercent.Game.Sound;
using static LastPercent.Game.Meta.Screens.MetaUi;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta.Screens;

/// <summary>
/// The chest menu of the main scene: nine chests in a grid under the key bar and the best prize, the get-keys video
/// and the way out, the reward templates the chests draw from, and the new-skin panel over it all.
/// </summary>
public static class ChestMenuScreen
{
    public const string NAME = "Chest Menu";
    public const string CHESTS = "Chests";
    public const string GET_KEYS_BUTTON = "Get Keys Button";
    public const string NO_THANKS_BUTTON = "No Thanks Button";
    public const string BEST_PRIZE = "Best _prize";
    public const string BEST_REWARD_HOLDER = "Holder";
    public const string NEW_SKIN_PANEL = "New Skin Panel";
    public const string CLAIM_BUTTON = "Claim Button";
    public const string CONTENT = "Content";
    public const string TEMPLATES = "Reward Templates";

    /// <summary>
    /// Must fit the grid: with three columns, nine chests fill three rows, and the grid's height is
    /// written for exactly three. A different count needs that height changed as well.
    /// </summary>
    public const int CHEST_COUNT = 9;
    private const int COLUMNS = 3;
    private const float CELL = 236f;
    private const float GAP = 26f;
    /// <summary>
    /// The lowest amount drawn as a stack: of the present amounts, 25 and 50 get the single coin,
    /// 100 and 250 the stack.
    /// </summary>
    private const int STACK_FROM = 100;

    /// <summary>The coin amounts the ordinary chests draw from, each equally likely; the largest is the fallback best prize.</summary>
    public static IReadOnlyList<int> CoinAmounts { get; } = [25, 50, 100, 250];

    private static readonly Color _chestFace = Color.FromHex("#FFE3B0");
    private static readonly Color _chestLip = Color.FromHex("#E7B867");
    private static readonly Color _opened = Color.FromHex("#FFFFFF");
    private static readonly Color _prize = Color.FromHex("#FFF0C9");

    public static ChestMenu Build(Scene scene, Transform canvas, Keys keys, ChargerSkinContainer chargerSkins)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(keys);
        var (root, card) = Card(scene, canvas, NAME, new Vector2(1000f, 1620f), raise: 20f);
        var menu = root.GameObject.AddComponent<ChestMenu>();

        Label(At(scene, "Heading", card, Top, new Vector2(0f, -48f), new Vector2(900f, 110f)), "OPEN THE CHESTS!", 80f, MenuPalette.CardText, bold: true);
        Label(At(scene, "Caption", card, Top, new Vector2(0f, -150f), new Vector2(900f, 60f)), "Every chest costs one key", 40f, MenuPalette.CardCaption);

        KeyBar(scene, card, "Key Bar", new Vector2(0f, 1f), new Vector2(60f, -250f), keys, MenuPalette.TitleOutline);
        var prize = At(scene, BEST_PRIZE, card, new Vector2(1f, 1f), new Vector2(-60f, -222f), new Vector2(420f, 150f));
        Panel(prize, _prize, 40f);
        Label(Element(scene, "Caption", prize, Vector2.Zero, new Vector2(0.6f, 1f), Middle, Vector2.Zero, Vector2.Zero), "BEST\nPRIZE", 44f, MenuPalette.VideoDeep, bold: true);
        var holder = At(scene, BEST_REWARD_HOLDER, prize, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(150f, 150f));

        // The templates are complete UI objects, so they sit under one parent that is switched off
        // after they are built; none of them is displayed in place.
        var templates = Stretch(scene, TEMPLATES, root);
        var coinRewards = new CoinsReward[CoinAmounts.Count];
        for (var i = 0; i < coinRewards.Length; i++)
        {
            // One template per amount, in the order of CoinAmounts, so adding an amount there is
            // enough to add its template here.
            coinRewards[i] = CoinsTemplate(scene, templates, CoinAmounts[i]);
        }

        var skinReward = SkinTemplate(scene, templates, chargerSkins);
        templates.GameObject.SetActive(false);

        // Three cells of 236 and two gaps of 26 make 760 on each side. The width follows COLUMNS,
        // while the three rows of the height are fixed numbers.
        var grid = At(scene, CHESTS, card, Top, new Vector2(0f, -420f), new Vector2((COLUMNS * CELL) + ((COLUMNS - 1) * GAP), (3 * CELL) + (2 * GAP)));
        var chests = new Chest[CHEST_COUNT];
        for (var i = 0; i < CHEST_COUNT; i++)
        {
            // The remainder gives the column and the integer division the row, with y negative
            // because rows run downward. Index 5 is column 2, row 1: x = 2 * 262 = 524, y = -262.
            var offset = new Vector2((i % COLUMNS) * (CELL + GAP), -(i / COLUMNS) * (CELL + GAP));
            chests[i] = ChestCell(scene, grid, i, offset);
        }

        // The caption is fixed text and is not read from the keys object, so it has to be kept in
        // step by hand with what the click handler grants.
        var getKeys = Button(scene, GET_KEYS_BUTTON, card, Bottom, new Vector2(0f, 170f), new Vector2(640f, 150f), MenuPalette.Video, MenuPalette.VideoDeep,
            "+3 KEYS", 62f, GameIcons.Video.Name, menu, nameof(ChestMenu.OnGetKeysClicked));
        GreysOut(getKeys, MenuPalette.Video, MenuPalette.VideoDeep);
        var noThanks = TextButton(scene, NO_THANKS_BUTTON, card, Bottom, new Vector2(0f, 50f), new Vector2(420f, 90f), "No thanks", MenuPalette.CardCaption, menu, nameof(ChestMenu.OnNoThanksButtonClicked));

        // Added under the root after the card and the templates, so that it lies over them when
        // its content is shown.
        NewSkinPanelScreen(scene, root);
        menu.Tune(
            chests: chests, coinRewards: coinRewards, chargerSkinReward: skinReward, keys: keys, getKeysButton: getKeys,
            noThanksButton: noThanks, bestRewardHolder: holder);
        // Switched off last, after the wiring; the menu stays out of sight until it is opened.
        root.GameObject.SetActive(false);
        return menu;
    }

    private static Chest ChestCell(Scene scene, RectTransform grid, int index, Vector2 offset)
    {
        // Anchors and pivot are all the top-left corner, so the offset is measured from the grid's
        // own corner. Names count from one: index 0 becomes "Chest 1".
        var rect = Element(scene, $"Chest {index + 1}", grid, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), offset, new Vector2(CELL, CELL));
        // As large as the cell but shifted 10 down and created before the face, so just its lower
        // edge shows beneath the face.
        Panel(Element(scene, "Lip", rect, Vector2.Zero, Vector2.One, Middle, new Vector2(0f, -10f), Vector2.Zero), _chestLip, 40f);
        // The face is made a raycast target because it is the graphic the button below uses; the
        // cell's own rect has no graphic to receive a press.
        var face = Panel(Stretch(scene, "Face", rect), _chestFace, 40f, raycastTarget: true);
        Picture(Stretch(scene, "Closed", rect, 22f, 22f, 22f, 22f), MechanicPictures.ChestClosed.Name);
        // Created after the closed picture, so it covers that picture once activated. The open
        // chest inside it is faint, at 0.3 alpha, to stay a backdrop for the reward.
        var rewardBG = Panel(Stretch(scene, "Reward", rect), _opened, 40f);
        Picture(Stretch(scene, "Open Chest", rewardBG.Transform, 30f, 30f, 40f, 20f), MechanicPictures.ChestOpen.Name, Color.White.WithAlpha(0.3f));
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        rect.GameObject.AddComponent<ButtonAudio>();
        var sound = rect.GameObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.ChestOpen;
        var chest = rect.GameObject.AddComponent<Chest>().Tune(rewardBG: rewardBG, audioSource: sound);
        // The listener is bound to the Chest component by method name, so the component has to be
        // added first.
        button.OnClick.AddPersistentListener(chest, nameof(Chest.Open));
        // The chest starts closed: with this layer off, the closed picture is what the player
        // sees.
        rewardBG.GameObject.SetActive(false);
        return chest;
    }

    private static CoinsReward CoinsTemplate(Scene scene, Transform templates, int amount)
    {
        var rect = Stretch(scene, $"Coins {amount}", templates);
        // Large amounts show as a stack of coins.
        var picture = amount >= STACK_FROM ? MechanicPictures.CoinStack : GameIcons.Coin;
        Picture(Element(scene, "Icon", rect, new Vector2(0.2f, 0.36f), new Vector2(0.8f, 0.94f), Middle, Vector2.Zero, Vector2.Zero), picture.Name);
        // "+0" is a starting text; the amount goes to the component through Tune along with this
        // label. The label's area ends at 0.38 of the height and the icon's begins at 0.36, so the
        // two overlap slightly.
        var text = Label(Element(scene, "Amount", rect, Vector2.Zero, new Vector2(1f, 0.38f), Middle, Vector2.Zero, Vector2.Zero), "+0", 52f, MenuPalette.VideoDeep, bold: true);
        return rect.GameObject.AddComponent<CoinsReward>().Tune(count: amount, countText: text);
    }

    private static ChargerSkinReward SkinTemplate(Scene scene, Transform templates, ChargerSkinContainer chargerSkins)
    {
        var rect = Stretch(scene, "Charger Skin", templates);
        Panel(Stretch(scene, "Glow", rect, 6f, 6f, 6f, 6f), MenuPalette.KeyCollected.WithAlpha(0.35f), 36f);
        // The general charger picture is the starting icon. The reward component receives this
        // image together with the skin container.
        var icon = Picture(Element(scene, "Icon", rect, new Vector2(0.12f, 0.2f), new Vector2(0.88f, 0.96f), Middle, Vector2.Zero, Vector2.Zero), GameIcons.Charger.Name);
        Label(Element(scene, "New", rect, Vector2.Zero, new Vector2(1f, 0.26f), Middle, Vector2.Zero, Vector2.Zero), "NEW!", 44f, MenuPalette.Shop, bold: true);
        return rect.GameObject.AddComponent<ChargerSkinReward>().Tune(icon: icon, chargerSkinContainer: chargerSkins);
    }

    /// <summary>Always active (a won skin looks for it), showing its content only between "open" and "close".</summary>
    private static void NewSkinPanelScreen(Scene scene, Transform root)
    {
        var panel = Stretch(scene, NEW_SKIN_PANEL, root);
        // Everything visible hangs under this child, while the component and the animator sit on
        // the panel itself. Hiding the content therefore leaves both of them active and able to
        // react to the open trigger.
        var content = Stretch(scene, CONTENT, panel);
        Dimmer(scene, content);
        var card = At(scene, "Card", content, Middle, new Vector2(0f, 40f), new Vector2(820f, 980f));
        Panel(Element(scene, "Shadow", card, Vector2.Zero, Vector2.One, Middle, new Vector2(0f, -14f), Vector2.Zero), MenuPalette.Dim, 64f);
        Panel(Stretch(scene, "Face", card), MenuPalette.Card, 64f);
        Ribbon(scene, card, "Ribbon", Top, new Vector2(0f, -60f), new Vector2(560f, 120f), "NEW SKIN!", MenuPalette.Shop);
        var glow = At(scene, "Glow", card, Middle, new Vector2(0f, 40f), new Vector2(520f, 520f));
        Panel(glow, MenuPalette.KeyCollected.WithAlpha(0.3f), 260f);
        var icon = Picture(At(scene, "Icon", card, Middle, new Vector2(0f, 40f), new Vector2(440f, 440f)), GameIcons.Charger.Name);
        MenuScene.Pulse(glow.GameObject, "new skin glow", 1.6f, 1.08f);

        var skinPanel = panel.GameObject.AddComponent<NewSkinPanel>();
        Button(scene, CLAIM_BUTTON, card, Bottom, new Vector2(0f, 70f), new Vector2(560f, 150f), MenuPalette.Go, MenuPalette.GoDeep,
            "CLAIM", 64f, GameIcons.Check.Name, skinPanel, nameof(NewSkinPanel.OnClaimButtonClicked));

        // The paths in both clips start at the panel, which holds the animator, so the content and
        // the card must keep these names.
        var hidden = new AnimationClip("hidden").AddActiveTrack(CONTENT, (0f, false));
        // The content is switched on at once while the card grows from 0.6 to 1.06 of its size at
        // 0.18 seconds, then settles at full size at 0.3.
        var shown = new AnimationClip("shown")
            .AddActiveTrack(CONTENT, (0f, true))
            .AddScaleTrack(CONTENT + "/Card", Vector3Curve.Polyline((0f, new Vector3(0.6f)), (0.18f, new Vector3(1.06f)), (0.3f, Vector3.One)));
        var controller = new AnimatorController(NEW_SKIN_PANEL).AddTrigger(NewSkinPanel.OPEN).AddTrigger(NewSkinPanel.CLOSE);
        controller.AddState("Hidden", hidden);
        controller.AddState("Shown", shown);
        // Set by name so the panel starts hidden whatever the order in which the states were
        // added.
        controller.DefaultState = "Hidden";
        controller.AddTransition("Hidden", "Shown").OnTrigger(NewSkinPanel.OPEN);
        controller.AddTransition("Shown", "Hidden").OnTrigger(NewSkinPanel.CLOSE);
        var animator = panel.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        skinPanel.Tune(icon: icon, anim: animator);
        // Switched off here too, so the panel is already hidden before the animator has applied
        // its first clip.
        content.GameObject.SetActive(false);
    }
}
