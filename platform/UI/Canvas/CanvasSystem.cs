namespace LastPercent.Engine.UI;

/// <summary>
/// The canvases of one runtime, in draw order, and the UI's per-frame upkeep: canvases follow the window's size,
/// and layouts marked dirty are redone after the late-frame hooks (or at once through
/// <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>). The renderer walks the visible graphics with
/// <see cref="Traverse"/>. Nothing here allocates per frame once the lists have grown.
/// </summary>
public sealed class CanvasSystem : IRuntimeSystem<CanvasSystem>, ILateFrameSystem, IDisposable
{
    // Layouts that keep dirtying each other (a fitter fighting its parent's group) stop after this many passes.
    private const int MAX_LAYOUT_PASSES = 16;

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = [];
    private List<RectTransform> _dirty = [];
    private List<RectTransform> _working = [];
    private bool _rebuilding;
    private bool _runawayReported;
    private int _seenComponentChanges;
    private int _seenHierarchyChanges;
    private int _drawListVersion;

    public CanvasSystem(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        runtime.Screen.Resized += OnScreenResized;
    }

    /// <summary>The enabled canvases, back to front (ascending sort order, then enabling order).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public bool HasPendingLayout => _dirty.Count > 0;

    /// <summary>The rect whose layout is being applied; changes it makes to its children do not dirty it again.</summary>
    internal RectTransform? Rebuilding { get; set; }

    public static CanvasSystem Create(Runtime runtime) => new(runtime);

    public void OnLateFrame()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Refresh(force: false);
        }

        RebuildLayouts();
    }

    /// <summary>
    /// Brings every canvas up to date now rather than after the late-frame hooks: root canvases fit the window and
    /// each one's whole tree is laid out, so code can read the positions its layouts give in the same frame.
    /// </summary>
    public void ForceUpdateCanvases()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Refresh(force: false);
        }

        RebuildLayouts();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas && canvas.Transform is RectTransform root)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(root);
            }
        }
    }

    /// <summary>Redoes every layout marked dirty, parents before children.</summary>
    public void RebuildLayouts()
    {
        if (_rebuilding)
        {
            return;
        }

        _rebuilding = true;
        try
        {
            for (var pass = 0; _dirty.Count > 0; pass++)
            {
                if (pass == MAX_LAYOUT_PASSES)
                {
                    ReportRunawayLayout();
                    break;
                }

                (_dirty, _working) = (_working, _dirty);
                SortByDepth(_working);
                for (var i = 0; i < _working.Count; i++)
                {
                    var rect = _working[i];
                    rect.LayoutQueued = false;
                    if (!rect.IsDestroyed && rect.GameObject.ActiveInHierarchy)
                    {
                        LayoutRebuilder.RebuildNode(rect, this);
                    }
                }

                _working.Clear();
            }
        }
        finally
        {
            _rebuilding = false;
        }
    }

    /// <summary>
    /// Hands every visible graphic to <paramref name="visitor"/>, back to front: canvases by sort order, each tree in
    /// hierarchy order (a parent before its children, siblings in order). Inactive objects, disabled graphics and
    /// subtrees faded to alpha 0 are skipped. Each tree is walked from its cached draw list, which is made again
    /// only after objects, components or enabled flags changed anywhere in the runtime.
    /// </summary>
    public void Traverse(IUiVisitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (_runtime.ComponentChanges != _seenComponentChanges || _runtime.HierarchyChanges != _seenHierarchyChanges)
        {
            _seenComponentChanges = _runtime.ComponentChanges;
            _seenHierarchyChanges = _runtime.HierarchyChanges;
            _drawListVersion++;
        }

        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas && canvas.Transform is RectTransform root)
            {
                var drawList = canvas.DrawList;
                drawList.Update(root, _drawListVersion);
                drawList.Draw(canvas, visitor);
            }
        }
    }

    public void Dispose() => _runtime.Screen.Resized -= OnScreenResized;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            Insert(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortOrderChanged(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
        {
            Insert(canvas);
        }
    }

    internal void QueueLayout(RectTransform rect)
    {
        rect.LayoutQueued = true;
        _dirty.Add(rect);
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }

    // Insertion sort: the list is short and often sorted already, and it allocates nothing.
    private static void SortByDepth(List<RectTransform> rects)
    {
        for (var i = 1; i < rects.Count; i++)
        {
            var item = rects[i];
            var depth = Depth(item);
            var j = i - 1;
            while (j >= 0 && Depth(rects[j]) > depth)
            {
                rects[j + 1] = rects[j];
                j--;
            }

            rects[j + 1] = item;
        }
    }

    private void Insert(Canvas canvas)
    {
        var index = _canvases.Count;
        while (index > 0 && _canvases[index - 1].SortOrder > canvas.SortOrder)
        {
            index--;
        }

        _canvases.Insert(index, canvas);
    }

    private void OnScreenResized(ScreenState screen)
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Refresh(force: false);
        }
    }

    private void ReportRunawayLayout()
    {
        for (var i = 0; i < _dirty.Count; i++)
        {
            _dirty[i].LayoutQueued = false;
        }

        if (!_runawayReported)
        {
            _runawayReported = true;
            var first = _dirty.Count > 0 ? _dirty[0].GameObject.Name : "?";
            _runtime.Log.Warning($"UI layout did not settle after {MAX_LAYOUT_PASSES} passes (still changing: '{first}'); size fitters and layout groups are fighting.");
        }

        _dirty.Clear();
    }
}
