using LastPercent.Engine;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Compacts the managed heap once, at the end of the first frame after the start scene (and what it loads at once)
/// is up: the start makes tens of megabytes of short-lived objects (the scenes' building, the pictures' painting),
/// and the steady frame allocates nothing, so without a collection that garbage would stay resident for the whole
/// session. The one blocking full collection costs a few milliseconds of a frame the player does not wait on.
/// </summary>
public sealed class StartupCompaction : IDisposable
{
    private readonly Runtime _runtime;
    private bool _sceneLoadedThisFrame;
    private int _framesEnded;

    public StartupCompaction(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Whether the collection has run.</summary>
    public bool Done { get; private set; }

    /// <summary>Call once at the end of every frame, after it was drawn.</summary>
    public void EndFrame()
    {
        if (Done)
        {
            return;
        }

        _framesEnded++;
        var settled = _framesEnded > 1 && !_sceneLoadedThisFrame;
        _sceneLoadedThisFrame = false;
        if (!settled)
        {
            return;
        }

        Done = true;
        _runtime.Scenes.SceneLoaded -= OnSceneLoaded;

        HeapCompaction.GiveBackGarbage();
    }

    public void Dispose()
    {
        if (!Done)
        {
            _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => _sceneLoadedThisFrame = true;
}
