/*
 * Checks how anchors, pivots, offsets and the canvas scale turn into local positions and screen
 * rectangles. Each test builds elements under a canvas with a 1080 x 1920 reference size and
 * compares them with positions worked out by hand. Anchored positions and sizes are in canvas
 * units, while screen rectangles and world positions are pixels, so the scale factor links the
 * two. Further tests change the window, the parent or the position afterwards and check which of
 * these values stay and which follow.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

public sealed class RectTransformLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, so 1920 x 1080 gives 1080 / 1920
    /// = 0.5625. The resized cases must match those built at that size from the start.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, 0.5f)]
    [InlineData(1080, 1920, false, 1f)]
    [InlineData(1920, 1080, false, 0.5625f)]
    [InlineData(1080, 1920, true, 1f)]
    [InlineData(1920, 1080, true, 0.5625f)]
    public void AnchoredElementsLandWhereTheirAnchorsSayAtEveryWindowSize(int width, int height, bool resizeAfterBuilding, float scale)
    {
        using var world = resizeAfterBuilding ? new UiWorld() : new UiWorld(width, height);
        // Place takes the two anchors, the pivot, the anchored position and the size delta, in
        // that order.
        var topLeft = world.Root.AddUiChild("TopLeft").Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -30f), new Vector2(200f, 100f));
        var bottomRight = world.Root.AddUiChild("BottomRight").Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 60f), new Vector2(100f, 50f));
        var centred = world.Root.AddUiChild("Reference").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(1080f, 1920f));
        var inset = world.Root.AddUiChild("Inset").Stretch();
        inset.OffsetMin = new Vector2(10f, 10f);
        inset.OffsetMax = new Vector2(-10f, -10f);
        if (resizeAfterBuilding)
        {
            world.Runtime.Screen.SetSize(width, height);
        }

        Assert.Equal(scale, world.Canvas.ScaleFactor, 4);
        // The pivot is the top-left corner, 30 below the window's top, so the bottom edge is 130
        // units down. At 540 x 960 that gives (10, 895, 100, 50).
        AssertRect(new Rect(20f * scale, height - (130f * scale), 200f * scale, 100f * scale), topLeft.GetScreenRect());
        // Measured from the right edge: 40 of offset plus 100 of width puts the left side 140
        // units in.
        AssertRect(new Rect(width - (140f * scale), 60f * scale, 100f * scale, 50f * scale), bottomRight.GetScreenRect());
        AssertRect(new Rect((width - (1080f * scale)) / 2f, (height - (1920f * scale)) / 2f, 1080f * scale, 1920f * scale), centred.GetScreenRect());
        AssertRect(new Rect(10f * scale, 10f * scale, width - (20f * scale), height - (20f * scale)), inset.GetScreenRect());
        // The anchored position is in canvas units and must not change with the window.
        Assert.Equal(new Vector2(20f, -30f), topLeft.AnchoredPosition);
    }

    /// <summary>
    /// The width ratio is 1.7778 and the height ratio 0.5625. Shrink takes the smaller, Expand the
    /// larger, and match moves from width at 0 to height at 1. Halfway gives 1, the geometric mean;
    /// a plain average would be about 1.17.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Shrink, 0f, 0.5625f)]
    [InlineData(ScreenMatchMode.Expand, 0f, 1.7778f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 1.7778f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1f, 0.5625f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f)]
    public void ScaleModesOfALandscapeWindow(ScreenMatchMode mode, float match, float expected)
    {
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new Vector2(1920f, 1080f), new Vector2(1080f, 1920f), mode, match), 3);
    }

    [Fact]
    public void ATreeBuiltBeforeItsHooksRunAlreadySeesTheWindow()
    {
        using var world = new UiWorld(1080, 1920);
        // Everything is checked inside this scope, so the canvas must know its size and scale
        // before construction ends.
        using (world.Runtime.BeginConstruction())
        {
            var canvas = world.Runtime.CreateCanvas("Menu", 2);
            var badge = canvas.Transform.AddUiChild("Badge").Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(100f, 100f));
            badge.LocalPosition = new Vector3(440f, 860f, 0f);

            // The canvas reaches (540, 960) from its centre, so (440, 860) is 100 short of the
            // top-right anchor on both axes. The pivot is then at pixel (980, 1820), and the
            // rectangle starts 100 before it.
            Assert.Equal(new Vector2(-100f, -100f), badge.AnchoredPosition);
            Assert.Equal(new Rect(880f, 1720f, 100f, 100f), badge.GetScreenRect());
        }
    }

    [Fact]
    public void LocalPositionIsRelativeToTheParentPivotAndStaysInStepWithTheAnchoredPosition()
    {
        using var world = new UiWorld();
        var panel = world.Root.AddUiChild("Panel").Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(400f, 200f));
        var child = panel.AddUiChild("Child").AnchorAt(new Vector2(1f, 1f), new Vector2(-50f, -20f), new Vector2(60f, 40f));

        // The panel's pivot is its bottom-left corner and the child's anchor its top-right: 400 -
        // 50 = 350 and 200 - 20 = 180.
        Assert.Equal(new Vector3(350f, 180f, 0f), child.LocalPosition);

        // Code moves a row by its local position, as the leaderboard does.
        child.LocalPosition = new Vector3(100f, 50f, 0f);
        Assert.Equal(new Vector2(-300f, -150f), child.AnchoredPosition);

        // The parent grows: the child keeps its place relative to the anchor (the top-right corner).
        panel.SizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new Vector2(-300f, -150f), child.AnchoredPosition);
        Assert.Equal(new Vector3(300f, 150f, 0f), child.LocalPosition);

        // World space under a screen canvas is pixels: the panel's pivot sits at the screen centre, scale 0.5.
        Assert.Equal(new Vector3(270f + 150f, 480f + 75f, 0f), child.Position);
        Assert.True(child.ContainsScreenPoint(new Vector2(420f, 555f)));
        // The child is 60 units or 30 pixels wide, so it ends 15 pixels from its centre and a
        // point 20 pixels away misses.
        Assert.False(child.ContainsScreenPoint(new Vector2(420f + 20f, 555f)));
    }

    [Fact]
    public void ReparentingKeepsTheScreenPlaceOrTheAnchoredPlaceAsAsked()
    {
        using var world = new UiWorld();
        var left = world.Root.AddUiChild("Left").AnchorAt(new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(300f, 300f));
        var right = world.Root.AddUiChild("Right").AnchorAt(new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(300f, 300f));
        var item = left.AddUiChild("Item").AnchorAt(new Vector2(0.5f), new Vector2(10f, 20f), new Vector2(50f, 50f));
        var onScreen = item.GetScreenRect();

        // The panels' centres are 1080 - 300 = 780 apart, so keeping the screen place changes the
        // anchored x from 10 to -770.
        item.SetParent(right, worldPositionStays: true);
        AssertRect(onScreen, item.GetScreenRect());

        item.SetParent(left, worldPositionStays: false);
        // Moving back without keeping the world position carries the -770 along unchanged, so the
        // item is now off its old place until the next line resets it.
        Assert.Equal(new Vector2(10f, 20f) + new Vector2(-1080f + 300f, 0f), item.AnchoredPosition);
        item.AnchoredPosition = new Vector2(10f, 20f);
        AssertRect(onScreen, item.GetScreenRect());
    }

    [Fact]
    public void ACopyUnderAnotherParentKeepsItsAnchoredPlaceAndItsChildrenFollowTheNewSize()
    {
        using var world = new UiWorld();
        var small = world.Root.AddUiChild("Small").AnchorAt(new Vector2(0.5f), new Vector2(-200f, 0f), new Vector2(300f, 300f));
        var wide = world.Root.AddUiChild("Wide").AnchorAt(new Vector2(0.5f), new Vector2(200f, 300f), new Vector2(500f, 100f));
        // The anchors span the parent's width, so the size delta of -20 means 20 narrower than the
        // parent: 280 under Small and 480 under Wide.
        var template = small.AddUiChild("Row").Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(-20f, 40f));
        var fill = template.AddUiChild("Fill").Stretch();
        fill.OffsetMin = new Vector2(5f, 5f);

        var copy = (RectTransform)world.Runtime.Instantiate(template.GameObject, wide).Transform;
        var copiedFill = (RectTransform)copy.Find("Fill")!;

        Assert.Equal(new Vector2(0f, -30f), copy.AnchoredPosition);
        Assert.Equal(new Vector2(480f, 40f), copy.Size);
        // Fill stretches over the row except for 5 units at the left and bottom, so it follows the
        // copy's new width: 480 - 5 by 40 - 5.
        Assert.Equal(new Vector2(475f, 35f), copiedFill.Size);
        Assert.Equal(new Vector3(0f, 50f - 30f, 0f), copy.LocalPosition);
        // The template must not be affected by the copy's new parent.
        Assert.Equal(new Vector2(280f, 40f), template.Size);
    }

    /// <summary>
    /// Compares to two decimals, because scaled sums in floats rarely match exactly.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
