/*
 * Paints small meshes with MeshPicture onto a PictureCanvas and checks chosen pixels for fitting,
 * depth, light, texture, outline and view rotation. Square supplies a panel of one colour facing
 * the viewer, and Flat a picture without shading or margin, so that colours come through
 * unchanged. A picture scales its parts together to fill the canvas inside the margin, so expected
 * pixels follow from the proportions of the parts and not from their absolute sizes.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Engine.Tests.Rendering.Pictures;

public sealed class MeshPictureTests
{
    private static readonly Color _red = new(1f, 0f, 0f);
    private static readonly Color _blue = new(0f, 0f, 1f);

    // A square facing the viewer (-z) at depth z, of side 2 centred on (x, y).
    private static Mesh Square(Color color, float z = 0f, float x = 0f, float y = 0f, float side = 2f)
    {
        // Half the side, so a side of 2 about x = 0 runs from -1 to 1.
        var h = side * 0.5f;
        return new MeshBuilder()
            .Quad(new Vector3(x - h, y - h, z), new Vector3(x + h, y - h, z), new Vector3(x + h, y + h, z), new Vector3(x - h, y + h, z), -Vector3.UnitZ, color)
            .ToMesh("Square");
    }

    /// <summary>
    /// Full ambient light with no diffuse or specular part leaves the mesh colour as it is. Each
    /// call makes a new picture, so a test may change its settings freely.
    /// </summary>
    private static MeshPicture Flat() => new() { Ambient = 1f, Diffuse = 0f, Specular = 0f, Margin = 0f, Supersampling = 2 };

    [Fact]
    public void TheMeshIsFittedInsideTheMarginAndTheRestStaysClear()
    {
        var canvas = new PictureCanvas(40);
        var picture = Flat();
        picture.Margin = 25f;
        // The side of 7 does not affect the result: the fit scales it to the 50 units left between
        // the margins.
        picture.Add(Square(_red, side: 7f));

        picture.Paint(canvas);

        // 25 units of 100 on each side of a 40 pixel canvas: the square covers pixels 10 to 29.
        Assert.Equal(1f, canvas.AlphaAt(20, 20), 3);
        Assert.Equal(1f, canvas.AlphaAt(11, 28), 3);
        Assert.Equal(0f, canvas.AlphaAt(8, 20), 3);
        Assert.Equal(0f, canvas.AlphaAt(20, 31), 3);
        Assert.Equal(_red, canvas.ColorAt(20, 20));
    }

    [Fact]
    public void APictureHasTheSamePixelsWhateverWasPaintedBeforeItInTheSameRun()
    {
        static void Small(PictureCanvas canvas)
        {
            var picture = Flat();
            // The outline brings the rim into the comparison as well as the filled square.
            picture.Outline = _blue;
            picture.Add(Square(_red, side: 1.2f, x: 0.3f));
            picture.Paint(canvas);
        }

        var fresh = PicturePainter.PaintAll([new PictureRecipe("small", Small, 24)], maxParallelism: 1)[0];

        // One thread paints both, so the larger picture leaves its samples all over the buffer the small one reuses.
        PictureRecipe large = new("large", canvas =>
        {
            var picture = Flat();
            // More samples on a larger canvas than the small picture uses, so what it leaves
            // behind extends beyond what the small one needs.
            picture.Supersampling = 4;
            picture.Add(Square(_blue, side: 3f)).Paint(canvas);
        }, 64);
        var reused = PicturePainter.PaintAll([large, new PictureRecipe("small", Small, 24)], maxParallelism: 1)[1];

        Assert.True(fresh.Rgba.SequenceEqual(reused.Rgba));
        // Guards against two blank pictures passing as equal.
        Assert.Contains(fresh.Rgba.ToArray(), b => b != 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNearerFaceHidesTheFartherWhateverTheOrderTheyCameIn(bool nearFirst)
    {
        var canvas = new PictureCanvas(32);
        var picture = Flat();
        // The viewer looks from -z, so the lower z is nearer. Near spans x from -1.5 to 0.5 and
        // far from -0.5 to 1.5; at 32 pixels for 3 units, near ends at about pixel 21 and far
        // starts at about pixel 11.
        var near = Square(_blue, z: -1f, x: -0.5f, side: 2f);
        var far = Square(_red, z: 1f, x: 0.5f, side: 2f);
        if (nearFirst)
        {
            picture.Add(near).Add(far);
        }
        else
        {
            picture.Add(far).Add(near);
        }

        picture.Paint(canvas);

        // The two squares span 3 units: the overlap is the middle third, where the near blue one shows.
        Assert.Equal(_blue, canvas.ColorAt(16, 16));
        Assert.Equal(_blue, canvas.ColorAt(3, 16));
        Assert.Equal(_red, canvas.ColorAt(28, 16));
    }

    [Fact]
    public void AFaceTurnedToTheLightIsBrighterThanOneTurnedAwayAndATintMultiplies()
    {
        var canvas = new PictureCanvas(48);
        // LightDirection points towards the light, not along its rays, so this light stands to the
        // left and on the viewer's side.
        var picture = new MeshPicture { Ambient = 0.3f, Diffuse = 0.7f, Specular = 0f, Margin = 0f, LightDirection = new Vector3(-1f, 0f, -1f) };

        // Two panels side by side, each facing the viewer but tilted left (towards the light) or right.
        var builder = new MeshBuilder();
        // Taken at unit length, this normal has a dot product of about 0.95 with the light
        // direction, and that of the right panel about 0.32, which leaves ample room for the 0.2
        // difference asked for below.
        builder.Quad(new Vector3(-2f, -1f, 0.5f), new Vector3(0f, -1f, -0.5f), new Vector3(0f, 1f, -0.5f), new Vector3(-2f, 1f, 0.5f), new Vector3(-1f, 0f, -2f), Color.White);
        builder.Quad(new Vector3(0f, -1f, -0.5f), new Vector3(2f, -1f, 0.5f), new Vector3(2f, 1f, 0.5f), new Vector3(0f, 1f, -0.5f), new Vector3(1f, 0f, -2f), Color.White);
        picture.Add(builder.ToMesh("Fold"), tint: new Color(1f, 0.5f, 0f));

        picture.Paint(canvas);

        var lit = canvas.ColorAt(8, 24);
        var shaded = canvas.ColorAt(40, 24);
        Assert.True(lit.R > shaded.R + 0.2f, $"lit {lit}, shaded {shaded}");
        // The panels are white, so the tint (1, 0.5, 0) alone sets the ratio of the channels:
        // green is half of red at any brightness and blue stays zero.
        Assert.Equal(lit.R * 0.5f, lit.G, 2);
        Assert.Equal(0f, lit.B, 3);
    }

    [Fact]
    public void APictureShownThroughTextureCoordinatesKeepsItsTopUp()
    {
        var texture = new PictureCanvas(8, 16);
        // BoxShape takes a centre and half extents. The 8 by 16 canvas is 100 by 200 units, so red
        // fills the top half and blue the bottom half.
        texture.Fill(new BoxShape(new Vector2(50f, 50f), new Vector2(50f, 50f)), _red);
        texture.Fill(new BoxShape(new Vector2(50f, 150f), new Vector2(50f, 50f)), _blue);
        var canvas = new PictureCanvas(32);
        var picture = Flat();
        // A white mesh leaves the colours of the texture unchanged.
        picture.Add(Square(Color.White), texture: texture);

        picture.Paint(canvas);

        // Rows count downwards, so row 4 lies in the upper half of the 32 pixels and row 28 in the
        // lower.
        Assert.Equal(_red, canvas.ColorAt(16, 4));
        Assert.Equal(_blue, canvas.ColorAt(16, 28));
    }

    [Fact]
    public void TheRimGoesRoundTheSilhouetteAndNotOverIt()
    {
        var canvas = new PictureCanvas(40);
        var picture = Flat();
        // The margin gives the rim room: 25 units are 10 clear pixels on each side of the square.
        picture.Margin = 25f;
        picture.Outline = _blue;
        picture.OutlineWidth = 5f;
        picture.Add(Square(_red));

        picture.Paint(canvas);

        // 5 units are 2 pixels: the rim covers pixel 9 left of the square, half of pixel 8, and nothing further out.
        Assert.Equal(_blue, canvas.ColorAt(9, 20));
        Assert.Equal(1f, canvas.AlphaAt(9, 20), 3);
        Assert.Equal(0.5f, canvas.AlphaAt(8, 20), 2);
        Assert.Equal(0f, canvas.AlphaAt(7, 20), 3);
        Assert.Equal(_red, canvas.ColorAt(11, 20));
    }

    [Fact]
    public void ATurnedViewShowsTheSideTheTurnBringsRound()
    {
        // A red front (facing -z) and a blue right side (facing +x): turned 90 degrees about y, only the blue one faces the viewer.
        var builder = new MeshBuilder();
        builder.Quad(new Vector3(-1f, -1f, -1f), new Vector3(1f, -1f, -1f), new Vector3(1f, 1f, -1f), new Vector3(-1f, 1f, -1f), -Vector3.UnitZ, _red);
        builder.Quad(new Vector3(1f, -1f, -1f), new Vector3(1f, -1f, 1f), new Vector3(1f, 1f, 1f), new Vector3(1f, 1f, -1f), Vector3.UnitX, _blue);
        var mesh = builder.ToMesh("Corner");
        var front = new PictureCanvas(16);
        var turned = new PictureCanvas(16);
        var picture = Flat().Add(mesh);

        picture.Paint(front);
        // The same picture is painted twice; the rotation set here takes effect at the next Paint,
        // with no need to add the mesh again.
        picture.ViewRotation = Rotations.Euler(0f, 90f, 0f);
        picture.Paint(turned);

        // Seen from the front the blue side is edge-on and covers nothing; after the turn the same
        // holds for the red one.
        Assert.Equal(_red, front.ColorAt(8, 8));
        Assert.Equal(_blue, turned.ColorAt(8, 8));
    }

    [Fact]
    public void AFlatColourDrawsTheSilhouetteInItAloneWhateverTheLightTintAndPicture()
    {
        var texture = new PictureCanvas(8);
        texture.Fill(new BoxShape(new Vector2(50f, 50f), new Vector2(50f, 50f)), _blue);
        var canvas = new PictureCanvas(16);
        // Light, tint, texture and mesh colour are all set to something that would show if
        // FlatColor did not override them.
        var picture = new MeshPicture { FlatColor = Color.White, Margin = 0f, LightDirection = new Vector3(1f, 0f, 0f) };
        picture.Add(Square(_red), tint: _blue, texture: texture);

        picture.Paint(canvas);

        Assert.Equal(Color.White, canvas.ColorAt(8, 8));
        // A pixel near the corner shows that the whole silhouette is filled, not just its middle.
        Assert.Equal(Color.White, canvas.ColorAt(1, 14));
    }

    [Fact]
    public void APartIsPlacedByItsTransformAndTheWholeIsFittedTogether()
    {
        // One square, and the same mesh moved 4 units right and tinted: 6 units across, a 2 unit gap in the middle.
        var canvas = new PictureCanvas(60);
        var square = Square(Color.White);
        // Transform and tint belong to the added part and not to the mesh, so one mesh can serve
        // twice.
        var picture = Flat().Add(square, tint: _red).Add(square, Matrix4x4.CreateTranslation(4f, 0f, 0f), _blue);

        picture.Paint(canvas);

        // 60 pixels for 6 units make 10 pixels a unit: red covers columns 0 to 19, the gap 20 to
        // 39 and blue 40 to 59. The squares are 20 pixels high and centred, in rows 20 to 39, so
        // row 5 is clear.
        Assert.Equal(_red, canvas.ColorAt(10, 30));
        Assert.Equal(0f, canvas.AlphaAt(30, 30), 3);
        Assert.Equal(_blue, canvas.ColorAt(50, 30));
        Assert.Equal(0f, canvas.AlphaAt(10, 5), 3);
    }

    [Fact]
    public void NothingToDrawIsRefused()
    {
        var canvas = new PictureCanvas(8);
        // With no part, or only an empty mesh, there is nothing to fit to the canvas. The last two
        // cases fail earlier, when the property is set: a zero vector has no direction, and at
        // least one sample is needed.
        Assert.Throws<InvalidOperationException>(() => new MeshPicture().Paint(canvas));
        Assert.Throws<InvalidOperationException>(() => new MeshPicture().Add(new Mesh("Empty")).Paint(canvas));
        Assert.Throws<ArgumentException>(() => new MeshPicture { LightDirection = Vector3.Zero });
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshPicture { Supersampling = 0 });
    }
}
