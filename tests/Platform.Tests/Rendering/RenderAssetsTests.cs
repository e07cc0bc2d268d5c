/*
 * Tests that RenderAssets makes a material or mesh once per key and runtime and then hands out the
 * same object. The factory passed to a lookup runs only when the key is not yet held, so the tests
 * count its calls or pass one that throws. Materials and meshes have separate key spaces, and a
 * factory that returns null is an error.
 */
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class RenderAssetsTests
{
    [Fact]
    public void MaterialsAndMeshesAreSharedWithinARuntimeAndNeverAcrossRuntimes()
    {
        using var first = new Runtime();
        using var second = new Runtime();
        var made = 0;
        Material Make(string key)
        {
            made++;
            return new Material(key, Color.White);
        }

        var a = first.GetSystem<RenderAssets>().Material("wood", Make);
        Assert.Same(a, first.GetSystem<RenderAssets>().Material("wood", Make));
        var b = second.GetSystem<RenderAssets>().Material("wood", Make);
        // Three lookups but two calls: one for each runtime, with the repeat in the first served
        // from what it holds.
        Assert.Equal(2, made);

        // A shared material is mutable, so a change reaches its other users in the same runtime
        // but must not reach the second one.
        a.Color = Color.Red;
        Assert.Equal(Color.White, b.Color);

        var mesh = first.GetSystem<RenderAssets>().Mesh("chair", static key => new Mesh(key));
        Assert.Same(mesh, first.GetSystem<RenderAssets>().Mesh("chair", static _ => throw new InvalidOperationException("made twice")));
        Assert.NotSame(mesh, second.GetSystem<RenderAssets>().Mesh("chair", static key => new Mesh(key)));
        Assert.Throws<InvalidOperationException>(() => first.GetSystem<RenderAssets>().Material("nothing", static _ => null!));
    }

    [Fact]
    public void EachAssetIsMadeFromItsOwnKeyAndMaterialsAndMeshesKeepSeparateKeys()
    {
        using var runtime = new Runtime();
        var assets = runtime.GetSystem<RenderAssets>();

        var glass = assets.Material("glass", static key => new Material(key));
        var mesh = assets.Mesh("glass", static key => new Mesh(key + " mesh"));

        Assert.Equal("glass", glass.Name);
        Assert.Equal("glass mesh", mesh.Name);
        Assert.Same(glass, assets.Material("glass", static _ => throw new InvalidOperationException("made twice")));
        Assert.Throws<ArgumentException>(() => assets.Mesh("", static key => new Mesh("x")));
        Assert.Contains("'rug'", Assert.Throws<InvalidOperationException>(() => assets.Mesh("rug", static _ => null!)).Message, StringComparison.Ordinal);
        // The null result above was not kept, so the same key can still be made by a later,
        // working factory.
        Assert.Equal("rug", assets.Mesh("rug", static key => new Mesh(key)).Name);
    }
}
