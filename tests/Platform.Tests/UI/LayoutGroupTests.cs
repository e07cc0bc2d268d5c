/*
 * Checks where the layout groups put their children and how large they make them. Each test builds
 * a panel, adds children with sizes and positions the group should override, triggers a layout
 * pass and compares the result with sums worked out by hand. The pass is triggered in three ways:
 * ForceRebuildLayoutImmediate for one panel, ForceUpdateCanvases for all canvases, or Host.Step,
 * which runs it at the end of a frame. Adding a child does not move it until one of these has run.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    [Fact]
    public void VerticalLayoutStacksActiveChildrenFromTheTopAndFillsTheWidthItControls()
    {
        using var world = new UiWorld();
        var panel = world.Root.AddUiChild("Panel").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(500f, 800f));
        var layout = panel.Add<VerticalLayoutGroup>();
        // The order is left, right, top, bottom. With the width controlled, rows are 500 - 10 - 20
        // = 470 wide.
        layout.Padding = new RectOffset(10f, 20f, 30f, 40f);
        layout.Spacing = 5f;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandHeight = false;
        var rows = new[] { 100f, 50f, 70f }.Select((h, i) => panel.AddUiChild($"Row{i}").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(80f, h))).ToArray();
        // Inactive and 1000 high, so any slot reserved for it would push Row3 far down at the end
        // of the test.
        var hidden = panel.AddUiChild("Hidden").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(80f, 1000f));
        hidden.GameObject.SetActive(false);
        var loose = panel.AddUiChild("Loose").AnchorAt(new Vector2(0.5f), new Vector2(7f, 9f), new Vector2(10f, 10f));
        // Stays active but opts out of the layout, so it must keep its own position and take no
        // space in the stack.
        loose.Add<LayoutElement>().IgnoreLayout = true;

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Local positions are relative to the panel's centre; rows are anchored to its top-left corner.
        Assert.Equal(new Vector3(-5f, 400f - 80f, 0f), rows[0].LocalPosition);
        // Centres are measured from the top: 30 + 50 = 80 for the first row, 30 + 100 + 5 + 25 =
        // 160 for the second and 160 + 25 + 5 + 35 = 225 for the third.
        Assert.Equal(new Vector3(-5f, 400f - 160f, 0f), rows[1].LocalPosition);
        Assert.Equal(new Vector3(-5f, 400f - 225f, 0f), rows[2].LocalPosition);
        Assert.All(rows, r => Assert.Equal(470f, r.Size.X));
        // The same place seen from the top-left anchor: 10 padding plus half of 470 is 245 across,
        // and 80 down.
        Assert.Equal(new Vector2(245f, -80f), rows[0].AnchoredPosition);
        Assert.Equal(new Vector2(7f, 9f), loose.AnchoredPosition);

        // A new row is placed by the layout pass at the end of the frame.
        var added = panel.AddUiChild("Row3").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(80f, 20f));
        world.Host.Step();
        // Follows the third row: 225 + 35 + 5 + 10 = 275, with nothing added for the hidden or the
        // loose child.
        Assert.Equal(new Vector3(-5f, 400f - 275f, 0f), added.LocalPosition);
    }

    [Fact]
    public void ForcingTheCanvasesLaysOutEveryCanvasAtOnce()
    {
        using var world = new UiWorld();
        var other = world.Runtime.CreateCanvas("Popup", 5).RectTransform;
        // One panel on each of two canvases, because the forced update must reach both and not
        // only the first.
        var panels = new[] { world.Root, other }.Select(canvas =>
        {
            var panel = canvas.AddUiChild("Panel").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 200f));
            panel.Add<VerticalLayoutGroup>().ChildForceExpandHeight = false;
            panel.AddUiChild("Row0").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 30f));
            return panel;
        }).ToArray();
        // Settles the first rows, so that only the rows added next are waiting for a layout.
        world.Host.Step();
        var rows = panels.Select(p => p.AddUiChild("Row1").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 30f))).ToArray();

        // Still at the panel's centre, where AnchorAt put them, which shows that the move comes
        // from the forced update below.
        Assert.All(rows, r => Assert.Equal(0f, r.LocalPosition.Y));
        world.Runtime.GetSystem<CanvasSystem>().ForceUpdateCanvases();

        // Rows are 30 high from the top of a 200-high panel: the second one's centre is 45 below the top.
        Assert.All(rows, r => Assert.Equal(100f - 45f, r.LocalPosition.Y, 4));
    }

    /// <summary>
    /// The block is 100 wide and 100 + 10 + 50 = 160 high, leaving 300 x 240 free in the panel.
    /// Middle alignment puts half of that, 150 and 120, before the block, and lower right puts all
    /// of it there.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 150f, 120f)]
    [InlineData(TextAnchor.LowerRight, 300f, 240f)]
    public void ChildAlignmentPlacesTheBlockOfChildren(TextAnchor alignment, float left, float top)
    {
        using var world = new UiWorld();
        var panel = world.Root.AddUiChild("Panel").Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(400f, 400f));
        var layout = panel.Add<VerticalLayoutGroup>();
        // With force expand on, the children would share the free space and there would be none
        // left for the alignment to distribute.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.Spacing = 10f;
        layout.ChildAlignment = alignment;
        var first = panel.AddUiChild("First").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
        panel.AddUiChild("Second").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f));

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Panel pivot is its bottom-left corner: the first child's top-left corner is at (left, 400 - top).
        var r = first.Rect;
        Assert.Equal(new Vector2(left, 400f - top), new Vector2(first.LocalPosition.X + r.XMin, first.LocalPosition.Y + r.YMax));
    }

    [Fact]
    public void HorizontalLayoutSharesTheFreeSpaceBetweenControlledChildren()
    {
        using var world = new UiWorld();
        var bar = world.Root.AddUiChild("Bar").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 100f));
        var layout = bar.Add<HorizontalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.Spacing = 20f;
        // Both cells start with zero size, so their final size comes entirely from the layout.
        var fixedCell = bar.AddUiChild("Fixed").AnchorAt(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var element = fixedCell.Add<LayoutElement>();
        element.PreferredWidth = 100f;
        var wide = bar.AddUiChild("Wide").AnchorAt(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        LayoutRebuilder.ForceRebuildLayoutImmediate(bar);

        // 600 - 20 spacing - 100 preferred leaves 480, shared equally by force expand: 100 + 240 and 0 + 240.
        Assert.Equal(new Vector2(340f, 100f), fixedCell.Size);
        Assert.Equal(new Vector2(240f, 100f), wide.Size);
        // The bar's left edge is at -300, so the second cell must start at 60, after the first
        // cell and the spacing.
        Assert.Equal(-300f + 340f + 20f, wide.LocalPosition.X + wide.Rect.XMin, 3);
        // The preferred width counts only what the children ask for, 100 + 0 plus 20 spacing, not
        // the free space they were given.
        Assert.Equal(120f, layout.GetPreferredSize(RectAxis.Horizontal), 3);
    }

    [Fact]
    public void GridFillsRowsOfCellsAndTheFitterSizesItsContent()
    {
        using var world = new UiWorld();
        // Stretched across the top of the canvas with its pivot on the top edge, so it grows
        // downwards. The height of 50 is a start value that the fitter replaces.
        var content = world.Root.AddUiChild("Content").Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 50f));
        var grid = content.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Padding = new RectOffset(5f, 0f, 7f, 3f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => content.AddUiChild($"Cell{i}").AnchorAt(new Vector2(0.5f), Vector2.Zero, Vector2.One)).ToArray();

        world.Host.Step();

        // Five cells in two columns need three rows, the last one half empty: 7 + 240 + 40 + 3 =
        // 290.
        Assert.Equal(7f + (3 * 80f) + (2 * 20f) + 3f, content.Size.Y);
        for (var i = 0; i < cells.Length; i++)
        {
            var (column, row) = (i % 2, i / 2);
            Assert.Equal(new Vector2(100f, 80f), cells[i].Size);
            // Cells are anchored to the top-left corner by their centres, at steps of 110 across
            // and 100 down. Cell 3 is in column 1, row 1, so it sits at (165, -147).
            Assert.Equal(new Vector2(5f + (110f * column) + 50f, -(7f + (100f * row) + 40f)), cells[i].AnchoredPosition);
        }

        // Rows are read by their local y, top row highest, as the shop scrolls to a cell.
        Assert.True(cells[0].LocalPosition.Y > cells[2].LocalPosition.Y);
        Assert.Equal(100f, cells[0].LocalPosition.Y - cells[2].LocalPosition.Y, 3);
    }
}
