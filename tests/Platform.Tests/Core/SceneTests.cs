/*
 * Checks how scenes load and unload, which scene new objects join, and how objects are found
 * across scenes. NewRuntime registers three scenes with one root object each, and Roots lists what
 * is alive as "scene/object" strings. A load or unload is a request that the next Tick carries
 * out, so the tests ask, tick and then look. Tests that need more register further scenes or use a
 * Spawner.
 */
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// Build indexes follow the order of registration, so Menu is 0, Level1 is 1 and Shop is 2;
    /// adding a scene ahead of these would shift LoadScene(2). The caller disposes the runtime.
    /// </summary>
    private static Runtime NewRuntime(CaptureLogSink capture)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = new Logger(capture) });
        runtime.Scenes.Register("Menu", scene => scene.CreateObject("MenuRoot"));
        runtime.Scenes.Register("Level1", scene => scene.CreateObject("Level1Root"));
        runtime.Scenes.Register("Shop", scene => scene.CreateObject("ShopRoot"));
        return runtime;
    }

    /// <summary>
    /// Lists the loaded scenes in their order and the persistent objects last, and the expected
    /// arrays rely on that order.
    /// </summary>
    private static string[] Roots(Runtime runtime) =>
        [.. runtime.Scenes.LoadedScenes.SelectMany(s => s.RootObjects.Select(o => $"{s.Name}/{o.Name}")),
         .. runtime.Scenes.PersistentScene.RootObjects.Select(o => $"persistent/{o.Name}")];

    [Fact]
    public void SingleLoadsReplaceEverythingButPersistentObjectsAndAdditiveLoadsJoin()
    {
        var capture = new CaptureLogSink();
        using var runtime = NewRuntime(capture);
        var beforeFirst = new List<string>();
        // The hook sees a scene count of 0, so it runs before the first scene exists, and a
        // persistent object can already be made then.
        runtime.Scenes.AddBeforeFirstSceneHook(r =>
        {
            beforeFirst.Add($"scenes:{r.Scenes.SceneCount}");
            r.CreatePersistentObject("Util");
        });

        runtime.Scenes.LoadScene("Menu");
        // Nothing is there before the tick, not even Util, so the hook waits for the tick as well.
        Assert.Empty(Roots(runtime));
        runtime.Tick(0.02f);
        Assert.Equal(["scenes:0"], beforeFirst);
        Assert.Equal(["Menu/MenuRoot", "persistent/Util"], Roots(runtime));

        // An additive load joins behind Menu and leaves Menu the active scene.
        runtime.Scenes.LoadScene("Level1", LoadSceneMode.Additive);
        runtime.Tick(0.02f);
        Assert.Equal(["Menu/MenuRoot", "Level1/Level1Root", "persistent/Util"], Roots(runtime));
        Assert.Equal("Menu", runtime.Scenes.ActiveScene!.Name);

        var kept = runtime.Scenes.GetSceneByName("Level1")!.RootObjects[0];
        // Moves the root out of Level1 before the unload, which is what saves it from going with
        // its scene.
        runtime.DontDestroyOnLoad(kept);
        var unload = runtime.Scenes.UnloadSceneAsync("Level1");
        Assert.False(unload.IsDone);
        runtime.Tick(0.02f);
        Assert.True(unload.IsDone);

        // A single load by index: Menu goes and Shop becomes active, while both persistent objects
        // stay in the order they became persistent.
        runtime.Scenes.LoadScene(2);
        runtime.Tick(0.02f);
        Assert.Equal(["Shop/ShopRoot", "persistent/Util", "persistent/Level1Root"], Roots(runtime));
        Assert.Equal(2, runtime.Scenes.ActiveScene!.BuildIndex);
        capture.AssertNoErrors();
    }

    [Fact]
    public void UnknownScenesAreClearErrorsWhenAskedFor()
    {
        var capture = new CaptureLogSink();
        using var runtime = NewRuntime(capture);

        // Both calls throw on the spot, without a tick, so the mistake shows up where the scene
        // was asked for.
        var byName = Assert.Throws<ArgumentException>(() => runtime.Scenes.LoadScene("Level9"));
        Assert.Contains("'Level9'", byName.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Scenes.LoadScene(7));
    }

    [Fact]
    public void ObjectsOfAnUnloadedSceneRunTheirDisableAndDestroyHooks()
    {
        var capture = new CaptureLogSink();
        using var runtime = NewRuntime(capture);
        var journal = new List<string>();
        runtime.Scenes.Register("Recorded", scene =>
        {
            var recorder = scene.CreateObject("R").AddComponent<HookRecorder>();
            recorder.Journal = journal;
        });
        runtime.Scenes.LoadScene("Menu");
        runtime.Scenes.LoadScene("Recorded", LoadSceneMode.Additive);
        runtime.Tick(0.02f);
        runtime.Scenes.UnloadSceneAsync("Recorded");
        runtime.Tick(0.02f);

        // Two ticks ran but Update is there once, so the unload comes before the updates of its
        // tick. Fixed steps are filtered out because their number depends on the time settings.
        Assert.Equal(["R.Awake", "R.OnEnable", "R.Start", "R.Update", "R.LateUpdate", "R.OnDisable", "R.OnDestroy"],
            journal.Where(e => !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("first frame")]
    [InlineData("every frame")]
    [InlineData("routine")]
    [InlineData("delayed call")]
    public void ObjectsSpawnedWithoutAParentGoToTheSpawnersSceneAndLeaveWithIt(string way)
    {
        var capture = new CaptureLogSink();
        using var runtime = NewRuntime(capture);
        runtime.Prefabs.Register("Coin", _ => { });
        runtime.Scenes.Register("Level2", scene =>
        {
            var spawner = scene.CreateObject("Spawner").AddComponent<Spawner>();
            spawner.Template = runtime.Prefabs.Get("Coin");
            // Set while the scene is being built, before the spawner's Start reads it.
            spawner.Way = way;
        });
        runtime.Scenes.LoadScene("Menu");
        runtime.Scenes.LoadScene("Level2", LoadSceneMode.Additive);
        // Five ticks make 0.1 s, enough for the delayed call at 0.05 s and for the routine that
        // waits one frame.
        for (var i = 0; i < 5; i++)
        {
            runtime.Tick(0.02f);
        }

        // Menu is still the active scene, so a coin in Level2 can't have got there by way of the
        // active one.
        Assert.Equal("Menu", runtime.Scenes.ActiveScene!.Name);
        var coin = runtime.FindObjectOfType<Spawner>()!.Spawned!;
        Assert.Equal("Level2", coin.Scene.Name);

        runtime.Scenes.UnloadSceneAsync("Level2");
        runtime.Tick(0.02f);
        Assert.True(coin.IsDestroyed);
        // In the "every frame" case this also covers the bare object that the spawner makes
        // through the runtime: it has to leave with Level2 too.
        Assert.Equal(["Menu/MenuRoot"], Roots(runtime));
    }

    [Fact]
    public void APersistentSpawnerKeepsItsSpawnsAndCodeOutsideComponentsUsesTheActiveScene()
    {
        var capture = new CaptureLogSink();
        using var runtime = NewRuntime(capture);
        runtime.Prefabs.Register("Coin", _ => { });
        runtime.Scenes.LoadScene("Menu");
        runtime.Tick(0.02f);
        // Keeps the default way, so it spawns in its Start during the next tick.
        var spawner = runtime.CreatePersistentObject("Util").AddComponent<Spawner>();
        spawner.Template = runtime.Prefabs.Get("Coin");
        // Called from the test itself, with no component running, so the active scene is used.
        var loose = runtime.Prefabs.Spawn("Coin");
        runtime.Tick(0.02f);

        Assert.Equal("DontDestroyOnLoad", spawner.Spawned!.Scene.Name);
        Assert.Equal("Menu", loose.Scene.Name);
    }

    [Fact]
    public void SearchingTheLoadedScenesFindsDepthFirstInSceneOrderAndAllocatesNothing()
    {
        var capture = new CaptureLogSink();
        using var runtime = NewRuntime(capture);
        runtime.Scenes.Register("Deep", scene =>
        {
            // Six chains of five objects each, which the search must walk through before it gets
            // to the persistent object.
            for (var i = 0; i < 6; i++)
            {
                var parent = scene.CreateObject($"Root {i}").Transform;
                for (var depth = 0; depth < 4; depth++)
                {
                    parent = scene.CreateObject($"Child {i}.{depth}", parent).Transform;
                }
            }
        });
        runtime.Scenes.LoadScene("Menu");
        runtime.Scenes.LoadScene("Deep", LoadSceneMode.Additive);
        runtime.Tick(0.02f);
        var wanted = runtime.CreatePersistentObject("Util").AddComponent<Spawner>();

        // Runs the search once before measuring, so that one-time costs of the first call are not
        // counted.
        Assert.Same(wanted, runtime.FindObjectOfType<Spawner>());
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = runtime.FindObjectOfType<Spawner>();
        // No object carries this type, so the search visits the whole tree and returns null.
        var missing = runtime.FindObjectOfType<CaptureLogSink>();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(wanted, found);
        Assert.Null(missing);
    }
}
