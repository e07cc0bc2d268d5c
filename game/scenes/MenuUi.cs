using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Scenes;

/// <summary>Small makers of UI elements for the menus' builders, in reference-canvas units (1080 x 1920, origin bottom-left, y up).</summary>
public static class MenuUi
{
    /// <summary>The darker strip under a button's face.</summary>
    public const string LIP = "Lip";

    /// <summary>The picture at the left of a button's caption.</summary>
    public const string ICON = "Icon";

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
    public static Image Dimmer(Scene scene, Transform parent) => Panel(scene.CreateUi("Dim", parent).Stretch(), MenuPalette.Dim, 0f, raycastTarget: true);

    /// <summary>
    /// Makes <paramref name="rect"/> (placed by the caller) a rounded button with a darker lip under it, an optional
    /// icon and a caption, whose click calls the named public operation of <paramref name="target"/> (bound as scene
    /// data, so copies keep it) and clicks audibly.
    /// </summary>
    public static Button Button(RectTransform rect, Color face, Color lip, string caption, float fontSize, string? icon, Component target, string operation)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var scene = rect.GameObject.Scene;
        var height = rect.SizeDelta.Y;
        Panel(scene.CreateUi(LIP, rect).Stretch(top: 10f, bottom: -10f), lip, height / 2f);
        var faceImage = Panel(scene.CreateUi("Face", rect).Stretch(), face, height / 2f, raycastTarget: true);
        var button = Clickable(rect, faceImage, target, operation);
        var textLeft = 24f;
        if (icon is not null)
        {
            var side = height * 0.56f;
            Picture(scene.CreateUi(ICON, rect).Pin(new Vector2(0f, 0.5f), new Vector2(height * 0.3f, 0f), new Vector2(side, side)), icon);
            textLeft = (height * 0.3f) + side;
        }

        Label(scene.CreateUi("Caption", rect).Stretch(left: textLeft, right: 24f), caption, fontSize, MenuPalette.ButtonText, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>Makes <paramref name="rect"/> (placed by the caller) a plain text button: the quiet "no thanks" way out.</summary>
    public static Button TextButton(RectTransform rect, string caption, Color color, Component target, string operation)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var scene = rect.GameObject.Scene;
        var hit = Panel(scene.CreateUi("Hit", rect).Stretch(), Color.Clear, 0f, raycastTarget: true);
        var button = Clickable(rect, hit, target, operation);
        Label(scene.CreateUi("Caption", rect).Stretch(), caption, 44f, color, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>A button on <paramref name="rect"/> lit through <paramref name="graphic"/>: a click sounds, then calls <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public static Button Clickable(RectTransform rect, Graphic graphic, Component target, string operation)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = graphic;
        var sound = rect.GameObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.ButtonClick;
        button.OnClick.AddPersistentListener(sound, nameof(AudioSource.Play));
        button.OnClick.AddPersistentListener(target, operation);
        return button;
    }
}
