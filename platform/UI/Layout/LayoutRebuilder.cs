namespace LastPercent.Engine.UI;

/// <summary>Lays out UI elements now or marks them for the layout pass after the late-frame hooks.</summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Lays out <paramref name="root"/> and every element below it now (size fitters, then layout groups, parents
    /// before children), so that code can read the positions that result in the same frame.
    /// </summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var system = root.Runtime.GetSystem<CanvasSystem>();
        system.RebuildLayouts();
        RebuildTree(root, system);
    }

    /// <summary>Asks for the element's layout (its group or size fitter) to be redone after the late-frame hooks.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.LayoutQueued || rect.IsDestroyed || !rect.GameObject.ActiveInHierarchy || !HasLayout(rect))
        {
            return;
        }

        var system = rect.Runtime.GetSystem<CanvasSystem>();
        if (system.Rebuilding != rect)
        {
            system.QueueLayout(rect);
        }
    }

    internal static void RebuildNode(RectTransform rect, CanvasSystem system)
    {
        var previous = system.Rebuilding;
        system.Rebuilding = rect;
        try
        {
            if (rect.GameObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
            {
                fitter.Fit();
            }

            if (rect.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            {
                group.Arrange();
            }
        }
        finally
        {
            system.Rebuilding = previous;
        }
    }

    private static void RebuildTree(RectTransform rect, CanvasSystem system)
    {
        if (!rect.GameObject.ActiveInHierarchy)
        {
            return;
        }

        RebuildNode(rect, system);
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                RebuildTree(child, system);
            }
        }
    }

    private static bool HasLayout(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutGroup>() is not null || rect.GameObject.GetComponent<ContentSizeFitter>() is not null;
}
