namespace LastPercent.Engine;

/// <summary>
/// Finds components among the loaded scenes' objects and the persistent ones, depth first in scene order. The lists
/// are walked by index: a foreach over their read-only interfaces would box an enumerator per object visited, and
/// game code searches at its events (a charger taking the phone finds the camera).
/// </summary>
internal static class SceneSearch
{
    public static T? FindFirst<T>(SceneManager scenes, bool includeInactive)
        where T : class
    {
        var loaded = scenes.LoadedScenes;
        for (var i = 0; i < loaded.Count; i++)
        {
            var found = FindIn<T>(loaded[i], includeInactive);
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
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindInHierarchy<T>(roots[i], includeInactive);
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

        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindInHierarchy<T>(children[i].GameObject, includeInactive);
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
