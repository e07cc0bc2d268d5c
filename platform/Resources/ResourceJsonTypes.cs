using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace LastPercent.Engine.Resources;

/// <summary>
/// The generated JSON metadata a loader reads each asset type with, found through the
/// <see cref="ResourceJsonTypesAttribute"/> of the type's assembly and kept per assembly.
/// </summary>
internal sealed class ResourceJsonTypes
{
    private readonly Dictionary<Assembly, JsonSerializerOptions?> _optionsByAssembly = [];

    /// <summary>The metadata of <typeparamref name="T"/>; a type without any is refused with an error naming <paramref name="source"/>.</summary>
    /// <exception cref="ResourceFormatException">No generated metadata covers <typeparamref name="T"/>.</exception>
    public JsonTypeInfo<T> For<T>(string source)
    {
        Type type = typeof(T);
        if (OptionsFor(type.Assembly) is { } options && options.TryGetTypeInfo(type, out JsonTypeInfo? info))
        {
            return (JsonTypeInfo<T>)info;
        }

        throw ResourceFormatException.WithoutReader(source, type);
    }

    private JsonSerializerOptions? OptionsFor(Assembly assembly)
    {
        if (!_optionsByAssembly.TryGetValue(assembly, out JsonSerializerOptions? options))
        {
            options = Create(assembly);
            _optionsByAssembly[assembly] = options;
        }

        return options;
    }

    private static JsonSerializerOptions? Create(Assembly assembly)
    {
        var named = (ResourceJsonTypesAttribute[])assembly.GetCustomAttributes(typeof(ResourceJsonTypesAttribute), inherit: false);
        if (named.Length == 0)
        {
            return null;
        }

        var resolvers = new IJsonTypeInfoResolver[named.Length];
        for (int i = 0; i < named.Length; i++)
        {
            resolvers[i] = named[i].Types;
        }

        JsonSerializerOptions options = ResourceJson.CreateOptions();
        options.TypeInfoResolver = JsonTypeInfoResolver.Combine(resolvers);
        options.MakeReadOnly();
        return options;
    }
}
