namespace LastPercent.Engine.UI;

/// <summary>Reads the canvas groups above an element.</summary>
internal static class UiGroups
{
    /// <summary>False when an enabled group above (or on) the element has interaction off.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }

    /// <summary>The group state below <paramref name="node"/> given the state above it.</summary>
    public static void Apply(Transform node, ref float alpha, ref bool blocksRaycasts)
    {
        if (node.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            Apply(group, ref alpha, ref blocksRaycasts);
        }
    }

    /// <summary>The state below an enabled <paramref name="group"/> given the state above it.</summary>
    public static void Apply(CanvasGroup group, ref float alpha, ref bool blocksRaycasts)
    {
        if (group.IgnoreParentGroups)
        {
            alpha = group.Alpha;
            blocksRaycasts = group.BlocksRaycasts;
        }
        else
        {
            alpha *= group.Alpha;
            blocksRaycasts &= group.BlocksRaycasts;
        }
    }

    public static bool HasActiveMask(Transform node) => node.GameObject.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true };
}
