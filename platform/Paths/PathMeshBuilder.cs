using System.Numerics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Paths;

/// <summary>
/// Extrudes a flat strip (a wire, a road) along a <see cref="PathCreator"/>'s path into the mesh of a
/// <see cref="MeshRenderer"/>: a top face at the path, an underside <see cref="Thickness"/> below it (along the
/// path's normal) and the two side faces. Submesh 0 is the top (<see cref="TopMaterial"/>), submeshes 1 and 2
/// the underside and the sides (<see cref="UndersideMaterial"/>). Changes take effect at the next late frame,
/// or at once with <see cref="Rebuild"/>; the path's own changes and moves of either object are picked up too.
/// </summary>
public sealed partial class PathMeshBuilder : Component
{
    private const int VERTICES_PER_POINT = 8;

    [SerializeField]
    private PathCreator? _path;
    [SerializeField]
    private MeshRenderer? _renderer;
    [SerializeField]
    private float _width = 0.4f;
    [SerializeField]
    private float _thickness = 0.1f;
    [SerializeField]
    private float _textureTiling = 1f;
    [SerializeField]
    private Material? _topMaterial;
    [SerializeField]
    private Material? _undersideMaterial;

    [NonSerialized]
    private Mesh? _mesh;

    [NonSerialized]
    private bool _rebuildRequested = true;

    [NonSerialized]
    private PathCreator? _subscribed;

    [NonSerialized]
    private int _pathPose = -1;

    [NonSerialized]
    private int _rendererPose = -1;

    /// <summary>The path to follow; the one on this object when not set.</summary>
    public PathCreator? Path
    {
        get => _path;
        set
        {
            _path = value;
            Subscribe();
            RequestRebuild();
        }
    }

    /// <summary>Where the mesh is drawn; this object's renderer (added when missing) when not set.</summary>
    public MeshRenderer? Renderer
    {
        get => _renderer;
        set
        {
            _renderer = value;
            RequestRebuild();
        }
    }

    /// <summary>Full width of the strip, in the renderer object's local units.</summary>
    public float Width
    {
        get => _width;
        set
        {
            _width = Positive(value, nameof(Width));
            RequestRebuild();
        }
    }

    /// <summary>Depth of the strip below the path (0 gives a flat ribbon with coincident faces).</summary>
    public float Thickness
    {
        get => _thickness;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The thickness is 0 or more.");
            }

            _thickness = value;
            RequestRebuild();
        }
    }

    /// <summary>Texture repeats per unit of path length (along the strip; across it the texture spans the width once).</summary>
    public float TextureTiling
    {
        get => _textureTiling;
        set
        {
            _textureTiling = Positive(value, nameof(TextureTiling));
            RequestRebuild();
        }
    }

    public Material? TopMaterial
    {
        get => _topMaterial;
        set
        {
            _topMaterial = value;
            RequestRebuild();
        }
    }

    public Material? UndersideMaterial
    {
        get => _undersideMaterial;
        set
        {
            _undersideMaterial = value;
            RequestRebuild();
        }
    }

    /// <summary>The mesh this builder owns and writes, once built.</summary>
    public Mesh? Mesh => _mesh;

    public bool IsRebuildRequested => _rebuildRequested;

    /// <summary>Rebuilds at the next late frame (once, however often it is asked).</summary>
    public void RequestRebuild() => _rebuildRequested = true;

    /// <summary>Rebuilds the mesh and the renderer's materials now (nothing, once the renderer was destroyed).</summary>
    public void Rebuild()
    {
        _rebuildRequested = false;
        var renderer = ResolveRenderer();
        if (renderer.IsDestroyed)
        {
            return;
        }

        _mesh ??= new Mesh(Name + " strip");
        renderer.Mesh = _mesh;
        renderer.Materials = [_topMaterial, _undersideMaterial, _undersideMaterial];

        var creator = ResolvePath();
        if (creator is null || !creator.HasPath)
        {
            _mesh.Clear();
            return;
        }

        var path = creator.Path;
        Build(path, renderer.Transform);
        _pathPose = creator.Transform.PoseVersion;
        _rendererPose = renderer.Transform.PoseVersion;
    }

    protected override void OnEnable()
    {
        Subscribe();
        RequestRebuild();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void LateUpdate()
    {
        if (!_rebuildRequested && ResolvePath() is { } creator && _renderer is { } renderer && creator.Transform != renderer.Transform
            && (creator.Transform.PoseVersion != _pathPose || renderer.Transform.PoseVersion != _rendererPose))
        {
            // The path moved against the mesh's object: the strip has to follow.
            _rebuildRequested = true;
        }

        if (_rebuildRequested)
        {
            Rebuild();
        }
    }

    private static float Positive(float value, string name) =>
        float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a positive number.");

    /// <summary>Appends the two triangles of a quad whose edges a0-a1 and b0-b1 run along the path.</summary>
    private static void Quad(List<int> indices, int a0, int a1, int b0, int b1)
    {
        // Clockwise from the front: (a1 - a0) x (b0 - a0) is the face's outward normal.
        indices.Add(a0);
        indices.Add(a1);
        indices.Add(b0);
        indices.Add(b0);
        indices.Add(a1);
        indices.Add(b1);
    }

    private void Build(VertexPath path, Transform space)
    {
        var count = path.PointCount;
        var vertexCount = count * VERTICES_PER_POINT;
        var reuse = _mesh!.VertexCount == vertexCount && _mesh.Normals is not null && _mesh.UVs is not null && _mesh.SubMeshCount == 3;
        var vertices = reuse ? _mesh.Vertices : new Vector3[vertexCount];
        var normals = reuse ? _mesh.Normals! : new Vector3[vertexCount];
        var uvs = reuse ? _mesh.UVs! : new Vector2[vertexCount];
        var halfWidth = _width * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var point = space.InverseTransformPoint(path.GetPoint(i));
            var forward = Vectors.NormalizedOrZero(space.InverseTransformDirection(path.GetTangent(i)));
            var up = Vectors.NormalizedOrZero(space.InverseTransformDirection(path.GetNormal(i)));
            var right = Vectors.NormalizedOrZero(Vector3.Cross(up, forward));
            var left = point - (right * halfWidth);
            var rightEdge = point + (right * halfWidth);
            var below = up * _thickness;
            var v = path.GetDistance(i) * _textureTiling;
            var b = i * VERTICES_PER_POINT;

            // Top and underside faces.
            Set(b, left, up, new Vector2(0f, v));
            Set(b + 1, rightEdge, up, new Vector2(1f, v));
            Set(b + 2, left - below, -up, new Vector2(0f, v));
            Set(b + 3, rightEdge - below, -up, new Vector2(1f, v));

            // Side faces, with their own vertices so that the edges stay sharp.
            Set(b + 4, left, -right, new Vector2(1f, v));
            Set(b + 5, left - below, -right, new Vector2(0f, v));
            Set(b + 6, rightEdge, right, new Vector2(0f, v));
            Set(b + 7, rightEdge - below, right, new Vector2(1f, v));
        }

        if (reuse)
        {
            _mesh.MarkChanged();
            return;
        }

        var top = new List<int>();
        var underside = new List<int>();
        var sides = new List<int>();
        for (var i = 0; i < count - 1; i++)
        {
            int b = i * VERTICES_PER_POINT, n = b + VERTICES_PER_POINT;
            Quad(top, b, n, b + 1, n + 1);
            Quad(underside, b + 3, n + 3, b + 2, n + 2);
            Quad(sides, b + 5, n + 5, b + 4, n + 4);
            Quad(sides, b + 6, n + 6, b + 7, n + 7);
        }

        _mesh.Clear();
        _mesh.Vertices = vertices;
        _mesh.Normals = normals;
        _mesh.UVs = uvs;
        _mesh.SetSubMeshes([[.. top], [.. underside], [.. sides]]);

        void Set(int index, Vector3 position, Vector3 normal, Vector2 uv)
        {
            vertices[index] = position;
            normals[index] = normal;
            uvs[index] = uv;
        }
    }

    private PathCreator? ResolvePath()
    {
        _path ??= GetComponent<PathCreator>();
        return _path;
    }

    private MeshRenderer ResolveRenderer()
    {
        _renderer ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        return _renderer;
    }

    private void Subscribe()
    {
        var path = IsActiveAndEnabled ? ResolvePath() : null;
        if (path == _subscribed)
        {
            return;
        }

        Unsubscribe();
        if (path is not null)
        {
            path.PathChanged += RequestRebuild;
            _subscribed = path;
        }
    }

    private void Unsubscribe()
    {
        if (_subscribed is not null)
        {
            _subscribed.PathChanged -= RequestRebuild;
            _subscribed = null;
        }
    }
}
