namespace LastPercent.Engine;

/// <summary>
/// Named builders of template objects. A template is built once, on first use, and lives outside every
/// scene: it runs no hooks and searches never find it; spawning copies it into a scene.
/// </summary>
public sealed class PrefabRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<GameObject>> _builders = [];
    private readonly Dictionary<string, GameObject> _templates = [];

    internal PrefabRegistry(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Registers a builder that fills the template's root object (named after the prefab).</summary>
    public void Register(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!_builders.TryAdd(name, build))
        {
            throw new InvalidOperationException($"A prefab named '{name}' is already registered.");
        }
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The template of the prefab, built on first use.</summary>
    public GameObject Get(string name)
    {
        if (_templates.TryGetValue(name, out var template))
        {
            return template;
        }

        if (!_builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No prefab named '{name}' is registered.", nameof(name));
        }

        template = _runtime.Scenes.TemplateScene.CreateObject(name);
        build(template);
        _templates.Add(name, template);
        return template;
    }

    /// <summary>Spawns a copy of the named prefab under <paramref name="parent"/>.</summary>
    public GameObject Spawn(string name, Transform? parent = null) => _runtime.Instantiate(Get(name), parent);
}
