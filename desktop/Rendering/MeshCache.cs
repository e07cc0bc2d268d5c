using System.Numerics;
using LastPercent.Engine.Rendering;
using Raylib_cs;
using Mesh = LastPercent.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// The GPU copies of the meshes the scene draws. Built-in shapes are uploaded once per shape and size, however many
/// mesh objects name them; meshes made in code are uploaded per mesh, again whenever their version changes, and
/// freed once nothing has drawn them for a while (a level that was unloaded).
/// </summary>
public sealed class MeshCache : IDisposable
{
    /// <summary>Frames a mesh made in code stays uploaded without being drawn.</summary>
    public const int EVICT_AFTER_FRAMES = 600;

    // Spheres are the costly shape under software rasterisers: fewer bands than the platform's own geometry.
    private const int SPHERE_RINGS = 12;
    private const int SPHERE_SLICES = 16;

    private readonly Dictionary<PrimitiveKey, RlMesh> _primitives = [];
    private readonly Dictionary<Mesh, CustomMesh> _custom = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, int> _remap = [];
    private readonly List<Mesh> _evicted = [];
    private int _frame;
    private bool _disposed;

    /// <summary>Meshes made in code uploaded so far (for the frame report).</summary>
    public int Uploads { get; private set; }

    /// <summary>Marks the start of a frame, for eviction; call once per frame before drawing.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in _custom)
        {
            if (_frame - entry.LastUsedFrame > EVICT_AFTER_FRAMES)
            {
                _evicted.Add(mesh);
            }
        }

        foreach (var mesh in _evicted)
        {
            Unload(_custom[mesh].SubMeshes);
            _custom.Remove(mesh);
        }

        _evicted.Clear();
    }

    /// <summary>The GPU mesh for submesh <paramref name="subMesh"/> of <paramref name="mesh"/>, uploading it if needed.</summary>
    public RlMesh Get(Mesh mesh, int subMesh)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (mesh.PrimitiveType is { } type)
        {
            var key = new PrimitiveKey(type, mesh.PrimitiveSize, mesh.PrimitiveRadius);
            if (!_primitives.TryGetValue(key, out var primitive))
            {
                primitive = type == PrimitiveType.Sphere ? Raylib.GenMeshSphere(0.5f * mesh.PrimitiveSize.X, SPHERE_RINGS, SPHERE_SLICES) : Upload(mesh, 0);
                _primitives.Add(key, primitive);
            }

            return primitive;
        }

        if (!_custom.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            if (entry is not null)
            {
                Unload(entry.SubMeshes);
            }

            entry = new CustomMesh(mesh.Version, new RlMesh[mesh.SubMeshCount]);
            for (var i = 0; i < entry.SubMeshes.Length; i++)
            {
                entry.SubMeshes[i] = Upload(mesh, i);
            }

            _custom[mesh] = entry;
            Uploads++;
        }

        entry.LastUsedFrame = _frame;
        return entry.SubMeshes[subMesh];
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var mesh in _primitives.Values)
        {
            Raylib.UnloadMesh(mesh);
        }

        foreach (var entry in _custom.Values)
        {
            Unload(entry.SubMeshes);
        }

        _primitives.Clear();
        _custom.Clear();
    }

    private static void Unload(RlMesh[] meshes)
    {
        foreach (var mesh in meshes)
        {
            if (mesh.VertexCount > 0)
            {
                Raylib.UnloadMesh(mesh);
            }
        }
    }

    private RlMesh Upload(Mesh mesh, int subMesh) =>
        MeshUpload.Create(mesh.Vertices, mesh.Normals, mesh.UVs, mesh.Colors, mesh.GetTriangles(subMesh), _remap);

    private readonly record struct PrimitiveKey(PrimitiveType Type, Vector3 Size, float Radius);

    private sealed class CustomMesh(int version, RlMesh[] subMeshes)
    {
        public int Version { get; } = version;

        public RlMesh[] SubMeshes { get; } = subMeshes;

        public int LastUsedFrame { get; set; }
    }
}
