using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Game.Scenes;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta;

/// <summary>Pieces the result menus share: the dimmed card with its ribbon, the coin line, the menu's sound and the animation tracks.</summary>
public static class ResultMenuParts
{
    public const string CARD = "Card";
    public const string CLAIM_BUTTON = "Claim Button";
    public const string NO_THANKS_BUTTON = MenuScene.NO_THANKS_BUTTON;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>An element anchored at <paramref name="anchor"/> of its parent (0..1 each way), its pivot there too, moved by <paramref name="offset"/>.</summary>
    public static RectTransform At(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Element(scene, name, parent, anchor, anchor, anchor, offset, size);

    /// <summary>An element covering its parent less the given margins.</summary>
    public static RectTransform Stretch(Scene scene, string name, Transform parent, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateUi(name, parent).Stretch(left: left, right: right, top: top, bottom: bottom);
    }

    public static RectTransform Element(Scene scene, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateUi(name, parent).Place(anchorMin, anchorMax, pivot, position, size);
    }

    /// <summary>A <see cref="MenuUi.Button"/> placed with <see cref="At"/>.</summary>
    public static Button Button(
        Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color face, Color lip,
        string caption, float fontSize, string? icon, Component target, string operation) =>
        MenuUi.Button(At(scene, name, parent, anchor, offset, size), face, lip, caption, fontSize, icon, target, operation);

    /// <summary>A <see cref="MenuUi.TextButton"/> placed with <see cref="At"/>.</summary>
    public static Button TextButton(
        Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Color color, Component target, string operation) =>
        MenuUi.TextButton(At(scene, name, parent, anchor, offset, size), caption, color, target, operation);

    /// <summary>A full-screen menu: a dimmer that takes every press and a centred card of the given size.</summary>
    public static (RectTransform Root, RectTransform Card) Card(Scene scene, RectTransform canvas, string name, Vector2 size, float y = 0f)
    {
        var root = Stretch(scene, name, canvas);
        Dimmer(scene, root);
        var card = At(scene, CARD, root, Center, new Vector2(0f, y), size);
        Panel(Element(scene, "Shadow", card, Vector2.Zero, Vector2.One, Center, new Vector2(0f, -16f), Vector2.Zero), MenuPalette.Dim, 64f);
        Panel(Stretch(scene, "Face", card), MenuPalette.Card, 64f);
        return (root, card);
    }

    /// <summary>The coloured ribbon across the top of a card with the menu's heading.</summary>
    public static void Ribbon(Scene scene, RectTransform card, string heading, Color face, Color lip)
    {
        var ribbon = At(scene, "Ribbon", card, Top, new Vector2(0f, 40f), new Vector2(card.SizeDelta.X + 60f, 160f));
        Panel(Element(scene, "Lip", ribbon, Vector2.Zero, Vector2.One, Center, new Vector2(0f, -12f), Vector2.Zero), lip, 40f);
        Panel(Stretch(scene, "Face", ribbon), face, 40f);
        var text = Label(Stretch(scene, "Heading", ribbon, left: 30f, right: 30f), heading, 78f, MenuPalette.ButtonText, bold: true);
        text.OutlineColor = lip;
        text.OutlineWidth = 6f;
    }

    /// <summary>A coin and a number, centred at <paramref name="offset"/> below the card's top; returns the number.</summary>
    public static Text CoinLine(Scene scene, RectTransform parent, string name, Vector2 anchor, Vector2 offset, float height, string value)
    {
        var line = At(scene, name, parent, anchor, offset, new Vector2(height * 5f, height));
        Picture(At(scene, "Coin", line, Left, new Vector2(height * 1.2f, 0f), new Vector2(height, height)), "coin");
        return Label(Element(scene, "Amount", line, Vector2.Zero, Vector2.One, Left, new Vector2(height * 2.4f, 0f), new Vector2(-height * 2.4f, 0f)),
            value, height * 0.8f, MenuPalette.CardText, TextAnchor.MiddleLeft, bold: true);
    }

    public static AudioSource MenuSound(GameObject root, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(root);
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = clip;
        return sound;
    }

    /// <summary>The caption of a button made by <see cref="MenuUi.Button"/>.</summary>
    public static Text CaptionOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.GameObject.GetComponentsInChildren<Text>(includeInactive: true)[0];
    }

    /// <summary>Springs an element up from <paramref name="from"/> starting at <paramref name="start"/> seconds.</summary>
    public static AnimationClip Pop(this AnimationClip clip, string path, float start = 0f, float from = 0.7f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        (float, Vector3)[] rise = [(start, new Vector3(from)), (start + 0.16f, new Vector3(1.06f)), (start + 0.26f, Vector3.One)];
        return clip.AddScaleTrack(path, Vector3Curve.Polyline(start > 0f ? [(0f, new Vector3(from)), .. rise] : rise));
    }

    /// <summary>Shrinks an element away over <paramref name="seconds"/>.</summary>
    public static AnimationClip Shrink(this AnimationClip clip, string path, float seconds) =>
        clip.AddScaleTrack(path, Vector3Curve.Polyline((0f, Vector3.One), (seconds * 0.3f, new Vector3(1.04f)), (seconds, new Vector3(0.5f))));

    public static AnimationClip Show(this AnimationClip clip, string path, float at = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return at > 0f ? clip.AddActiveTrack(path, (0f, false), (at, true)) : clip.AddActiveTrack(path, (0f, true));
    }

    public static AnimationClip Hide(this AnimationClip clip, string path, float at) =>
        clip.AddActiveTrack(path, (0f, true), (at, false));
}
