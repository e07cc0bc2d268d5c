/*
 * Checks ScrollRect in a headless UI world: placement by normalized position, dragging, clamping
 * and clipping. Each test builds the same list with BuildList, acts on it in code or through the
 * input driver, and checks the result. The vertical offset is 0 at the top (normalized 1) and 600
 * at the bottom (normalized 0), because 1000 units of rows pass under a 400-unit viewport.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    public void CodePlacesTheContentByItsNormalizedPosition(float normalized, float contentY)
    {
        using var world = new UiWorld();
        var (scroll, content, _) = BuildList(world);

        scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(contentY, content.AnchoredPosition.Y, 3);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void DraggingFromAButtonScrollsTheContentAndCancelsTheClick()
    {
        using var world = new UiWorld();
        var (scroll, content, button) = BuildList(world);
        scroll.Inertia = false;
        // Dragging down from the top takes the offset below 0, where clamped movement would not
        // let it stay. Inertia is off so that the content stops where the finger leaves it.
        scroll.MovementType = ScrollMovementType.Unrestricted;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var start = world.Driver.ScreenPointOf(button);

        // The release still lands on the button, which moved along with the finger.
        world.Driver.Swipe(start, start - new Vector2(0f, 40f), frames: 4);

        // The content follows the finger from where the drag began (after the first 10-pixel step): 30 pixels at
        // scale 0.5 are 60 canvas units.
        Assert.Equal(0, clicks);
        Assert.Equal(-60f, content.AnchoredPosition.Y, 2);
        Assert.False(scroll.IsDragging);

        // Back at the top, a plain tap clicks once, so the earlier count of 0 came from the drag
        // and not from a dead listener.
        scroll.VerticalNormalizedPosition = 1f;
        world.Driver.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ClampedContentStaysOverTheViewport()
    {
        using var world = new UiWorld();
        var (scroll, content, _) = BuildList(world);
        scroll.MovementType = ScrollMovementType.Clamped;
        var start = world.Driver.ScreenPointOf(scroll);

        world.Driver.Swipe(start, start - new Vector2(0f, 150f), frames: 3);
        world.Driver.Wait(30);

        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheViewportClipsItsContent()
    {
        using var world = new UiWorld();
        var (scroll, _, button) = BuildList(world);

        Assert.NotNull(scroll.GetComponent<RectMask2D>());

        // A row scrolled out of the viewport takes no press even though it lies on screen.
        scroll.VerticalNormalizedPosition = 0f;
        // The first row now lies 700 to 800 units above the centre: past the viewport's edge at
        // 200, but within the window's edge at 960.
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        world.Driver.Tap(button);
        Assert.Equal(0, clicks);
    }

    /// <summary>A 400 x 400 viewport over a 1000-unit column of ten rows; the first row is a button.</summary>
    private static (ScrollRect Scroll, RectTransform Content, Button First) BuildList(UiWorld world)
    {
        var view = world.Root.AddUiChild("View").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        view.Add<Image>();
        var scroll = view.Add<ScrollRect>();
        scroll.Horizontal = false;
        // Anchors and pivot sit on the viewport's top edge, so the offset grows as the content
        // moves up. The height of 100 is provisional: the fitter replaces it with the height of
        // ten 100-unit rows.
        var content = view.AddUiChild("Content").Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 100f));
        var layout = content.Add<VerticalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.ChildForceExpandHeight = false;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        Button? first = null;
        for (var i = 0; i < 10; i++)
        {
            var row = content.AddUiChild($"Row{i}").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(0f, 100f));
            row.Add<Image>();
            // The right side runs only while first is null, so row 0 alone gets a button.
            first ??= row.Add<Button>();
        }

        // One frame lets the layout and the fitter set the sizes that the tests rely on.
        world.Host.Step();
        return (scroll, content, first!);
    }
}
