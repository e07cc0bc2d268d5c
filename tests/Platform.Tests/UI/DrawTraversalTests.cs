using System.Numerics;
using LastPercent.Platform.UI;

namespace LastPercent.Platform.Tests.UI;

public sealed class DrawTraversalTests
{
    [Fact]
    public void GraphicsComeBackToFrontWithGroupAlphaAndClipping()
    {
        using var world = new UiWorld();
        var overlay = world.CreateCanvas("Overlay", 1);
        world.Add<Image>(world.Element("Toast", overlay.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f)));
        var panel = world.Element("Panel", null, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        world.Add<Image>(panel);
        world.Add<CanvasGroup>(panel).Alpha = 0.5f;
        world.Add<RectMask2D>(panel);
        world.Add<Image>(world.Element("Child", panel, new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 50f))).Color = new Color(1f, 1f, 1f, 0.8f);
        var hidden = world.Element("Hidden", panel, new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        world.Add<Image>(hidden);
        hidden.GameObject.SetActive(false);
        var faded = world.Element("Faded", null, new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        world.Add<Image>(faded);
        world.Add<CanvasGroup>(faded).Alpha = 0f;
        world.Add<Text>(world.Element("Label", null, new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f))).Value = "5";

        var visitor = new Collector();
        world.Runtime.GetSystem<CanvasSystem>().Traverse(visitor);

        Assert.Equal(["Panel", "Child", "Label", "Toast"], visitor.Items.Select(i => i.Graphic.Name));
        Assert.Equal([0.5f, 0.4f, 1f, 1f], visitor.Items.Select(i => MathF.Round(i.Color.A, 4)));
        var child = visitor.Items[1];
        Assert.True(child.IsClipped);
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
