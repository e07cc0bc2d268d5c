namespace LastPercent.Engine.UI;

/// <summary>
/// A root canvas's tree flattened for drawing: the active elements that draw, fade or clip, in hierarchy order,
/// each fading or clipping one with the end of its subtree. Walking the tree (activity, component look-ups) is done
/// again only after the hierarchy, the components or their enabled flags changed; what animates (colours, group
/// alpha, mask rectangles) is read fresh every time it is drawn.
/// </summary>
internal sealed class UiDrawList
{
    private readonly List<Node> _nodes = [];
    private readonly List<Scope> _scopes = [];
    private int _builtFor = -1;

    /// <summary>Walks <paramref name="root"/> again unless the list was built for <paramref name="version"/> already.</summary>
    public void Update(RectTransform root, int version)
    {
        if (_builtFor == version)
        {
            return;
        }

        _nodes.Clear();
        Add(root);
        _builtFor = version;
    }

    /// <summary>Hands the visible graphics to <paramref name="visitor"/> in order, with group alpha and clipping applied.</summary>
    public void Draw(Canvas canvas, IUiVisitor visitor)
    {
        var alpha = 1f;
        var clipped = false;
        var clip = default(Rect);
        _scopes.Clear();
        var i = 0;
        while (i < _nodes.Count)
        {
            while (_scopes.Count > 0 && _scopes[^1].End <= i)
            {
                (_, alpha, clipped, clip) = _scopes[^1];
                _scopes.RemoveAt(_scopes.Count - 1);
            }

            var node = _nodes[i];
            if (node.Group is not null || node.Masks)
            {
                _scopes.Add(new Scope(node.End, alpha, clipped, clip));
                if (!Enter(node, ref alpha, ref clipped, ref clip))
                {
                    i = node.End;
                    continue;
                }
            }

            if (node.Graphic is { } graphic)
            {
                var color = graphic.TintedBy(node.Tint);
                visitor.Visit(new UiDrawItem(graphic, canvas, color with { A = color.A * alpha }, clipped, clip));
            }

            i++;
        }
    }

    /// <summary>Applies a node's group and mask; false when nothing of its subtree shows.</summary>
    private static bool Enter(in Node node, ref float alpha, ref bool clipped, ref Rect clip)
    {
        var blocks = true;
        if (node.Group is { } group)
        {
            UiGroups.Apply(group, ref alpha, ref blocks);
            if (alpha <= 0f)
            {
                return false;
            }
        }

        if (node.Masks)
        {
            var mask = node.Rect.GetScreenRect();
            clip = clipped ? clip.Intersect(mask) : mask;
            clipped = true;
            if (clip.IsEmpty)
            {
                return false;
            }
        }

        return true;
    }

    private void Add(RectTransform rect)
    {
        var gameObject = rect.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        var group = gameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g ? g : null;
        var masks = UiGroups.HasActiveMask(rect);
        var graphic = gameObject.GetComponent<Graphic>() is { IsActiveAndEnabled: true } drawn ? drawn : null;
        var index = _nodes.Count;
        if (group is not null || masks || graphic is not null)
        {
            _nodes.Add(new Node(rect, graphic, graphic is null ? null : gameObject.GetComponent<Selectable>(), group, masks, index + 1));
        }

        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                Add(child);
            }
        }

        // Only groups and masks act on their subtree; a plain graphic's children follow it without a scope.
        if ((group is not null || masks) && _nodes.Count > index + 1)
        {
            _nodes[index] = _nodes[index] with { End = _nodes.Count };
        }
    }

    /// <param name="Rect">The element.</param>
    /// <param name="Graphic">Its enabled graphic, if any.</param>
    /// <param name="Tint">The selectable on the same object, which may tint the graphic.</param>
    /// <param name="Group">Its enabled canvas group, if any.</param>
    /// <param name="Masks">True when it clips its subtree.</param>
    /// <param name="End">The index past its subtree (its own index + 1 unless it fades or clips what follows).</param>
    private readonly record struct Node(RectTransform Rect, Graphic? Graphic, Selectable? Tint, CanvasGroup? Group, bool Masks, int End);

    /// <summary>The state to restore once the walk passes <paramref name="End"/>.</summary>
    private readonly record struct Scope(int End, float Alpha, bool Clipped, Rect Clip);
}
