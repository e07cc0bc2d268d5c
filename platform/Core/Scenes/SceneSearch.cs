namespace LastPercent.Engine;

/// <summary>Finds components among the loaded scenes' objects and the persistent ones, depth first in scene order.</summary>
internal static class SceneSearch
{
    public static T? FindFirst<T>(SceneManager scenes, bool includeInactive)
        where T : class
    {
        foreach (var scene in scenes.LoadedScenes)
        {
            var found = FindIn<T>(scene, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return FindIn<T>(scenes.PersistentScene, includeInactive);
    }

    public static T[] FindAll<T>(SceneManager scenes, bool includeInactive)
        where T : class
    {
        var results = new List<T>();
        foreach (var scene in scenes.LoadedScenes)
        {
            CollectIn(scene, includeInactive, results);
        }

        CollectIn(scenes.PersistentScene, includeInactive, results);
        return [.. results];
    }

    private static T? FindIn<T>(Scene scene, bool includeInactive)
        where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            var found = FindInHierarchy<T>(root, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindInHierarchy<T>(GameObject gameObject, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !gameObject.ActiveInHierarchy)
        {
            return null;
        }

        var own = gameObject.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in gameObject.Transform.Children)
        {
            var found = FindInHierarchy<T>(child.GameObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectIn<T>(Scene scene, bool includeInactive, List<T> results)
        where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }
}
