using System.Numerics;
using LastPercent.Desktop.Rendering;
using LastPercent.Desktop.UiDrawing;
using LastPercent.Engine.Authoring;
using LastPercent.Tests.Harness;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// The UI painter's geometry, which the smoke run only samples: the runtime's screen (y up) to window pixels (y
/// down) inside a letterboxed viewport, the outline of radial fills, and line breaking.
/// </summary>
public sealed class SmokeUiGeometryTests
{
    [Theory]
    [InlineData(0, 0, 0f, 50f, 100f, 0f)]
    [InlineData(100, 20, 0f, 150f, 120f, 0f)]
    [InlineData(0, 0, 90f, 0f, 150f, -90f)]
    public void ElementsLandInTheWindowAsLaidOut(int viewportX, int viewportY, float turnDegrees, float left, float top, float rotation)
    {
        // 540 x 960 screen: the 1080 x 1920 canvas at half scale. A 200 x 100 element 100 right and 200 down from
        // the canvas's top-left corner, turned about its bottom-left corner when asked.
        using var game = GameHarness.Boot("Main", options: new HarnessOptions { BindSdk = false, ScreenWidth = 540, ScreenHeight = 960 });
        var canvas = game.Runtime.CreateCanvas("Canvas");
        var element = canvas.RectTransform.AddUiChild("Element")
            .Place(RectLayout.TopLeft, RectLayout.TopLeft, RectLayout.BottomLeft, new Vector2(100f, -300f), new Vector2(200f, 100f));
        element.LocalEulerAngles = new Vector3(0f, 0f, turnDegrees);
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);

        var quad = UiQuad.FromCorners(corners, new Viewport(viewportX, viewportY, 540, 960));

        Assert.Equal(left, quad.TopLeft.X, 3);
        Assert.Equal(top, quad.TopLeft.Y, 3);
        Assert.Equal(100f, quad.Width, 3);
        Assert.Equal(50f, quad.Height, 3);
        Assert.Equal(rotation, quad.RotationDegrees, 3);

        // The bottom-left corner, turned or not, is where the element's pivot sits on screen.
        var pivot = new Viewport(viewportX, viewportY, 540, 960).ScreenToWindow(new Vector2(element.Position.X, element.Position.Y));
        var bottomLeft = quad.ToWindow(new Vector2(0f, quad.Height));
        Assert.Equal(pivot.X, bottomLeft.X, 3);
        Assert.Equal(pivot.Y, bottomLeft.Y, 3);
    }

    public static TheoryData<float, float, Vector2[]> Fans => new()
    {
        // From the top, a quarter turn clockwise on screen: top middle, the top-right corner, right middle.
        { 90f, -90f, [new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)] },

        // From the right, an eighth counter-clockwise: right middle to the top-right corner.
        { 0f, 45f, [new(1f, 0.5f), new(1f, 0f)] },

        // A full turn from the bottom passes all four corners and closes where it began.
        { 270f, 360f, [new(0.5f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f), new(0f, 1f), new(0.5f, 1f)] },
        { 90f, 0f, [] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void RadialFillsFollowTheSquaresEdge(float start, float sweep, Vector2[] expected)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFan.MAX_POINTS];

        var count = RadialFan.Build(start, sweep, points);

        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++)
        {
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-4f, $"Point {i}: expected {expected[i]}, got {points[i]}.");
        }
    }

    [Theory]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb", "ccc" }, new[] { 70f, 30f })]
    [InlineData("aaa bbb ccc", 0f, new[] { "aaa bbb ccc" }, new[] { 110f })]
    [InlineData("one\ntwo  ", 500f, new[] { "one", "two" }, new[] { 30f, 30f })]
    [InlineData("unbreakable word", 50f, new[] { "unbreakable", "word" }, new[] { 110f, 40f })]
    public void TextBreaksAtLineBreaksAndBetweenWordsThatDoNotFit(string text, float wrap, string[] lines, float[] widths)
    {
        var layout = new TextLayout();

        layout.Build(text, 20f, bold: false, wrap, new MonospacedMetrics());

        Assert.Equal(lines.Length, layout.LineCount);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = layout.Line(i);
            var value = string.Concat(layout.Codepoints.AsSpan(line.Start, line.Count).ToArray().Select(c => (char)c));
            Assert.Equal(lines[i], value);
            Assert.Equal(widths[i], line.Width, 3);
        }

        Assert.True(layout.Matches(text, 20f, false, wrap));
        Assert.False(layout.Matches(text + "!", 20f, false, wrap));
    }

    /// <summary>Every character 10 pixels wide.</summary>
    private sealed class MonospacedMetrics : IGlyphMetrics
    {
        public float Advance(int codepoint) => 10f;
    }
}
