/*
 * Builds shapes with MeshBuilder and checks the resulting meshes by measurement: enclosed volume,
 * normals, bounds, vertex counts, colours and texture coordinates. Closed pairs each solid with
 * its known volume, and SignedVolume measures the mesh, so a missing or inverted face shows up as
 * a wrong number. The area and volume helpers give the exact figure for the polygon a round shape
 * is cut into, or for the smooth rounded box. Other tests fix the vertex layout, placement and
 * refusal of impossible shapes. Every test uses its own builders, since a builder gathers shapes
 * and keeps its placement.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    private static readonly Color _wood = Color.FromHex("#B07A4F");

    /// <summary>
    /// Each name must have a case in Closed, which throws for any other.
    /// </summary>
    public static TheoryData<string> ClosedShapes => ["box", "rounded flat", "rounded smooth", "prism", "cylinder", "lathe", "extruded L", "tube", "placed box"];

    /// <summary>Each closed shape with the volume it must enclose (the exact solid, or the polygon it is cut into).</summary>
    private static (MeshBuilder Builder, float Volume) Closed(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box":
                // 2 * 1 * 0.5 = 1. The box lies away from the origin, which must not affect the
                // measured volume.
                b.Box(new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 0.5f), _wood);
                return (b, 1f);
            case "rounded flat":
            case "rounded smooth":
                b.RoundedBox(Vector3.Zero, new Vector3(2f, 1f, 1f), 0.25f, _wood, shape == "rounded flat" ? MeshShading.Flat : MeshShading.Smooth, steps: 4);
                return (b, RoundedBoxVolume(new Vector3(2f, 1f, 1f), 0.25f));
            case "prism":
                b.Prism(new Vector3(0f, -1f, 0f), 1f, 2f, 6, _wood);
                return (b, 2f * HexagonArea(1f));
            case "cylinder":
                // The 64-gon holds slightly less than the circle: its volume is about 1.568,
                // against 1.571 for a true cylinder.
                b.Cylinder(Vector3.Zero, 0.5f, 2f, _wood, segments: 64);
                return (b, 2f * PolygonArea(0.5f, 64));
            case "lathe":
                // A cone: a third of the cylinder around it (in the 64-gon it is cut into).
                b.Lathe([new(0f, 0f), new(1f, 0f), new(0f, 3f)], Vector3.Zero, 64, _wood);
                return (b, PolygonArea(1f, 64));
            case "extruded L":
                // Concave, and given clockwise: both must be handled.
                b.Extrude([new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)], 0.5f, _wood);
                // The L is a 2 by 1 bar with a 1 by 1 square on top, an area of 3, extruded by 0.5
                // to give 1.5.
                return (b, 3f * 0.5f);
            case "tube":
                // The middle point lies on a straight run, so the ring there must add neither
                // volume nor inner faces.
                b.Tube([new(0f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, 2f)], 0.5f, _wood, sides: 64);
                return (b, 2f * PolygonArea(0.5f, 64));
            case "placed box":
                // The scale doubles the unit box's volume. Being uneven and combined with a turn,
                // it also tests that normals come out perpendicular enough and of unit length.
                b.Place(new Vector3(5f, 0f, 0f), Rotations.Euler(30f, 45f, 10f), new Vector3(2f, 1f, 1f));
                b.Box(Vector3.Zero, Vector3.One, _wood);
                return (b, 2f);
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, null);
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesFaceOutwardsAndEncloseTheirVolume(string shape)
    {
        var (builder, volume) = Closed(shape);
        var mesh = builder.ToMesh(shape);

        // With every front face outwards the signed volume is the solid's; a face turned inwards or missing changes it.
        // The rounding is cut in flat bands whose chords lie inside the smooth solid: a little less, never more.
        var tolerance = shape.StartsWith("rounded", StringComparison.Ordinal) ? volume * 0.01f : volume * 1e-4f;
        Assert.Equal(volume, SignedVolume(mesh), tolerance);
        var v = mesh.Vertices;
        var n = mesh.Normals!;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            foreach (var corner in (ReadOnlySpan<int>)[t[i], t[i + 1], t[i + 2]])
            {
                // A test for the same side rather than for equality, because smooth normals lean
                // away from the face's own direction.
                Assert.True(Vector3.Dot(face, n[corner]) > 0f, $"{shape}: triangle {i / 3} faces against the normal of its vertex {corner}.");
                Assert.Equal(1f, n[corner].Length(), 1e-4f);
            }
        }
    }

    [Fact]
    public void ATubeWrapsItsPictureOnceRoundAndRepeatsItAlongOncePerCircumference()
    {
        // This radius makes the circumference 2 * pi * r = 1, so v along the tube equals the
        // length in units: 0, 2 and 3 at the three points.
        var radius = 0.5f / MathF.PI;
        var mesh = new MeshBuilder().Tube([Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 3f)], radius, _wood, sides: 8).ToMesh("Cable");

        // The side is the first 3 rings of 9 vertices; the caps come after and keep their own coordinates.
        var uvs = mesh.UVs!;
        for (var ring = 0; ring < 3; ring++)
        {
            // Eight sides need nine vertices per ring: the seam is doubled so that u can be 0 at
            // one copy and 1 at the other.
            for (var k = 0; k <= 8; k++)
            {
                var uv = uvs[(ring * 9) + k];
                Assert.Equal(k / 8f, uv.X, 4);
                Assert.Equal(ring switch { 0 => 0f, 1 => 2f, _ => 3f }, uv.Y, 3);
            }
        }
    }

    [Fact]
    public void ABoxHasFourCornersPerFaceAndItsTopInItsOwnColour()
    {
        var top = Color.FromHex("#E8D9C0");
        var mesh = new MeshBuilder().Box(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f), _wood, top).ToMesh("Table");

        // Six faces of four corners give 24 vertices, and two triangles per face give 36 indices.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(36, mesh.Triangles.Length);
        Assert.Equal(new Vector3(-1f, 0f, -2f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(1f, 1f, 2f), mesh.Bounds.Max);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Faces do not share vertices, so the normal tells to which face a corner belongs,
            // even along the top edges where two colours meet.
            var upward = mesh.Normals![i] == Vector3.UnitY;
            Assert.Equal(upward ? top : _wood, mesh.Colors![i]);
        }
    }

    [Theory]
    [InlineData(MeshShading.Flat)]
    [InlineData(MeshShading.Smooth)]
    public void FlatShadingGivesEachFaceItsNormalAndSmoothSharesTheCorners(MeshShading shading)
    {
        var mesh = new MeshBuilder().Cylinder(Vector3.Zero, 1f, 1f, _wood, segments: 8, shading).ToMesh("Drum");
        var v = mesh.Vertices;
        var n = mesh.Normals!;
        var t = mesh.Triangles;
        var sideTriangles = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            if (MathF.Abs(n[t[i]].Y) > 0.5f)
            {
                continue; // a cap
            }

            sideTriangles++;
            var faceNormal = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            // With eight smooth segments a vertex normal is 22.5 degrees off its face normal, a
            // distance of about 0.39 and far above the tolerance.
            var allFace = n[t[i]] == faceNormal || Vector3.Distance(n[t[i]], faceNormal) < 1e-4f;
            Assert.Equal(shading == MeshShading.Flat, allFace);
        }

        // Guards the loop: had the cap test skipped the side as well, the shading check would have
        // passed without looking at anything.
        Assert.Equal(16, sideTriangles);
        Assert.Equal(new Vector3(1f, 1f, 1f), mesh.Bounds.Max, new Vector3Comparer(1e-5f));
        // Flat shading gives each triangle three vertices of its own. Smooth shading has three
        // bands, the side and two caps, each with two rings of nine vertices: 54.
        var expectedVertices = shading == MeshShading.Flat ? t.Length : 3 * 2 * 9;
        Assert.Equal(expectedVertices, mesh.VertexCount);
    }

    [Fact]
    public void ExtrudedOutlinesEndInCapsFacingAlongTheDepthAxis()
    {
        var outline = MeshOutlines.RoundedRectangle(0.7f, 1.4f, 0.1f);
        var mesh = new MeshBuilder().Extrude(outline, 0.08f, _wood, MeshShading.Smooth).ToMesh("Phone");

        Assert.Equal(new Vector3(-0.35f, -0.7f, -0.04f), mesh.Bounds.Min, new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(0.35f, 0.7f, 0.04f), mesh.Bounds.Max, new Vector3Comparer(1e-5f));
        var front = 0;
        var back = 0;
        foreach (var normal in mesh.Normals!)
        {
            front += normal == -Vector3.UnitZ ? 1 : 0;
            back += normal == Vector3.UnitZ ? 1 : 0;
            // The sides run straight along z, so even smoothed side normals must stay in the
            // outline's plane and not blend with the caps.
            Assert.True(normal.Z == 0f || MathF.Abs(normal.Z) == 1f, $"A side normal {normal} leans along the depth.");
        }

        Assert.Equal(outline.Length, front);
        Assert.Equal(outline.Length, back);
        // An outline of n points is cut into n - 2 triangles per cap and has two triangles per
        // side edge. For n = 4 that makes 2 + 2 + 8 = 12, as for a box.
        Assert.Equal(outline.Length - 2 + outline.Length - 2 + (outline.Length * 2), mesh.Triangles.Length / 3);
    }

    [Fact]
    public void PicturesSpanAQuadFromItsFirstCornerAndAnExtrusionsEndsAcrossTheOutlinesBox()
    {
        var b = new MeshBuilder();
        // The last two arguments are the texture coordinates of the first and the opposite corner;
        // the other two corners combine them.
        b.Quad(new Vector3(-1f, -2f, 0f), new Vector3(1f, -2f, 0f), new Vector3(1f, 2f, 0f), new Vector3(-1f, 2f, 0f), -Vector3.UnitZ, Color.White, new Vector2(0.5f, 0f), new Vector2(1f, 1f));
        var quad = b.ToMesh("Screen");
        Assert.Equal([new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0.5f, 1f)], quad.UVs!);

        var mesh = new MeshBuilder().Extrude([new(-1f, 0f), new(3f, 0f), new(3f, 2f), new(-1f, 2f)], 0.1f, _wood).ToMesh("Sign");
        var positions = mesh.Vertices;
        var uvs = mesh.UVs!;
        var caps = 0;
        for (var i = 0; i < positions.Length; i++)
        {
            // Picks the cap vertices by their normal; the side vertices follow another mapping and
            // are left out.
            if (MathF.Abs(mesh.Normals![i].Z) == 1f)
            {
                // Upright: u follows x over the box (-1..3), v follows y (0..2).
                Assert.Equal((positions[i].X + 1f) / 4f, uvs[i].X, 5);
                Assert.Equal(positions[i].Y / 2f, uvs[i].Y, 5);
                caps++;
            }
        }

        // Four outline corners at both ends. The count also proves that the check above ran.
        Assert.Equal(8, caps);
    }

    [Fact]
    public void ADiscFacesUpAndItsPoleLeavesNoSlivers()
    {
        var mesh = new MeshBuilder().Disc(new Vector3(0f, 2f, 0f), 0.5f, _wood, segments: 12).ToMesh("Coaster");

        // One triangle per segment. A band of full quads down to the centre would give 24, half of
        // them without area.
        Assert.Equal(12, mesh.Triangles.Length / 3);
        Assert.All(mesh.Normals!, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(0f, mesh.Bounds.Size.Y);
        Assert.Equal(2f, mesh.Bounds.Center.Y);
    }

    [Fact]
    public void AppendKeepsTheOtherBuildersShapesAndPlacesThemAgain()
    {
        var leg = new MeshBuilder().Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 1f, 0.1f), _wood);
        var table = new MeshBuilder();
        table.Place(new Vector3(1f, 0f, 0f), Quaternion.Identity).Append(leg);
        // Place replaces the earlier placement. If the two added up, this leg would stand at x = 0
        // and the minimum of -1.05 below would not be reached.
        table.Place(new Vector3(-1f, 0f, 0f), Rotations.Euler(0f, 90f, 0f)).Append(leg);

        var mesh = table.ToMesh("Legs");
        Assert.Equal(48, mesh.VertexCount);
        Assert.Equal(new Vector3(-1.05f, 0f, -0.05f), mesh.Bounds.Min, new Vector3Comparer(1e-5f));
        // Each leg holds 0.1 * 1 * 0.1 = 0.01. The quarter turn changes neither the volume nor the
        // bounds of the square leg.
        Assert.Equal(2f * 0.01f, SignedVolume(mesh), 1e-5f);
    }

    [Theory]
    [InlineData("self-crossing outline")]
    [InlineData("zero-size box")]
    [InlineData("repeated tube point")]
    [InlineData("negative lathe radius")]
    [InlineData("flattening placement")]
    public void ShapesThatCannotBeBuiltAreRefused(string fault)
    {
        var b = new MeshBuilder();
        // Each arm only wraps its call in a delegate, so the exception is thrown inside the
        // assertion. The last arm takes the flattening placement, whose zero y scale squashes
        // shapes into a plane.
        Action build = fault switch
        {
            "self-crossing outline" => () => b.Extrude([new(0f, 0f), new(1f, 1f), new(1f, 0f), new(0f, 1f), new(0.5f, 2f)], 1f, _wood),
            "zero-size box" => () => b.Box(Vector3.Zero, new Vector3(1f, 0f, 1f), _wood),
            "repeated tube point" => () => b.Tube([Vector3.Zero, Vector3.Zero], 0.1f, _wood),
            "negative lathe radius" => () => b.Lathe([new(-1f, 0f), new(1f, 1f)], Vector3.Zero, 8, _wood),
            _ => () => b.Placement = Matrix4x4.CreateScale(1f, 0f, 1f),
        };

        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException, which Throws
        // would reject.
        Assert.ThrowsAny<ArgumentException>(build);
    }

    /// <summary>
    /// Sums the signed volumes of the tetrahedra between the origin and each triangle. For a closed
    /// mesh the parts outside the solid cancel, wherever it lies; for an open one the result would
    /// depend on its position.
    /// </summary>
    private static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var volume = 0.0;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Front faces are clockwise in this left-handed space: (b - a) x (c - a) points out of them.
            volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6.0;
        }

        return (float)volume;
    }

    /// <summary>
    /// The polygon is cut into equal triangles around its centre, each with an area of half r² *
    /// sin(2 * pi / sides). The radius runs to the corners: a hexagon of radius 1 has an area of
    /// about 2.598.
    /// </summary>
    private static float PolygonArea(float radius, int sides) => 0.5f * sides * radius * radius * MathF.Sin(2f * MathF.PI / sides);

    private static float HexagonArea(float radius) => PolygonArea(radius, 6);

    /// <summary>The smooth rounded box: the box less the edge and corner material the rounding removes.</summary>
    private static float RoundedBoxVolume(Vector3 size, float radius)
    {
        var inner = size - new Vector3(2f * radius);
        // Along each axis run four edges, which together lose a square of side 2r less a circle of
        // radius r, or (4 - pi) * r² per unit length. For size (2, 1, 1) and r = 0.25 the lengths
        // add up to 2.5 and the loss is about 0.134.
        var edges = (4f - MathF.PI) * radius * radius * (inner.X + inner.Y + inner.Z);
        // The eight corners together form a cube of side 2r around a full sphere. The loss is
        // about 0.060 in the same example, which leaves a volume of about 1.806.
        var corners = (8f - (4f / 3f * MathF.PI)) * radius * radius * radius;
        return (size.X * size.Y * size.Z) - edges - corners;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code. One computed
        /// from the coordinates would differ between them, so a constant is used.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
