using LastPercent.Engine;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Compacts the managed heap after every scene load. Building a scene makes megabytes of short-lived objects (the
/// mesh builders' growing arrays, layout lists) and the frames after it allocate nothing, so the garbage would stay
/// committed until some later collection, on top of what the first drawing of the scene adds natively (meshes and
/// pictures uploaded, shaders compiled): at the start that was the process's peak. The collection costs a few
/// milliseconds of a frame that is already a loading frame.
/// </summary>
public sealed class SceneLoadCompaction : IDisposable
{
    private readonly Runtime _runtime;
    private bool _disposed;

    public SceneLoadCompaction(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>How many collections have run.</summary>
    public int Collections { get; private set; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        HeapCompaction.GiveBackGarbage();
        Collections++;
    }
}
