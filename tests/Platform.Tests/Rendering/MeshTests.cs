/*
 * Checks the geometry rules of Mesh: the size, winding and normals of the built-in primitives, the
 * shape of the rounded box, and how edits change the version, bounds, submeshes and primitive
 * type. Each test builds its own mesh, so none depends on another. The tests that build a mesh by
 * hand assign Vertices before the indices, because an index is checked against the vertices the
 * mesh holds at that moment.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Full extents, not half extents. Plane and Quad are zero along the axis in which they are
    /// flat, which is why the winding check treats them apart.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> PrimitiveSizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Cylinder, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Plane, new Vector3(10f, 0f, 10f) },
        { PrimitiveType.Quad, new Vector3(1f, 1f, 0f) },
        { PrimitiveType.RoundedBox, new Vector3(1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(PrimitiveSizes))]
    public void PrimitivesHaveTheirSizeAndFaceOutwardsClockwise(PrimitiveType type, Vector3 size)
    {
        var mesh = Mesh.Primitive(type);

        Assert.Equal(type, mesh.PrimitiveType);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"{type}: {mesh.Bounds.Size}");
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-3f);
        Assert.NotEmpty(mesh.Triangles);
        Assert.Equal(mesh.VertexCount, mesh.Normals!.Length);
        Assert.Equal(mesh.VertexCount, mesh.UVs!.Length);

        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[triangles[i]], mesh.Vertices[triangles[i + 1]], mesh.Vertices[triangles[i + 2]]);

            // Clockwise from the front in this left-handed space: (b - a) x (c - a) leaves the front face.
            var face = Vector3.Cross(b - a, c - a);
            // The closed shapes are centred on the origin, so a triangle's centroid points
            // outwards. For a flat shape the centroid lies in its own plane and the dot product
            // below would be zero, so a fixed direction stands in for it.
            var outward = type switch
            {
                PrimitiveType.Plane => Vector3.UnitY,
                PrimitiveType.Quad => -Vector3.UnitZ,
                _ => (a + b + c) / 3f,
            };
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{type}: triangle {i / 3} faces inwards");
            // Only the sign is compared, because a smooth normal on a curved shape need not equal
            // the face normal.
            Assert.True(Vector3.Dot(mesh.Normals[triangles[i]], face) > 0f, $"{type}: normal of triangle {i / 3} disagrees with its winding");
        }
    }

    [Fact]
    public void ARoundedBoxKeepsItsSizeAndRoundsItsCornersWithTheRadius()
    {
        var mesh = Mesh.RoundedBox(2f, 1f, 0.5f, 0.1f);
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, 0.5f), mesh.Bounds.Size) < 1e-4f);

        // Every vertex lies on the inner box grown by the radius: its distance from the inner box is the radius.
        var inner = new Vector3(0.9f, 0.4f, 0.15f);
        // The inner box is half of each side less the radius: 1 - 0.1, 0.5 - 0.1 and 0.25 - 0.1.
        foreach (var vertex in mesh.Vertices)
        {
            // Clamping gives the nearest point of the inner box. A vertex at (1, 0.4, 0.15) clamps
            // to (0.9, 0.4, 0.15), leaving an offset of length 0.1.
            var offset = vertex - Vector3.Clamp(vertex, -inner, inner);
            Assert.Equal(0.1f, offset.Length(), 4);
        }

        // A radius too large for the box is cut to half its shortest side, here 0.5 / 2, while a
        // side of zero is refused.
        Assert.Equal(0.25f, Mesh.RoundedBox(1f, 1f, 0.5f, 3f).PrimitiveRadius);
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.RoundedBox(1f, 0f, 1f, 0.1f));
    }

    [Fact]
    public void ChangesGrowTheVersionAndKeepTheBoundsUpToDate()
    {
        var mesh = new Mesh("Strip");
        var start = mesh.Version;

        mesh.Vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f)];
        mesh.Triangles = [0, 1, 2];
        Assert.True(mesh.Version > start);
        Assert.Equal(Bounds.FromMinMax(Vector3.Zero, new Vector3(1f, 1f, 0f)), mesh.Bounds);

        var before = mesh.Version;
        // Writing into the array passes through no setter, so MarkChanged has to tell the mesh
        // before the version and bounds follow.
        mesh.Vertices[2] = new Vector3(3f, 0f, -2f);
        mesh.MarkChanged();
        Assert.True(mesh.Version > before);
        Assert.Equal(Bounds.FromMinMax(new Vector3(0f, 0f, -2f), new Vector3(3f, 1f, 0f)), mesh.Bounds);

        mesh.RecalculateNormals();
        // With the first vertex at the origin the edges are (0, 1, 0) and (3, 0, -2), whose cross
        // product is (-2, 0, -3). One triangle uses all three vertices, so they share that normal.
        Assert.All(mesh.Normals!, n => Assert.True(Vector3.Distance(Vector3.Normalize(Vector3.Cross(new Vector3(0f, 1f, 0f), new Vector3(3f, 0f, -2f))), n) < 1e-5f));
    }

    [Fact]
    public void InconsistentGeometryIsRefused()
    {
        var mesh = new Mesh("Bad");
        mesh.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        // Three vertices allow indices 0 to 2, indices must come in threes, and normals must match
        // the vertex count.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        Assert.Throws<ArgumentException>(() => mesh.Normals = [Vector3.UnitZ]);

        mesh.Triangles = [0, 1, 2];
        // The triangle still refers to vertices 1 and 2, so the array cannot shrink until Clear
        // has dropped the indices.
        Assert.Throws<InvalidOperationException>(() => mesh.Vertices = [Vector3.Zero]);

        mesh.Clear();
        mesh.Vertices = [Vector3.Zero];
        Assert.Empty(mesh.Triangles);
    }

    [Fact]
    public void SubMeshesHoldOneIndexListEach()
    {
        var mesh = new Mesh("Wire");
        mesh.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        mesh.SetSubMeshes([[0, 1, 2], [0, 2, 3]]);

        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal([0, 2, 3], mesh.GetTriangles(1));
        // With several submeshes, Triangles gives the first list and not all of them joined;
        // assigning it replaces them all with a single one.
        Assert.Equal([0, 1, 2], mesh.Triangles);

        mesh.Triangles = [1, 2, 3];
        Assert.Equal(1, mesh.SubMeshCount);
    }

    [Fact]
    public void EditingAPrimitiveMakesItAMeshOfItsOwn()
    {
        var mesh = Mesh.Primitive(PrimitiveType.Quad);
        // Editing a clone leaves the mesh untouched until the assignment, so the setter alone
        // causes the changes checked below.
        var vertices = (Vector3[])mesh.Vertices.Clone();
        vertices[0] = new Vector3(-2f, -2f, 0f);

        mesh.Vertices = vertices;

        Assert.Null(mesh.PrimitiveType);
        Assert.Equal(new Vector3(-2f, -2f, 0f), mesh.Bounds.Min);
        // The two triangles survive, since the new array has as many vertices as the old one.
        Assert.Equal(6, mesh.Triangles.Length);
    }
}
