/*
 * Checks the geometry an Image computes for its fill and its aspect ratio, without drawing
 * anything. Most tests place one image of a known size, set its fill properties and compare the
 * numbers it returns. Linear fills are rectangles in the image's local space, with the origin at
 * its centre and y pointing up; radial fills are a start angle and a signed sweep in degrees.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

public sealed class ImageTests
{
    /// <summary>
    /// NaN needs its own case because a plain Math.Clamp would return it unchanged; here it must
    /// become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountIsClampedToTheUnitRange(float set, float expected)
    {
        using var world = new UiWorld();
        var image = world.Root.AddUiChild("Bar").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 40f)).Add<Image>();

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// A quarter of 400 x 40 is 100 wide or 10 high. From the right the part starts at 200 - 100 =
    /// 100, and from the top at 20 - 10 = 10.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -200f, -20f, 100f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 100f, -20f, 100f, 40f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, -200f, -20f, 400f, 10f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, -200f, 10f, 400f, 10f)]
    public void ALinearFillDrawsThePartFromItsOrigin(FillMethod method, FillOrigin origin, float x, float y, float width, float height)
    {
        using var world = new UiWorld();
        var image = world.Root.AddUiChild("Bar").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 40f)).Add<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        Assert.Equal(new Rect(x, y, width, height), image.GetFillRect());
    }

    /// <summary>
    /// Angles grow counter-clockwise from the right-hand side, so top is 90 and bottom is 270. A
    /// quarter is 90 degrees, negative when clockwise.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Bottom, true, 270f, -90f)]
    [InlineData(FillOrigin.Top, false, 90f, 90f)]
    [InlineData(FillOrigin.Right, true, 0f, -90f)]
    public void ARadialFillSweepsFromItsOriginSide(FillOrigin origin, bool clockwise, float start, float sweep)
    {
        using var world = new UiWorld();
        var image = world.Root.AddUiChild("Timer").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f)).Add<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;

        image.GetRadialFill(out var startDegrees, out var sweepDegrees);

        Assert.Equal((start, sweep), (startDegrees, sweepDegrees));
    }

    [Fact]
    public void PreservingTheAspectCentresTheLargestFittingRectangle()
    {
        // The ratio is width over height. At 2 the full width of 100 allows a height of 50,
        // leaving 25 above and below; at 0.5 the same happens sideways.
        Assert.Equal(new Rect(0f, 25f, 100f, 50f), Image.FitAspect(new Rect(0f, 0f, 100f, 100f), 2f));
        Assert.Equal(new Rect(25f, 0f, 50f, 100f), Image.FitAspect(new Rect(0f, 0f, 100f, 100f), 0.5f));
    }

    [Fact]
    public void AGraphicOnAPlainObjectIsReportedAsAnError()
    {
        using var world = new UiWorld();
        // CreateObject without a type argument gives no RectTransform, and the error must name the
        // call that does.
        world.Runtime.CreateObject("Plain").AddComponent<Image>();

        Assert.Contains(world.Capture.Errors, e => e.Contains("CreateObject<RectTransform>"));
        world.Capture.Clear();
    }
}
