using System.Numerics;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Authoring;

/// <summary>
/// Anchoring, stretching and placing of rect transforms, in canvas units (origin bottom-left, y up). Every helper
/// sets the whole placement (anchors, pivot, position and size) and returns the rect, so calls read as one line:
/// <c>header.AddUiChild("Title").PinTopLeft(new(44, 34), new(560, 44))</c>. Insets are measured inwards from the
/// named edges.
/// </summary>
public static class RectLayout
{
    public static Vector2 TopLeft => new(0f, 1f);

    public static Vector2 TopRight => new(1f, 1f);

    public static Vector2 BottomLeft => Vector2.Zero;

    public static Vector2 BottomRight => new(1f, 0f);

    public static Vector2 Center => new(0.5f);

    /// <summary>Sets anchors, pivot, anchored position and size delta as given.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>Both anchors at <paramref name="anchor"/> and the pivot at the centre: a box of <paramref name="size"/> offset by <paramref name="position"/>.</summary>
    public static RectTransform AnchorAt(this RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size) =>
        rect.Place(anchor, anchor, Center, position, size);

    /// <summary>
    /// Anchors and pivot at <paramref name="corner"/> of the parent, the box moved <paramref name="inset"/> inwards
    /// (along an axis where the corner is at the middle the inset does not apply).
    /// </summary>
    public static RectTransform Pin(this RectTransform rect, Vector2 corner, Vector2 inset, Vector2 size) =>
        rect.Place(corner, corner, corner, new Vector2(inset.X * (1f - (2f * corner.X)), inset.Y * (1f - (2f * corner.Y))), size);

    /// <summary>From the parent's top-left corner: <paramref name="inset"/> right and down.</summary>
    public static RectTransform PinTopLeft(this RectTransform rect, Vector2 inset, Vector2 size) => rect.Pin(TopLeft, inset, size);

    /// <summary>From the parent's top-right corner: <paramref name="inset"/> left and down.</summary>
    public static RectTransform PinTopRight(this RectTransform rect, Vector2 inset, Vector2 size) => rect.Pin(TopRight, inset, size);

    /// <summary>From the parent's bottom-left corner: <paramref name="inset"/> right and up.</summary>
    public static RectTransform PinBottomLeft(this RectTransform rect, Vector2 inset, Vector2 size) => rect.Pin(BottomLeft, inset, size);

    /// <summary>From the parent's bottom-right corner: <paramref name="inset"/> left and up.</summary>
    public static RectTransform PinBottomRight(this RectTransform rect, Vector2 inset, Vector2 size) => rect.Pin(BottomRight, inset, size);

    /// <summary>Covers the parent less the given margins.</summary>
    public static RectTransform Stretch(this RectTransform rect, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        rect.Place(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return rect;
    }

    /// <summary>Covers the parent less the same margin on every side.</summary>
    public static RectTransform Stretch(this RectTransform rect, float margin) => rect.Stretch(margin, margin, margin, margin);

    /// <summary>A band of <paramref name="height"/> across the parent's top, <paramref name="top"/> below it, with side margins.</summary>
    public static RectTransform BandTop(this RectTransform rect, float height, float top = 0f, float left = 0f, float right = 0f) =>
        rect.Place(TopLeft, TopRight, new Vector2(0.5f, 1f), new Vector2((left - right) * 0.5f, -top), new Vector2(-(left + right), height));

    /// <summary>A band of <paramref name="height"/> across the parent's bottom, <paramref name="bottom"/> above it, with side margins.</summary>
    public static RectTransform BandBottom(this RectTransform rect, float height, float bottom = 0f, float left = 0f, float right = 0f) =>
        rect.Place(BottomLeft, BottomRight, new Vector2(0.5f, 0f), new Vector2((left - right) * 0.5f, bottom), new Vector2(-(left + right), height));
}
