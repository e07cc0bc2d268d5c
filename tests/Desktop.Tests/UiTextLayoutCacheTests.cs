using LastPercent.Desktop.UiDrawing;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Tests;

/// <summary>The text painter's layouts: one per text element, whatever order the texts are drawn in.</summary>
public sealed class UiTextLayoutCacheTests
{
    [Fact]
    public void EachTextKeepsItsOwnLayoutWhenTheDrawOrderChanges()
    {
        var cache = new TextLayoutCache();
        Text[] texts = [new() { Value = "one" }, new() { Value = "two" }, new() { Value = "three" }];
        var layouts = new Dictionary<Text, TextLayout>();
        foreach (var text in texts)
        {
            var layout = cache.Get(text, 20f, 100f, out var rebuilt);
            Assert.True(rebuilt);
            layout.Build(text.Value, 20f, false, 100f, new MonospacedMetrics());
            layouts[text] = layout;
        }

        cache.EndFrame();

        // Same order, then another order, then one text fewer and a size change: each text finds its own layout,
        // made again only when what it was made for changed.
        Text[][] frames = [texts, [texts[2], texts[0], texts[1]], [texts[1], texts[2]]];
        foreach (var frame in frames)
        {
            foreach (var text in frame)
            {
                var size = frame.Length == 2 && text == texts[2] ? 24f : 20f;
                var layout = cache.Get(text, size, 100f, out var rebuilt);
                Assert.Same(layouts[text], layout);
                Assert.Equal(size != 20f, rebuilt);
            }

            cache.EndFrame();
        }

        texts[0].Value = "changed";
        var changed = cache.Get(texts[0], 20f, 100f, out var again);
        Assert.True(again);
        Assert.Same(layouts[texts[0]], changed);
        Assert.Equal(3, cache.Count);
    }

    /// <summary>Every character 10 pixels wide.</summary>
    private sealed class MonospacedMetrics : IGlyphMetrics
    {
        public float Advance(int codepoint) => 10f;
    }
}
