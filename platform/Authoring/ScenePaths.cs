namespace LastPercent.Engine.Authoring;

/// <summary>
/// Finds objects by path: in a scene "Canvas/WinMenu" (a root, then children), in a runtime "Menu/Canvas/WinMenu"
/// (a loaded scene, or "DontDestroyOnLoad" for the persistent objects, then the path in it). Inactive objects are
/// found too, as menus wait inactive. A missing step fails with what exists at that point.
/// </summary>
public static class ScenePaths
{
    private const char SEPARATOR = '/';

    /// <summary>The object at <paramref name="path"/> below the scene's roots, or null.</summary>
    public static GameObject? TryFind(this Scene scene, string path)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Walk(scene, Split(path), out _, out _);
    }

    /// <summary>The object at <paramref name="path"/> below the scene's roots; throws naming the missing step and what is there instead.</summary>
    public static GameObject Find(this Scene scene, string path)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var parts = Split(path);
        return Walk(scene, parts, out var failedAt, out var siblings)
            ?? throw new InvalidOperationException(MissingStep(scene.Name, parts, failedAt, siblings));
    }

    /// <summary>The <typeparamref name="T"/> on the object at <paramref name="path"/>; throws when the object or the component is missing.</summary>
    public static T Find<T>(this Scene scene, string path)
        where T : class => Component<T>(scene.Find(path), $"{scene.Name}/{path}");

    /// <summary>The object at "Scene/Root/Child...", or null.</summary>
    public static GameObject? TryFindByPath(this Runtime runtime, string path)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var parts = Split(path);
        if (parts.Length < 2)
        {
            throw new ArgumentException($"'{path}' does not start with a scene name: give \"Scene/Root/Child\".", nameof(path));
        }

        return SceneNamed(runtime, parts[0]) is { } scene ? Walk(scene, parts[1..], out _, out _) : null;
    }

    /// <summary>The object at "Scene/Root/Child..."; throws naming the missing step and what is there instead.</summary>
    public static GameObject FindByPath(this Runtime runtime, string path)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var parts = Split(path);
        if (parts.Length < 2)
        {
            throw new ArgumentException($"'{path}' does not start with a scene name: give \"Scene/Root/Child\".", nameof(path));
        }

        var scene = SceneNamed(runtime, parts[0]) ?? throw new InvalidOperationException(
            $"No scene '{parts[0]}' is loaded (looking for '{path}'); loaded: {Names(LoadedSceneNames(runtime))}.");
        var rest = parts[1..];
        return Walk(scene, rest, out var failedAt, out var siblings)
            ?? throw new InvalidOperationException(MissingStep(scene.Name, rest, failedAt, siblings));
    }

    public static T FindByPath<T>(this Runtime runtime, string path)
        where T : class => Component<T>(runtime.FindByPath(path), path);

    /// <summary>The object's path from its scene: "Menu/Canvas/WinMenu".</summary>
    public static string PathOf(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var names = new List<string>();
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.GameObject.Name);
        }

        names.Add(gameObject.Scene.Name);
        names.Reverse();
        return string.Join(SEPARATOR, names);
    }

    private static string[] Split(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var parts = path.Split(SEPARATOR);
        if (Array.Exists(parts, string.IsNullOrEmpty))
        {
            throw new ArgumentException($"The path '{path}' has an empty step.", nameof(path));
        }

        return parts;
    }

    private static Scene? SceneNamed(Runtime runtime, string name) =>
        name == runtime.Scenes.PersistentScene.Name ? runtime.Scenes.PersistentScene : runtime.Scenes.GetSceneByName(name);

    private static IEnumerable<string> LoadedSceneNames(Runtime runtime) =>
        runtime.Scenes.LoadedScenes.Select(s => s.Name).Append(runtime.Scenes.PersistentScene.Name);

    private static GameObject? Walk(Scene scene, string[] parts, out int failedAt, out IEnumerable<string> siblings)
    {
        GameObject? current = null;
        foreach (var root in scene.RootObjects)
        {
            if (!root.IsDestroyed && root.Name == parts[0])
            {
                current = root;
                break;
            }
        }

        if (current is null)
        {
            failedAt = 0;
            siblings = scene.RootObjects.Where(o => !o.IsDestroyed).Select(o => o.Name);
            return null;
        }

        for (var i = 1; i < parts.Length; i++)
        {
            GameObject? next = null;
            var transform = current.Transform;
            for (var c = 0; c < transform.ChildCount; c++)
            {
                var child = transform.GetChild(c).GameObject;
                if (!child.IsDestroyed && child.Name == parts[i])
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                failedAt = i;
                siblings = Enumerable.Range(0, transform.ChildCount).Select(c => transform.GetChild(c).GameObject).Where(o => !o.IsDestroyed).Select(o => o.Name);
                return null;
            }

            current = next;
        }

        failedAt = -1;
        siblings = [];
        return current;
    }

    private static string MissingStep(string sceneName, string[] parts, int failedAt, IEnumerable<string> siblings)
    {
        var where = failedAt == 0 ? $"among the roots of the scene '{sceneName}'" : $"under '{sceneName}/{string.Join(SEPARATOR, parts[..failedAt])}'";
        return $"No '{parts[failedAt]}' {where} (looking for '{sceneName}/{string.Join(SEPARATOR, parts)}'); there: {Names(siblings)}.";
    }

    private static string Names(IEnumerable<string> names)
    {
        var list = names.ToList();
        return list.Count == 0 ? "nothing" : string.Join(", ", list.Select(n => $"'{n}'"));
    }

    private static T Component<T>(GameObject gameObject, string path)
        where T : class =>
        gameObject.GetComponent<T>() ?? throw new InvalidOperationException(
            $"'{path}' has no {typeof(T).Name}; it has {string.Join(", ", gameObject.Components.Select(c => c.GetType().Name))}.");
}
