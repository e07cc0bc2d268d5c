/*
 * Checks when lifecycle hooks run, using HookRecorder journals as the evidence. Objects are
 * created in a scene builder, in a construction block or directly, and frames are then stepped by
 * hand. In the first two cases Awake waits until the build is over; a component added directly to
 * an active object wakes at once. Creating a TestWorld already runs one frame, which matters
 * wherever frames are counted. The remaining tests cover changes made during dispatch, throwing
 * hooks and lookup by type.
 */
namespace LastPercent.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void ObjectsOfALoadedSceneWakeAfterTheBuilderWiredThemAndStartBeforeTheirFirstSteps()
    {
        var journal = new List<string>();
        string? wiredAtAwake = null;
        using var world = new TestWorld(scene =>
        {
            var a = scene.CreateObject("A").AddComponent<HookRecorder>();
            a.Journal = journal;
            a.OnHook = (r, hook) =>
            {
                // The callback is itself set after AddComponent, so an Awake that ran too early
                // would leave wiredAtAwake null and fail the check below.
                if (hook == "Awake")
                {
                    wiredAtAwake = r.Journal == journal ? "wired" : "not wired";
                }
            };
        }, fixedDeltaTime: 0.1f);

        Assert.Equal("wired", wiredAtAwake);
        // The journal shows two frames for this one step, since the first ran while the world was
        // being created. Start comes once, ahead of the first FixedUpdate.
        world.Host.Step();
        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate", "A.FixedUpdate", "A.Update", "A.LateUpdate"],
            journal);
    }

    private const string FRAME = "X.Update,X.LateUpdate";

    /// <summary>
    /// Each row names a scenario and the hooks expected over two frames. Deactivating before the
    /// first frame means Start does not run, and reactivating repeats OnEnable but neither Awake
    /// nor Start. Under an inactive parent nothing runs at all.
    /// </summary>
    public static TheoryData<string, string> Scenarios => new()
    {
        { "create active", $"X.Awake,X.OnEnable,X.Start,{FRAME},{FRAME}" },
        { "create then deactivate", "X.Awake,X.OnEnable,X.OnDisable" },
        { "deactivate parent", $"X.Awake,X.OnEnable,X.Start,{FRAME},X.OnDisable" },
        { "reactivate", $"X.Awake,X.OnEnable,X.Start,{FRAME},X.OnDisable,X.OnEnable,{FRAME}" },
        { "disable component", "X.Awake,X.OnEnable,X.OnDisable" },
        { "destroy", $"X.Awake,X.OnEnable,X.Start,{FRAME},{FRAME},X.OnDisable,X.OnDestroy" },
        { "create under inactive parent", string.Empty },
        { "focus and pause", $"X.Awake,X.OnEnable,X.Start,{FRAME},X.Focus:False,X.Pause:True,{FRAME}" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void HooksRunInOrderAndOnlyForLiveObjects(string scenario, string expected)
    {
        using var world = new TestWorld();
        // A fixed step of ten seconds is far longer than the two frames, which keeps FixedUpdate
        // out of the expected strings.
        world.Runtime.Time.FixedDeltaTime = 10f;
        var parent = world.Runtime.CreateObject("Parent");
        if (scenario == "create under inactive parent")
        {
            parent.SetActive(false);
        }

        // Awake and OnEnable run inside AddComponent here, too early to assign a journal, so the
        // test reads the recorder's own list.
        var recorder = world.Runtime.CreateObject("X", parent.Transform).AddComponent<HookRecorder>();
        switch (scenario)
        {
            case "create then deactivate":
                recorder.GameObject.SetActive(false);
                break;
            case "disable component":
                recorder.Enabled = false;
                break;
        }

        world.Host.Step();
        switch (scenario)
        {
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "reactivate":
                recorder.GameObject.SetActive(false);
                recorder.GameObject.SetActive(true);
                break;
            case "destroy":
                world.Runtime.Destroy(parent);
                // Destruction is deferred: the object lives through the whole next frame, and
                // OnDisable and OnDestroy follow its LateUpdate.
                Assert.False(parent.IsDestroyed);
                break;
            case "focus and pause":
                world.Runtime.Application.SetFocus(false);
                // Setting the pause only sends the notification in this test; the step below still
                // runs Update and LateUpdate.
                world.Runtime.Application.SetPaused(true);
                break;
        }

        world.Host.Step();
        Assert.Equal(expected, string.Join(",", recorder.Journal));
        if (scenario == "destroy")
        {
            // Destroying the parent takes the child object and its component with it.
            Assert.True(parent.IsDestroyed && recorder.GameObject.IsDestroyed && recorder.IsDestroyed);
            Assert.DoesNotContain(parent, world.Scene.RootObjects);
            Assert.Null(world.Runtime.FindObjectOfType<HookRecorder>(includeInactive: true));
        }
    }

    [Fact]
    public void HooksMayCreateAndDestroyObjectsWhileDispatchRuns()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // The block holds back Awake until both journals are assigned, so the shared list also
        // catches the first hooks.
        using (world.Runtime.BeginConstruction())
        {
            var spawner = world.Runtime.CreateObject("Spawner").AddComponent<HookRecorder>();
            var victim = world.Runtime.CreateObject("Victim").AddComponent<HookRecorder>();
            spawner.Journal = journal;
            victim.Journal = journal;
            spawner.OnHook = (r, hook) =>
            {
                // Frame 2 is the first one stepped here, because frame 1 ran when the world was
                // created.
                if (hook == "Update" && r.Runtime.Time.FrameCount == 2)
                {
                    using (r.Runtime.BeginConstruction())
                    {
                        r.Runtime.CreateObject("Child").AddComponent<HookRecorder>().Journal = journal;
                    }

                    // The victim is only marked at this point, so it still gets its Update and
                    // LateUpdate before it is taken down.
                    r.Runtime.Destroy(victim.GameObject);
                }
            };
        }

        world.Host.Step(2);

        // The child wakes as soon as the inner block closes, in the middle of the spawner's
        // Update. It gets Start and LateUpdate in that same frame, but its first Update comes in
        // the next one. FixedUpdate entries are filtered out because this test leaves the fixed
        // step at its default.
        Assert.Equal(
            ["Spawner.Awake", "Spawner.OnEnable", "Victim.Awake", "Victim.OnEnable",
             "Spawner.Start", "Victim.Start", "Spawner.Update", "Child.Awake", "Child.OnEnable", "Victim.Update",
             "Child.Start", "Spawner.LateUpdate", "Victim.LateUpdate", "Child.LateUpdate", "Victim.OnDisable", "Victim.OnDestroy",
             "Spawner.Update", "Child.Update", "Spawner.LateUpdate", "Child.LateUpdate"],
            journal.Where(e => !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void AThrowingHookIsLoggedOnceAndTheFrameGoesOn()
    {
        using var world = new TestWorld();
        var thrower = world.Runtime.CreateObject("Thrower").AddComponent<HookRecorder>();
        thrower.OnHook = (_, hook) =>
        {
            if (hook == "Update")
            {
                // Thrown in each of the three frames, yet a single error is expected in the log.
                throw new InvalidOperationException("boom");
            }
        };
        // Created after the thrower, so its three updates show that an exception does not cut
        // short the rest of the frame.
        var after = world.Runtime.CreateObject("After").AddComponent<HookRecorder>();

        world.Host.Step(3);

        Assert.Equal(3, after.Journal.Count(e => e == "After.Update"));
        Assert.Contains("boom", Assert.Single(world.Capture.TakeErrors()), StringComparison.Ordinal);
    }

    [Fact]
    public void ComponentsAreFoundByTypeAndInterfaceAmongLoadedScenes()
    {
        using var world = new TestWorld();
        var root = world.Runtime.CreateObject("Root");
        var hidden = world.Runtime.CreateObject("Hidden", root.Transform);
        var recorder = hidden.AddComponent<HookRecorder>();
        hidden.SetActive(false);

        // Inactive objects are skipped unless asked for, both in the runtime-wide search and in
        // the search through children.
        Assert.Null(world.Runtime.FindObjectOfType<HookRecorder>());
        Assert.Same(recorder, world.Runtime.FindObjectOfType<HookRecorder>(includeInactive: true));
        Assert.Same(recorder, root.GetComponentInChildren<HookRecorder>(includeInactive: true));
        Assert.Null(root.GetComponentInChildren<HookRecorder>());
        Assert.Same(hidden.Transform, hidden.GetComponent<Transform>());
        // A lookup by base type matches as well, so any derived component satisfies it.
        Assert.True(hidden.HasComponent<Component>());
    }
}
