namespace LastPercent.Engine.UI;

/// <summary>The sizes layout asks of an element: its layout element's values, else its own layout group's, else nothing.</summary>
internal static class LayoutSizes
{
    public static bool Ignored(RectTransform rect) => Element(rect) is { IgnoreLayout: true };

    /// <summary>
    /// Minimum, preferred and flexible size along an axis. A child whose size the group does not control wants
    /// exactly its current size.
    /// </summary>
    public static void Of(RectTransform child, int axis, bool controlled, out float min, out float preferred, out float flexible)
    {
        if (!controlled)
        {
            min = UiChecks.Get(child.Size, axis);
            preferred = min;
            flexible = 0f;
            return;
        }

        min = MinOf(child, axis);
        preferred = MathF.Max(min, PreferredOf(child, axis));
        var element = Element(child);
        flexible = element is not null && element.Flexible(axis) >= 0f ? element.Flexible(axis) : 0f;
    }

    public static float MinOf(RectTransform rect, int axis)
    {
        var element = Element(rect);
        if (element is not null && element.Min(axis) >= 0f)
        {
            return element.Min(axis);
        }

        return Group(rect)?.GetMinSize((RectAxis)axis) ?? 0f;
    }

    public static float PreferredOf(RectTransform rect, int axis)
    {
        var element = Element(rect);
        if (element is not null && element.Preferred(axis) >= 0f)
        {
            return element.Preferred(axis);
        }

        return Group(rect)?.GetPreferredSize((RectAxis)axis) ?? 0f;
    }

    private static LayoutElement? Element(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element ? element : null;

    private static LayoutGroup? Group(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group : null;
}
