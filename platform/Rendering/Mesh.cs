using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// Triangle geometry in the object's local space: vertices with optional normals, texture coordinates and
/// colours, and one index list per submesh (three indices per triangle, clockwise seen from the front).
/// A mesh is a shared asset like a material. <see cref="Version"/> grows on every change so that the renderer
/// knows when to upload it again; after editing the arrays in place, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private readonly List<int[]> _subMeshes = [[]];
    private Vector3[] _vertices = [];
    private Vector3[]? _normals;
    private Vector2[]? _uvs;
    private Color[]? _colors;
    private Bounds _bounds;
    private bool _needsGeometry;

    public Mesh(string name = "Mesh")
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    private Mesh(PrimitiveType type, Vector3 size, float radius)
        : this(type.ToString())
    {
        PrimitiveType = type;
        PrimitiveSize = size;
        PrimitiveRadius = radius;
        _needsGeometry = true;
    }

    public string Name { get; set; }

    /// <summary>The built-in shape this mesh is, or null for geometry made in code. Changing the geometry makes it null.</summary>
    public PrimitiveType? PrimitiveType { get; private set; }

    /// <summary>Width, height and depth of a built-in shape's box.</summary>
    public Vector3 PrimitiveSize { get; private set; }

    /// <summary>Corner radius of a rounded box (0 for the other shapes).</summary>
    public float PrimitiveRadius { get; private set; }

    /// <summary>Grows whenever the geometry changes.</summary>
    public int Version { get; private set; }

    public int VertexCount => Vertices.Length;

    public Vector3[] Vertices
    {
        get
        {
            EnsureGeometry();
            return _vertices;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            BeginEdit();
            if (value.Length != _vertices.Length && (HasAttributes() || HasIndices()))
            {
                throw new InvalidOperationException($"Clear the mesh '{Name}' before giving it a different number of vertices ({_vertices.Length} to {value.Length}).");
            }

            _vertices = value;
            Changed();
        }
    }

    public Vector3[]? Normals
    {
        get
        {
            EnsureGeometry();
            return _normals;
        }

        set => _normals = SetAttribute(value, nameof(Normals));
    }

    public Vector2[]? UVs
    {
        get
        {
            EnsureGeometry();
            return _uvs;
        }

        set => _uvs = SetAttribute(value, nameof(UVs));
    }

    public Color[]? Colors
    {
        get
        {
            EnsureGeometry();
            return _colors;
        }

        set => _colors = SetAttribute(value, nameof(Colors));
    }

    /// <summary>The indices of the first submesh. Setting them leaves a single submesh.</summary>
    public int[] Triangles
    {
        get
        {
            EnsureGeometry();
            return _subMeshes[0];
        }

        set
        {
            BeginEdit();
            CheckIndices(value);
            _subMeshes.Clear();
            _subMeshes.Add(value);
            Changed();
        }
    }

    public int SubMeshCount
    {
        get
        {
            EnsureGeometry();
            return _subMeshes.Count;
        }
    }

    /// <summary>The index list of every submesh; submesh 0 is <see cref="Triangles"/>.</summary>
    public IReadOnlyList<int[]> SubMeshes
    {
        get
        {
            EnsureGeometry();
            return _subMeshes;
        }
    }

    /// <summary>The box around the vertices, kept up to date with them.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureGeometry();
            return _bounds;
        }
    }

    /// <summary>
    /// A built-in shape. Each call returns a new mesh that the renderer recognises by <see cref="PrimitiveType"/>;
    /// its geometry is made on first read. A rounded box asked for here is 1 x 1 x 1 with radius 0.1.
    /// </summary>
    public static Mesh Primitive(PrimitiveType type) => type switch
    {
        Rendering.PrimitiveType.Cube => new Mesh(type, Vector3.One, 0f),
        Rendering.PrimitiveType.Sphere => new Mesh(type, Vector3.One, 0f),
        Rendering.PrimitiveType.Cylinder or Rendering.PrimitiveType.Capsule => new Mesh(type, new Vector3(1f, 2f, 1f), 0f),
        Rendering.PrimitiveType.Plane => new Mesh(type, new Vector3(10f, 0f, 10f), 0f),
        Rendering.PrimitiveType.Quad => new Mesh(type, new Vector3(1f, 1f, 0f), 0f),
        Rendering.PrimitiveType.RoundedBox => RoundedBox(1f, 1f, 1f, 0.1f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive shape."),
    };

    /// <summary>A box of the given size whose edges and corners are rounded with <paramref name="radius"/> (at most half the smallest side).</summary>
    public static Mesh RoundedBox(float width, float height, float depth, float radius)
    {
        var size = new Vector3(width, height, depth);
        if (!float.IsFinite(width) || !float.IsFinite(height) || !float.IsFinite(depth) || width <= 0f || height <= 0f || depth <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(width), size, "A rounded box needs a positive width, height and depth.");
        }

        if (!float.IsFinite(radius) || radius < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The corner radius must be 0 or more.");
        }

        return new Mesh(Rendering.PrimitiveType.RoundedBox, size, MathF.Min(radius, MathF.Min(width, MathF.Min(height, depth)) * 0.5f));
    }

    /// <summary>Sets the index lists of all submeshes at once (at least one).</summary>
    public void SetSubMeshes(IReadOnlyList<int[]> subMeshes)
    {
        ArgumentNullException.ThrowIfNull(subMeshes);
        if (subMeshes.Count == 0)
        {
            throw new ArgumentException("A mesh has at least one submesh.", nameof(subMeshes));
        }

        BeginEdit();
        foreach (var indices in subMeshes)
        {
            CheckIndices(indices);
        }

        _subMeshes.Clear();
        _subMeshes.AddRange(subMeshes);
        Changed();
    }

    public int[] GetTriangles(int subMesh) => SubMeshes[subMesh];

    /// <summary>Removes all geometry; the mesh becomes an empty mesh made in code.</summary>
    public void Clear()
    {
        BeginEdit();
        _vertices = [];
        _normals = null;
        _uvs = null;
        _colors = null;
        _subMeshes.Clear();
        _subMeshes.Add([]);
        Changed();
    }

    /// <summary>Call after changing the arrays in place: checks them, refreshes the bounds and bumps the version.</summary>
    public void MarkChanged()
    {
        BeginEdit();
        foreach (var indices in _subMeshes)
        {
            CheckIndices(indices);
        }

        CheckLength(_normals, nameof(Normals));
        CheckLength(_uvs, nameof(UVs));
        CheckLength(_colors, nameof(Colors));
        Changed();
    }

    /// <summary>Smooth normals from the triangles: each vertex gets the area-weighted mean of its faces' normals.</summary>
    public void RecalculateNormals()
    {
        BeginEdit();
        var normals = _normals is { Length: var n } && n == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        foreach (var indices in _subMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];

                // Clockwise from the front in a left-handed space: (b - a) x (c - a) points out of the front.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = Vectors.NormalizedOrZero(normals[i]);
        }

        _normals = normals;
        Changed();
    }

    public override string ToString() => Name;

    internal void SetGeneratedGeometry(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _colors = null;
        _subMeshes.Clear();
        _subMeshes.Add(triangles);
        _bounds = ComputeBounds(vertices);
    }

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0)
        {
            return default;
        }

        var min = vertices[0];
        var max = vertices[0];
        for (var i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        return Bounds.FromMinMax(min, max);
    }

    private void EnsureGeometry()
    {
        if (_needsGeometry)
        {
            _needsGeometry = false;
            PrimitiveGeometry.Build(this, PrimitiveType!.Value, PrimitiveSize, PrimitiveRadius);
        }
    }

    /// <summary>Editing a built-in shape turns it into geometry of its own (made first, so that it can be edited).</summary>
    private void BeginEdit()
    {
        EnsureGeometry();
        PrimitiveType = null;
    }

    private void Changed()
    {
        _bounds = ComputeBounds(_vertices);
        Version++;
    }

    private bool HasAttributes() => _normals is not null || _uvs is not null || _colors is not null;

    private bool HasIndices()
    {
        foreach (var indices in _subMeshes)
        {
            if (indices.Length > 0)
            {
                return true;
            }
        }

        return false;
    }

    private T[]? SetAttribute<T>(T[]? value, string name)
    {
        BeginEdit();
        CheckLength(value, name);
        Version++;
        return value;
    }

    private void CheckLength<T>(T[]? values, string name)
    {
        if (values is not null && values.Length != _vertices.Length)
        {
            throw new ArgumentException($"The mesh '{Name}' has {_vertices.Length} vertices but {values.Length} {name}.", name);
        }
    }

    private void CheckIndices(int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"The mesh '{Name}' needs three indices per triangle, not {indices.Length}.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                throw new ArgumentException($"The mesh '{Name}' has no vertex {index} (it has {_vertices.Length}).", nameof(indices));
            }
        }
    }
}
