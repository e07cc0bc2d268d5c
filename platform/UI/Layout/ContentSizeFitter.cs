namespace LastPercent.Engine.UI;

/// <summary>
/// Sizes its own element to what its content asks (the preferred or minimum size of its layout group or layout
/// element), keeping its anchors: a scroll view's content that grows with its rows.
/// </summary>
public sealed partial class ContentSizeFitter : Component
{
    [SerializeField]
    private FitMode _horizontalFit;
    [SerializeField]
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            SetDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            SetDirty();
        }
    }

    internal void Fit()
    {
        var rect = UiChecks.RequireRect(this);
        FitAxis(rect, 0, _horizontalFit);
        FitAxis(rect, 1, _verticalFit);
    }

    protected override void Awake() => UiChecks.RequireRect(this);

    protected override void OnEnable() => SetDirty();

    private static void FitAxis(RectTransform rect, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var size = mode == FitMode.PreferredSize ? LayoutSizes.PreferredOf(rect, axis) : LayoutSizes.MinOf(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }

    private void SetDirty()
    {
        if (Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }
}
