using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Showcase;

/// <summary>The showcase's graphics in its own style, added to rect transforms the scene kit placed.</summary>
public static class ShowcaseUi
{
    /// <summary>A rounded panel of <paramref name="color"/>.</summary>
    public static Image Panel(RectTransform rect, Color color, float cornerRadius) =>
        rect.Add<Image>(image =>
        {
            image.Color = color;
            image.Type = ImageType.Sliced;
            image.CornerRadius = cornerRadius;
        });

    /// <summary>A registered picture kept in proportion, which lets touches through.</summary>
    public static Image Picture(RectTransform rect, string sprite, Color? tint = null) =>
        rect.Add<Image>(image =>
        {
            image.Sprite = new Sprite(sprite);
            image.Color = tint ?? Color.White;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        });

    /// <summary>A caption, which lets touches through.</summary>
    public static Text Label(RectTransform rect, string value, float fontSize, Color color, TextAnchor alignment, bool bold = false) =>
        rect.Add<Text>(text =>
        {
            text.Value = value;
            text.FontSize = fontSize;
            text.Color = color;
            text.Alignment = alignment;
            text.Bold = bold;
            text.RaycastTarget = false;
        });
}
