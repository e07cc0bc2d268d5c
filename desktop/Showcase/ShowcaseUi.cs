using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Showcase;

/// <summary>Small makers of UI elements for the showcase's builder, in canvas units (origin bottom-left, y up).</summary>
public static class ShowcaseUi
{
    /// <summary>An element placed from its parent's top-left corner: <paramref name="inset"/> right and down, of <paramref name="size"/>.</summary>
    public static RectTransform TopLeft(Scene scene, string name, Transform parent, Vector2 inset, Vector2 size) =>
        Element(scene, name, parent, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(inset.X, -inset.Y), size);

    /// <summary>An element placed from its parent's top-right corner: <paramref name="inset"/> left and down, of <paramref name="size"/>.</summary>
    public static RectTransform TopRight(Scene scene, string name, Transform parent, Vector2 inset, Vector2 size) =>
        Element(scene, name, parent, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-inset.X, -inset.Y), size);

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

    public static Image Panel(RectTransform rect, Color color, float cornerRadius)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Type = ImageType.Sliced;
        image.CornerRadius = cornerRadius;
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

    public static Text Label(RectTransform rect, string value, float fontSize, Color color, TextAnchor alignment, bool bold = false)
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
}
