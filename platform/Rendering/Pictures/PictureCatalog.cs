using LastPercent.Engine.UI;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// The pictures one runtime knows, by name: the <see cref="BasicPictures"/> and whatever the content registers. The
/// host paints them; sprites and textures name them. Asking for a name that is not registered throws, and every
/// scene that loads is checked: a sprite or texture naming an unknown picture is an error line naming the object.
/// Textures loaded from a file of the host's assets are the host's to find and are not checked here.
/// </summary>
public sealed class PictureCatalog : IRuntimeSystem<PictureCatalog>
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, PictureRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly List<PictureRecipe> _ordered = [];

    public PictureCatalog(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        foreach (var recipe in BasicPictures.All())
        {
            Register(recipe);
        }

        runtime.Scenes.SceneLoaded += (scene, _) => CheckScene(scene);
    }

    /// <summary>Grows with every registration, so that a host can tell when there is something new to paint.</summary>
    public int Version { get; private set; }

    /// <summary>Every recipe, in the order registered.</summary>
    public IReadOnlyList<PictureRecipe> Recipes => _ordered;

    /// <summary>Made, with the basic pictures, the first time the runtime is asked for it.</summary>
    public static PictureCatalog Create(Runtime runtime) => new PictureCatalog(runtime);

    /// <summary>Adds a picture. Two recipes for one name are a mistake in the content, so the second throws.</summary>
    public void Register(PictureRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_recipes.TryAdd(recipe.Name, recipe))
        {
            throw new InvalidOperationException($"A picture named '{recipe.Name}' is registered already.");
        }

        _ordered.Add(recipe);
        Version++;
    }

    public void RegisterAll(IEnumerable<PictureRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        foreach (var recipe in recipes)
        {
            Register(recipe);
        }
    }

    public bool Contains(string name) => _recipes.ContainsKey(name);

    /// <summary>The recipe of <paramref name="name"/>; throws <see cref="KeyNotFoundException"/> for a name not registered.</summary>
    public PictureRecipe Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _recipes.TryGetValue(name, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"No picture named '{name}' is registered (there are {_recipes.Count}: {string.Join(", ", _recipes.Keys)}).");
    }

    /// <summary>A sprite of a registered picture; throws for an unknown name.</summary>
    public Sprite Sprite(string name) => new(Get(name).Name);

    /// <summary>A texture of a registered picture; throws for an unknown name.</summary>
    public Texture Texture(string name) => new(Get(name).Name);

    /// <summary>Logs an error line for every sprite and texture in <paramref name="scene"/> that names no registered picture; returns how many.</summary>
    public int CheckScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var unknown = 0;
        foreach (var root in scene.RootObjects)
        {
            foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            {
                unknown += Check(image.Sprite?.Name, image);
            }

            foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                unknown += Check(sprite.Sprite?.Name, sprite);
            }

            foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                foreach (var material in renderer.Materials)
                {
                    if (material?.Texture is { FilePath: null } texture)
                    {
                        unknown += Check(texture.Name, renderer);
                    }
                }
            }
        }

        return unknown;
    }

    private int Check(string? name, Component user)
    {
        if (name is null || _recipes.ContainsKey(name))
        {
            return 0;
        }

        _runtime.Log.Error($"[Renderer] No picture named '{name}' is registered; {user.GetType().Name} on '{ScenePath(user.Transform)}' in scene '{user.GameObject.Scene.Name}' names it.");
        return 1;
    }

    private static string ScenePath(Transform transform) =>
        transform.Parent is { } parent ? ScenePath(parent) + "/" + transform.GameObject.Name : transform.GameObject.Name;
}
