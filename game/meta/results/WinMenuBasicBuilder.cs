using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Scenes;
using static LastPercent.Game.Meta.ResultMenuParts;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta;

/// <summary>
/// Builds the basic win menu: the paid reward, the leaderboard, the phone-opening panel, and the battery with the
/// multiplied-claim button and the quiet way on, each brought in by the menu's animation in turn.
/// </summary>
public static class WinMenuBasicBuilder
{
    public const string REWARD = "Reward";
    public const string CLAIM = "Claim";
    public const int COINS_FOR_LEVEL = 50;

    private const string HIDDEN_STATE = "Hidden";
    private const string OPENING_STATE = "Opening";
    private const string PHONE_OPENING_STATE = "Phone Opening";
    private const string CLAIM_STATE = "Claim";
    private const string SKIN_OFFER_STATE = "Skin Offer";
    private const string CLOSING_STATE = "Closing";
    private const float OPENED_AT = 0.5f;
    private const float PHONE_OPENING_AT = 0.35f;
    private const float NO_THANKS_DELAY = 1f;
    private const float CLOSING_SECONDS = 0.25f;
    private const float CARD_HEIGHT = 1640f;
    private const float PHONE_OPENING_TOP = 890f;

    // The panel's pivot (its top) relative to the card's centre, where it stands and where the offer moves it to.
    private static readonly Vector3 _phoneOpeningAt = new(0f, (CARD_HEIGHT / 2f) - PHONE_OPENING_TOP, 0f);
    private static readonly Vector3 _skinOfferAt = _phoneOpeningAt - new Vector3(0f, 190f, 0f);

    /// <summary>Pays into <paramref name="coins"/>, the main scene's wallet, so its listeners hear a win.</summary>
    public static WinMenuBasic Build(Scene scene, RectTransform canvas, string name, Keys keys, LevelController levelController, Coins coins)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(coins);
        var (root, card) = ResultMenuParts.Card(scene, canvas, name, new Vector2(980f, CARD_HEIGHT), -40f);
        var menu = root.GameObject.AddComponent<WinMenuBasic>();
        var sound = MenuSound(root.GameObject, GameSounds.WinJingle);

        Ribbon(scene, card, "LEVEL COMPLETE!", MenuPalette.Go, MenuPalette.GoDeep);
        var reward = CoinLine(scene, card, REWARD, Top, new Vector2(0f, -90f), 110f, "0");
        var leaderBoard = LeaderBoardBuilder.Build(scene, card, Top, new Vector2(0f, -220f));
        var skins = WinPhoneSkins.Build(scene);
        var phoneOpening = PhoneOpeningBuilder.Build(scene, card, Top, new Vector2(0f, -PHONE_OPENING_TOP), skins, menu);

        var claim = At(scene, CLAIM, card, Bottom, new Vector2(0f, 150f), new Vector2(900f, 200f));
        var battery = BatteryBuilder.Build(scene, claim, Left, Vector2.Zero);
        var claimButton = Button(scene, CLAIM_BUTTON, claim, Right, Vector2.Zero, new Vector2(520f, 160f), MenuPalette.Video, MenuPalette.VideoDeep,
            "+0", 64f, "video", menu, nameof(WinMenuBasic.OnCompleteButtonClicked));
        claim.GameObject.SetActive(false);
        var noThanks = TextButton(scene, NO_THANKS_BUTTON, card, Bottom, new Vector2(0f, 40f), new Vector2(420f, 90f), "No thanks",
            MenuPalette.CardCaption, menu, nameof(WinMenuBasic.OnNoThanksButtonClicked));
        noThanks.GameObject.SetActive(false);

        var anim = root.GameObject.AddComponent<Animator>();
        anim.Controller = Controller();
        menu.Tune(
            countOfMoneyForLevel: COINS_FOR_LEVEL, gettedMoneyCountText: reward, gettedMoneyXButtonText: CaptionOf(claimButton), coins: coins,
            leaderBoard: leaderBoard, phoneOpening: phoneOpening, battery: battery, anim: anim, keys: keys, levelController: levelController,
            audioSource: sound);
        root.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Opening (card springs up, board shown, <c>Opened</c>) → on "LeaderBoardEnd" the phone-opening panel is shown
    /// (<c>OpenPhoneOpening</c>) → on "PhoneOpeningEnd" the battery and claim button, then the way on; on
    /// "PhoneOpeningEndFilled" the panel's own offer stays → on "End" from anywhere the card shrinks (<c>Exit</c>).
    /// </summary>
    public static AnimatorController Controller()
    {
        var board = $"{CARD}/{LeaderBoardBuilder.NAME}";
        var phone = $"{CARD}/{PhoneOpeningBuilder.NAME}";
        var claim = $"{CARD}/{CLAIM}";
        var noThanks = $"{CARD}/{NO_THANKS_BUTTON}";

        var opening = new AnimationClip("win opening")
            .Pop(CARD)
            .Show(board)
            .Pop(board, start: 0.15f, from: 0.85f)
            .AddEvent(OPENED_AT, nameof(WinMenuBasic.Opened));
        var phoneOpening = new AnimationClip("win phone opening")
            .Show(phone)
            .AddPositionTrack(phone, Vector3Curve.Constant(0f, PHONE_OPENING_AT, _phoneOpeningAt))
            .Pop(phone, from: 0.8f)
            .AddEvent(PHONE_OPENING_AT, nameof(WinMenuBasic.OpenPhoneOpening));
        var claimClip = new AnimationClip("win claim")
            .Show(claim)
            .Pop(claim, from: 0.6f)
            .Show(noThanks, NO_THANKS_DELAY);
        // With no claim row under it, the offer moves down into the middle of the card and springs up.
        var skinOffer = new AnimationClip("win skin offer")
            .AddPositionTrack(phone, Vector3Curve.EaseInOut(0f, _phoneOpeningAt, 0.3f, _skinOfferAt))
            .Pop($"{phone}/{PhoneOpeningBuilder.UNLOCKED}", from: 0.6f);
        var closing = new AnimationClip("win closing")
            .Shrink(CARD, CLOSING_SECONDS)
            .Hide(board, CLOSING_SECONDS * 0.8f)
            .Hide(phone, CLOSING_SECONDS * 0.8f)
            .Hide(claim, CLOSING_SECONDS * 0.8f)
            .Hide(noThanks, CLOSING_SECONDS * 0.8f)
            .AddEvent(CLOSING_SECONDS, nameof(WinMenuBasic.Exit));

        var controller = new AnimatorController("win menu basic")
            .AddTrigger(WinMenuBasic.OPENING)
            .AddTrigger(WinMenuBasic.LBEND)
            .AddTrigger(WinMenuBasic.PHONEOPENINGEND)
            .AddTrigger(WinMenuBasic.PHONEOPENINGENDFILLED)
            .AddTrigger(WinMenuBasic.END);
        controller.AddState(HIDDEN_STATE);
        controller.AddState(OPENING_STATE, opening);
        controller.AddState(PHONE_OPENING_STATE, phoneOpening);
        controller.AddState(CLAIM_STATE, claimClip);
        controller.AddState(SKIN_OFFER_STATE, skinOffer);
        controller.AddState(CLOSING_STATE, closing);
        controller.AddTransition(HIDDEN_STATE, OPENING_STATE).OnTrigger(WinMenuBasic.OPENING);
        controller.AddTransition(OPENING_STATE, PHONE_OPENING_STATE).OnTrigger(WinMenuBasic.LBEND);
        controller.AddTransition(PHONE_OPENING_STATE, CLAIM_STATE).OnTrigger(WinMenuBasic.PHONEOPENINGEND);
        controller.AddTransition(PHONE_OPENING_STATE, SKIN_OFFER_STATE).OnTrigger(WinMenuBasic.PHONEOPENINGENDFILLED);
        controller.AddAnyStateTransition(CLOSING_STATE).OnTrigger(WinMenuBasic.END);
        return controller;
    }
}
