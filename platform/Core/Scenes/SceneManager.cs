namespace LastPercent.Engine;

/// <summary>
/// The scene builders of the game, registered by name and build index, and the loaded scenes. Loads and
/// unloads are queued and take effect at the start of the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<SceneEntry> _registered = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<PendingOperation> _pending = [];
    private readonly List<Action<Runtime>> _beforeFirstScene = [];
    private bool _firstSceneLoaded;
    private Scene? _building;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        PersistentScene = new Scene(runtime, "DontDestroyOnLoad", -1, isLive: true) { IsLoaded = true };
        TemplateScene = new Scene(runtime, "Templates", -1, isLive: false) { IsLoaded = true };
    }

    /// <summary>Raised after a scene was built and its objects woke.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene new objects go to and whose build index the game reads.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order; the persistent scene is not among them.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public int SceneCount => _loaded.Count;

    /// <summary>Registered scenes, in build order.</summary>
    public int BuildSceneCount => _registered.Count;

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Holds prefab templates: their objects never run hooks and are never found by searches.</summary>
    internal Scene TemplateScene { get; }

    /// <summary>The scene a builder is filling right now, if any.</summary>
    internal Scene? SceneUnderConstruction => _building;

    public void Register(string name, Action<Scene> build) => Register(name, _registered.Count, build);

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (_registered.Exists(e => e.Name == name || e.BuildIndex == buildIndex))
        {
            throw new InvalidOperationException($"A scene named '{name}' or with build index {buildIndex} is already registered.");
        }

        _registered.Add(new SceneEntry(name, buildIndex, build));
        _registered.Sort(static (a, b) => a.BuildIndex.CompareTo(b.BuildIndex));
    }

    public bool IsRegistered(string name) => _registered.Exists(e => e.Name == name);

    /// <summary>The registered scene names, in build order.</summary>
    public IEnumerable<string> RegisteredSceneNames => _registered.Select(e => e.Name);

    public string? GetSceneNameByBuildIndex(int buildIndex) => _registered.Find(e => e.BuildIndex == buildIndex)?.Name;

    /// <summary>Runs once, before the first scene is built: for objects that exist before any scene.</summary>
    public void AddBeforeFirstSceneHook(Action<Runtime> hook)
    {
        if (_firstSceneLoaded)
        {
            throw new InvalidOperationException("The first scene has already been loaded.");
        }

        _beforeFirstScene.Add(hook);
    }

    public SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(Find(name), mode);

    public SceneOperation LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var entry = _registered.Find(e => e.BuildIndex == buildIndex)
            ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered with this build index.");
        return Queue(entry, mode);
    }

    /// <summary>Unloads the first loaded scene of that name at the start of the next frame.</summary>
    public SceneOperation UnloadSceneAsync(string name)
    {
        var operation = new SceneOperation(name);
        _pending.Add(new PendingOperation(null, LoadSceneMode.Additive, operation, Unload: true));
        return operation;
    }

    public SceneOperation UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.Name);

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    public Scene GetSceneAt(int index) => _loaded[index];

    public void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            throw new InvalidOperationException($"The scene '{scene.Name}' is not loaded.");
        }

        ActiveScene = scene;
    }

    internal void ApplyPending()
    {
        while (_pending.Count > 0)
        {
            var operation = _pending[0];
            _pending.RemoveAt(0);
            if (operation.Unload)
            {
                var scene = GetSceneByName(operation.Operation.SceneName);
                if (scene is null)
                {
                    _runtime.Log.Warning($"The scene '{operation.Operation.SceneName}' was not unloaded: it is not loaded.");
                }
                else
                {
                    Unload(scene);
                }
            }
            else
            {
                Load(operation.Entry!, operation.Mode);
            }

            operation.Operation.Complete();
        }
    }

    /// <summary>Unloads every scene at once, as when the runtime shuts down.</summary>
    internal void UnloadAll()
    {
        _pending.Clear();
        while (_loaded.Count > 0)
        {
            Unload(_loaded[^1]);
        }

        DestroyRoots(PersistentScene);
    }

    private SceneEntry Find(string name) =>
        _registered.Find(e => e.Name == name) ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));

    private SceneOperation Queue(SceneEntry entry, LoadSceneMode mode)
    {
        var operation = new SceneOperation(entry.Name);
        _pending.Add(new PendingOperation(entry, mode, operation, Unload: false));
        return operation;
    }

    private void Load(SceneEntry entry, LoadSceneMode mode)
    {
        if (!_firstSceneLoaded)
        {
            _firstSceneLoaded = true;
            foreach (var hook in _beforeFirstScene)
            {
                try
                {
                    hook(_runtime);
                }
                catch (Exception ex)
                {
                    _runtime.ReportException(hook.Method, "before-first-scene hook", ex);
                }
            }
        }

        if (mode == LoadSceneMode.Single)
        {
            while (_loaded.Count > 0)
            {
                Unload(_loaded[^1]);
            }
        }

        var scene = new Scene(_runtime, entry.Name, entry.BuildIndex, isLive: true) { IsLoaded = true };
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || ActiveScene is null)
        {
            ActiveScene = scene;
        }

        var outer = _building;
        _building = scene;
        using (_runtime.BeginConstruction())
        {
            try
            {
                entry.Build(scene);
            }
            catch (Exception ex)
            {
                _runtime.ReportException(scene, $"building scene '{entry.Name}'", ex);
            }
            finally
            {
                _building = outer;
            }
        }

        SceneLoaded?.Invoke(scene, mode);
    }

    private void Unload(Scene scene)
    {
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : null;
        }

        DestroyRoots(scene);
        scene.IsLoaded = false;
        SceneUnloaded?.Invoke(scene);
    }

    private void DestroyRoots(Scene scene)
    {
        while (scene.RootObjects.Count > 0)
        {
            _runtime.Lifecycle.DestroyObjectNow(scene.RootObjects[^1]);
        }
    }

    private sealed record SceneEntry(string Name, int BuildIndex, Action<Scene> Build);

    private readonly record struct PendingOperation(SceneEntry? Entry, LoadSceneMode Mode, SceneOperation Operation, bool Unload);
}
