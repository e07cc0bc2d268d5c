/*
 * Generates positions, normals, texture coordinates and triangle indices for one primitive and
 * hands them to a mesh. Build creates a fresh builder per call, picks a shape method by type and
 * passes copies of the finished lists to the mesh at the end. The shape methods add vertices
 * first, mostly in rows, and then give the first index to AddGrid, or call AddTriangle directly
 * for the cylinder caps. Because AddTriangle chooses the winding from stored positions and
 * normals, a triangle's vertices must be added before the triangle.
 */
using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// Makes the geometry of the built-in shapes. Triangles are wound clockwise seen from outside (the front faces
/// of this left-handed space); every triangle is oriented against its vertices' outward normals.
/// </summary>
internal sealed class PrimitiveGeometry
{
    private const int SPHERE_SEGMENTS = 24;
    /// <summary>
    /// Must stay even: AddRoundedColumn takes ring SPHERE_RINGS / 2 as the equator, where a capsule
    /// is split.
    /// </summary>
    private const int SPHERE_RINGS = 16;
    private const int CYLINDER_SEGMENTS = 24;
    private const int PLANE_CELLS = 10;
    private const int ROUNDING_STEPS = 3;

    /// <summary>
    /// Positions, normals and texture coordinates run in parallel: one index addresses the same
    /// vertex in each, and AddVertex keeps them equal in length.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public static void Build(Mesh mesh, PrimitiveType type, Vector3 size, float radius)
    {
        var builder = new PrimitiveGeometry();
        // Only the two box cases read size, and only RoundedBox reads radius; the others have
        // fixed dimensions.
        switch (type)
        {
            case PrimitiveType.Cube:
                builder.AddRoundedBox(size * 0.5f, 0f);
                break;
            case PrimitiveType.RoundedBox:
                builder.AddRoundedBox(size * 0.5f, radius);
                break;
            case PrimitiveType.Sphere:
                builder.AddRoundedColumn(0.5f, 0f);
                break;
            case PrimitiveType.Capsule:
                builder.AddRoundedColumn(0.5f, 0.5f);
                break;
            case PrimitiveType.Cylinder:
                builder.AddCylinder(0.5f, 1f);
                break;
            case PrimitiveType.Plane:
                builder.AddPlane(5f);
                break;
            case PrimitiveType.Quad:
                builder.AddQuad(0.5f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive shape.");
        }

        // Set only after a shape was built, so an unknown type throws before the mesh is touched.
        mesh.SetGeneratedGeometry([.. builder._positions], [.. builder._normals], [.. builder._uvs], [.. builder._indices]);
    }

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    private void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        // The cross product's length is twice the area, so this drops triangles whose corners
        // nearly coincide or lie on one line and give no usable direction.
        if (face.LengthSquared() < 1e-14f)
        {
            return; // collapsed (the poles of a sphere)
        }

        var outward = _normals[a] + _normals[b] + _normals[c];
        // Swapping two corners reverses the face direction, so callers may list the corners in
        // either order.
        if (Vector3.Dot(face, outward) >= 0f)
        {
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(a);
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>Triangles for a grid of <paramref name="columns"/> x <paramref name="rows"/> vertices starting at <paramref name="first"/>, row by row.</summary>
    private void AddGrid(int first, int columns, int rows)
    {
        for (var row = 0; row + 1 < rows; row++)
        {
            for (var column = 0; column + 1 < columns; column++)
            {
                // a and b lie in one row, c and d in the next, and both triangles share the
                // diagonal a-d. The stride must equal the row length used when adding: 11 x 11
                // vertices give 100 cells.
                var a = first + (row * columns) + column;
                var b = a + 1;
                var c = a + columns;
                var d = c + 1;
                AddTriangle(a, d, b);
                AddTriangle(a, c, d);
            }
        }
    }

    /// <summary>
    /// A box of half-size <paramref name="half"/>: each face is a grid whose points are pushed onto the rounded
    /// surface (inner box plus <paramref name="radius"/>); with radius 0 it is a plain box with flat normals.
    /// </summary>
    private void AddRoundedBox(Vector3 half, float radius)
    {
        var inner = half - new Vector3(radius);
        Span<int> axes = [0, 1, 2];
        foreach (var axis in axes)
        {
            var uAxis = (axis + 1) % 3;
            var vAxis = (axis + 2) % 3;
            var us = AxisStops(Component(half, uAxis), radius);
            var vs = AxisStops(Component(half, vAxis), radius);
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var faceNormal = Axis(axis) * sign;
                // Each face gets its own vertices, so those along an edge can carry different
                // normals and texture coordinates: a plain box has 6 x 4 = 24.
                var first = _positions.Count;
                foreach (var v in vs)
                {
                    foreach (var u in us)
                    {
                        var q = (faceNormal * Component(half, axis)) + (Axis(uAxis) * u) + (Axis(vAxis) * v);
                        // Nearest point of the inner box. For half-size 1 and radius 0.25, the
                        // corner q = (1, 1, 1) gives a core of 0.75 on each axis and is pulled in
                        // to about 0.894 on each.
                        var core = Vector3.Clamp(q, -inner, inner);
                        var offset = q - core;
                        Vector3 position, normal;
                        // With radius 0 the core equals q, and normalizing a zero offset would
                        // give no usable normal.
                        if (radius <= 0f || offset.LengthSquared() < 1e-12f)
                        {
                            position = q;
                            normal = faceNormal;
                        }
                        else
                        {
                            normal = Vector3.Normalize(offset);
                            position = core + (normal * radius);
                        }

                        // Taken from the unrounded grid position, so the coordinates still run
                        // from 0 to 1 across the face.
                        var uv = new Vector2((u / Component(half, uAxis) * 0.5f) + 0.5f, (v / Component(half, vAxis) * 0.5f) + 0.5f);
                        AddVertex(position, normal, uv);
                    }
                }

                AddGrid(first, us.Count, vs.Count);
            }
        }
    }

    /// <summary>Grid stops along one face axis: the flat middle, and on each side steps spread evenly over 45 degrees of the rounding.</summary>
    private static List<float> AxisStops(float half, float radius)
    {
        if (radius <= 0f)
        {
            return [-half, half];
        }

        var inner = half - radius;
        var stops = new List<float>();
        for (var k = ROUNDING_STEPS; k >= 1; k--)
        {
            // The tangent turns equal angles into stops on the flat face: for half 1 and radius
            // 0.25 they lie 1, 0.894 and 0.817 from the middle. The outermost equals half, so
            // adjoining faces meet halfway round the edge.
            stops.Add(-(inner + (radius * MathF.Tan(MathF.PI * 0.25f * k / ROUNDING_STEPS))));
        }

        stops.Add(-inner);
        // When the rounding takes the whole half-size, -inner and inner coincide, and a second
        // stop would only add empty cells.
        if (inner > 0f)
        {
            stops.Add(inner);
        }

        for (var k = 1; k <= ROUNDING_STEPS; k++)
        {
            stops.Add(inner + (radius * MathF.Tan(MathF.PI * 0.25f * k / ROUNDING_STEPS)));
        }

        return stops;
    }

    /// <summary>A sphere of <paramref name="radius"/> whose halves are moved apart by <paramref name="halfStretch"/> along Y (a capsule), joined by a band.</summary>
    private void AddRoundedColumn(float radius, float halfStretch)
    {
        var first = _positions.Count;
        var rings = 0;
        for (var ring = 0; ring <= SPHERE_RINGS; ring++)
        {
            var latitude = (-MathF.PI * 0.5f) + (MathF.PI * ring / SPHERE_RINGS);
            // A capsule emits the equator twice, once per half, and the grid row between the
            // copies becomes the straight wall; a sphere has 17 rows, a capsule 18.
            var halves = halfStretch > 0f && ring == SPHERE_RINGS / 2 ? 2 : 1;
            for (var copy = 0; copy < halves; copy++)
            {
                var lift = ring < SPHERE_RINGS / 2 || (halves == 2 && copy == 0) ? -halfStretch : halfStretch;
                var totalHeight = (2f * radius) + (2f * halfStretch);
                // The last segment repeats the first position with u = 1, so the texture does not
                // run backwards over the closing strip.
                for (var segment = 0; segment <= SPHERE_SEGMENTS; segment++)
                {
                    var longitude = 2f * MathF.PI * segment / SPHERE_SEGMENTS;
                    var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
                    var position = (normal * radius) + new Vector3(0f, lift, 0f);
                    var uv = new Vector2((float)segment / SPHERE_SEGMENTS, (position.Y + (totalHeight * 0.5f)) / totalHeight);
                    AddVertex(position, normal, uv);
                }

                rings++;
            }
        }

        AddGrid(first, SPHERE_SEGMENTS + 1, rings);
    }

    private void AddCylinder(float radius, float halfHeight)
    {
        var side = _positions.Count;
        foreach (var y in (ReadOnlySpan<float>)[-halfHeight, halfHeight])
        {
            for (var segment = 0; segment <= CYLINDER_SEGMENTS; segment++)
            {
                var angle = 2f * MathF.PI * segment / CYLINDER_SEGMENTS;
                var normal = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                AddVertex((normal * radius) + new Vector3(0f, y, 0f), normal, new Vector2((float)segment / CYLINDER_SEGMENTS, y > 0f ? 1f : 0f));
            }
        }

        AddGrid(side, CYLINDER_SEGMENTS + 1, 2);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The caps do not reuse the side's vertices, because their normals point along Y
            // instead of outwards.
            var normal = new Vector3(0f, sign, 0f);
            var centre = AddVertex(normal * halfHeight, normal, new Vector2(0.5f, 0.5f));
            var rim = _positions.Count;
            for (var segment = 0; segment < CYLINDER_SEGMENTS; segment++)
            {
                var angle = 2f * MathF.PI * segment / CYLINDER_SEGMENTS;
                var (sin, cos) = MathF.SinCos(angle);
                AddVertex(new Vector3(cos * radius, sign * halfHeight, sin * radius), normal, new Vector2((cos * 0.5f) + 0.5f, (sin * 0.5f) + 0.5f));
            }

            for (var segment = 0; segment < CYLINDER_SEGMENTS; segment++)
            {
                // The modulo joins the last rim vertex to the first; no repeated vertex is needed,
                // since the cap coordinates have no seam.
                AddTriangle(centre, rim + segment, rim + ((segment + 1) % CYLINDER_SEGMENTS));
            }
        }
    }

    private void AddPlane(float half)
    {
        var first = _positions.Count;
        for (var row = 0; row <= PLANE_CELLS; row++)
        {
            for (var column = 0; column <= PLANE_CELLS; column++)
            {
                var u = (float)column / PLANE_CELLS;
                var v = (float)row / PLANE_CELLS;
                // Maps 0..1 to -half..half: with half 5, column 3 has u = 0.3 and x = -2.
                AddVertex(new Vector3((u - 0.5f) * 2f * half, 0f, (v - 0.5f) * 2f * half), Vector3.UnitY, new Vector2(u, v));
            }
        }

        AddGrid(first, PLANE_CELLS + 1, PLANE_CELLS + 1);
    }

    private void AddQuad(float half)
    {
        var normal = -Vector3.UnitZ;
        // The corners must come row by row, bottom left to top right, because AddGrid reads them
        // as a 2 x 2 grid.
        var first = AddVertex(new Vector3(-half, -half, 0f), normal, new Vector2(0f, 0f));
        AddVertex(new Vector3(half, -half, 0f), normal, new Vector2(1f, 0f));
        AddVertex(new Vector3(-half, half, 0f), normal, new Vector2(0f, 1f));
        AddVertex(new Vector3(half, half, 0f), normal, new Vector2(1f, 1f));
        AddGrid(first, 2, 2);
    }

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    /// <summary>
    /// Numbers the axes as Axis does; AddRoundedBox relies on the two agreeing.
    /// </summary>
    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
