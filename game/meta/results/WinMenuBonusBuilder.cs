/*
 * Assembles the menu's object tree in code, then wires it to a WinMenuBonus component and an
 * animator. Build creates the menu component early because the buttons name it as their target,
 * and tunes it last, when the reward text, animator and sound exist. Controller supplies the
 * timing: its clips reveal the buttons that Build leaves inactive and end the closing with a call
 * to Exit. The clips find objects by path, so the names used in Build and in Controller must
 * agree.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Scenes;
using static LastPercent.Game.Meta.ResultMenuParts;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta;

/// <summary>Builds the bonus win menu: a trophy, the bonus reward that a watched video pays, and the quiet way on.</summary>
public static class WinMenuBonusBuilder
{
    public const string REWARD = "Reward";
    /// <summary>
    /// Build passes this to Tune, so it replaces the component's own default; changing just the
    /// field in WinMenuBonus would not alter a menu built here.
    /// </summary>
    public const int COINS_FOR_LEVEL = 250;

    private const string HIDDEN_STATE = "Hidden";
    private const string OPEN_STATE = "Open";
    private const string CLOSING_STATE = "Closing";
    private const float NO_THANKS_DELAY = 1f;
    private const float CLOSING_SECONDS = 0.25f;

    /// <summary>Pays into <paramref name="coins"/>, the main scene's wallet, so its listeners hear a win.</summary>
    public static WinMenuBonus Build(Scene scene, RectTransform canvas, string name, Coins coins)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(coins);
        var (root, card) = ResultMenuParts.Card(scene, canvas, name, new Vector2(980f, 1240f), -20f);
        var menu = root.GameObject.AddComponent<WinMenuBonus>();
        var sound = MenuSound(root.GameObject, GameSounds.WinJingle);

        Ribbon(scene, card, "BONUS LEVEL!", MenuPalette.Video, MenuPalette.VideoDeep);
        var glow = At(scene, "Glow", card, Top, new Vector2(0f, -120f), new Vector2(460f, 460f));
        Panel(glow, MenuPalette.Video.WithAlpha(0.22f), 230f);
        MenuScene.Pulse(glow.GameObject, "glow", 1.8f, 1.12f);
        var trophy = At(scene, "Trophy", card, Top, new Vector2(0f, -150f), new Vector2(400f, 400f));
        Picture(trophy, "trophy");
        MenuScene.Pulse(trophy.GameObject, "trophy", 1.4f, 1.08f);
        Label(At(scene, "Caption", card, Top, new Vector2(0f, -600f), new Vector2(900f, 80f)), "Every kind of room charged!", 50f, MenuPalette.CardText, bold: true);
        Label(At(scene, "Hint", card, Top, new Vector2(0f, -680f), new Vector2(900f, 60f)), "Watch a video to take your bonus", 40f, MenuPalette.CardCaption);
        // The "0" is a starting text; Open writes the tuned amount over it before the menu is
        // activated.
        var reward = CoinLine(scene, card, REWARD, Top, new Vector2(0f, -770f), 120f, "0");

        var claim = Button(scene, CLAIM_BUTTON, card, Bottom, new Vector2(0f, 150f), new Vector2(620f, 160f), MenuPalette.Go, MenuPalette.GoDeep,
            "CLAIM", 64f, "video", menu, nameof(WinMenuBonus.OnCompleteButtonClicked));
        // Left inactive so that the opening clip decides when it appears, 0.2 seconds in. The way
        // on follows the same pattern at one second.
        claim.GameObject.SetActive(false);
        var noThanks = TextButton(scene, NO_THANKS_BUTTON, card, Bottom, new Vector2(0f, 40f), new Vector2(420f, 90f), "No thanks",
            MenuPalette.CardCaption, menu, nameof(WinMenuBonus.OnNoThanksButtonClicked));
        noThanks.GameObject.SetActive(false);

        var anim = root.GameObject.AddComponent<Animator>();
        anim.Controller = Controller();
        menu.Tune(countOfMoneyForLevel: COINS_FOR_LEVEL, gettedMoneyCountText: reward, coins: coins, anim: anim, audioSource: sound);
        // Deactivated once everything is wired; Open activates it again before it plays the sound
        // and sets the opening trigger.
        root.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>Opening: the card springs up and the claim button, then the way on; on "End" the card shrinks and calls <c>Exit</c>.</summary>
    public static AnimatorController Controller()
    {
        // Paths run from the root, which holds the animator, through the card to the button.
        // Renaming or moving either button in the tree means changing these too.
        var claim = $"{CARD}/{CLAIM_BUTTON}";
        var noThanks = $"{CARD}/{NO_THANKS_BUTTON}";
        var open = new AnimationClip("bonus opening")
            .Pop(CARD)
            .Show(claim, 0.2f)
            .Pop(claim, start: 0.2f, from: 0.6f)
            .Show(noThanks, NO_THANKS_DELAY);
        // The buttons are hidden at 0.25 * 0.8 = 0.2 seconds, ahead of the Exit event at 0.25, so
        // a later opening starts without them and can reveal them afresh.
        var closing = new AnimationClip("bonus closing")
            .Shrink(CARD, CLOSING_SECONDS)
            .Hide(claim, CLOSING_SECONDS * 0.8f)
            .Hide(noThanks, CLOSING_SECONDS * 0.8f)
            .AddEvent(CLOSING_SECONDS, nameof(WinMenuBonus.Exit));

        var controller = new AnimatorController("win menu bonus")
            .AddTrigger(WinMenuBonus.OPENING)
            .AddTrigger(WinMenuBonus.END);
        controller.AddState(HIDDEN_STATE);
        controller.AddState(OPEN_STATE, open);
        controller.AddState(CLOSING_STATE, closing);
        controller.AddTransition(HIDDEN_STATE, OPEN_STATE).OnTrigger(WinMenuBonus.OPENING);
        // Leaving from any state lets a press close the menu even while the opening clip is still
        // running, for example before the way on has appeared.
        controller.AddAnyStateTransition(CLOSING_STATE).OnTrigger(WinMenuBonus.END);
        return controller;
    }
}
