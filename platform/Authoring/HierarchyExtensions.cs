using LastPercent.Engine.UI;

namespace LastPercent.Engine.Authoring;

/// <summary>
/// Child creation and configure-on-add for scene and prefab builders:
/// <c>parent.AddChild("Lid", lid => lid.Add&lt;BoxCollider&gt;(box => box.Size = size))</c>.
/// </summary>
public static class HierarchyExtensions
{
    /// <summary>
    /// Creates a child of <paramref name="parent"/> in the parent's scene and configures it. The child and what the
    /// configuration adds to it wake once the configuration has run, so their creation hooks see its values.
    /// </summary>
    public static GameObject AddChild(this Transform parent, string name, Action<GameObject>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Build(parent.GameObject.Runtime, () => parent.GameObject.Scene.CreateObject(name, parent), configure);
    }

    public static GameObject AddChild(this GameObject parent, string name, Action<GameObject>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.Transform.AddChild(name, configure);
    }

    /// <summary>Creates a UI child (an object with a <see cref="RectTransform"/>) and configures it; returns its rect transform.</summary>
    public static RectTransform AddUiChild(this Transform parent, string name, Action<RectTransform>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = Build(
            parent.GameObject.Runtime,
            () => parent.GameObject.Scene.CreateObject<RectTransform>(name, parent),
            configure is null ? null : created => configure((RectTransform)created.Transform));
        return (RectTransform)child.Transform;
    }

    /// <summary>
    /// Adds a <typeparamref name="T"/> and configures it. Inside a scene builder, a prefab builder or
    /// <see cref="AddChild(Transform, string, Action{GameObject}?)"/> the component wakes after the configuration;
    /// added to a live object outside them it wakes at once, as <see cref="GameObject.AddComponent{T}"/> does.
    /// </summary>
    public static T Add<T>(this GameObject gameObject, Action<T>? configure = null)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var component = gameObject.AddComponent<T>();
        configure?.Invoke(component);
        return component;
    }

    /// <summary>Adds a <typeparamref name="T"/> to the object of <paramref name="sibling"/> (for instance a rect transform) and configures it.</summary>
    public static T Add<T>(this Component sibling, Action<T>? configure = null)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(sibling);
        return sibling.GameObject.Add(configure);
    }

    private static GameObject Build(Runtime runtime, Func<GameObject> create, Action<GameObject>? configure)
    {
        using (runtime.BeginConstruction())
        {
            var created = create();
            configure?.Invoke(created);
            return created;
        }
    }
}
