using System.Collections;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine;

/// <summary>
/// A behaviour attached to a scene object. Derived classes override the lifecycle hooks they need; the
/// runtime only dispatches a hook to types that override it, so empty hooks cost nothing.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public Runtime Runtime => GameObject.Runtime;

    public string Name => GameObject.Name;

    public GameTime Time => Runtime.Time;

    public Logger Log => Runtime.Log;

    /// <summary>Whether the every-frame hooks of this component run. Awake runs regardless, as soon as the object is live.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject is not null)
            {
                Runtime.HierarchyChanges++;
                Runtime.Lifecycle.RequestSync(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is not null && _gameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal ComponentState State { get; } = new();

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component. Its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    /// <summary>Stops the run the handle names, if it belongs to this component and still runs.</summary>
    public void StopRoutine(Routine? routine) => Runtime.Routines.Stop(this, routine);

    /// <summary>Stops this component's runs of <paramref name="routine"/>. Starting it again resumes where it stood.</summary>
    public void StopRoutine(IEnumerator? routine) => Runtime.Routines.Stop(this, routine);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls the named operation of this component after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.DelayedCalls.Schedule(this, methodName, delaySeconds, -1f);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        Runtime.DelayedCalls.Schedule(this, methodName, delaySeconds, repeatSeconds);

    public bool IsInvoking(string methodName) => Runtime.DelayedCalls.IsPending(this, methodName);

    public void CancelInvoke(string methodName) => Runtime.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => Runtime.DelayedCalls.CancelAll(this);

    public void Destroy(GameObject? target, float delaySeconds = 0f) => Runtime.Destroy(target, delaySeconds);

    public void Destroy(Component? target) => Runtime.Destroy(target);

    public GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        Runtime.Instantiate(template, parent, worldPositionStays);

    public T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false)
        where T : Component => Runtime.Instantiate(template, parent, worldPositionStays);

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => Runtime.FindObjectOfType<T>(includeInactive);

    public T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => Runtime.FindObjectsOfType<T>(includeInactive);

    public void DontDestroyOnLoad(GameObject target) => Runtime.DontDestroyOnLoad(target);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";

    /// <summary>On creation: once, when the object is first live (also for a disabled component).</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>On the first frame: once, before the first every-frame and physics step.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    // The runtime calls the hooks through these, so that derived classes in any assembly override them as plain protected members.
    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void Attach(GameObject gameObject)
    {
        if (_gameObject is not null)
        {
            throw new InvalidOperationException($"The {GetType().Name} is already attached to '{_gameObject.Name}'.");
        }

        _gameObject = gameObject;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Copies the enabled flag of a template when cloning; no hooks run, the clone is not live yet.</summary>
    internal void CopyEnabledFrom(Component template) => _enabled = template._enabled;
}
