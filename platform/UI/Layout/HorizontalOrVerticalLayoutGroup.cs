/*
 * Measures and places children along one main axis, chosen by IsVertical, and one cross axis. Each
 * measurement goes through Sizes, which combines what LayoutSizes reports with force expand; Total
 * sums the results on the main axis and takes the largest on the cross axis. Arranging handles
 * each axis in turn: it works out a cell for every child, then either resizes the child to the
 * cell or, when the group does not control that axis, aligns the child inside it at its own size.
 * ArrangeChildren relies on the base class having collected the children just before.
 */
namespace LastPercent.Engine.UI;

/// <summary>
/// Lays its children out in a row or a column, <see cref="Spacing"/> apart. Along the row, children take their
/// preferred size when the group controls it (else their own size); free space goes to flexible children, or, with
/// force expand, is shared by all; otherwise the row is placed by the child alignment. Across the row, a controlled
/// child fills the space when it is flexible or force-expanded, else takes its preferred size; each child is
/// aligned within the space by the child alignment.
/// </summary>
public abstract partial class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField]
    private float _spacing;
    [SerializeField]
    private bool _childControlWidth;
    [SerializeField]
    private bool _childControlHeight;
    [SerializeField]
    private bool _childForceExpandWidth = true;
    [SerializeField]
    private bool _childForceExpandHeight = true;
    [SerializeField]
    private bool _reverseArrangement;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, UiChecks.Finite(value, nameof(value)));
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>Places the last child first.</summary>
    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set => Set(ref _reverseArrangement, value);
    }

    protected abstract bool IsVertical { get; }

    public override float GetMinSize(RectAxis axis)
    {
        // A parent group or size fitter may ask at any time, so the children are collected again
        // instead of trusting the last arrangement's list.
        CollectChildren();
        return Total((int)axis, preferred: false);
    }

    public override float GetPreferredSize(RectAxis axis)
    {
        CollectChildren();
        return Total((int)axis, preferred: true);
    }

    protected override void ArrangeChildren()
    {
        // Widths come first because a child's preferred height can depend on its current width, as
        // in a grid that fits its columns to it.
        ArrangeAlong(0);
        ArrangeAlong(1);
    }

    private bool Controls(int axis) => axis == 0 ? _childControlWidth : _childControlHeight;

    private bool ForceExpands(int axis) => axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;

    /// <summary>
    /// Axis 0 is horizontal and 1 vertical, so a row's main axis is 0 and a column's is 1.
    /// </summary>
    private bool IsMainAxis(int axis) => IsVertical == (axis == 1);

    private void Sizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        LayoutSizes.Of(child, axis, Controls(axis), out min, out preferred, out flexible);
        // Force expand gives even an uncontrolled child a flexible share of at least 1: its cell
        // grows while the child keeps its size. A larger flexible value of its own is kept.
        if (ForceExpands(axis))
        {
            flexible = MathF.Max(flexible, 1f);
        }
    }

    /// <summary>The total minimum or preferred size along an axis, padding included.</summary>
    private float Total(int axis, bool preferred)
    {
        var children = RectChildren;
        var main = IsMainAxis(axis);
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            Sizes(children[i], axis, out var min, out var pref, out _);
            var size = preferred ? pref : min;
            total = main ? total + size : MathF.Max(total, size);
        }

        // Spacing lies only between children: 3 children add it twice.
        if (main && children.Count > 1)
        {
            total += _spacing * (children.Count - 1);
        }

        return total + PaddingTotal(axis);
    }

    private float TotalFlexible(int axis)
    {
        var children = RectChildren;
        var main = IsMainAxis(axis);
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            Sizes(children[i], axis, out _, out _, out var flexible);
            total = main ? total + flexible : MathF.Max(total, flexible);
        }

        return total;
    }

    private void ArrangeAlong(int axis)
    {
        var children = RectChildren;
        var size = UiChecks.Get(RectTransform.Size, axis);
        var controls = Controls(axis);
        var alignment = AlignmentOnAxis(axis);
        var inner = size - PaddingTotal(axis);

        if (!IsMainAxis(axis))
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                Sizes(child, axis, out var min, out var preferred, out var flexible);
                // With 180 inside the padding, a minimum of 50 and a preferred size of 100, a
                // rigid child gets 100 and a flexible one 180. With only 30 available the minimum
                // wins, and the child overflows.
                var required = Mathf.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = StartOffset(axis, required);
                if (controls)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // An uncontrolled child of 100 in a space of 180, aligned to the middle, moves
                    // by 80 * 0.5 = 40.
                    var offsetInCell = (required - UiChecks.Get(child.Size, axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }

            return;
        }

        var totalMin = Total(axis, preferred: false);
        var totalPreferred = Total(axis, preferred: true);
        var totalFlexible = TotalFlexible(axis);
        var position = PaddingStart(axis);
        var flexibleMultiplier = 0f;
        // Both numbers include padding, so the surplus is purely free space.
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                // Nobody can absorb the surplus, so the whole block moves by the alignment.
                // StartOffset adds the padding itself, which is why it is taken off here.
                position = StartOffset(axis, totalPreferred - PaddingTotal(axis));
            }
            else
            {
                // Free space per unit of flexibility: 100 spare over a total of 2 gives 50, so a
                // child with flexible 1 grows by 50.
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        // Short of room, children shrink from their preferred towards their minimum sizes.
        var minToPreferred = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        for (var n = 0; n < children.Count; n++)
        {
            // Reversing changes only the order in which children are visited; positions still
            // advance from the left or top.
            var child = children[_reverseArrangement ? children.Count - 1 - n : n];
            Sizes(child, axis, out var min, out var preferred, out var flexible);
            // Two children with minimum 50 and preferred 100 in a space of 150, without padding or
            // spacing, get a factor of 0.5 and so 75 each. Below the total minimum the factor
            // stays 0 and the children overflow. When both totals are equal the factor is also 0,
            // which loses nothing, since no child prefers less than its minimum.
            var childSize = Mathf.LerpUnclamped(min, preferred, minToPreferred) + (flexible * flexibleMultiplier);
            if (controls)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var offsetInCell = (childSize - UiChecks.Get(child.Size, axis)) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }

            // Advances by the cell, not by the child's own size, so an uncontrolled child still
            // takes up its share of the free space.
            position += childSize + _spacing;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        // Writing an unchanged value must not queue another layout pass.
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }
}
