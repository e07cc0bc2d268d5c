/*
 * Arranges children in equal cells, ignoring the sizes the children ask for. Parents and size
 * fitters measure through GetPreferredSize, while the base class's Arrange collects the children
 * and then calls ArrangeChildren, which turns each sibling index into a column and a row. Without
 * a fixed count, the preferred width assumes a roughly square grid, but the preferred height and
 * the arrangement use the columns that fit the current width, so the width must be settled before
 * the height is read.
 */
using System.Numerics;

namespace LastPercent.Engine.UI;

/// <summary>
/// Lays its children out in cells of <see cref="CellSize"/>, left to right and then top to bottom, starting at the
/// upper-left corner. The block of cells is placed by the child alignment. The number of columns is fixed by
/// <see cref="Constraint"/>, or as many as fit the width.
/// </summary>
public sealed partial class GridLayoutGroup : LayoutGroup
{
    [SerializeField]
    private Vector2 _cellSize = new(100f, 100f);
    [SerializeField]
    private Vector2 _spacing;
    [SerializeField]
    private GridConstraint _constraint;
    [SerializeField]
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            // Comparisons with NaN are false, so the negated tests reject NaN as well as negative
            // sizes; zero passes.
            if (!(value.X >= 0f) || !(value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A cell size must be finite and not negative.");
            }

            _cellSize = value;
            SetDirty();
        }
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set
        {
            _spacing = UiChecks.Finite(value, nameof(value));
            SetDirty();
        }
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set
        {
            _constraint = value;
            SetDirty();
        }
    }

    /// <summary>The number of columns (or rows) for a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set
        {
            _constraintCount = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A grid needs at least one column or row.");
            SetDirty();
        }
    }

    public override float GetMinSize(RectAxis axis) => GetPreferredSize(axis);

    public override float GetPreferredSize(RectAxis axis)
    {
        // Measuring also happens outside Arrange, so the child list is refreshed before it is
        // counted.
        CollectChildren();
        var count = RectChildren.Count;
        if (axis == RectAxis.Horizontal)
        {
            // With neither count fixed, 10 children give a square root of 3.16 and so 4 columns.
            var columns = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => CeilDiv(count, _constraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(count)),
            };
            return Padding.Horizontal + Span(columns, _cellSize.X, _spacing.X);
        }

        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, FittingColumns()),
        };
        return Padding.Vertical + Span(rows, _cellSize.Y, _spacing.Y);
    }

    protected override void ArrangeChildren()
    {
        var children = RectChildren;
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        var columns = _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => CeilDiv(count, _constraintCount),
            _ => FittingColumns(),
        };
        // Columns beyond the child count are dropped so that the alignment places only occupied
        // cells: 2 children in 5 fixed columns are centred as 2. The early return above keeps the
        // upper bound at 1 or more, without which Clamp would throw.
        var usedColumns = Math.Clamp(columns, 1, count);
        var usedRows = CeilDiv(count, usedColumns);
        var startX = StartOffset(0, Span(usedColumns, _cellSize.X, _spacing.X));
        var startY = StartOffset(1, Span(usedRows, _cellSize.Y, _spacing.Y));
        for (var i = 0; i < count; i++)
        {
            // With 3 columns, index 4 lands in column 1, row 1.
            var column = i % usedColumns;
            var row = i / usedColumns;
            SetChildAlongAxis(children[i], 0, startX + ((_cellSize.X + _spacing.X) * column), _cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + ((_cellSize.Y + _spacing.Y) * row), _cellSize.Y);
        }
    }

    /// <summary>
    /// Rounds up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
    /// </summary>
    private static int CeilDiv(int count, int divisor) => divisor <= 0 ? count : (count + divisor - 1) / divisor;

    private static float Span(int cells, float cell, float spacing) => cells <= 0 ? 0f : (cells * cell) + ((cells - 1) * spacing);

    private int FittingColumns()
    {
        var step = _cellSize.X + _spacing.X;
        // Spacing negative enough to cancel the cell width would make the division below
        // meaningless, so all children share one row.
        if (step <= 0f)
        {
            return Math.Max(1, RectChildren.Count);
        }

        var width = RectTransform.Size.X - Padding.Horizontal;
        // The last column needs no spacing after it, hence the added spacing: width 320, cells of
        // 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding errors from losing a
        // column that just fits.
        return Math.Max(1, (int)MathF.Floor((width + _spacing.X + 0.001f) / step));
    }
}
