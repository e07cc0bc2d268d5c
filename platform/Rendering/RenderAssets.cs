namespace LastPercent.Engine.Rendering;

/// <summary>
/// Materials and meshes shared by key within one runtime, made by their factory on first ask. Both are mutable
/// (a tint, a swapped texture, edited vertices), so content keeps them here rather than in statics: objects of one
/// runtime share them and draw in one batch, and another runtime (a second test, a second window) gets its own.
/// </summary>
public sealed class RenderAssets : IRuntimeSystem<RenderAssets>
{
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);

    /// <summary>Made empty the first time the runtime is asked for it.</summary>
    public static RenderAssets Create(Runtime runtime) => new RenderAssets();

    /// <summary>The material kept under <paramref name="key"/>, made with <paramref name="create"/> (given the key) the first time.</summary>
    public Material Material(string key, Func<string, Material> create) => GetOrCreate(_materials, key, create, "material");

    /// <summary>The mesh kept under <paramref name="key"/>, made with <paramref name="create"/> (given the key) the first time.</summary>
    public Mesh Mesh(string key, Func<string, Mesh> create) => GetOrCreate(_meshes, key, create, "mesh");

    private static T GetOrCreate<T>(Dictionary<string, T> assets, string key, Func<string, T> create, string kind)
        where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(create);
        if (assets.TryGetValue(key, out var asset))
        {
            return asset;
        }

        asset = create(key) ?? throw new InvalidOperationException($"The factory of the {kind} '{key}' made nothing.");
        assets.Add(key, asset);
        return asset;
    }
}
