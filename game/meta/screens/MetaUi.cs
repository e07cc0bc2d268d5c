using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Scenes;
using LastPercent.Game.Shop;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta.Screens;

/// <summary>Pieces the meta screens share: the coin pill, the key bar, a card that springs up, a round icon button.</summary>
public static class MetaUi
{
    public const string COUNT = "Count";

    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    private static readonly Color _disabled = Color.FromHex("#B9B6C9");
    /// <summary>The lip of a button that cannot be pressed, under its grey face.</summary>
    public static readonly Color DisabledLip = Color.FromHex("#8E8AA3");

    /// <summary>The icon of a button that cannot be pressed: faded into its grey face.</summary>
    public static readonly Color DisabledIcon = Color.White.WithAlpha(0.45f);

    public static RectTransform Canvas(Scene scene, string name, int sortOrder)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return (RectTransform)scene.CreateCanvas(name, sortOrder).Transform;
    }

    /// <summary>An element with the given anchors, pivot, position and size.</summary>
    public static RectTransform Element(Scene scene, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateUi(name, parent).Place(anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);
    }

    /// <summary>An element anchored at <paramref name="anchor"/> of its parent (0..1 each way), its pivot there too, moved by <paramref name="offset"/>.</summary>
    public static RectTransform At(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Element(scene, name, parent, anchor, anchor, anchor, offset, size);

    /// <summary>An element covering its parent less the given margins.</summary>
    public static RectTransform Stretch(Scene scene, string name, Transform parent, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateUi(name, parent).Stretch(left, right, top, bottom);
    }

    /// <summary>The menus' rounded button with its lip, icon and caption, placed at <paramref name="anchor"/> as <see cref="At"/> does.</summary>
    public static Button Button(
        Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color face, Color lip,
        string caption, float fontSize, string? icon, Component target, string operation) =>
        MenuUi.Button(At(scene, name, parent, anchor, offset, size), face, lip, caption, fontSize, icon, target, operation);

    /// <summary>The menus' quiet text button, placed at <paramref name="anchor"/> as <see cref="At"/> does.</summary>
    public static Button TextButton(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Color color, Component target, string operation) =>
        MenuUi.TextButton(At(scene, name, parent, anchor, offset, size), caption, color, target, operation);

    /// <summary>
    /// The button's face takes its colour from the button, so it turns grey, not darker, while it cannot be pressed;
    /// its lip greys out with it and its icon fades.
    /// </summary>
    public static void GreysOut(Button button, Color face, Color lip)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.TargetGraphic!.Color = Color.White;
        button.NormalColor = face;
        button.HighlightedColor = Color.Lerp(face, Color.White, 0.15f);
        button.PressedColor = Color.Lerp(face, Color.Black, 0.2f);
        button.DisabledColor = _disabled;
        var lipImage = button.Transform.Find(MenuUi.LIP)!.GetComponent<Image>();
        var icon = button.Transform.Find(MenuUi.ICON)?.GetComponent<Image>();
        button.GameObject.AddComponent<ButtonLip>().Tune(
            button: button, lip: lipImage, color: lip, disabledColor: DisabledLip, icon: icon, disabledIconColor: DisabledIcon);
    }

    /// <summary>A dark pill with the coin picture and the balance of <paramref name="coins"/>.</summary>
    public static CoinsUI CoinPill(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 offset, Coins coins, float width = 300f)
    {
        var pill = At(scene, name, parent, anchor, offset, new Vector2(width, 92f));
        Panel(pill, MenuPalette.Pill, 46f);
        Picture(At(scene, "Icon", pill, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(76f, 76f)), GameIcons.Coin.Name);
        var count = Label(Element(scene, COUNT, pill, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(-120f, 0f)),
            "0", 50f, MenuPalette.KeyCollected, TextAnchor.MiddleLeft, bold: true);
        return pill.GameObject.AddComponent<CoinsUI>().Tune(countText: count, coins: coins);
    }

    /// <summary>A key bar of <see cref="Keys.MaxCount"/> slots over <paramref name="keys"/>.</summary>
    public static KeysUI KeyBar(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 offset, Keys keys, Color back)
    {
        var count = keys.MaxCount;
        var bar = At(scene, name, parent, anchor, offset, new Vector2(40f + (count * 84f), 96f));
        Panel(bar, back, 48f);
        var slots = new KeyUI[count];
        for (var i = 0; i < count; i++)
        {
            var slot = At(scene, $"Key Slot {i + 1}", bar, new Vector2(0f, 0.5f), new Vector2(24f + (i * 84f), 0f), new Vector2(76f, 76f));
            Picture(Stretch(scene, "Empty", slot), GameIcons.Key.Name, MenuPalette.KeySlot);
            var collected = Picture(Stretch(scene, "Collected", slot), GameIcons.Key.Name, MenuPalette.KeyCollected);
            slots[i] = slot.GameObject.AddComponent<KeyUI>().Tune(collectedImage: collected);
        }

        return bar.GameObject.AddComponent<KeysUI>().Tune(keysUI: slots, keys: keys);
    }

    /// <summary>A full-screen menu: a dimmer that takes every press and a card of <paramref name="size"/> that springs up.</summary>
    public static (RectTransform Root, RectTransform Card) Card(Scene scene, Transform parent, string name, Vector2 size, float raise = 0f)
    {
        var root = Stretch(scene, name, parent);
        Dimmer(scene, root);
        var card = At(scene, "Card", root, Middle, new Vector2(0f, raise), size);
        Panel(Element(scene, "Shadow", card, Vector2.Zero, Vector2.One, Middle, new Vector2(0f, -14f), Vector2.Zero), MenuPalette.Dim, 64f);
        Panel(Stretch(scene, "Face", card), MenuPalette.Card, 64f);
        PopIn(card.GameObject);
        return (root, card);
    }

    /// <summary>Springs the object up each time it is shown: an animator restarts its default state when re-enabled.</summary>
    public static void PopIn(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var clip = new AnimationClip("pop in", loop: false)
            .AddScaleTrack(string.Empty, Vector3Curve.Polyline((0f, new Vector3(0.7f)), (0.16f, new Vector3(1.05f)), (0.26f, Vector3.One)));
        var controller = new AnimatorController("pop in");
        controller.AddState("Open", clip);
        target.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>A ribbon caption: white bold text on a coloured rounded band.</summary>
    public static Text Ribbon(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Color color)
    {
        var band = At(scene, name, parent, anchor, offset, size);
        Panel(band, color, size.Y / 2f);
        return Label(Stretch(scene, "Caption", band), caption, size.Y * 0.55f, MenuPalette.ButtonText, TextAnchor.MiddleCenter, bold: true);
    }
}
