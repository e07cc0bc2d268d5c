namespace LastPercent.Engine.Audio;

/// <summary>
/// The sounds one runtime knows, by name, as the content registers them; the host synthesises them. Asking for a
/// name that is not registered throws, and every scene that loads is checked: an audio source whose clip names an
/// unknown sound is an error line naming the object.
/// </summary>
public sealed class SoundCatalog : IRuntimeSystem<SoundCatalog>
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, SoundRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly List<SoundRecipe> _ordered = [];

    public SoundCatalog(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += (scene, _) => CheckScene(scene);
    }

    /// <summary>Grows with every registration, so that the audio system knows when to hand the host new sounds.</summary>
    public int Version { get; private set; }

    /// <summary>Every recipe, in the order registered.</summary>
    public IReadOnlyList<SoundRecipe> Recipes => _ordered;

    /// <summary>Made empty the first time the runtime is asked for it.</summary>
    public static SoundCatalog Create(Runtime runtime) => new SoundCatalog(runtime);

    /// <summary>Adds a sound. Two recipes for one name are a mistake in the content, so the second throws.</summary>
    public void Register(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_recipes.TryAdd(recipe.Name, recipe))
        {
            throw new InvalidOperationException($"A sound named '{recipe.Name}' is registered already.");
        }

        _ordered.Add(recipe);
        Version++;
    }

    public void RegisterAll(IEnumerable<SoundRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        foreach (var recipe in recipes)
        {
            Register(recipe);
        }
    }

    public bool Contains(string name) => _recipes.ContainsKey(name);

    /// <summary>The recipe of <paramref name="name"/>; throws <see cref="KeyNotFoundException"/> for a name not registered.</summary>
    public SoundRecipe Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _recipes.TryGetValue(name, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"No sound named '{name}' is registered (there are {_recipes.Count}: {string.Join(", ", _recipes.Keys)}).");
    }

    /// <summary>A clip of a registered sound, with its length; throws for an unknown name.</summary>
    public AudioClip Clip(string name) => Get(name).ToClip();

    /// <summary>Logs an error line for every audio source in <paramref name="scene"/> whose clip names no registered sound; returns how many.</summary>
    public int CheckScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var unknown = 0;
        foreach (var root in scene.RootObjects)
        {
            foreach (var source in root.GetComponentsInChildren<AudioSource>(includeInactive: true))
            {
                if (source.Clip is { } clip && !_recipes.ContainsKey(clip.Name))
                {
                    _runtime.Log.Error($"[Audio] No sound named '{clip.Name}' is registered; the audio source on '{ScenePath(source.Transform)}' in scene '{scene.Name}' names it.");
                    unknown++;
                }
            }
        }

        return unknown;
    }

    private static string ScenePath(Transform transform) =>
        transform.Parent is { } parent ? ScenePath(parent) + "/" + transform.GameObject.Name : transform.GameObject.Name;
}
