using LastPercent.Engine.UI;

namespace LastPercent.Engine.Authoring;

/// <summary>Creating UI objects: every maker returns the new object's <see cref="RectTransform"/> (or the canvas).</summary>
public static class UiFactory
{
    /// <summary>Creates a UI object in <paramref name="scene"/>, as a root or under <paramref name="parent"/>.</summary>
    public static RectTransform CreateUi(this Scene scene, string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return (RectTransform)scene.CreateObject<RectTransform>(name, parent).Transform;
    }

    /// <summary>Creates a UI object in the scene new objects go to (the parent's, else the active one).</summary>
    public static RectTransform CreateUi(this Runtime runtime, string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return (RectTransform)runtime.CreateObject<RectTransform>(name, parent).Transform;
    }

    /// <summary>Creates a root canvas drawn in <paramref name="sortOrder"/>.</summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        var canvas = scene.CreateUi(name).GameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static Canvas CreateCanvas(this Runtime runtime, string name, int sortOrder = 0)
    {
        var canvas = runtime.CreateUi(name).GameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
