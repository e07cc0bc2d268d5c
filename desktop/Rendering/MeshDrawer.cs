using System.Numerics;
using LastPercent.Engine.Rendering;
using Raylib_cs;
using Color = LastPercent.Engine.Color;
using Material = LastPercent.Engine.Rendering.Material;
using Mesh = LastPercent.Engine.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers with the lit shader: opaque surfaces in registry order as they come, see-through ones
/// afterwards, back to front, without writing depth. The current material is read every frame, so swapping or
/// editing one shows at once.
/// </summary>
public sealed unsafe class MeshDrawer : IDisposable
{
    private const int CULL_FRONT = 0;
    private const int CULL_BACK = 1;

    // What the engine our data came from draws for a missing material: loud magenta.
    private readonly Material _missingMaterial = new("Missing", new Color(1f, 0f, 1f));
    private readonly LitShader _shader;
    private readonly MeshCache _meshes;
    private readonly TextureLibrary _textures;
    private readonly Texture2D _whiteTexture;
    private RlMaterial _material;
    private TransparentDraw[] _transparent = new TransparentDraw[64];
    private int _transparentCount;
    private bool _disposed;

    public MeshDrawer(LitShader shader, MeshCache meshes, TextureLibrary textures)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
        _whiteTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Surfaces drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the opaque surfaces and remembers the see-through ones for <see cref="DrawTransparent"/>.</summary>
    public void DrawOpaque(RenderList<MeshRenderer> renderers, in FrameView view)
    {
        DrawCalls = 0;
        _transparentCount = 0;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var subMeshes = mesh.PrimitiveType is null ? mesh.SubMeshCount : 1;
            var world = renderer.Transform.LocalToWorldMatrix;
            for (var s = 0; s < subMeshes; s++)
            {
                var material = renderer.GetMaterial(s) ?? _missingMaterial;
                if (material.IsTransparent)
                {
                    AddTransparent(new TransparentDraw(renderer, s, view.DepthOf(renderer.WorldBounds.Center)));
                    continue;
                }

                Draw(mesh, s, material, world);
            }
        }
    }

    /// <summary>Draws the see-through surfaces found by the last <see cref="DrawOpaque"/>, farthest first.</summary>
    public void DrawTransparent()
    {
        if (_transparentCount == 0)
        {
            return;
        }

        _transparent.AsSpan(0, _transparentCount).Sort();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparentCount; i++)
        {
            var draw = _transparent[i];
            var renderer = draw.Renderer;
            Draw(renderer.Mesh!, draw.SubMesh, renderer.GetMaterial(draw.SubMesh) ?? _missingMaterial, renderer.Transform.LocalToWorldMatrix);
            _transparent[i] = default;
        }

        Rlgl.EnableDepthMask();
        _transparentCount = 0;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // The shader and textures belong to others: free only the material's map array.
        Raylib.MemFree(_material.Maps);
    }

    private void Draw(Mesh mesh, int subMesh, Material material, Matrix4x4 world)
    {
        var gpuMesh = _meshes.Get(mesh, subMesh);
        if (gpuMesh.VertexCount == 0)
        {
            return;
        }

        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = ColorConversion.ToRaylib(material.Color);
        map->Texture = material.Texture is { } texture && _textures.TryGet(texture, out var picture) ? picture : _whiteTexture;
        _shader.SetSurface(ColorConversion.ToRgb(material.EmissionColor), material.Specular, material.Shininess);

        // A mirroring scale turns the faces inside out; cull the other side for it.
        var mirrored = world.GetDeterminant() < 0f;
        if (mirrored)
        {
            Rlgl.SetCullFace(CULL_FRONT);
        }

        Raylib.DrawMesh(gpuMesh, _material, RaylibMatrix.From(SpaceConversion.ToGl(world)));
        DrawCalls++;
        if (mirrored)
        {
            Rlgl.SetCullFace(CULL_BACK);
        }
    }

    private void AddTransparent(TransparentDraw draw)
    {
        if (_transparentCount == _transparent.Length)
        {
            Array.Resize(ref _transparent, _transparent.Length * 2);
        }

        _transparent[_transparentCount++] = draw;
    }

    /// <summary>One see-through surface to draw; sorts farthest first.</summary>
    private readonly record struct TransparentDraw(MeshRenderer Renderer, int SubMesh, float Depth) : IComparable<TransparentDraw>
    {
        public int CompareTo(TransparentDraw other) => other.Depth.CompareTo(Depth);
    }
}
