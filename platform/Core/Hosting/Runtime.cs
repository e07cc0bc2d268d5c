using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;

namespace LastPercent.Engine;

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

    /// <summary>
    /// The camera the world is drawn from and pointer rays start at: the enabled camera marked main, else the first
    /// enabled one, else null.
    /// </summary>
    public Camera? MainCamera => FindSystem<RenderRegistry>()?.MainCamera;

    /// <summary>Draws the world at the render point of each frame; the desktop host sets it.</summary>
    public IFrameRenderer? Renderer { get; set; }

    internal LifecycleManager Lifecycle { get; }

    internal TypeCache Types { get; }

    /// <summary>Grows whenever a component is added to or removed from any object of this runtime.</summary>
    internal int ComponentChanges { get; set; }

    /// <summary>
    /// Grows whenever an object's activity in the hierarchy, a component's enabled flag, a parent or an order of
    /// siblings changes; with <see cref="ComponentChanges"/> it tells systems that cache what they walk (the UI's
    /// draw lists) when to walk again.
    /// </summary>
    internal int HierarchyChanges { get; set; }

    /// <summary>
    /// Adds a system that the runtime would not make for itself (an outside client, the host's own audio back end).
    /// It is stepped at the frame stages whose interfaces it implements, in <see cref="SystemOrder"/>.
    /// </summary>
    public T AddSystem<T>(T system)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(system);
        if (FindSystem<T>() is not null)
        {
            throw new InvalidOperationException($"A {typeof(T).Name} system is already added.");
        }

        _systems.Add(system);
        return system;
    }

    /// <summary>The runtime's system of that type, made the first time anything asks for it. This is how code reaches a system.</summary>
    public T GetSystem<T>()
        where T : class, IRuntimeSystem<T> => _systems.Get<T>() ?? AddSystem(T.Create(this));

    /// <summary>
    /// The system of that type if one was made or added, else null: for systems that may be missing (outside
    /// clients) and for code that must not make one (a component leaving a registry as the runtime shuts down).
    /// </summary>
    public T? FindSystem<T>()
        where T : class => _systems.Get<T>();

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
    /// <remarks>
    /// The whole frame, in order:
    /// <list type="number">
    /// <item>Scene loads and unloads asked for earlier take effect (builders run, new objects wake); first-frame hooks.</item>
    /// <item>Fixed steps, as many as scaled time allows (at most <see cref="GameTime.MaximumFixedStepsPerFrame"/>):
    /// physics-step hooks, then the fixed-step systems (the physics world steps and delivers contacts and
    /// triggers), then routines waiting for the fixed step; first-frame hooks of what they created.</item>
    /// <item>Input systems: the input state takes the queued events, then the event system routes pointer events.</item>
    /// <item>Every-frame hooks; routines waiting for the next frame, seconds or a condition; delayed calls.</item>
    /// <item>The animation stage: animators, tweens and spline followers advance and write their poses.</item>
    /// <item>Late-frame hooks.</item>
    /// <item>Destroyed objects are removed (also those whose delay ran out), so they are not drawn.</item>
    /// <item>Late-frame systems: outside clients' notifications, other systems, trails and particles, audio, UI
    /// layout (see <see cref="SystemOrder"/>); then what they destroyed is removed.</item>
    /// <item>The renderer draws the frame.</item>
    /// <item>End-of-frame routines; what they destroyed is removed; end-of-frame systems; the preferences commit.</item>
    /// </list>
    /// Within each stage systems keep a fixed order, whatever content created them first.
    /// </remarks>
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
                RunStage(_systems.FixedStep, "physics step", static (s, r) => s.OnFixedStep(r.Time.FixedDeltaTime));
            }
            finally
            {
                Time.EndFixedStep();
            }

            Routines.RunAfterFixedStep();
            Lifecycle.RunPendingStarts();
        }

        RunStage(_systems.Input, "input", static (s, _) => s.ProcessInput());

        Lifecycle.RunPendingStarts();
        Lifecycle.DispatchUpdate();
        Routines.RunFrameWaits();
        DelayedCalls.Run();
        Lifecycle.RunPendingStarts();
        Lifecycle.DispatchAnimation();
        Lifecycle.RunPendingStarts();
        Lifecycle.DispatchLateUpdate();
        _destroyQueue.PromoteDue();
        _destroyQueue.Apply();
        RunStage(_systems.LateFrame, "late frame", static (s, _) => s.OnLateFrame());
        _destroyQueue.Apply();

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
        RunStage(_systems.EndOfFrame, "end of frame", static (s, _) => s.OnEndOfFrame());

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

    /// <summary>
    /// Runs one stage's systems in order. A system may join the stage while it runs (the first canvas, the first
    /// body): one ranked after the running system runs this frame, one ranked before it from the next frame on.
    /// </summary>
    private void RunStage<TSystem>(List<TSystem> stage, string stageName, Action<TSystem, Runtime> run)
        where TSystem : class
    {
        for (var i = 0; i < stage.Count; i++)
        {
            var system = stage[i];
            var version = _systems.Version;
            try
            {
                run(system, this);
            }
            catch (Exception ex)
            {
                ReportException(system, stageName, ex);
            }

            if (version != _systems.Version)
            {
                i = stage.IndexOf(system);
            }
        }
    }
}
