namespace LastPercent.Engine.UI;

/// <summary>
/// Places the active children of its element (those without <see cref="LayoutElement.IgnoreLayout"/>), after the
/// late-frame hooks when something changed, or at once through <see cref="LayoutRebuilder"/>. Children it places
/// are anchored to the element's top-left corner; their local and anchored positions read back as laid out.
/// </summary>
public abstract partial class LayoutGroup : Component
{
    [SerializeField]
    private RectOffset _padding;
    [SerializeField]
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    [NonSerialized]
    private readonly List<RectTransform> _rectChildren = [];

    public RectOffset Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            SetDirty();
        }
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            SetDirty();
        }
    }

    public RectTransform RectTransform => UiChecks.RequireRect(this);

    /// <summary>The children placed by the last collection, in sibling order.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => _rectChildren;

    public abstract float GetMinSize(RectAxis axis);

    public abstract float GetPreferredSize(RectAxis axis);

    /// <summary>Asks for this group to be laid out again after the late-frame hooks.</summary>
    public void SetDirty()
    {
        if (Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    internal void Arrange()
    {
        CollectChildren();
        ArrangeChildren();
    }

    protected abstract void ArrangeChildren();

    /// <summary>Gathers the children that take part in the layout into <see cref="RectChildren"/>.</summary>
    protected void CollectChildren()
    {
        _rectChildren.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.GameObject.ActiveInHierarchy && !LayoutSizes.Ignored(child))
            {
                _rectChildren.Add(child);
            }
        }
    }

    /// <summary>0 for the start (left or top), 0.5 for the middle, 1 for the end (right or bottom) of the axis.</summary>
    protected float AlignmentOnAxis(int axis)
    {
        var index = (int)_childAlignment;
        return axis == 0 ? (index % 3) * 0.5f : (index / 3) * 0.5f;
    }

    protected float PaddingStart(int axis) => axis == 0 ? _padding.Left : _padding.Top;

    protected float PaddingTotal(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    /// <summary>Where content of <paramref name="requiredSpace"/> (without padding) starts along the axis, by the alignment.</summary>
    protected float StartOffset(int axis, float requiredSpace)
    {
        var available = UiChecks.Get(RectTransform.Size, axis);
        var surplus = available - (requiredSpace + PaddingTotal(axis));
        return PaddingStart(axis) + (surplus * AlignmentOnAxis(axis));
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float inset, float size) =>
        child.SetInsetFromParentEdge(axis, inset, size);

    protected static void SetChildAlongAxis(RectTransform child, int axis, float inset) =>
        child.SetInsetFromParentEdge(axis, inset, null);

    protected override void Awake()
    {
        UiChecks.RequireRect(this);
        Runtime.GetSystem<CanvasSystem>();
    }

    protected override void OnEnable()
    {
        SetDirty();
        MarkParent();
    }

    protected override void OnDisable() => MarkParent();

    private void MarkParent()
    {
        if (Transform.Parent is RectTransform parent)
        {
            LayoutRebuilder.MarkLayoutForRebuild(parent);
        }
    }
}
