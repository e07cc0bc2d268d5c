/*
 * Checks that a controller library builds one controller per key and keeps its cache to a single
 * runtime. Get hands the key to a builder and returns the same instance on later requests. A
 * controller in use is frozen, so separate caches let a second runtime still change the one it
 * built under the same key.
 */
using LastPercent.Engine.Animation;

namespace LastPercent.Engine.Tests.Animation;

public sealed class AnimatorControllerLibraryTests
{
    private static AnimatorController Build(string key)
    {
        var controller = new AnimatorController(key);
        controller.AddState("Idle");
        return controller;
    }

    [Fact]
    public void AControllerFrozenInOneRuntimeLeavesAnotherFreeToBuildItsOwn()
    {
        using var first = new Runtime();
        using var second = new Runtime();

        var shared = first.GetSystem<AnimatorControllerLibrary>().Get("phone", Build);
        var animator = first.CreatePersistentObject("Phone").AddComponent<Animator>();
        animator.Controller = shared;
        new HeadlessHost(first).Step();
        Assert.True(shared.IsFrozen);
        // This builder throws if called, so the line passes only when the stored instance is
        // returned without building.
        Assert.Same(shared, first.GetSystem<AnimatorControllerLibrary>().Get("phone", static _ => throw new InvalidOperationException("built twice")));

        var own = second.GetSystem<AnimatorControllerLibrary>().Get("phone", Build);
        Assert.NotSame(shared, own);
        Assert.False(own.IsFrozen);
        own.AddState("Charge");
        Assert.Equal(2, own.States.Count);
    }

    [Fact]
    public void EachKeyIsBuiltOnceFromItsOwnNameAndABuilderThatMakesNothingIsRefused()
    {
        using var runtime = new Runtime();
        var library = runtime.GetSystem<AnimatorControllerLibrary>();
        var built = new List<string>();
        AnimatorController Record(string key)
        {
            built.Add(key);
            return Build(key);
        }

        var phone = library.Get("phone", Record);
        var plug = library.Get("plug", Record);
        // The repeated request must leave no second "phone" entry in the list of built keys.
        library.Get("phone", Record);

        Assert.Equal(["phone", "plug"], built);
        Assert.NotSame(phone, plug);
        // A builder that returns null raises an error naming the key; a blank key is refused as a
        // bad argument.
        Assert.Contains("'chest'", Assert.Throws<InvalidOperationException>(() => library.Get("chest", static _ => null!)).Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => library.Get(" ", Record));

        // A refused key is not remembered: a later, working builder still gets to build it.
        Assert.NotNull(library.Get("chest", Record));
        Assert.Equal("chest", built[^1]);
    }
}
