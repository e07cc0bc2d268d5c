namespace LastPercent.Engine.UI;

/// <summary>
/// Tells the layout group above what size this element wants. Negative values mean "not set": a controlled child
/// without a preferred size gets its minimum (0) plus its share of any forced expansion.
/// </summary>
public sealed partial class LayoutElement : Component
{
    [SerializeField]
    private bool _ignoreLayout;
    [SerializeField]
    private float _minWidth = -1f;
    [SerializeField]
    private float _minHeight = -1f;
    [SerializeField]
    private float _preferredWidth = -1f;
    [SerializeField]
    private float _preferredHeight = -1f;
    [SerializeField]
    private float _flexibleWidth = -1f;
    [SerializeField]
    private float _flexibleHeight = -1f;

    /// <summary>When set, layout groups leave this element where it is and do not count it.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    internal float Min(int axis) => axis == 0 ? _minWidth : _minHeight;

    internal float Preferred(int axis) => axis == 0 ? _preferredWidth : _preferredHeight;

    internal float Flexible(int axis) => axis == 0 ? _flexibleWidth : _flexibleHeight;

    protected override void OnEnable() => MarkParent();

    protected override void OnDisable() => MarkParent();

    private void Set(ref float field, float value)
    {
        UiChecks.Finite(value, nameof(value));
        if (field != value)
        {
            field = value;
            MarkParent();
        }
    }

    private void Set(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            MarkParent();
        }
    }

    private void MarkParent()
    {
        if (Transform.Parent is RectTransform parent)
        {
            LayoutRebuilder.MarkLayoutForRebuild(parent);
        }
    }
}
