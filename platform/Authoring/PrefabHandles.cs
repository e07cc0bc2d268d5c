namespace LastPercent.Engine.Authoring;

/// <summary>Typed registration and spawning of prefabs.</summary>
public static class PrefabHandles
{
    /// <summary>
    /// Registers a prefab whose root gets a <typeparamref name="T"/>, which <paramref name="build"/> then fills
    /// (and through <see cref="Component.GameObject"/> the rest of the template).
    /// </summary>
    public static PrefabHandle<T> Register<T>(this PrefabRegistry registry, string name, Action<T> build)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(build);
        registry.Register(name, root => build(root.AddComponent<T>()));
        return new PrefabHandle<T>(registry, name);
    }

    /// <summary>Spawns a copy of the prefab under <paramref name="parent"/> and returns its root component.</summary>
    public static T Spawn<T>(this PrefabRegistry registry, PrefabHandle<T> handle, Transform? parent = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(handle);
        if (!ReferenceEquals(handle.Registry, registry))
        {
            // A handle kept from an earlier run would spawn into that run's world, not this one.
            throw new ArgumentException($"The prefab handle {handle} was made by another runtime's registry; register the prefab with this runtime.", nameof(handle));
        }

        return handle.Spawn(parent);
    }
}
