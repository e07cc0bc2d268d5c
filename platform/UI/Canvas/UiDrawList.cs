using System.Runtime.CompilerServices;

namespace LastPercent.Engine.UI;

/// <summary>
/// A root canvas's tree flattened for drawing: the active elements that draw, fade or clip, in hierarchy order,
/// each fading or clipping one with the end of its subtree. Walking the tree (activity, component look-ups) is done
/// again only after the hierarchy, the components or their enabled flags changed; what animates (colours, group
/// alpha) is read every time it is drawn, and each element's geometry is kept until its pose or rectangle changes.
/// </summary>
internal sealed class UiDrawList
{
    private readonly List<Scope> _scopes = [];
    private Node[] _nodes = new Node[16];
    private int _count;
    private int _builtFor = -1;

    /// <summary>Walks <paramref name="root"/> again unless the list was built for <paramref name="version"/> already.</summary>
    public void Update(RectTransform root, int version)
    {
        if (_builtFor == version)
        {
            return;
        }

        Array.Clear(_nodes, 0, _count);
        _count = 0;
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
        while (i < _count)
        {
            while (_scopes.Count > 0 && _scopes[^1].End <= i)
            {
                (_, alpha, clipped, clip) = _scopes[^1];
                _scopes.RemoveAt(_scopes.Count - 1);
            }

            ref var node = ref _nodes[i];
            if (node.Group is not null || node.Masks)
            {
                _scopes.Add(new Scope(node.End, alpha, clipped, clip));
                if (!Enter(ref node, ref alpha, ref clipped, ref clip))
                {
                    i = node.End;
                    continue;
                }
            }

            if (node.Graphic is { } graphic)
            {
                var color = graphic.TintedBy(node.Tint);
                visitor.Visit(new UiDrawItem(graphic, canvas, color with { A = color.A * alpha }, clipped, clip, GeometryOf(ref node)));
            }

            i++;
        }
    }

    /// <summary>
    /// The node's geometry, measured again when its pose or rectangle changed since it was last measured; a pose
    /// change alone keeps the local rectangle, which is the costly part to find.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static UiGeometry GeometryOf(ref Node node)
    {
        var rect = node.Rect;
        var sameRect = node.Measured && node.RectVersion == rect.RectVersion;
        if (sameRect && node.PoseVersion == rect.PoseVersion)
        {
            return node.Geometry;
        }

        var local = sameRect ? node.Geometry.LocalRect : rect.Rect;

        // Versions are read after the rectangle: a root canvas may fit the window on the way, and what was measured
        // is after that.
        node.RectVersion = rect.RectVersion;
        node.Geometry = UiGeometry.Of(local, rect.LocalToWorldMatrix);
        node.PoseVersion = rect.PoseVersion;
        node.Measured = true;
        return node.Geometry;
    }

    /// <summary>Applies a node's group and mask; false when nothing of its subtree shows.</summary>
    private bool Enter(ref Node node, ref float alpha, ref bool clipped, ref Rect clip)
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
            var mask = GeometryOf(ref node).ScreenRect;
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
        var index = _count;
        if (group is not null || masks || graphic is not null)
        {
            if (_count == _nodes.Length)
            {
                Array.Resize(ref _nodes, _nodes.Length * 2);
            }

            _nodes[_count++] = new Node
            {
                Rect = rect,
                Graphic = graphic,
                Tint = graphic is null ? null : gameObject.GetComponent<Selectable>(),
                Group = group,
                Masks = masks,
                End = index + 1,
            };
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
        if (group is not null || masks)
        {
            _nodes[index].End = _count;
        }
    }

    /// <summary>One element of the list and what was last measured of it.</summary>
    private struct Node
    {
        public RectTransform Rect;

        /// <summary>Its enabled graphic, if any.</summary>
        public Graphic? Graphic;

        /// <summary>The selectable on the same object, which may tint the graphic.</summary>
        public Selectable? Tint;

        /// <summary>Its enabled canvas group, if any.</summary>
        public CanvasGroup? Group;

        /// <summary>True when it clips its subtree.</summary>
        public bool Masks;

        /// <summary>The index past its subtree (its own index + 1 unless it fades or clips what follows).</summary>
        public int End;

        public bool Measured;
        public int PoseVersion;
        public int RectVersion;
        public UiGeometry Geometry;
    }

    /// <summary>The state to restore once the walk passes <paramref name="End"/>.</summary>
    private readonly record struct Scope(int End, float Alpha, bool Clipped, Rect Clip);
}
