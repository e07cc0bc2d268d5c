using LastPercent.Engine.Animation;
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
        Assert.Equal(2, made);

        a.Color = Color.Red;
        Assert.Equal(Color.White, b.Color);

        var mesh = first.GetSystem<RenderAssets>().Mesh("chair", static key => new Mesh(key));
        Assert.Same(mesh, first.GetSystem<RenderAssets>().Mesh("chair", static _ => throw new InvalidOperationException("made twice")));
        Assert.NotSame(mesh, second.GetSystem<RenderAssets>().Mesh("chair", static key => new Mesh(key)));
        Assert.Throws<InvalidOperationException>(() => first.GetSystem<RenderAssets>().Material("nothing", static _ => null!));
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

        var shared = first.GetSystem<AnimatorControllerLibrary>().Get("phone", Build);
        var animator = first.CreatePersistentObject("Phone").AddComponent<Animator>();
        animator.Controller = shared;
        new HeadlessHost(first).Step();
        Assert.True(shared.IsFrozen);
        Assert.Same(shared, first.GetSystem<AnimatorControllerLibrary>().Get("phone", Build));

        var own = second.GetSystem<AnimatorControllerLibrary>().Get("phone", Build);
        Assert.NotSame(shared, own);
        Assert.False(own.IsFrozen);
        own.AddState("Charge");
        Assert.Equal(2, own.States.Count);
    }
}
