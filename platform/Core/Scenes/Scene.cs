namespace LastPercent.Engine;

/// <summary>A set of root objects that is loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(Runtime runtime, string name, int buildIndex, bool isLive)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        IsLive = isLive;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    /// <summary>The index the scene was registered with; -1 for the runtime's own scenes.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Objects of a live scene run their hooks; template objects live in a scene that is not.</summary>
    internal bool IsLive { get; }

    /// <summary>Creates an active object with a plain transform, as a root or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => CreateObject<Transform>(name, parent);

    /// <summary>Creates an object whose transform is a <typeparamref name="TTransform"/> (a rect transform for UI).</summary>
    public GameObject CreateObject<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new()
    {
        if (!IsLoaded && IsLive)
        {
            throw new InvalidOperationException($"The scene '{Name}' is not loaded.");
        }

        var gameObject = new GameObject(Runtime, name, this, new TTransform());
        _roots.Add(gameObject);
        Runtime.Lifecycle.Register(gameObject);
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            gameObject.RefreshActiveInHierarchy();
        }

        return gameObject;
    }

    public override string ToString() => Name;

    internal void AddRoot(GameObject gameObject)
    {
        gameObject.MoveToScene(this);
        _roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int IndexOfRoot(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        _roots.Remove(gameObject);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }
}
