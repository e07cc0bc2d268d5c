namespace LastPercent.Engine;

/// <summary>A scene load or unload that takes effect at the start of a later frame.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    /// <summary>Raised once, when the operation took effect.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
        Completed = null;
    }
}
