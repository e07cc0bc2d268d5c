using System.Numerics;
using LastPercent.Platform.Input;
using LastPercent.Platform.UI;

namespace LastPercent.Platform.Tests.UI;

public sealed class UiAllocationTests
{
    [Fact]
    public void PointerRoutingLayoutAndTraversalAllocateNothingOnceWarm()
    {
        using var world = new UiWorld();
        var view = world.Element("View", null, new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1200f));
        world.Add<Image>(view);
        var scroll = world.Add<ScrollRect>(view);
        var content = world.Element("Content", view, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 100f));
        var grid = world.Add<GridLayoutGroup>(content);
        grid.CellSize = new Vector2(200f, 200f);
        world.Add<ContentSizeFitter>(content).VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var clicks = 0;
        for (var i = 0; i < 40; i++)
        {
            var cell = world.Element($"Cell{i}", content, new Vector2(0.5f), Vector2.Zero, Vector2.One);
            world.Add<Image>(cell);
            world.Add<Button>(cell).OnClick.AddListener(() => clicks++);
            world.Add<Text>(world.FullScreen("Label", cell)).Value = "12";
        }

        var visitor = new CountingVisitor();
        var canvases = world.Runtime.GetSystem<CanvasSystem>();
        var input = world.Runtime.GetSystem<InputState>();

        void PlayOneRound()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                input.PointerMoved(new Vector2(200f + (frame * 2f), 400f + frame));
                // A tap on a cell, then a press that drags the grid.
                if (frame is 0 or 8)
                {
                    input.PointerPressed();
                }
                else if (frame is 2 or 16)
                {
                    input.PointerReleased();
                }

                world.Host.Step();
                canvases.Traverse(visitor);
            }

            content.SizeDelta += new Vector2(0f, 1f);
        }

        PlayOneRound();
        PlayOneRound();
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayOneRound();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(clicks > 0);
        Assert.NotEqual(0f, content.AnchoredPosition.Y);
        Assert.True(visitor.Count > 0);
        Assert.Equal(0, allocated);
    }

    private sealed class CountingVisitor : IUiVisitor
    {
        public int Count { get; private set; }

        public void Visit(in UiDrawItem item) => Count++;
    }
}
