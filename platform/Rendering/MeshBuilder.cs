using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// Models low-poly geometry in code: boxes, rounded boxes, prisms, extruded outlines, lathes, cylinders, discs and
/// tubes, each in a colour of its own (carried by the vertices, so one white material draws a many-coloured model)
/// with flat or smooth normals. Flat faces and the ends of extrusions also carry picture coordinates. Shapes are
/// placed through <see cref="Placement"/>; every triangle is wound so that its front (clockwise, this left-handed
/// space's convention) faces the way its normals point, outwards.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Segments around a round shape when the caller does not say.</summary>
    public const int DEFAULT_SEGMENTS = 16;

    private const float DEGENERATE_AREA = 1e-14f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Where the next shapes go: a local-to-model transform applied to their points and normals.</summary>
    public Matrix4x4 Placement
    {
        get => _placement;
        set
        {
            if (!Matrix4x4.Invert(value, out var inverse))
            {
                throw new ArgumentException("A placement must be invertible (no zero scale).", nameof(value));
            }

            _placement = value;
            _normalMatrix = Matrix4x4.Transpose(inverse);
        }
    }

    /// <summary>Places the next shapes at <paramref name="position"/>, turned by <paramref name="rotation"/> and scaled by <paramref name="scale"/> (1 when omitted).</summary>
    public MeshBuilder Place(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        Placement = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>Puts the next shapes back at the model's origin.</summary>
    public MeshBuilder ResetPlacement()
    {
        Placement = Matrix4x4.Identity;
        return this;
    }

    /// <summary>Adds a vertex (placed through <see cref="Placement"/>) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color) => AddVertex(position, normal, color, Vector2.Zero);

    /// <summary>Adds a vertex with a picture coordinate ((0, 0) is the picture's bottom left) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        _positions.Add(Vector3.Transform(position, _placement));
        _normals.Add(Vectors.NormalizedOrZero(Vector3.TransformNormal(normal, _normalMatrix)));
        _colors.Add(color);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle exactly as given: clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        CheckIndex(a);
        CheckIndex(b);
        CheckIndex(c);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>
    /// A flat four-cornered face; the corners go round its edge, in either direction, and it faces
    /// <paramref name="outward"/>. The picture spans it from <paramref name="a"/> (its bottom left) to <paramref name="c"/>.
    /// </summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color) =>
        Quad(a, b, c, d, outward, color, Vector2.Zero, Vector2.One);

    /// <summary>A flat face as <see cref="Quad(Vector3, Vector3, Vector3, Vector3, Vector3, Color)"/> showing the picture's part from <paramref name="uvMin"/> (at a) to <paramref name="uvMax"/> (at c).</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var n = Vector3.Normalize(outward);
        var ia = AddVertex(a, n, color, uvMin);
        var ib = AddVertex(b, n, color, new Vector2(uvMax.X, uvMin.Y));
        var ic = AddVertex(c, n, color, uvMax);
        var id = AddVertex(d, n, color, new Vector2(uvMin.X, uvMax.Y));
        AddOriented(ia, ib, ic);
        AddOriented(ia, ic, id);
        return this;
    }

    /// <summary>An axis-aligned box with flat faces in one colour.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color) => Box(center, size, color, color);

    /// <summary>An axis-aligned box whose top face has a colour of its own (a table top, a carpet's pile).</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color sides, Color top)
    {
        CheckSize(size);
        var h = size * 0.5f;
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var normal = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * Component(h, (axis + 1) % 3);
                var v = Axis((axis + 2) % 3) * Component(h, (axis + 2) % 3);
                var face = center + (normal * Component(h, axis));
                var color = axis == 1 && sign > 0f ? top : sides;
                Quad(face - u - v, face + u - v, face + u + v, face - u + v, normal, color);
            }
        }

        return this;
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (at most half the smallest side),
    /// each rounding cut in <paramref name="steps"/> bands.
    /// </summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius, Color color, MeshShading shading = MeshShading.Smooth, int steps = 3)
    {
        CheckSize(size);
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        if (!float.IsFinite(radius) || radius < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The corner radius must be 0 or more.");
        }

        var half = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius <= 0f)
        {
            return Box(center, size, color);
        }

        var inner = half - new Vector3(radius);
        for (var axis = 0; axis < 3; axis++)
        {
            var uAxis = (axis + 1) % 3;
            var vAxis = (axis + 2) % 3;
            var us = RoundingStops(Component(half, uAxis), radius, steps);
            var vs = RoundingStops(Component(half, vAxis), radius, steps);
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var faceNormal = Axis(axis) * sign;
                var points = new Vector3[us.Count * vs.Count];
                var normals = new Vector3[points.Length];
                var k = 0;
                foreach (var v in vs)
                {
                    foreach (var u in us)
                    {
                        var q = (faceNormal * Component(half, axis)) + (Axis(uAxis) * u) + (Axis(vAxis) * v);
                        var core = Vector3.Clamp(q, -inner, inner);
                        var offset = q - core;
                        var normal = offset.LengthSquared() < 1e-12f ? faceNormal : Vector3.Normalize(offset);
                        points[k] = center + core + (normal * radius);
                        normals[k] = normal;
                        k++;
                    }
                }

                Grid(points, normals, us.Count, vs.Count, color, shading);
            }
        }

        return this;
    }

    /// <summary>A prism standing on <paramref name="baseCenter"/>: a regular polygon of <paramref name="sides"/> corners drawn up by <paramref name="height"/>, flat-faced.</summary>
    public MeshBuilder Prism(Vector3 baseCenter, float radius, float height, int sides, Color color, float startDegrees = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        return Lathe([new(0f, 0f), new(radius, 0f), new(radius, height), new(0f, height)], baseCenter, sides, color, MeshShading.Flat, startDegrees);
    }

    /// <summary>An upright cylinder standing on <paramref name="baseCenter"/>, with caps; smooth sides by default.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, Color color, int segments = DEFAULT_SEGMENTS, MeshShading shading = MeshShading.Smooth) =>
        Lathe([new(0f, 0f), new(radius, 0f), new(radius, height), new(0f, height)], baseCenter, segments, color, shading);

    /// <summary>A flat round face at <paramref name="center"/> facing up (+Y).</summary>
    public MeshBuilder Disc(Vector3 center, float radius, Color color, int segments = DEFAULT_SEGMENTS) =>
        Lathe([new(radius, 0f), new(0f, 0f)], center, segments, color, MeshShading.Flat);

    /// <summary>
    /// Turns <paramref name="profile"/> (points of radius x and height y, from the bottom up so that the outside lies
    /// to the right going along it) round the upright axis through <paramref name="baseCenter"/>. Smooth shading
    /// blends the faces around the axis and keeps each profile segment's edge sharp: a low-poly vase or lamp shade.
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, Vector3 baseCenter, int segments, Color color, MeshShading shading = MeshShading.Smooth, float startDegrees = 0f)
    {
        ArgumentNullException.ThrowIfNull(profile);
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Count, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        foreach (var point in profile)
        {
            if (!(point.X >= 0f) || !float.IsFinite(point.X) || !float.IsFinite(point.Y))
            {
                throw new ArgumentException($"A lathe profile needs finite points with a radius of 0 or more, not {point}.", nameof(profile));
            }
        }

        var start = startDegrees * MathF.PI / 180f;
        for (var s = 0; s + 1 < profile.Count; s++)
        {
            var a = profile[s];
            var b = profile[s + 1];
            var along = b - a;
            if (along.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // The profile segment's outward direction in the (radius, height) plane.
            var outward = Vector2.Normalize(new Vector2(along.Y, -along.X));
            var points = new Vector3[(segments + 1) * 2];
            var normals = new Vector3[points.Length];
            for (var i = 0; i <= segments; i++)
            {
                var angle = start + (2f * MathF.PI * i / segments);
                var (sin, cos) = MathF.SinCos(angle);
                var radial = new Vector3(cos, 0f, sin);
                var normal = Vectors.NormalizedOrZero((radial * outward.X) + (Vector3.UnitY * outward.Y));
                points[i] = baseCenter + (radial * a.X) + new Vector3(0f, a.Y, 0f);
                points[segments + 1 + i] = baseCenter + (radial * b.X) + new Vector3(0f, b.Y, 0f);
                normals[i] = normal;
                normals[segments + 1 + i] = normal;
            }

            Grid(points, normals, segments + 1, 2, color, shading);
        }

        return this;
    }

    /// <summary>
    /// Extrudes <paramref name="outline"/> (a simple polygon in the XY plane, either direction, no holes) along Z by
    /// <paramref name="depth"/>, centred on z = 0, with both ends filled. Smooth shading blends the sides where the
    /// outline turns by less than <paramref name="creaseDegrees"/> (a rounded outline reads round, its corners stay sharp).
    /// </summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Color color, MeshShading shading = MeshShading.Flat, float creaseDegrees = 40f) =>
        Extrude(outline, depth, color, color, shading, creaseDegrees);

    /// <summary>Extrudes an outline as <see cref="Extrude(IReadOnlyList{Vector2}, float, Color, MeshShading, float)"/> with its two ends in <paramref name="capColor"/>.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Color sideColor, Color capColor, MeshShading shading = MeshShading.Flat, float creaseDegrees = 40f)
    {
        ArgumentNullException.ThrowIfNull(outline);
        ArgumentOutOfRangeException.ThrowIfLessThan(outline.Count, 3);
        if (!(depth > 0f) || !float.IsFinite(depth))
        {
            throw new ArgumentOutOfRangeException(nameof(depth), depth, "An extrusion needs a positive depth.");
        }

        var points = PolygonTriangulator.SignedArea(outline) >= 0f ? outline : [.. outline.Reverse()];
        var n = points.Count;
        var front = -depth * 0.5f;
        var back = depth * 0.5f;

        // Edge i runs from point i to point i + 1; counter-clockwise, the outside is on its right.
        var edgeNormals = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var d = points[(i + 1) % n] - points[i];
            edgeNormals[i] = Vectors.NormalizedOrZero(new Vector3(d.Y, -d.X, 0f));
        }

        var crease = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        for (var i = 0; i < n; i++)
        {
            var next = (i + 1) % n;
            var normal = edgeNormals[i];
            var startNormal = normal;
            var endNormal = normal;
            if (shading == MeshShading.Smooth)
            {
                var before = edgeNormals[(i + n - 1) % n];
                var after = edgeNormals[next];
                startNormal = Vector3.Dot(before, normal) >= crease ? Vectors.NormalizedOrZero(before + normal) : normal;
                endNormal = Vector3.Dot(after, normal) >= crease ? Vectors.NormalizedOrZero(after + normal) : normal;
            }

            Vector3 p = new(points[i], 0f), q = new(points[next], 0f);
            var a = AddVertex(p with { Z = front }, startNormal, sideColor);
            var b = AddVertex(q with { Z = front }, endNormal, sideColor);
            var c = AddVertex(q with { Z = back }, endNormal, sideColor);
            var d2 = AddVertex(p with { Z = back }, startNormal, sideColor);
            AddOriented(a, b, c);
            AddOriented(a, c, d2);
        }

        // The ends show a picture across the outline's box, upright seen from the front (-Z).
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        var triangles = PolygonTriangulator.Triangulate(points);
        foreach (var (z, normal) in (ReadOnlySpan<(float, Vector3)>)[(front, -Vector3.UnitZ), (back, Vector3.UnitZ)])
        {
            var first = VertexCount;
            foreach (var point in points)
            {
                AddVertex(new Vector3(point, z), normal, capColor, (point - min) / Vector2.Max(max - min, new Vector2(1e-6f)));
            }

            for (var t = 0; t < triangles.Count; t += 3)
            {
                AddOriented(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
            }
        }

        return this;
    }

    /// <summary>
    /// A round tube of <paramref name="radius"/> along <paramref name="path"/> (a cable), smooth, with its ends
    /// closed. Each cross-section is turned as little as possible from the last, so the tube does not twist. A
    /// picture goes once round it (u) and repeats along it once per circumference (v), so a woven one keeps its weave.
    /// </summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, Color color, int sides = 8)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(path.Count, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        if (!(radius > 0f) || !float.IsFinite(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A tube needs a positive radius.");
        }

        var tangent = Direction(path, 0);
        var side = Vector3.Cross(tangent, MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var rings = new Vector3[path.Count * (sides + 1)];
        var normals = new Vector3[rings.Length];
        var uvs = new Vector2[rings.Length];
        var along = 0f;
        for (var i = 0; i < path.Count; i++)
        {
            var t = Direction(path, i);
            along += i == 0 ? 0f : Vector3.Distance(path[i - 1], path[i]) / (2f * MathF.PI * radius);
            side = Vectors.NormalizedOrZero(side - (t * Vector3.Dot(side, t)));
            if (side == Vector3.Zero)
            {
                side = Vector3.Normalize(Vector3.Cross(t, MathF.Abs(t.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            }

            var up = Vector3.Cross(t, side);
            for (var k = 0; k <= sides; k++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / sides);
                var normal = (side * cos) + (up * sin);
                rings[(i * (sides + 1)) + k] = path[i] + (normal * radius);
                normals[(i * (sides + 1)) + k] = normal;
                uvs[(i * (sides + 1)) + k] = new Vector2(k / (float)sides, along);
            }
        }

        Grid(rings, normals, sides + 1, path.Count, color, MeshShading.Smooth, uvs);
        EndCap(path[0], -Direction(path, 0), rings.AsSpan(0, sides), color);
        EndCap(path[^1], Direction(path, path.Count - 1), rings.AsSpan((path.Count - 1) * (sides + 1), sides), color);
        return this;
    }

    /// <summary>Adds everything another builder holds (already placed there), placed again through this builder's <see cref="Placement"/>.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var offset = VertexCount;
        for (var i = 0; i < other._positions.Count; i++)
        {
            AddVertex(other._positions[i], other._normals[i], other._colors[i], other._uvs[i]);
        }

        foreach (var index in other._indices)
        {
            _indices.Add(index + offset);
        }

        return this;
    }

    /// <summary>A new mesh of everything added so far, with normals and vertex colours. The builder may go on adding.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _positions],
        };
        mesh.Normals = [.. _normals];
        mesh.Colors = [.. _colors];
        mesh.UVs = [.. _uvs];
        mesh.Triangles = [.. _indices];
        return mesh;
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        ResetPlacement();
    }

    /// <summary>
    /// Faces for a grid of points (<paramref name="columns"/> per row) with their smooth normals: shared corners for
    /// smooth shading, or corners of their own with the face's normal for flat shading. Collapsed cells are skipped.
    /// </summary>
    private void Grid(Vector3[] points, Vector3[] normals, int columns, int rows, Color color, MeshShading shading, Vector2[]? uvs = null)
    {
        var first = -1;
        if (shading == MeshShading.Smooth)
        {
            first = VertexCount;
            for (var i = 0; i < points.Length; i++)
            {
                AddVertex(points[i], normals[i], color, uvs?[i] ?? Vector2.Zero);
            }
        }

        for (var row = 0; row + 1 < rows; row++)
        {
            for (var column = 0; column + 1 < columns; column++)
            {
                var a = (row * columns) + column;
                var b = a + 1;
                var c = a + columns;
                var d = c + 1;
                if (shading == MeshShading.Smooth)
                {
                    AddOriented(first + a, first + d, first + b);
                    AddOriented(first + a, first + c, first + d);
                }
                else
                {
                    FlatTriangle(points, normals, a, d, b, color);
                    FlatTriangle(points, normals, a, c, d, color);
                }
            }
        }
    }

    private void FlatTriangle(Vector3[] points, Vector3[] normals, int a, int b, int c, Color color)
    {
        var face = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
        if (face.LengthSquared() < DEGENERATE_AREA)
        {
            return;
        }

        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
        {
            face = -face;
        }

        var n = Vector3.Normalize(face);
        AddOriented(AddVertex(points[a], n, color), AddVertex(points[b], n, color), AddVertex(points[c], n, color));
    }

    private void EndCap(Vector3 center, Vector3 outward, ReadOnlySpan<Vector3> rim, Color color)
    {
        var middle = AddVertex(center, outward, color);
        var first = VertexCount;
        foreach (var point in rim)
        {
            AddVertex(point, outward, color);
        }

        for (var k = 0; k < rim.Length; k++)
        {
            AddOriented(middle, first + k, first + ((k + 1) % rim.Length));
        }
    }

    /// <summary>
    /// Adds a triangle of placed vertices wound so that its front faces the way its normals point; a sliver with no
    /// area is dropped (the pole of a lathe).
    /// </summary>
    private void AddOriented(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < DEGENERATE_AREA)
        {
            return;
        }

        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) >= 0f)
        {
            AddTriangle(a, b, c);
        }
        else
        {
            AddTriangle(a, c, b);
        }
    }

    private static Vector3 Direction(IReadOnlyList<Vector3> path, int i)
    {
        var from = path[Math.Max(i - 1, 0)];
        var to = path[Math.Min(i + 1, path.Count - 1)];
        var d = Vectors.NormalizedOrZero(to - from);
        if (d == Vector3.Zero)
        {
            throw new ArgumentException($"The tube's path repeats point {i}; its points must differ.", nameof(path));
        }

        return d;
    }

    /// <summary>Stops across one face: the flat middle, and on each side <paramref name="steps"/> spread evenly over 45 degrees of the rounding.</summary>
    private static List<float> RoundingStops(float half, float radius, int steps)
    {
        var inner = half - radius;
        var stops = new List<float>((steps * 2) + 2);
        for (var k = steps; k >= 1; k--)
        {
            stops.Add(-(inner + (radius * MathF.Tan(MathF.PI * 0.25f * k / steps))));
        }

        stops.Add(-inner);
        if (inner > 1e-6f)
        {
            stops.Add(inner);
        }

        for (var k = 1; k <= steps; k++)
        {
            stops.Add(inner + (radius * MathF.Tan(MathF.PI * 0.25f * k / steps)));
        }

        return stops;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The builder has {_positions.Count} vertices.");
        }
    }

    private static void CheckSize(Vector3 size)
    {
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f) || !float.IsFinite(size.X + size.Y + size.Z))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box needs a positive, finite width, height and depth.");
        }
    }

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
