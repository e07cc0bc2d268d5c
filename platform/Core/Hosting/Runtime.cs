using LastPercent.Platform.Device;
using LastPercent.Platform.Diagnostics;
using LastPercent.Platform.Resources;
using LastPercent.Platform.Storage;

namespace LastPercent.Platform;

/// <summary>
/// One world: its scenes, objects, clock, routines, systems and services, advanced one frame per
/// <see cref="Tick"/>. Nothing is static, so several runtimes can live in one process.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly SystemRegistry _systems = new();
    private readonly HashSet<string> _reportedFailures = [];
    private readonly ObjectCloner _cloner;
    private readonly DestroyQueue _destroyQueue;
    private Component? _runningComponent;
    private bool _disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new Logger();
        Preferences = options.Preferences ?? new MemoryPreferences();
        Clock = options.Clock ?? new SystemClock();
        Random = options.Random ?? new SeededRandom(Environment.TickCount);
        Network = options.Network ?? new FixedNetworkStatus();
        Resources = options.Resources ?? new MemoryResourceLoader();
        DataDirectory = options.DataDirectory;
        Types = new TypeCache();
        Lifecycle = new LifecycleManager(this);
        Application = new ApplicationState(Lifecycle, options.Platform ?? PlatformInfo.Current);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneManager(this);
        Prefabs = new PrefabRegistry(this);
        _cloner = new ObjectCloner(this);
        _destroyQueue = new DestroyQueue(Lifecycle, Time);
    }

    public GameTime Time { get; } = new();

    /// <summary>The drawing surface's size in pixels; the host keeps it current.</summary>
    public ScreenState Screen { get; } = new();

    public SceneManager Scenes { get; }

    public PrefabRegistry Prefabs { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCallScheduler DelayedCalls { get; }

    public MethodBinder Methods { get; } = new();

    public ApplicationState Application { get; }

    public Logger Log { get; }

    public IPreferences Preferences { get; }

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    public INetworkStatus Network { get; }

    public IResourceLoader Resources { get; }

    public string? DataDirectory { get; }

    /// <summary>Draws the world at the render point of each frame; the desktop host sets it.</summary>
    public IFrameRenderer? Renderer { get; set; }

    internal LifecycleManager Lifecycle { get; }

    internal TypeCache Types { get; }

    /// <summary>Adds a system (physics, event system, audio...). It is stepped at the frame stages whose interfaces it implements.</summary>
    public T AddSystem<T>(T system)
        where T : class
    {
        if (GetSystem<T>() is not null)
        {
            throw new InvalidOperationException($"A {typeof(T).Name} system is already added.");
        }

        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>()
        where T : class => _systems.Get<T>();

    /// <summary>The system of that type, created by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAddSystem<T>(Func<Runtime, T> create)
        where T : class => GetSystem<T>() ?? AddSystem(create(this));

    /// <summary>
    /// Defers the creation and enable hooks of objects created until the scope is disposed, so that their fields
    /// can be wired first. Scene builders and spawning run inside one.
    /// </summary>
    public Construction BeginConstruction() => Lifecycle.BeginConstruction();

    /// <summary>
    /// Creates an object under <paramref name="parent"/>; without one, in the scene being built, else in the scene of
    /// the component whose code runs (so a level's spawns go with the level), else in the active scene.
    /// </summary>
    public GameObject CreateObject(string name, Transform? parent = null) => TargetScene(parent).CreateObject(name, parent);

    public GameObject CreateObject<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() => TargetScene(parent).CreateObject<TTransform>(name, parent);

    /// <summary>Creates a root object that survives scene loads; it may exist before any scene.</summary>
    public GameObject CreatePersistentObject(string name) => Scenes.PersistentScene.CreateObject(name);

    /// <summary>Keeps the object's whole hierarchy (from its root) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        if (root.Scene == Scenes.PersistentScene || root.IsDestroyed)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        Scenes.PersistentScene.AddRoot(root);
    }

    /// <summary>Destroys the object and its children at the end of this frame (or after a delay of scaled time).</summary>
    public void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed || target.Runtime != this)
        {
            return;
        }

        _destroyQueue.Add(target, delaySeconds);
    }

    /// <summary>Removes a component at the end of this frame; destroying a transform destroys its object.</summary>
    public void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (target is Transform)
        {
            Destroy(target.GameObject);
            return;
        }

        _destroyQueue.Add(target);
    }

    /// <summary>Spawns a copy of <paramref name="template"/> under <paramref name="parent"/>, or as a root of the scene <see cref="CreateObject(string, Transform?)"/> would pick.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        _cloner.Clone(template, TargetScene(parent), parent, worldPositionStays);

    /// <summary>Spawns a copy of the component's object and returns the copy's matching component.</summary>
    public T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        var sourceRoot = template.GameObject;
        var index = IndexOf(sourceRoot.Components, template);
        var copy = Instantiate(sourceRoot, parent, worldPositionStays);
        return (T)copy.Components[index];
    }

    public GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var copy = Instantiate(template, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>The first <typeparamref name="T"/> among the loaded scenes' objects (and the persistent ones).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => SceneSearch.FindFirst<T>(Scenes, includeInactive);

    public T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => SceneSearch.FindAll<T>(Scenes, includeInactive);

    /// <summary>Advances the world by one frame of <paramref name="realDeltaSeconds"/> real time.</summary>
    public void Tick(float realDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Time.BeginFrame(realDeltaSeconds);

        Scenes.ApplyPending();
        Lifecycle.RunPendingStarts();

        for (var steps = 0; Time.TryBeginFixedStep(steps); steps++)
        {
            try
            {
                Lifecycle.DispatchFixedUpdate();
                // Index loops: a system may be added by the stage that runs (the first canvas, the first body).
                for (var i = 0; i < _systems.FixedStep.Count; i++)
                {
                    var system = _systems.FixedStep[i];
                    try
                    {
                        system.OnFixedStep(Time.FixedDeltaTime);
                    }
                    catch (Exception ex)
                    {
                        ReportException(system, "physics step", ex);
                    }
                }
            }
            finally
            {
                Time.EndFixedStep();
            }

            Routines.RunAfterFixedStep();
            Lifecycle.RunPendingStarts();
        }

        for (var i = 0; i < _systems.Input.Count; i++)
        {
            RunGuarded(_systems.Input[i], "input", static s => s.ProcessInput());
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.DispatchUpdate();
        Routines.RunFrameWaits();
        DelayedCalls.Run();
        _destroyQueue.PromoteDue();
        Lifecycle.RunPendingStarts();
        Lifecycle.DispatchLateUpdate();
        for (var i = 0; i < _systems.LateFrame.Count; i++)
        {
            RunGuarded(_systems.LateFrame[i], "late frame", static s => s.OnLateFrame());
        }

        if (Renderer is { } renderer)
        {
            try
            {
                renderer.RenderFrame(this);
            }
            catch (Exception ex)
            {
                ReportException(renderer, "render", ex);
            }
        }

        Routines.RunEndOfFrame();
        _destroyQueue.Apply();
        for (var i = 0; i < _systems.EndOfFrame.Count; i++)
        {
            RunGuarded(_systems.EndOfFrame[i], "end of frame", static s => s.OnEndOfFrame());
        }

        CommitPreferences();
    }

    /// <summary>Logs a failure of game code once per source and place, so that a failing hook does not flood the log.</summary>
    public void ReportException(object source, string context, Exception exception)
    {
        var sourceName = source is Component c ? c.GetType().FullName : source.ToString();
        var key = $"{sourceName}|{context}|{exception.GetType().FullName}";
        if (_reportedFailures.Add(key))
        {
            Log.Exception(exception, $"{context} of {source}");
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        Scenes.UnloadAll();
        CommitPreferences();
        _disposed = true;
        _systems.DisposeAll();
        Preferences.Dispose();
    }

    /// <summary>Marks <paramref name="component"/> as the one whose code runs until the scope is disposed.</summary>
    internal RunningComponentScope EnterComponent(Component component)
    {
        var outer = _runningComponent;
        _runningComponent = component;
        return new RunningComponentScope(this, outer);
    }

    internal void LeaveComponent(Component? outer) => _runningComponent = outer;

    internal GameObject CreateObjectWithTransform(string name, Scene scene, Transform transform)
    {
        var gameObject = new GameObject(this, name, scene, transform);
        scene.AddRoot(gameObject);
        Lifecycle.Register(gameObject);
        gameObject.RefreshActiveInHierarchy();
        return gameObject;
    }

    private static int IndexOf(IReadOnlyList<Component> components, Component component)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] == component)
            {
                return i;
            }
        }

        throw new InvalidOperationException("The component is not on its object.");
    }

    private Scene TargetScene(Transform? parent) =>
        parent?.GameObject.Scene
        ?? Scenes.SceneUnderConstruction
        ?? SpawnerScene()
        ?? Scenes.ActiveScene
        ?? throw new InvalidOperationException("No scene is loaded; use CreatePersistentObject for objects that exist before the first scene.");

    private Scene? SpawnerScene() =>
        _runningComponent?.GameObject.Scene is { IsLoaded: true, IsLive: true } scene ? scene : null;

    private void CommitPreferences()
    {
        try
        {
            Preferences.Commit();
        }
        catch (Exception ex)
        {
            ReportException(Preferences, "committing preferences", ex);
        }
    }

    private void RunGuarded<TSystem>(TSystem system, string stage, Action<TSystem> run)
        where TSystem : class
    {
        try
        {
            run(system);
        }
        catch (Exception ex)
        {
            ReportException(system, stage, ex);
        }
    }
}
