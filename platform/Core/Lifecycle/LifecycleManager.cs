/*
 * Drives components through their hooks by comparing what each should be with the flags in its
 * ComponentState. New objects enter through Register and wait while a construction scope is open;
 * a sync then calls Awake, OnEnable or OnDisable as needed, fills the hook lists and queues the
 * first Start. RunPendingStarts has to come before the per-frame dispatches, because those skip
 * components that have not started. Destruction unregisters a component, runs its last hooks and
 * ends its routines and delayed calls. Hooks may re-enter this class, so flags are set before the
 * hook they stand for is called.
 */
namespace LastPercent.Engine;

/// <summary>
/// Runs the lifecycle hooks: creation, enable and disable as objects become live or not, first frame, the
/// repeating hooks in a stable order, destroy. A throwing hook is reported and the frame goes on.
/// </summary>
internal sealed class LifecycleManager
{
    private readonly Runtime _runtime;
    private readonly List<Component> _pendingStarts = [];
    /// <summary>
    /// The batch being started, kept apart from the pending list so that a Start hook can queue
    /// more without disturbing the loop.
    /// </summary>
    private readonly List<Component> _startsInProgress = [];
    private ConstructionScope? _openScope;
    /// <summary>
    /// Stacks of spare lists rather than one shared list: a hook can trigger another sync or
    /// destroy while an outer one is still walking its own list.
    /// </summary>
    private readonly Stack<List<GameObject>> _objectListPool = new();
    private readonly Stack<List<Component>> _componentListPool = new();

    public LifecycleManager(Runtime runtime)
    {
        _runtime = runtime;
    }

    public HookList Updates { get; } = new(HookKinds.Update);

    public HookList FixedUpdates { get; } = new(HookKinds.FixedUpdate);

    public HookList LateUpdates { get; } = new(HookKinds.LateUpdate);

    public HookList AnimationSteps { get; } = new(HookKinds.Animation);

    public HookList FocusListeners { get; } = new(HookKinds.Focus);

    public HookList PauseListeners { get; } = new(HookKinds.Pause);

    /// <summary>
    /// Opens a construction block. A block opened inside another (a prefab spawned by a scene builder) joins the
    /// outer one: its objects wake when the outermost block ends, after the builder has set their values.
    /// </summary>
    public Construction BeginConstruction()
    {
        if (_openScope is not null)
        {
            // The default value does nothing when disposed, so the end of an inner block leaves
            // the outer scope open.
            return default;
        }

        _openScope = new ConstructionScope();
        return new Construction(this, _openScope);
    }

    public void EndConstruction(ConstructionScope scope)
    {
        // Disposing the same Construction twice ends up here: the scope is no longer the open one,
        // so nothing wakes a second time.
        if (_openScope != scope)
        {
            return;
        }

        // Closed before any hook runs, so objects created by those hooks do not join this scope
        // and the list does not grow while it is walked.
        _openScope = null;

        // All objects are released before the first one is synced; otherwise a hook that activates
        // a later object of the scope would have its request ignored.
        foreach (var gameObject in scope.Objects)
        {
            gameObject.OpenScope = null;
        }

        foreach (var gameObject in scope.Objects)
        {
            if (!gameObject.IsDestroyed)
            {
                SyncObject(gameObject);
            }
        }
    }

    /// <summary>While a construction scope is open, puts a new object in it.</summary>
    public void Register(GameObject gameObject)
    {
        if (_openScope is not null)
        {
            gameObject.OpenScope = _openScope;
            _openScope.Objects.Add(gameObject);
        }
    }

    public void RequestSync(GameObject gameObject)
    {
        // Requests for an object still in a scope are dropped, since EndConstruction syncs it
        // anyway. An object made before the scope opened has none and syncs at once.
        if (gameObject.OpenScope is null)
        {
            SyncObject(gameObject);
        }
    }

    public void RequestSync(Component component)
    {
        if (component.GameObject.OpenScope is null)
        {
            SyncComponent(component);
        }
    }

    public void RunPendingStarts()
    {
        // Repeats until the queue stays empty, so a component enabled by a Start hook gets its own
        // Start in this same call.
        while (_pendingStarts.Count > 0)
        {
            _startsInProgress.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var component in _startsInProgress)
            {
                var state = component.State;
                // Cleared even when the component is skipped below, so that one disabled before
                // its first frame is queued again the next time it is enabled.
                state.StartQueued = false;
                if (state.Started || !component.IsActiveAndEnabled || !state.EnableCalled)
                {
                    continue;
                }

                // Set before the call, so a Start that throws is reported once and not retried,
                // and the component still receives its repeating hooks.
                state.Started = true;
                try
                {
                    using var running = _runtime.EnterComponent(component);
                    component.RunStart();
                }
                catch (Exception ex)
                {
                    _runtime.ReportException(component, "Start", ex);
                }
            }

            _startsInProgress.Clear();
        }
    }

    public void DispatchUpdate() => Dispatch(Updates, HookKinds.Update);

    public void DispatchFixedUpdate() => Dispatch(FixedUpdates, HookKinds.FixedUpdate);

    public void DispatchLateUpdate() => Dispatch(LateUpdates, HookKinds.LateUpdate);

    public void DispatchAnimation() => Dispatch(AnimationSteps, HookKinds.Animation);

    public void DispatchFocus(bool hasFocus)
    {
        var count = FocusListeners.TakeSnapshot(out var snapshot);
        for (var i = 0; i < count; i++)
        {
            var component = snapshot[i];
            // An earlier listener may have disabled this one since the snapshot was taken. Unlike
            // the per-frame dispatch, this does not ask for Started, so focus can arrive before
            // Start.
            if ((component.State.Registered & HookKinds.Focus) == 0 || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                using var running = _runtime.EnterComponent(component);
                component.RunOnApplicationFocus(hasFocus);
            }
            catch (Exception ex)
            {
                _runtime.ReportException(component, "OnApplicationFocus", ex);
            }
        }

        // Drops the references held by the reused buffer, which would otherwise keep destroyed
        // components in memory.
        FocusListeners.ReleaseSnapshot(count);
    }

    public void DispatchPause(bool paused)
    {
        var count = PauseListeners.TakeSnapshot(out var snapshot);
        for (var i = 0; i < count; i++)
        {
            var component = snapshot[i];
            // The same test as for focus: still registered and active, whether or not Start has
            // run.
            if ((component.State.Registered & HookKinds.Pause) == 0 || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                using var running = _runtime.EnterComponent(component);
                component.RunOnApplicationPause(paused);
            }
            catch (Exception ex)
            {
                _runtime.ReportException(component, "OnApplicationPause", ex);
            }
        }

        PauseListeners.ReleaseSnapshot(count);
    }

    /// <summary>Runs disable and destroy hooks for a whole subtree and detaches it. The caller removes it from its scene.</summary>
    public void DestroyObjectNow(GameObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        var subtree = RentObjectList();
        CollectSubtree(root, subtree);
        // The whole subtree is marked before the first hook runs, so a hook that looks at another
        // object of the subtree finds it destroyed too.
        foreach (var gameObject in subtree)
        {
            gameObject.MarkDestroyed();
        }

        // Destroyed objects are not live: this runs the disable hooks of the whole subtree.
        root.RefreshActiveInHierarchy();
        // OnDestroy comes after the disable pass, parents before children, because CollectSubtree
        // lists an object ahead of its descendants.
        foreach (var gameObject in subtree)
        {
            var components = RentComponentList();
            // A copy, since an OnDestroy hook may change the object's own component list.
            components.AddRange(gameObject.Components);
            foreach (var component in components)
            {
                FinishComponent(component);
            }

            ReturnComponentList(components);
        }

        // Only the root is unlinked, and only after the hooks, so descendants stay attached to
        // their destroyed parents.
        if (root.Transform.Parent is null)
        {
            root.Scene.RemoveRoot(root);
        }
        else
        {
            root.Transform.DetachFromParentForDestroy();
        }

        ReturnObjectList(subtree);
    }

    public void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var state = component.State;
        if (state.EnableCalled)
        {
            // Cleared before the hook, so a sync triggered from inside OnDisable does not call
            // OnDisable again.
            state.EnableCalled = false;
            Unregister(component);
            Call(component, "OnDisable");
        }

        FinishComponent(component);
        component.GameObject.RemoveComponent(component);
    }

    public List<GameObject> RentObjectList() => _objectListPool.Count > 0 ? _objectListPool.Pop() : [];

    public void ReturnObjectList(List<GameObject> list)
    {
        list.Clear();
        _objectListPool.Push(list);
    }

    private List<Component> RentComponentList() => _componentListPool.Count > 0 ? _componentListPool.Pop() : [];

    private void ReturnComponentList(List<Component> list)
    {
        list.Clear();
        _componentListPool.Push(list);
    }

    private static void CollectSubtree(GameObject gameObject, List<GameObject> into)
    {
        into.Add(gameObject);
        foreach (var child in gameObject.Transform.Children)
        {
            CollectSubtree(child.GameObject, into);
        }
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var state = component.State;
        Unregister(component);
        // A component whose object was never active has had no Awake, and so gets no OnDestroy
        // either.
        if (state.AwakeCalled)
        {
            Call(component, "OnDestroy");
        }

        component.MarkDestroyed();
        // Stopped after the hook, so that routines and delayed calls started within OnDestroy end
        // as well.
        _runtime.Routines.StopAll(component);
        _runtime.DelayedCalls.CancelAll(component);
    }

    private void SyncObject(GameObject gameObject)
    {
        var components = RentComponentList();
        components.AddRange(gameObject.Components);
        // Each component gets Awake and OnEnable before the next one gets Awake, so an Awake
        // cannot count on its later siblings being awake.
        foreach (var component in components)
        {
            // The list is a copy, and an earlier hook may have changed the object since; entries
            // that no longer belong to it are skipped.
            if (component.GameObject == gameObject)
            {
                SyncComponent(component);
            }
        }

        ReturnComponentList(components);
    }

    private void SyncComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var state = component.State;
        var gameObject = component.GameObject;
        // Awake depends on the object alone: a disabled component on an active object wakes now,
        // and gets OnEnable and Start only once it is enabled.
        if (gameObject.ActiveInHierarchy && !state.AwakeCalled)
        {
            state.AwakeCalled = true;
            Call(component, "Awake");
        }

        // Worked out after Awake, which may have deactivated the object, disabled the component or
        // destroyed it.
        var live = gameObject.ActiveInHierarchy && !component.IsDestroyed;
        var shouldEnable = live && component.Enabled && state.AwakeCalled;
        if (shouldEnable && !state.EnableCalled)
        {
            state.EnableCalled = true;
            Register(component);
            // Disabling and enabling again before the first frame leaves StartQueued set, so the
            // component is not queued twice.
            if (!state.Started && !state.StartQueued)
            {
                state.StartQueued = true;
                _pendingStarts.Add(component);
            }

            Call(component, "OnEnable");
        }
        else if (!shouldEnable && state.EnableCalled)
        {
            state.EnableCalled = false;
            Unregister(component);
            Call(component, "OnDisable");
        }

        // Disabling just the component leaves live true, so its routines go on.
        if (!live && !component.IsDestroyed)
        {
            // Routines belong to live objects: deactivating the object ends them.
            _runtime.Routines.StopAll(component);
        }
    }

    private void Register(Component component)
    {
        // Looked up by runtime type, so overrides in the most derived class count.
        var hooks = _runtime.Types.Get(component.GetType()).Hooks;
        if ((hooks & HookKinds.Update) != 0)
        {
            Updates.Add(component);
        }

        if ((hooks & HookKinds.FixedUpdate) != 0)
        {
            FixedUpdates.Add(component);
        }

        if ((hooks & HookKinds.LateUpdate) != 0)
        {
            LateUpdates.Add(component);
        }

        if ((hooks & HookKinds.Animation) != 0)
        {
            AnimationSteps.Add(component);
        }

        if ((hooks & HookKinds.Focus) != 0)
        {
            FocusListeners.Add(component);
        }

        if ((hooks & HookKinds.Pause) != 0)
        {
            PauseListeners.Add(component);
        }
    }

    /// <summary>
    /// Entries leave the lists lazily: a component enabled again before the next snapshot keeps its
    /// place, a later one goes to the end.
    /// </summary>
    private void Unregister(Component component)
    {
        var registered = component.State.Registered;
        if (registered == HookKinds.None)
        {
            return;
        }

        Updates.Remove(component);
        FixedUpdates.Remove(component);
        LateUpdates.Remove(component);
        AnimationSteps.Remove(component);
        FocusListeners.Remove(component);
        PauseListeners.Remove(component);
    }

    private void Dispatch(HookList list, HookKinds kind)
    {
        var count = list.TakeSnapshot(out var snapshot);
        for (var i = 0; i < count; i++)
        {
            var component = snapshot[i];
            var state = component.State;
            // The snapshot may be out of date: an earlier hook can have disabled or destroyed this
            // component. Components registered during the walk wait for the next dispatch.
            if ((state.Registered & kind) == 0 || !state.Started || component.IsDestroyed)
            {
                continue;
            }

            try
            {
                using var running = _runtime.EnterComponent(component);
                switch (kind)
                {
                    case HookKinds.Update:
                        component.RunUpdate();
                        break;
                    case HookKinds.FixedUpdate:
                        component.RunFixedUpdate();
                        break;
                    case HookKinds.Animation:
                        ((IAnimationStage)component).AdvanceAnimation();
                        break;
                    // Stands for LateUpdate; a new kind dispatched through here needs its own
                    // case, or it would run the late hook.
                    default:
                        component.RunLateUpdate();
                        break;
                }
            }
            catch (Exception ex)
            {
                _runtime.ReportException(component, kind.ToString(), ex);
            }
        }

        list.ReleaseSnapshot(count);
    }

    /// <summary>
    /// Runs a one-off hook by name, the same name used in the error report. Exceptions stop here,
    /// even the one for an unknown name, so callers carry on with their remaining steps.
    /// </summary>
    private void Call(Component component, string hook)
    {
        try
        {
            using var running = _runtime.EnterComponent(component);
            switch (hook)
            {
                case "Awake":
                    component.RunAwake();
                    break;
                case "OnEnable":
                    component.RunOnEnable();
                    break;
                case "OnDisable":
                    component.RunOnDisable();
                    break;
                case "OnDestroy":
                    component.RunOnDestroy();
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(hook), hook, "Not a one-off hook.");
            }
        }
        catch (Exception ex)
        {
            _runtime.ReportException(component, hook, ex);
        }
    }
}
