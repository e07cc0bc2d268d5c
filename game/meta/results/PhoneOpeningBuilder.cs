/*
 * Assembles the phone-opening panel as two sibling views under one root, locked and unlocked, and
 * hands their parts to a PhoneOpening component. That component chooses the skin when the root is
 * activated, animates the fill and switches between the views. The unlocked view's buttons call it
 * by method name, and taking or declining the skin then closes the given win menu.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Scenes;
using static LastPercent.Game.Meta.ResultMenuParts;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta;

/// <summary>
/// Builds the phone-opening panel: the next premium phone filling up over its silhouette with the percentage beside
/// it, and the panel that offers the completed phone for a video or lets it go to the shop.
/// </summary>
public static class PhoneOpeningBuilder
{
    public const string NAME = "Phone Opening";
    public const string LOCKED = "Locked";
    public const string UNLOCKED = "Unlocked";
    public const string GET_SKIN_BUTTON = "Get Skin Button";
    public const string SKIN_NO_THANKS_BUTTON = "Skin No Thanks Button";
    /// <summary>
    /// At this speed one win's step of 10 points, 0.1 of the picture, fills in about 0.4 s.
    /// </summary>
    public const float FILL_SPEED = 0.25f;
    /// <summary>
    /// Ten wins take a skin from 0 to 100.
    /// </summary>
    public const int STEP = 10;

    // The skins' icons and silhouettes are square pictures of one framing, drawn one over the other.
    private const float ICON_SIDE = 290f;

    private static readonly Color _back = Color.FromHex("#EFE6D6");
    private static readonly Color _silhouette = Color.FromHex("#2B2F6B33");

    public static PhoneOpening Build(Scene scene, RectTransform parent, Vector2 anchor, Vector2 offset, PhoneSkinContainer skins, WinMenu winMenu)
    {
        var root = At(scene, NAME, parent, anchor, offset, new Vector2(900f, 360f));
        var opening = root.GameObject.AddComponent<PhoneOpening>();

        var locked = Stretch(scene, LOCKED, root);
        Panel(Stretch(scene, "Back", locked), _back, 36f);
        // Created before the skin picture with the same place and size, so the skin covers it as
        // it fills. PhoneOpening.UpdateUI later replaces both sprites with the chosen skin's own.
        var mask = Picture(At(scene, "Silhouette", locked, Left, new Vector2(50f, 0f), new Vector2(ICON_SIDE, ICON_SIDE)), "phone_mask", _silhouette);
        var icon = Picture(At(scene, "Skin", locked, Left, new Vector2(50f, 0f), new Vector2(ICON_SIDE, ICON_SIDE)), "phone_mask");
        // Vertical fill from the bottom: an amount of 0.3 shows the lowest 30 percent of the skin
        // and leaves the silhouette visible above.
        icon.Type = ImageType.Filled;
        icon.FillMethod = FillMethod.Vertical;
        icon.FillOrigin = FillOrigin.Bottom;
        icon.FillAmount = 0f;
        Picture(At(scene, "Lock", locked, Left, new Vector2(150f, -10f), new Vector2(80f, 80f)), "lock");
        Label(At(scene, "Caption", locked, Top, new Vector2(130f, -40f), new Vector2(520f, 70f)), "NEW PHONE", 46f, MenuPalette.CardCaption, bold: true);
        // Holds digits only, as UpdatePersentageUI writes the bare number. Right-aligned to x 230,
        // it meets the left-aligned sign starting at 235, so one, two or three digits all end
        // beside it.
        var percentage = Label(At(scene, "Percentage", locked, Center, new Vector2(90f, -30f), new Vector2(280f, 170f)), "0", 150f, MenuPalette.CardText, TextAnchor.MiddleRight, bold: true);
        Label(At(scene, "Percent Sign", locked, Center, new Vector2(300f, -40f), new Vector2(130f, 130f)), "%", 96f, MenuPalette.CardText, TextAnchor.MiddleLeft, bold: true);

        var unlocked = Stretch(scene, UNLOCKED, root);
        Panel(Stretch(scene, "Back", unlocked), MenuPalette.Go.WithAlpha(0.18f), 36f);
        // Keeps no fill settings, because this view shows the completed phone whole.
        var unlockedIcon = Picture(At(scene, "Skin", unlocked, Left, new Vector2(50f, 0f), new Vector2(ICON_SIDE, ICON_SIDE)), "phone_mask");
        MenuScene.Pulse(unlockedIcon.GameObject, "new phone", 1.2f, 1.07f);
        Label(At(scene, "Caption", unlocked, Top, new Vector2(130f, -30f), new Vector2(560f, 70f)), "NEW PHONE UNLOCKED!", 44f, MenuPalette.CardText, bold: true);
        Button(scene, GET_SKIN_BUTTON, unlocked, Center, new Vector2(130f, -10f), new Vector2(460f, 130f), MenuPalette.Video, MenuPalette.VideoDeep,
            "GET IT", 56f, "video", opening, nameof(PhoneOpening.OnGetSkinClicked));
        TextButton(scene, SKIN_NO_THANKS_BUTTON, unlocked, Bottom, new Vector2(130f, 16f), new Vector2(420f, 80f), "Keep it for the shop",
            MenuPalette.CardCaption, opening, nameof(PhoneOpening.OnNoThanksButtonClicked));
        unlocked.GameObject.SetActive(false);

        // Runs once all the elements exist. PhoneOpening skips null references silently, so one
        // left out here would show up only as a part that never updates.
        opening.Tune(
            speedOfIncreasingMask: FILL_SPEED, increasePersentageByLevel: STEP, lockedSkinPanel: locked.GameObject, skinIcon: icon,
            skinMaskIcon: mask, persentageCountText: percentage, unLockedSkinPanel: unlocked.GameObject, unLockedSkinIcon: unlockedIcon,
            phoneSkinContainer: skins, winMenu: winMenu);
        // Activating the root runs PhoneOpening.OnEnable, which adds a step to the stored progress
        // whenever a skin is left to open, so each activation counts as a win.
        root.GameObject.SetActive(false);
        return opening;
    }
}
