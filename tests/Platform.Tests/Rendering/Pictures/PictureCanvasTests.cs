/*
 * Paints shapes on small canvases and reads single pixels back, covering design units, bands,
 * intersections, recipes and blending. Shapes are given in design units, 100 across the width
 * whatever the pixel count, while AlphaAt, ColorAt and Blend take pixel columns and rows. Each
 * expected pixel therefore comes from dividing a design position by the units per pixel.
 */
using System.Numerics;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Engine.Tests.Rendering.Pictures;

public sealed class PictureCanvasTests
{
    [Fact]
    public void ATallCanvasKeepsUnitsSquareAndPaintsItsLowerHalf()
    {
        // 100 units across 20 pixels: 5 units a pixel both ways, so the design space is 200 units high.
        var canvas = new PictureCanvas(20, 40);
        Assert.Equal(200f, canvas.DesignHeight, 3);

        // At 5 units a pixel the centre falls at column 10, row 30, and the radius is 4 pixels, so
        // rows 10 and 39 stay clear.
        canvas.Fill(new CircleShape(new Vector2(50f, 150f), 20f), Color.Red);

        Assert.Equal(1f, canvas.AlphaAt(10, 30), 3);
        Assert.Equal(0f, canvas.AlphaAt(10, 10), 3);
        Assert.Equal(0f, canvas.AlphaAt(10, 39), 3);
        Assert.Equal(Color.Red, canvas.ColorAt(10, 30));
        // Four bytes for each pixel.
        Assert.Equal(20 * 40 * 4, canvas.ToRgba().Length);
    }

    [Fact]
    public void ABandPaintsTheOutlineAndLeavesTheMiddleClear()
    {
        var canvas = new PictureCanvas(100);
        canvas.Fill(new BandShape(new BoxShape(new Vector2(50f, 50f), new Vector2(30f, 30f)), 2f), Color.White);

        // The box runs from 20 to 80 at one unit a pixel, so pixels 20 and 79 lie just inside its
        // edges, within the band.
        Assert.Equal(1f, canvas.AlphaAt(20, 50), 3);
        Assert.Equal(1f, canvas.AlphaAt(50, 79), 3);
        Assert.Equal(0f, canvas.AlphaAt(50, 50), 3);
        Assert.Equal(0f, canvas.AlphaAt(10, 50), 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => new BandShape(new CircleShape(Vector2.Zero, 1f), 0f));
    }

    [Fact]
    public void ARecipePaintsAtItsOwnSize()
    {
        // The box is sized from DesignHeight, 200 units here, so it reaches the last pixel of a
        // tall canvas too.
        var recipe = new PictureRecipe("screen", static c => c.Fill(new BoxShape(new Vector2(50f, c.DesignHeight * 0.5f), new Vector2(50f, c.DesignHeight * 0.5f)), Color.Green), 32, 64);

        var canvas = recipe.Paint();

        Assert.Equal((32, 64), (canvas.Width, canvas.Height));
        Assert.Equal(1f, canvas.AlphaAt(31, 63), 3);
        // The size is refused on construction, before the paint action could run.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PictureRecipe("tiny", static _ => { }, 2));
    }

    [Fact]
    public void AnIntersectionPaintsOnlyWhereAllItsShapesOverlap()
    {
        var canvas = new PictureCanvas(100);
        var band = new BoxShape(new Vector2(50f, 20f), new Vector2(50f, 20f));
        var rounded = new BoxShape(new Vector2(50f, 50f), new Vector2(40f, 40f), 20f);

        canvas.Fill(new IntersectionShape(band, rounded), Color.Red);

        // Inside both; in the band but outside the card's rounded corner; in the card but below the band.
        Assert.Equal(1f, canvas.AlphaAt(50, 20), 3);
        // The corner's arc is centred on (30, 30) with radius 20. The middle of pixel (12, 12) is
        // about 24.7 units away, so it falls outside the card though inside the band.
        Assert.Equal(0f, canvas.AlphaAt(12, 12), 3);
        Assert.Equal(0f, canvas.AlphaAt(50, 60), 3);
        Assert.Throws<ArgumentException>(() => new IntersectionShape());

        // Shapes that do not meet paint nothing.
        var empty = new PictureCanvas(20);
        empty.Fill(new IntersectionShape(new CircleShape(new Vector2(20f, 20f), 10f), new CircleShape(new Vector2(80f, 80f), 10f)), Color.Red);
        // Index i runs through all 20 by 20 pixels, so the largest alpha being zero means that
        // nothing was painted.
        Assert.Equal(0f, Enumerable.Range(0, 400).Max(i => empty.AlphaAt(i % 20, i / 20)), 3);
    }

    [Fact]
    public void ABlendedPixelIsComposedOverWhatIsThereAndOutsideTheCanvasIsRefused()
    {
        var canvas = new PictureCanvas(8);
        canvas.Blend(2, 3, Color.Blue);
        canvas.Blend(2, 3, Color.Red.WithAlpha(0.5f));

        Assert.Equal(1f, canvas.AlphaAt(2, 3), 3);
        // Half-transparent red over opaque blue keeps half of each, and alpha adds up to 0.5 + 1 *
        // 0.5 = 1.
        Assert.Equal(new Color(0.5f, 0f, 0.5f), canvas.ColorAt(2, 3));
        // Swapped coordinates, which would show paint if column and row were mixed up.
        Assert.Equal(0f, canvas.AlphaAt(3, 2), 3);

        canvas.Blend(5, 5, Color.Red.WithAlpha(0.25f));
        Assert.Equal(0.25f, canvas.AlphaAt(5, 5), 3);
        // ColorAt gives the full red with its alpha beside it, not red scaled down by alpha.
        Assert.Equal(Color.Red.WithAlpha(0.25f), canvas.ColorAt(5, 5));
        // Valid positions run from 0 to 7, so 8 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.Blend(8, 0, Color.Red));
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.Blend(0, -1, Color.Red));
    }
}
