/*
 * Checks what a copy of an object takes from its template and when that copy wakes. Wiring holds
 * one field for each kind of value or reference, so a single Instantiate call can show which are
 * copied, remapped or dropped. The prefab tests then spawn through the registry, and AwakeProbe
 * records the value it sees in Awake. Together they keep the rule that a template does not wake,
 * while a copy wakes once it is active and no build is open.
 */
using System.Numerics;

namespace LastPercent.Engine.Tests.Core;

public sealed class CloneTests
{
    [Serializable]
    public sealed class RewardData
    {
        public int Amount;
        public GameObject? Icon;
    }

    public sealed class Wiring : Component
    {
        public float Tuned;
        public GameObject? Inner;
        public Transform? InnerTransform;
        public Wiring? InnerComponent;
        public GameObject? Outer;
        public List<GameObject> Items = [];
        public RewardData Reward = new();
        public int[] Numbers = [];
        /// <summary>
        /// Marked so that the copy starts at the default value: the template's 9 must arrive as 0.
        /// </summary>
        [NonSerialized]
        public int RuntimeOnly;
        public int AwakeCount;

        public event Action? Changed;

        public bool HasSubscribers => Changed is not null;

        protected override void Awake() => AwakeCount++;
    }

    [Fact]
    public void ACopyRemapsReferencesInsideTheTemplateAndKeepsThoseOutside()
    {
        using var world = new TestWorld();
        var outer = world.Runtime.CreateObject("Outer");
        var parent = world.Runtime.CreateObject("Parent");
        var template = world.Runtime.CreateObject("Coin");
        // Deactivated before any component is added, so neither Wiring on the template wakes and
        // the wake counts below start from zero.
        template.SetActive(false);
        var child = world.Runtime.CreateObject("Shine", template.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var childWiring = child.AddComponent<Wiring>();
        var wiring = template.AddComponent<Wiring>();
        wiring.Tuned = 2.5f;
        wiring.Inner = child;
        wiring.InnerTransform = child.Transform;
        wiring.InnerComponent = childWiring;
        wiring.Outer = outer;
        // One entry lies inside the template and one outside: the copied list must point to the
        // new child for the first and to the same outer object for the second.
        wiring.Items = [child, outer];
        wiring.Reward = new RewardData { Amount = 40, Icon = child };
        wiring.Numbers = [1, 2, 3];
        wiring.RuntimeOnly = 9;
        wiring.Changed += () => { };

        var copy = world.Runtime.Instantiate(template, parent.Transform);
        var copied = copy.GetComponent<Wiring>()!;
        var copiedChild = copy.Transform.Find("Shine")!.GameObject;

        Assert.Equal("Coin(Clone)", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(2.5f, copied.Tuned);
        Assert.Same(copiedChild, copied.Inner);
        Assert.Same(copiedChild.Transform, copied.InnerTransform);
        Assert.Same(copiedChild.GetComponent<Wiring>(), copied.InnerComponent);
        Assert.Same(outer, copied.Outer);
        Assert.Equal([copiedChild, outer], copied.Items);
        // Lists, arrays and serializable data objects are copied as new instances, so changing
        // them on the copy cannot alter the template.
        Assert.NotSame(wiring.Items, copied.Items);
        Assert.Equal(40, copied.Reward.Amount);
        Assert.NotSame(wiring.Reward, copied.Reward);
        Assert.Same(copiedChild, copied.Reward.Icon);
        Assert.Equal([1, 2, 3], copied.Numbers);
        Assert.NotSame(wiring.Numbers, copied.Numbers);
        Assert.Equal(0, copied.RuntimeOnly);
        // Event subscribers are not carried over, so the template's handler does not fire for the
        // copy.
        Assert.False(copied.HasSubscribers);
        Assert.Equal(new Vector3(0f, 1f, 0f), copiedChild.Transform.LocalPosition);
        // The copy inherits the template's inactive state and therefore has not woken; activating
        // it below triggers its first Awake.
        Assert.Equal(0, copied.AwakeCount);

        copy.SetActive(true);
        Assert.Equal(1, copied.AwakeCount);
        Assert.Equal(0, wiring.AwakeCount);
    }

    [Fact]
    public void PrefabTemplatesLiveOutsideScenesAndSpawnAwakeCopies()
    {
        using var world = new TestWorld();
        var built = 0;
        world.Runtime.Prefabs.Register("Key", root =>
        {
            built++;
            root.AddComponent<Wiring>().Tuned = 7f;
        });

        var template = world.Runtime.Prefabs.Get("Key");
        var first = world.Runtime.Prefabs.Spawn("Key");
        var second = world.Runtime.Prefabs.Spawn("Key");

        // The builder ran once for one Get and two Spawns: the template is built a single time and
        // then copied.
        Assert.Equal(1, built);
        Assert.Equal(0, template.GetComponent<Wiring>()!.AwakeCount);
        Assert.Equal(7f, template.GetComponent<Wiring>()!.Tuned);
        Assert.Equal([1, 1], new[] { first, second }.Select(o => o.GetComponent<Wiring>()!.AwakeCount));
        // Only the two copies are found, even with inactive objects included, because the template
        // is in no scene.
        Assert.Equal(2, world.Runtime.FindObjectsOfType<Wiring>(includeInactive: true).Length);
    }

    public sealed class AwakeProbe : Component
    {
        public float Tuned = 1f;
        /// <summary>
        /// NaN means Awake has not run yet, which no real Tuned value could be mistaken for.
        /// </summary>
        public float SeenAtAwake = float.NaN;

        protected override void Awake() => SeenAtAwake = Tuned;
    }

    [Theory]
    [InlineData("scene builder")]
    [InlineData("construction block")]
    public void ACopySpawnedInsideAnOpenBuildWakesWithTheValuesTheBuilderSetAfterSpawning(string where)
    {
        using var runtime = new Runtime();
        runtime.Prefabs.Register("Probe", root => root.AddComponent<AwakeProbe>());
        var copies = new List<AwakeProbe>();
        // Changes Tuned from 1 to 3 after the spawn, so SeenAtAwake tells whether the copy woke
        // before or after the change.
        void Build()
        {
            var copy = runtime.Prefabs.Spawn("Probe").GetComponent<AwakeProbe>()!;
            copy.Tuned = 3f;
            copies.Add(copy);
        }

        runtime.Scenes.Register("Level", _ =>
        {
            if (where == "scene builder")
            {
                Build();
            }
        });
        runtime.Scenes.LoadScene("Level");
        // In the construction case the scene builder does nothing, and this load only provides a
        // scene to spawn into.
        runtime.Tick(0.02f);
        if (where == "construction block")
        {
            using (runtime.BeginConstruction())
            {
                Build();
                // Inside the block Awake is still held back; leaving the block lets it run, with
                // the 3 already set.
                Assert.True(float.IsNaN(copies[0].SeenAtAwake));
            }
        }

        Assert.Equal(3f, Assert.Single(copies).SeenAtAwake);
    }
}
