/*
 * Checks prefab handles: the typed object that Register returns, which knows its template and can
 * spawn copies of it. Each test boots a game through GameHarness, registers a nested Pickup
 * component as a prefab and spawns from the handle or through the runtime's registry. Pickup
 * counts its wakes and reports the Worth it sees in Awake, so the tests can tell when a copy woke
 * and with which values. Handles belong to the runtime that registered them, and the last test
 * holds two runtimes at once to check this.
 */
using LastPercent.Engine.Authoring;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Authoring;

public sealed class PrefabHandleTests
{
    private static readonly HarnessOptions _noSdk = new() { BindSdk = false };

    [Fact]
    public void AHandleSpawnsCopiesOfItsComponentAndShowsTheTemplatesValues()
    {
        using var game = GameHarness.Boot("Main", scene => scene.CreateObject("Shelf"), _noSdk);
        var coin = game.Runtime.Prefabs.Register<Pickup>("Coin", pickup =>
        {
            pickup.Worth = 5;
            pickup.Transform.AddChild("Sparkle");
        });
        var shelf = game.Find("Main/Shelf").Transform;

        // With a parent given the copy lands under it; the registry call below gives none, so its
        // copy becomes a root of the scene.
        var first = coin.Spawn(shelf);
        var second = game.Runtime.Prefabs.Spawn(coin);

        Assert.Equal(5, coin.Template.Worth);
        Assert.NotSame(coin.Template, first);
        Assert.NotSame(first, second);
        Assert.Equal([5, 5], new[] { first.Worth, second.Worth });
        Assert.Equal(["Main/Shelf/Coin(Clone)", "Main/Coin(Clone)"], new[] { ScenePaths.PathOf(first.GameObject), ScenePaths.PathOf(second.GameObject) });
        game.Find("Main/Shelf/Coin(Clone)/Sparkle");
        // The copy woke once on spawning, while the template it was made from has never woken.
        Assert.Equal(1, first.Wakes);
        Assert.Equal(0, coin.Template.Wakes);
        Assert.Equal("Coin (Pickup)", coin.ToString());
    }

    [Fact]
    public void ACopySpawnedByASceneBuilderWakesWithTheValuesTheBuilderSetAfterSpawning()
    {
        var seen = new List<int>();
        var content = new ContentRegistration(runtime =>
        {
            var coin = runtime.Prefabs.Register<Pickup>("Coin", pickup => pickup.Worth = 1);
            runtime.Scenes.Register("Level", _ =>
            {
                var copy = coin.Spawn();
                copy.Worth = 3;
                // Seen stays null until this line, so a copy that woke inside Spawn would add
                // nothing and leave the list empty.
                copy.Seen = seen;
            });
        });

        using var game = GameHarness.Boot(content, "Level", _noSdk);

        Assert.Equal([3], seen);
        Assert.Equal(3, game.Find<Pickup>("Level/Coin(Clone)").Worth);
    }

    [Fact]
    public void AHandleFromAnotherRuntimeIsRefusedByThisRuntimesRegistry()
    {
        using var earlier = GameHarness.Boot("Main", options: _noSdk);
        var coin = earlier.Runtime.Prefabs.Register<Pickup>("Coin", _ => { });
        using var game = GameHarness.Boot("Main", options: _noSdk);

        var shelf = game.Runtime.CreateObject("Shelf").Transform;

        var throughRegistry = Assert.Throws<ArgumentException>(() => game.Runtime.Prefabs.Spawn(coin));
        var underParent = Assert.Throws<ArgumentException>(() => coin.Spawn(shelf));

        Assert.Contains("another runtime", throughRegistry.Message, StringComparison.Ordinal);
        Assert.Contains("another runtime", underParent.Message, StringComparison.Ordinal);
        // A refused spawn must leave nothing behind: no child under the shelf, and no new root in
        // either runtime's scene.
        Assert.Equal(0, shelf.ChildCount);
        Assert.Equal(["Shelf"], game.Scene.RootObjects.Select(o => o.Name));
        Assert.Empty(earlier.Scene.RootObjects);
    }

    private sealed class Pickup : Component
    {
        public int Worth { get; set; }

        public List<int>? Seen { get; set; }

        public int Wakes { get; private set; }

        protected override void Awake()
        {
            Wakes++;
            Seen?.Add(Worth);
        }
    }
}
