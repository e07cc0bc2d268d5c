namespace LastPercent.Engine.Authoring;

/// <summary>
/// A registered prefab whose root carries a <typeparamref name="T"/>: spawning gives that component, so callers
/// hold a typed handle instead of a name and a cast. Made by <see cref="PrefabHandles.Register{T}(PrefabRegistry, string, Action{T})"/>.
/// A handle belongs to the runtime whose registry made it; content registers its prefabs per runtime.
/// </summary>
public sealed class PrefabHandle<T>
    where T : Component
{
    private readonly PrefabRegistry _registry;

    internal PrefabHandle(PrefabRegistry registry, string name)
    {
        _registry = registry;
        Name = name;
    }

    public string Name { get; }

    internal PrefabRegistry Registry => _registry;

    /// <summary>The template's component (built on first use); it runs no hooks, its tuned values can be read.</summary>
    public T Template => RootComponent(_registry.Get(Name));

    /// <summary>Spawns a copy under <paramref name="parent"/> (inside an open construction block it joins that block).</summary>
    public T Spawn(Transform? parent = null)
    {
        if (parent is not null && !ReferenceEquals(parent.GameObject.Runtime, _registry.Get(Name).Runtime))
        {
            throw new ArgumentException(
                $"The prefab handle {this} was made by another runtime than the parent '{parent.GameObject.Name}' lives in; register the prefab with that runtime.",
                nameof(parent));
        }

        return RootComponent(_registry.Spawn(Name, parent));
    }

    public override string ToString() => $"{Name} ({typeof(T).Name})";

    private T RootComponent(GameObject root) =>
        root.GetComponent<T>() ?? throw new InvalidOperationException(
            $"The prefab '{Name}' has no {typeof(T).Name} on its root; its builder must keep the component it was registered with.");
}
