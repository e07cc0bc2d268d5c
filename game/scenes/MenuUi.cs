using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Scenes;

/// <summary>Small makers of UI elements for the menus' builders, in reference-canvas units (1080 x 1920, origin bottom-left, y up).</summary>
public static class MenuUi
{
    public const string CLICK_SOUND = "button_click";

    public static RectTransform Canvas(Scene scene, string name, int sortOrder)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var rect = (RectTransform)scene.CreateObject<RectTransform>(name).Transform;
        rect.GameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        return rect;
    }

    /// <summary>An element anchored at <paramref name="anchor"/> of its parent (0..1 each way), its pivot there too, moved by <paramref name="offset"/>.</summary>
    public static RectTransform At(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Element(scene, name, parent, anchor, anchor, anchor, offset, size);

    /// <summary>An element covering its parent less the given margins.</summary>
    public static RectTransform Stretch(Scene scene, string name, Transform parent, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        var rect = Element(scene, name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return rect;
    }

    public static RectTransform Element(
        Scene scene, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var rect = (RectTransform)scene.CreateObject<RectTransform>(name, parent).Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, float cornerRadius, bool raycastTarget = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Type = ImageType.Sliced;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Image Picture(RectTransform rect, string sprite, Color? tint = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(sprite);
        image.Color = tint ?? Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(RectTransform rect, string value, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A full-screen dimmer that takes every press, so nothing under an open menu reacts.</summary>
    public static Image Dimmer(Scene scene, Transform parent) => Panel(Stretch(scene, "Dim", parent), MenuPalette.Dim, 0f, raycastTarget: true);

    /// <summary>
    /// A rounded button with a darker lip under it, an optional icon and a caption, whose click calls the named
    /// public operation of <paramref name="target"/> (bound as scene data, so copies keep it) and clicks audibly.
    /// </summary>
    public static Button Button(
        Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color face, Color lip,
        string caption, float fontSize, string? icon, Component target, string operation)
    {
        var rect = At(scene, name, parent, anchor, offset, size);
        Panel(Element(scene, "Lip", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, -10f), Vector2.Zero), lip, size.Y / 2f);
        var faceImage = Panel(Stretch(scene, "Face", rect), face, size.Y / 2f, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        var sound = rect.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip(CLICK_SOUND);
        button.OnClick.AddPersistentListener(sound, nameof(AudioSource.Play));
        button.OnClick.AddPersistentListener(target, operation);
        var textLeft = 24f;
        if (icon is not null)
        {
            var side = size.Y * 0.56f;
            Picture(Element(scene, "Icon", rect, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(size.Y * 0.3f, 0f), new Vector2(side, side)), icon);
            textLeft = (size.Y * 0.3f) + side;
        }

        Label(Stretch(scene, "Caption", rect, left: textLeft, right: 24f), caption, fontSize, MenuPalette.ButtonText, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>A plain text button (the quiet "no thanks" way out).</summary>
    public static Button TextButton(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Color color, Component target, string operation)
    {
        var rect = At(scene, name, parent, anchor, offset, size);
        var hit = Panel(Stretch(scene, "Hit", rect), Color.Clear, 0f, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var sound = rect.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip(CLICK_SOUND);
        button.OnClick.AddPersistentListener(sound, nameof(AudioSource.Play));
        button.OnClick.AddPersistentListener(target, operation);
        Label(Stretch(scene, "Caption", rect), caption, 44f, color, TextAnchor.MiddleCenter, bold: true);
        return button;
    }
}
