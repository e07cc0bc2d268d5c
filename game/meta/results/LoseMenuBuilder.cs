/*
 * Assembles the lose menu's element tree and returns its LoseMenu component. Build makes the
 * dimmed card first, puts the component and its sound on the root, then hangs the ribbon, battery,
 * texts and buttons on the card. The buttons reach the component by method name, and the finished
 * menu stays hidden until LoseMenu.Open activates it.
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

/// <summary>Builds the lose menu over the slowed level: the dead battery, skipping the room for a video, or retrying it.</summary>
public static class LoseMenuBuilder
{
    public const string SKIP_BUTTON = MenuScene.SKIP_BUTTON;

    public static LoseMenu Build(Scene scene, RectTransform canvas, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (root, card) = ResultMenuParts.Card(scene, canvas, name, new Vector2(980f, 1060f), -40f);
        // Added before the buttons are built, since both take this component as the target of
        // their press.
        var menu = root.GameObject.AddComponent<LoseMenu>();
        var sound = MenuSound(root.GameObject, GameSounds.LoseThud);
        menu.Tune(audioSource: sound);

        Ribbon(scene, card, "OUT OF POWER", MenuPalette.Danger, Color.FromHex("#C9383D"));
        var badge = At(scene, "Battery", card, Top, new Vector2(0f, -170f), new Vector2(460f, 230f));
        // An empty battery: a red shell with only a sliver of charge left, throbbing.
        var icon = At(scene, "Icon", badge, Left, new Vector2(0f, 0f), new Vector2(210f, 120f));
        Panel(Stretch(scene, "Shell", icon), MenuPalette.Danger, 26f);
        // The margin of 12 leaves 186 by 96 of the 210 by 120 shell, so the shell shows only as a
        // red outline.
        Panel(Stretch(scene, "Inside", icon, 12f, 12f, 12f, 12f), MenuPalette.Card, 16f);
        Panel(At(scene, "Cap", icon, Right, new Vector2(20f, 0f), new Vector2(20f, 50f)), MenuPalette.Danger, 6f);
        // Spans x 22 to 42 inside the shell, 10 units clear of the outline on the left, above and
        // below.
        Panel(At(scene, "Last Charge", icon, Left, new Vector2(22f, 0f), new Vector2(20f, 76f)), MenuPalette.Danger, 6f);
        MenuScene.Pulse(icon.GameObject, "dead battery", 0.9f, 1.08f);
        // Stretched over the badge with 270 taken off its width: the text starts at 270 and is 190
        // wide, 40 past the cap's right edge at 230.
        Label(Element(scene, "Value", badge, Vector2.Zero, Vector2.One, Left, new Vector2(270f, 0f), new Vector2(-270f, 0f)), "0%", 120f, MenuPalette.Danger, TextAnchor.MiddleLeft, bold: true);
        Label(At(scene, "Caption", card, Top, new Vector2(0f, -440f), new Vector2(900f, 80f)), "The phone did not make it.", 50f, MenuPalette.CardText, bold: true);
        Label(At(scene, "Hint", card, Top, new Vector2(0f, -520f), new Vector2(900f, 60f)), "Watch a video to skip this room", 40f, MenuPalette.CardCaption);

        var skip = Button(scene, SKIP_BUTTON, card, Bottom, new Vector2(0f, 170f), new Vector2(620f, 160f), MenuPalette.Video, MenuPalette.VideoDeep,
            "SKIP LEVEL", 60f, "video", menu, nameof(LoseMenu.OnSkipButtonClicked));
        MenuScene.Pulse(skip.GameObject, "skip", 1.2f, 1.04f);
        TextButton(scene, NO_THANKS_BUTTON, card, Bottom, new Vector2(0f, 50f), new Vector2(460f, 90f), "No thanks, retry", MenuPalette.CardCaption,
            menu, nameof(LoseMenu.OnNoThanksButtonClicked));

        // Pop's defaults scale from 0.7 to 1.06 at 0.16 s and settle at 1 by 0.26 s.
        var clip = new AnimationClip("lose opening").Pop(string.Empty);
        var controller = new AnimatorController("lose opening");
        controller.AddState("Open", clip);
        card.GameObject.AddComponent<Animator>().Controller = controller;
        root.GameObject.SetActive(false);
        return menu;
    }
}
