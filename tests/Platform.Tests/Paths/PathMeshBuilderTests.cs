/*
 * Checks the strip mesh that a builder component extrudes along the path on its own object. Setup
 * only assigns properties; the mesh appears when the host steps a frame, so the tests step before
 * they read it and step again after a change. A rebuild can come from an explicit request or from
 * a change of the path itself.
 */
using System.Numerics;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Paths;

public sealed class PathMeshBuilderTests : IDisposable
{
    private readonly PathWorld _world = new();
    private readonly Material _top = new("top");
    private readonly Material _underside = new("underside");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheStripIsExtrudedAlongThePathWithOutwardFaces()
    {
        var (builder, _) = Wire();

        _world.Host.Step();

        var renderer = builder.GetComponent<MeshRenderer>()!;
        var mesh = renderer.Mesh!;
        Assert.Same(builder.Mesh, mesh);
        Assert.Equal(3, mesh.SubMeshCount);
        // Submesh 0 is the top and takes the top material; the other two share the underside
        // material, so the list must keep this order.
        Assert.Equal([_top, _underside, _underside], renderer.Materials);
        // A width of 1 reaches 0.5 to either side of the path. The thickness of 0.2 hangs below
        // it, so the top surface stays at the path's own height, y = 0.
        Assert.Equal(new Vector3(-0.5f, -0.2f, 0f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(0.5f, 0f, 2f), mesh.Bounds.Max);
        Assert.Equal(Vector3.UnitY, mesh.Normals![mesh.SubMeshes[0][0]]);
        Assert.Equal(-Vector3.UnitY, mesh.Normals[mesh.SubMeshes[1][0]]);

        // Every triangle is clockwise seen from the side its normals point to.
        foreach (var indices in mesh.SubMeshes)
        {
            Assert.NotEmpty(indices);
            for (var i = 0; i < indices.Length; i += 3)
            {
                var v = mesh.Vertices;
                // The cross product of the two edges must point the same way as the stored normal.
                // For example, (0,0,0), (0,0,1), (1,0,0) gives Z x X = +Y, a face that looks up.
                var face = Vector3.Cross(v[indices[i + 1]] - v[indices[i]], v[indices[i + 2]] - v[indices[i]]);
                Assert.True(Vector3.Dot(face, mesh.Normals[indices[i]]) > 0f, $"Triangle {i / 3} faces away from its normal.");
            }
        }
    }

    [Fact]
    public void ARequestedRebuildHappensAtTheNextLateFrame()
    {
        var (builder, _) = Wire();
        _world.Host.Step();
        var renderer = builder.GetComponent<MeshRenderer>()!;
        // Read after the first build, so a higher number later proves that the mesh was built
        // again.
        var version = builder.Mesh!.Version;
        var skin = new Material("gold");

        builder.TopMaterial = skin;
        builder.UndersideMaterial = skin;
        builder.RequestRebuild();
        // Assigning materials and asking for a rebuild changes nothing yet; the renderer keeps the
        // old top until the next frame.
        Assert.Same(_top, renderer.Material);

        _world.Host.Step();
        Assert.Equal([skin, skin, skin], renderer.Materials);
        Assert.True(builder.Mesh.Version > version);
        Assert.False(builder.IsRebuildRequested);
    }

    [Fact]
    public void AChangedPathIsPickedUp()
    {
        var (builder, creator) = Wire();
        _world.Host.Step();

        // No rebuild is requested here: the builder has to notice the new points by itself, and
        // the far end moves from z = 2 to z = 5.
        creator.SetControlPoints(Vector3.Zero, new Vector3(0f, 0f, 5f));
        _world.Host.Step();

        Assert.Equal(5f, builder.Mesh!.Bounds.Max.Z, 4);
    }

    /// <summary>
    /// Puts a straight 2-unit path along Z and its builder on one object. The caller must step a
    /// frame before the mesh exists.
    /// </summary>
    private (PathMeshBuilder Builder, PathCreator Creator) Wire()
    {
        var wire = _world.Runtime.CreateObject("Wire");
        var creator = wire.AddComponent<PathCreator>();
        creator.Smoothing = PathSmoothing.None;
        creator.SetControlPoints(Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 2f));
        var builder = wire.AddComponent<PathMeshBuilder>();
        builder.Width = 1f;
        builder.Thickness = 0.2f;
        builder.TopMaterial = _top;
        builder.UndersideMaterial = _underside;
        return (builder, creator);
    }
}
