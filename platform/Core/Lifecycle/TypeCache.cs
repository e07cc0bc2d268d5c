using System.Linq.Expressions;
using System.Reflection;

namespace LastPercent.Platform;

/// <summary>Per-runtime cache of what reflection tells about types, so it is asked once per type.</summary>
internal sealed class TypeCache
{
    private readonly Dictionary<Type, ComponentTypeInfo> _infos = [];
    private readonly Dictionary<Type, Func<object>> _plainFactories = [];

    public ComponentTypeInfo Get(Type type)
    {
        if (!_infos.TryGetValue(type, out var info))
        {
            info = new ComponentTypeInfo(type);
            _infos.Add(type, info);
        }

        return info;
    }

    /// <summary>A new instance of a plain type through its parameterless constructor.</summary>
    public object CreatePlain(Type type)
    {
        if (!_plainFactories.TryGetValue(type, out var factory))
        {
            var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"'{type.Name}' needs a parameterless constructor to be copied.");
            factory = Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(constructor), typeof(object))).Compile();
            _plainFactories.Add(type, factory);
        }

        return factory();
    }
}
