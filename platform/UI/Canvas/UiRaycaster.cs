/*
 * Searches the active root canvases for the graphic a pointer hits, walking each tree depth first
 * and stopping at the first match. Group alpha and raycast blocking are handed down from parent to
 * child.
 */
using System.Numerics;

namespace LastPercent.Engine.UI;

/// <summary>Finds the top-most graphic under a screen point that takes pointer hits: the reverse of the draw order.</summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screen)
    {
        // Relies on the list running bottom to top, since the first hit wins.
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas && canvas.Transform is RectTransform root)
            {
                var hit = Hit(root, screen, 1f, true);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        return null;
    }

    private static Graphic? Hit(RectTransform node, Vector2 screen, float alpha, bool blocks)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        // Changes only this call's copies, so siblings are unaffected; alpha 0.5 inside 0.5 gives
        // 0.25.
        UiGroups.Apply(node, ref alpha, ref blocks);
        if (!blocks || alpha <= 0f)
        {
            return null;
        }

        // Only a mask prunes by position: without one, children reaching outside this rectangle
        // can still be hit.
        if (UiGroups.HasActiveMask(node) && !node.ContainsScreenPoint(screen))
        {
            return null;
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is RectTransform child)
            {
                var hit = Hit(child, screen, alpha, blocks);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        // Tested after the children because they draw over it.
        var graphic = node.GameObject.GetComponent<Graphic>();
        return graphic is { IsActiveAndEnabled: true, RaycastTarget: true } && node.ContainsScreenPoint(screen) ? graphic : null;
    }
}
