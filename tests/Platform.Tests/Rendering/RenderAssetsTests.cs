using LastPercent.Platform.Animation;
using LastPercent.Platform.Rendering;

namespace LastPercent.Platform.Tests.Rendering;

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

        var a = RenderAssets.Of(first).Material("wood", Make);
        Assert.Same(a, RenderAssets.Of(first).Material("wood", Make));
        var b = RenderAssets.Of(second).Material("wood", Make);
        Assert.Equal(2, made);

        a.Color = Color.Red;
        Assert.Equal(Color.White, b.Color);

        var mesh = RenderAssets.Of(first).Mesh("chair", static key => new Mesh(key));
        Assert.Same(mesh, RenderAssets.Of(first).Mesh("chair", static _ => throw new InvalidOperationException("made twice")));
        Assert.NotSame(mesh, RenderAssets.Of(second).Mesh("chair", static key => new Mesh(key)));
        Assert.Throws<InvalidOperationException>(() => RenderAssets.Of(first).Material("nothing", static _ => null!));
    }

    [Fact]
    public void AControllerFrozenInOneRuntimeLeavesAnotherFreeToBuildItsOwn()
    {
        using var first = new Runtime();
        using var second = new Runtime();
        static AnimatorController Build(string key)
        {
            var controller = new AnimatorController(key);
            controller.AddState("Idle");
            return controller;
        }

        var shared = AnimatorControllerLibrary.Of(first).Get("phone", Build);
        var animator = first.CreatePersistentObject("Phone").AddComponent<Animator>();
        animator.Controller = shared;
        new HeadlessHost(first).Step();
        Assert.True(shared.IsFrozen);
        Assert.Same(shared, AnimatorControllerLibrary.Of(first).Get("phone", Build));

        var own = AnimatorControllerLibrary.Of(second).Get("phone", Build);
        Assert.NotSame(shared, own);
        Assert.False(own.IsFrozen);
        own.AddState("Charge");
        Assert.Equal(2, own.States.Count);
    }
}
