namespace LastPercent.Engine;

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
            factory = InstanceFactory.Build(type);
            _plainFactories.Add(type, factory);
        }

        return factory();
    }
}
