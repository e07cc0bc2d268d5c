/*
 * Tests that painting many recipes through PicturePainter gives the same bytes as painting each
 * one alone, whatever the number painted at a time. The helpers build recipes whose draw callbacks
 * fill discs, render a mesh, paint another picture inside themselves or throw after some work.
 * Results are matched to recipes by index, so order is checked as well as pixels. Other tests
 * cover the start index, the collection after a large run, real concurrency, which failure is
 * reported and the refused arguments.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Engine.Tests.Rendering.Pictures;

public sealed class PicturePainterTests
{
    // Discs of growing size and shifting colour on canvases of different shapes, so no two pictures agree.
    private static PictureRecipe[] Discs(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new PictureRecipe(
            $"disc_{i}",
            c => c.Fill(new CircleShape(new Vector2(50f, c.DesignHeight * 0.5f), 8f + (2f * i)), new Color(i / (float)count, 0.5f, 1f - (i / (float)count), 0.9f)),
            16 + (4 * (i % 5)),
            12 + (8 * (i % 3))))];

    /// <summary>
    /// The discs drawn before the throw only take up time, so workBefore sets how late the failure
    /// comes; with 0 it throws at once.
    /// </summary>
    private static PictureRecipe Failing(string name, string message, int workBefore) => new(name, c =>
    {
        for (var i = 0; i < workBefore; i++)
        {
            c.Fill(new CircleShape(new Vector2(50f, 50f), 10f + (i % 40)), Color.White.WithAlpha(0.1f));
        }

        throw new FormatException(message);
    }, 64);

    [Fact]
    public void PicturesComeBackInTheRecipesOrderWithTheSamePixelsAsPaintedOneAfterAnother()
    {
        // Widths cycle through 16, 20, 24, 28 and 32 and heights through 12, 20 and 28, so a size
        // returns after 15 pictures. Radius and colour tell the remaining nine from the earlier
        // ones of their size.
        var recipes = Discs(24);
        var spread = PicturePainter.PaintAll(recipes, maxParallelism: PicturePainter.ALL_CORES);
        var serial = PicturePainter.PaintAll(recipes, maxParallelism: 1);

        Assert.Equal(recipes.Select(r => r.Name), spread.Select(p => p.Name));
        for (var i = 0; i < recipes.Length; i++)
        {
            // Painting the recipe directly goes round PicturePainter and gives a reference that
            // owes nothing to either run.
            var alone = recipes[i].Paint();
            Assert.Equal((alone.Width, alone.Height), (spread[i].Width, spread[i].Height));
            Assert.True(alone.ToRgba().AsSpan().SequenceEqual(spread[i].Rgba), $"'{recipes[i].Name}' differs from its recipe painted alone.");
            Assert.True(serial[i].Rgba.SequenceEqual(spread[i].Rgba), $"'{recipes[i].Name}' differs from the serial run.");
        }

        // Guards the test itself: if two discs had equal pixels, a swap between them would pass
        // unnoticed. Hex strings are used because Distinct then compares by content.
        Assert.Equal(recipes.Length, spread.Select(p => Convert.ToHexString(p.Rgba)).Distinct(StringComparer.Ordinal).Count());
    }

    // A lit square of a mesh with a rim, at sizes that shrink and grow again, so a reused buffer would show leftovers.
    private static PictureRecipe MeshSquare(string name, int size, Color color) => new(name, c =>
    {
        var mesh = new MeshBuilder()
            .Quad(new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f), -Vector3.UnitZ, color)
            .ToMesh("Square");
        // The turned view gives the square slanted edges, and the outline and supersampling add
        // further stages whose leftovers would show in the bytes.
        new MeshPicture { ViewRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f), Outline = Color.Black, Supersampling = 3 }.Add(mesh).Paint(c);
    }, size);

    // Paints another picture inside its own painting and copies it in: the two canvases are alive at once.
    private static PictureRecipe Nested(string name, PictureRecipe inner) => new(name, c =>
    {
        c.Fill(new BoxShape(new Vector2(50f, 50f), new Vector2(45f, 45f), 6f), new Color(0.2f, 0.8f, 0.3f, 0.7f));
        // Runs while the outer recipe is still painting, so the inner picture must not take over
        // memory that the outer canvas is using.
        var painted = PaintedPicture.Of(inner);
        for (var y = 0; y < painted.Height; y++)
        {
            for (var x = 0; x < painted.Width; x++)
            {
                // Pixels are stored row by row with four bytes each. In a picture 32 wide, pixel
                // (2, 1) starts at (32 + 2) * 4 = 136.
                var i = ((y * painted.Width) + x) * 4;
                // Colour bytes are scaled to 0..1, but alpha is divided by 510, so a full 255
                // becomes 0.5. The box underneath stays visible, and damage to the outer canvas
                // would show in the result.
                c.Blend(x, y, new Color(painted.Rgba[i] / 255f, painted.Rgba[i + 1] / 255f, painted.Rgba[i + 2] / 255f, painted.Rgba[i + 3] / 510f));
            }
        }
    }, 48);

    [Fact]
    public void WorkingMemoryReusedWithinARunLeavesNoTraceFromOnePictureInTheNext()
    {
        // Order matters: a small picture follows a large one and a larger one follows that. The
        // nested pictures measure 32 by 20 and 40 by 40, so both fit inside the 48-pixel canvas
        // they are copied to.
        PictureRecipe[] recipes =
        [
            MeshSquare("large", 96, new Color(0.9f, 0.2f, 0.2f)),
            .. Discs(3),
            MeshSquare("small", 24, new Color(0.2f, 0.3f, 0.9f)),
            Nested("nested", Discs(5)[4]),
            MeshSquare("middle", 64, new Color(0.8f, 0.8f, 0.1f)),
            Nested("nested_again", MeshSquare("inner", 40, Color.White)),
        ];

        // At 1 the pictures follow each other in list order; at 2 they may overlap, so reuse is
        // tested under both schedules.
        foreach (var parallelism in new[] { 1, 2 })
        {
            var run = PicturePainter.PaintAll(recipes, maxParallelism: parallelism);
            for (var i = 0; i < recipes.Length; i++)
            {
                var alone = recipes[i].Paint().ToRgba();
                Assert.True(alone.AsSpan().SequenceEqual(run[i].Rgba), $"'{recipes[i].Name}' painted in a run of {parallelism} at a time differs from it painted alone.");
            }
        }
    }

    [Fact]
    public void ARunThatAllocatedMuchEndsWithAFullCollection()
    {
        // Many small pictures, none of them large enough for the large-object heap, whose own budget would start a
        // full collection anyway: together their bytes pass the limit.
        const int side = 64;
        // One picture takes 64 * 64 * 4 = 16,384 bytes. The division rounds down and loses less
        // than one picture, while the extra 64 add 1 MiB, so the total surely passes the limit.
        var count = (int)(PicturePainter.COMPACT_AFTER_BYTES / (side * side * 4)) + 64;
        PictureRecipe[] many = [.. Enumerable.Range(0, count).Select(i => new PictureRecipe($"small_{i}", c => c.Fill(new CircleShape(new Vector2(50f, 50f), 10f + (i % 30)), Color.White), side))];
        // The counter runs for the whole process, so only its rise across the run means anything.
        var before = GC.CollectionCount(GC.MaxGeneration);
        var painted = PicturePainter.PaintAll(many);
        Assert.Equal(count, painted.Length);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before, "The run's garbage was left for a collection that a steady frame would never start.");
    }

    /// <summary>
    /// A start equal to the number of recipes is valid and gives an empty result; one more is
    /// refused, as BadArgumentsAreRefused shows with 4 for three recipes.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(4, 2)]
    [InlineData(6, 0)]
    public void OnlyTheRecipesFromTheStartArePainted(int start, int expected)
    {
        var recipes = Discs(6);
        var painted = PicturePainter.PaintAll(recipes, start);
        Assert.Equal(recipes.Skip(start).Select(r => r.Name), painted.Select(p => p.Name));
        Assert.Equal(expected, painted.Length);
    }

    [Fact]
    public void PicturesArePaintedAtOnce()
    {
        // Each of the two waits for the other: painted one after another, the first would give up.
        using var both = new Barrier(2);
        PictureRecipe Waiting(string name) => new(name, c =>
        {
            // SignalAndWait returns false when the partner has not arrived in 30 seconds, so a
            // serial run ends in a failure instead of hanging.
            if (!both.SignalAndWait(TimeSpan.FromSeconds(30)))
            {
                throw new TimeoutException("The other picture was not being painted.");
            }

            c.Fill(new CircleShape(new Vector2(50f, 50f), 30f), Color.White);
        }, 8);

        var painted = PicturePainter.PaintAll([Waiting("left"), Waiting("right")], maxParallelism: 2);
        Assert.Equal(["left", "right"], painted.Select(p => p.Name));
    }

    [Fact]
    public void OfSeveralFailingRecipesTheFirstInOrderIsReportedByName()
    {
        // The first failure in order does a lot of work before it throws, the later one throws at once.
        var recipes = Discs(8).ToList();
        recipes.Insert(2, Failing("slow_failure", "slow", 400));
        // The earlier insertion has already shifted the list, so the failures end up at positions
        // 2 and 6 of ten.
        recipes.Insert(6, Failing("quick_failure", "quick", 0));
        // Thread timing varies, so several rounds give the quick failure more chances to finish
        // first and be reported by mistake.
        for (var round = 0; round < 5; round++)
        {
            var error = Assert.Throws<InvalidOperationException>(() => PicturePainter.PaintAll(recipes, maxParallelism: PicturePainter.ALL_CORES));
            Assert.Contains("'slow_failure'", error.Message, StringComparison.Ordinal);
            // The painter's exception carries the recipe name, and the recipe's own exception
            // stays attached unchanged as the inner one.
            Assert.Equal("slow", Assert.IsType<FormatException>(error.InnerException).Message);
        }
    }

    [Fact]
    public void BadArgumentsAreRefused()
    {
        var recipes = Discs(3);
        Assert.Throws<ArgumentNullException>(() => PicturePainter.PaintAll(null!));
        Assert.Throws<ArgumentOutOfRangeException>(() => PicturePainter.PaintAll(recipes, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => PicturePainter.PaintAll(recipes, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => PicturePainter.PaintAll(recipes, maxParallelism: 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => PicturePainter.PaintAll(recipes, maxParallelism: -2));
        // A 4 by 4 picture needs 4 * 4 * 4 = 64 bytes, so 63 is one short.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PaintedPicture("short", 4, 4, new byte[63]));
    }
}
