using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Turns the game's geometry (left-handed, clockwise front faces) into a raylib mesh on the GPU: positions and
/// normals mirrored through <see cref="SpaceConversion"/>, texture coordinates flipped to raylib's origin, and each
/// triangle's last two corners swapped. The mirror in the positions is undone by the one in the view-projection,
/// so a triangle keeps its turn on screen: clockwise, which OpenGL culls as a back face unless reversed here.
/// The vertex arrays are filled in raylib's memory, uploaded, and freed at once: drawing reads only the GPU buffers,
/// and the game never reads a mesh back, so a copy kept on the CPU would only double the geometry's memory. The
/// indices stay with the mesh (raylib draws by them); UnloadMesh frees them.
/// </summary>
public static unsafe class MeshUpload
{
    /// <summary>The most vertices an indexed raylib mesh addresses (16-bit indices).</summary>
    public const int MAX_INDEXED_VERTICES = ushort.MaxValue + 1;

    /// <summary>
    /// Uploads the triangles <paramref name="indices"/> of the vertex arrays. Only the vertices the triangles use are
    /// kept; past 16-bit indices the triangles are drawn as a plain list. Returns a mesh with no triangles when
    /// <paramref name="indices"/> is empty.
    /// </summary>
    public static RlMesh Create(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Engine.Color> colors,
        ReadOnlySpan<int> indices,
        Dictionary<int, int> remapScratch)
    {
        remapScratch.Clear();
        foreach (var index in indices)
        {
            remapScratch.TryAdd(index, remapScratch.Count);
        }

        var indexed = remapScratch.Count <= MAX_INDEXED_VERTICES;
        var vertexCount = indexed ? remapScratch.Count : indices.Length;
        var mesh = new RlMesh { VertexCount = vertexCount, TriangleCount = indices.Length / 3 };
        if (vertexCount == 0)
        {
            return mesh;
        }

        mesh.Vertices = Allocate<float>(vertexCount * 3);
        mesh.Normals = Allocate<float>(vertexCount * 3);
        mesh.TexCoords = Allocate<float>(vertexCount * 2);
        if (!colors.IsEmpty)
        {
            mesh.Colors = Allocate<byte>(vertexCount * 4);
        }

        if (indexed)
        {
            foreach (var (source, target) in remapScratch)
            {
                WriteVertex(mesh, target, source, positions, normals, uvs, colors);
            }

            mesh.Indices = Allocate<ushort>(indices.Length);
            for (var i = 0; i < indices.Length; i++)
            {
                mesh.Indices[i] = (ushort)remapScratch[indices[CounterClockwise(i)]];
            }
        }
        else
        {
            for (var i = 0; i < indices.Length; i++)
            {
                WriteVertex(mesh, i, indices[CounterClockwise(i)], positions, normals, uvs, colors);
            }
        }

        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        ReleaseVertexArrays(ref mesh);
        return mesh;
    }

    /// <summary>Where corner <paramref name="i"/> of the output comes from: corners 1 and 2 of each triangle trade places.</summary>
    private static int CounterClockwise(int i) => (i % 3) switch
    {
        1 => i + 1,
        2 => i - 1,
        _ => i,
    };

    private static void WriteVertex(
        RlMesh mesh,
        int target,
        int source,
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Engine.Color> colors)
    {
        var p = SpaceConversion.ToGl(positions[source]);
        mesh.Vertices[(target * 3) + 0] = p.X;
        mesh.Vertices[(target * 3) + 1] = p.Y;
        mesh.Vertices[(target * 3) + 2] = p.Z;

        // A mesh without normals still lights sensibly: facing the viewer reads as up.
        var n = normals.IsEmpty ? Vector3.UnitY : SpaceConversion.ToGl(normals[source]);
        mesh.Normals[(target * 3) + 0] = n.X;
        mesh.Normals[(target * 3) + 1] = n.Y;
        mesh.Normals[(target * 3) + 2] = n.Z;

        var uv = uvs.IsEmpty ? Vector2.Zero : SpaceConversion.ToGlTexCoord(uvs[source]);
        mesh.TexCoords[(target * 2) + 0] = uv.X;
        mesh.TexCoords[(target * 2) + 1] = uv.Y;

        if (!colors.IsEmpty)
        {
            var (r, g, b, a) = colors[source].ToBytes();
            mesh.Colors[(target * 4) + 0] = r;
            mesh.Colors[(target * 4) + 1] = g;
            mesh.Colors[(target * 4) + 2] = b;
            mesh.Colors[(target * 4) + 3] = a;
        }
    }

    /// <summary>
    /// Frees the vertex arrays the upload read; UnloadMesh then frees the GPU buffers and the indices (freeing null
    /// is nothing). The indices stay: DrawMesh tells an indexed mesh from a plain list by them.
    /// </summary>
    private static void ReleaseVertexArrays(ref RlMesh mesh)
    {
        Raylib_cs.Raylib.MemFree(mesh.Vertices);
        Raylib_cs.Raylib.MemFree(mesh.Normals);
        Raylib_cs.Raylib.MemFree(mesh.TexCoords);
        Raylib_cs.Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    private static T* Allocate<T>(int count)
        where T : unmanaged => (T*)Raylib_cs.Raylib.MemAlloc((uint)(count * sizeof(T)));
}
