/*
 * Proves that a running UI allocates no managed memory per round of input, layout and canvas
 * traversal. The test builds a scrolling grid of forty buttons, plays the same 20-frame round
 * twice to warm up, and then has the harness measure further rounds. The closing checks on clicks,
 * offset and visited items come with the byte count because a round that did nothing would also
 * allocate nothing.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Input;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.UI;

public sealed class UiAllocationTests
{
    [Fact]
    public void PointerRoutingLayoutAndTraversalAllocateNothingOnceWarm()
    {
        using var world = new UiWorld();
        var view = world.Root.AddUiChild("View").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1200f));
        view.Add<Image>();
        var scroll = view.Add<ScrollRect>();
        var content = view.AddUiChild("Content").Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 100f));
        var grid = content.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(200f, 200f);
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var clicks = 0;
        // Forty cells of 200 x 200 cover 1,600,000 square units against the view's 1,080,000, so
        // the content overflows and can scroll.
        for (var i = 0; i < 40; i++)
        {
            var cell = content.AddUiChild($"Cell{i}").AnchorAt(new Vector2(0.5f), Vector2.Zero, Vector2.One);
            cell.Add<Image>();
            cell.Add<Button>().OnClick.AddListener(() => clicks++);
            cell.AddUiChild("Label").Stretch().Add<Text>().Value = "12";
        }

        var visitor = new CountingVisitor();
        var canvases = world.Runtime.GetSystem<CanvasSystem>();
        var input = world.Runtime.GetSystem<InputState>();

        void PlayOneRound()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                // The pointer moves 2 pixels across and 1 up per frame: 4 by 2 during the first
                // press, which stays a tap, and 16 by 8 during the second, which becomes a drag.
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

            // A changed size gives the layout new work, so that it is part of what is measured.
            content.SizeDelta += new Vector2(0f, 1f);
        }

        PlayOneRound();
        PlayOneRound();
        var allocated = SteadyAllocation.LeastBytes(PlayOneRound);

        Assert.True(clicks > 0);
        Assert.NotEqual(0f, content.AnchoredPosition.Y);
        Assert.True(visitor.Count > 0);
        Assert.Equal(0, allocated);
    }

    private sealed class CountingVisitor : IUiVisitor
    {
        /// <summary>
        /// Counting without keeping the items leaves the visitor itself free of allocations.
        /// </summary>
        public int Count { get; private set; }

        public void Visit(in UiDrawItem item) => Count++;
    }
}
