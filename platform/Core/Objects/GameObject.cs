namespace LastPercent.Engine;

/// <summary>
/// An entity of a scene: a name, an active flag, a transform and components. Objects are created through a
/// <see cref="Scene"/> or the <see cref="Runtime"/>, never with <c>new</c>, so that each one knows its world.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal GameObject(Runtime runtime, string name, Scene scene, Transform transform)
    {
        Runtime = runtime;
        Name = name;
        Scene = scene;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
    }

    public string Name { get; set; }

    public Runtime Runtime { get; }

    /// <summary>The scene the object belongs to; the scene of its root.</summary>
    public Scene Scene { get; private set; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active and its scene is live.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once a destroy has been applied (at the end of the frame it was asked in).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True between a destroy request and the end of that frame.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Grows whenever a component is added or removed; lets systems cache what the components handle.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>The construction scope that created this object and is still open, if any.</summary>
    internal ConstructionScope? OpenScope { get; set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException($"'{type.Name}' is not a component type that can be added.", nameof(type));
        }

        var component = (Component)Runtime.Types.Get(type).CreateInstance();
        AttachComponent(component);
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public bool HasComponent<T>()
        where T : class => GetComponent<T>() is not null;

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return [.. results];
    }

    /// <summary>The first <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>The first <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    internal void AttachComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        ComponentsVersion++;
        Runtime.ComponentChanges++;
        Runtime.Lifecycle.RequestSync(component);
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component))
        {
            ComponentsVersion++;
            Runtime.ComponentChanges++;
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    /// <summary>Recomputes the hierarchy state of this subtree and runs the enable and disable hooks it implies.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var parentActive = parent is null ? Scene.IsLive : parent.GameObject._activeInHierarchy;
        var changed = Runtime.Lifecycle.RentObjectList();
        CollectHierarchyChanges(parentActive, changed);
        if (changed.Count > 0)
        {
            Runtime.HierarchyChanges++;
        }

        foreach (var gameObject in changed)
        {
            Runtime.Lifecycle.RequestSync(gameObject);
        }

        Runtime.Lifecycle.ReturnObjectList(changed);
    }

    private void CollectHierarchyChanges(bool parentActive, List<GameObject> changed)
    {
        var active = _activeSelf && parentActive && !IsDestroyed;
        if (active != _activeInHierarchy)
        {
            _activeInHierarchy = active;
            changed.Add(this);
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectHierarchyChanges(active, changed);
        }
    }
}
