/*
 * Builds a small UI tree on two canvases, runs CanvasSystem.Traverse over it and checks what the
 * visitor receives. Collector stores the draw items in arrival order, so the assertions read draw
 * order, final colour, clipping and owning canvas from that one list. The tree also holds elements
 * that must not be drawn, so an extra item fails the name check.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

public sealed class DrawTraversalTests
{
    [Fact]
    public void GraphicsComeBackToFrontWithGroupAlphaAndClipping()
    {
        using var world = new UiWorld();
        // Created before the panel but given sort order 1, so Toast must still come last: canvases
        // are ordered by sort order, not by creation.
        var overlay = world.Runtime.CreateCanvas("Overlay", 1);
        overlay.Transform.AddUiChild("Toast").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f)).Add<Image>();
        var panel = world.Root.AddUiChild("Panel").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        panel.Add<Image>();
        panel.Add<CanvasGroup>().Alpha = 0.5f;
        panel.Add<RectMask2D>();
        panel.AddUiChild("Child").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 50f)).Add<Image>().Color = new Color(1f, 1f, 1f, 0.8f);
        var hidden = panel.AddUiChild("Hidden").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        hidden.Add<Image>();
        hidden.GameObject.SetActive(false);
        var faded = world.Root.AddUiChild("Faded").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        faded.Add<Image>();
        faded.Add<CanvasGroup>().Alpha = 0f;
        world.Root.AddUiChild("Label").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f)).Add<Text>().Value = "5";

        var visitor = new Collector();
        world.Runtime.GetSystem<CanvasSystem>().Traverse(visitor);

        Assert.Equal(["Panel", "Child", "Label", "Toast"], visitor.Items.Select(i => i.Graphic.Name));
        // Child's own alpha of 0.8 times the group's 0.5 gives 0.4; Label is outside the group and
        // keeps 1.
        Assert.Equal([0.5f, 0.4f, 1f, 1f], visitor.Items.Select(i => MathF.Round(i.Color.A, 4)));
        var child = visitor.Items[1];
        Assert.True(child.IsClipped);
        // The clip is the mask's whole screen rectangle, not its overlap with the child.
        Assert.Equal(panel.GetScreenRect(), child.ClipRect);
        Assert.Same(world.Canvas, child.Canvas);
        Assert.False(visitor.Items[2].IsClipped);
    }

    private sealed class Collector : IUiVisitor
    {
        public List<UiDrawItem> Items { get; } = [];

        public void Visit(in UiDrawItem item) => Items.Add(item);
    }
}
