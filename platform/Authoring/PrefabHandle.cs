namespace LastPercent.Platform.Authoring;

/// <summary>
/// A registered prefab whose root carries a <typeparamref name="T"/>: spawning gives that component, so callers
/// hold a typed handle instead of a name and a cast. Made by <see cref="PrefabHandles.Register{T}(PrefabRegistry, string, Action{T})"/>.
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

    /// <summary>The template's component (built on first use); it runs no hooks, its tuned values can be read.</summary>
    public T Template => RootComponent(_registry.Get(Name));

    /// <summary>Spawns a copy under <paramref name="parent"/> (inside an open construction block it joins that block).</summary>
    public T Spawn(Transform? parent = null) => RootComponent(_registry.Spawn(Name, parent));

    public override string ToString() => $"{Name} ({typeof(T).Name})";

    private T RootComponent(GameObject root) =>
        root.GetComponent<T>() ?? throw new InvalidOperationException(
            $"The prefab '{Name}' has no {typeof(T).Name} on its root; its builder must keep the component it was registered with.");
}
