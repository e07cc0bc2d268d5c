using LastPercent.Engine.Resources;

namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // `path` and `asset` are the names settings code reads them by.

/// <summary>
/// A settings asset loaded from the app's resources on first use and cached. A load that finds nothing
/// is tried again at the next read. The resources are those of the runtime the SDK is bound to.
/// </summary>
public sealed class ResourceAsset<T>
    where T : class
{
    private IResourceLoader? _loadedFrom;

    public ResourceAsset(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        this.path = path;
    }

    /// <summary>The asset at <paramref name="path"/> and <paramref name="name"/>, joined with nothing between them.</summary>
    public ResourceAsset(string path, string name)
        : this(path + name)
    {
    }

    /// <summary>The resource path ("Folder/Name", no extension).</summary>
    public string path { get; }

    /// <summary>The cached instance; null until a read has found it.</summary>
    public T? asset { get; private set; }

    /// <summary>The asset, loaded now if it is not cached; null when the resources have none at <see cref="path"/>.</summary>
    public T? Value
    {
        get
        {
            var loader = SdkBootstrap.RequireRuntime().Resources;

            // A cache filled from another runtime's resources is stale.
            if (asset is null || !ReferenceEquals(loader, _loadedFrom))
            {
                asset = loader.Load<T>(path);
                _loadedFrom = asset is null ? null : loader;
            }

            return asset;
        }
    }

    internal void Reset()
    {
        asset = null;
        _loadedFrom = null;
    }
}
