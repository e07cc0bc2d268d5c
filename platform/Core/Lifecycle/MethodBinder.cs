using System.Linq.Expressions;
using System.Reflection;

namespace LastPercent.Engine;

/// <summary>
/// Binds operations named in data (delayed calls, animation events) to typed delegates, once per type and
/// name, so that calling them later costs a delegate call and no lookup.
/// </summary>
public sealed class MethodBinder
{
    private readonly Dictionary<(Type Type, string Name, Type? Argument, bool PublicOnly), Delegate> _bound = [];

    /// <summary>Binds a parameterless operation. Throws <see cref="MissingMethodException"/> naming the type and operation when there is none.</summary>
    public Action<Component> Bind(Type componentType, string methodName, bool publicOnly = true) =>
        (Action<Component>)GetOrBind(componentType, methodName, null, publicOnly);

    /// <summary>Binds an operation taking one argument of type <typeparamref name="TArgument"/>.</summary>
    public Action<Component, TArgument> Bind<TArgument>(Type componentType, string methodName, bool publicOnly = true) =>
        (Action<Component, TArgument>)GetOrBind(componentType, methodName, typeof(TArgument), publicOnly);

    /// <summary>True when the type has a parameterless operation of that name (public only, unless asked otherwise).</summary>
    public bool Has(Type componentType, string methodName, bool publicOnly = true) =>
        Find(componentType, methodName, null, publicOnly) is not null;

    public bool Has<TArgument>(Type componentType, string methodName, bool publicOnly = true) =>
        Find(componentType, methodName, typeof(TArgument), publicOnly) is not null;

    private static MethodInfo? Find(Type type, string name, Type? argument, bool publicOnly)
    {
        var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.FlattenHierarchy;
        if (!publicOnly)
        {
            flags |= BindingFlags.NonPublic;
        }

        Type[] parameters = argument is null ? Type.EmptyTypes : [argument];
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, null, parameters, null);
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    }

    private Delegate GetOrBind(Type type, string name, Type? argument, bool publicOnly)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"'{type.Name}' is not a component type.", nameof(type));
        }

        var key = (type, name, argument, publicOnly);
        if (_bound.TryGetValue(key, out var bound))
        {
            return bound;
        }

        var method = Find(type, name, argument, publicOnly);
        if (method is null)
        {
            var what = argument is null ? "parameterless" : $"one-argument ({argument.Name})";
            var visibility = publicOnly ? "public " : string.Empty;
            throw new MissingMethodException($"'{type.Name}' has no {visibility}{what} operation named '{name}'.");
        }

        var target = Expression.Parameter(typeof(Component), "component");
        var typedTarget = Expression.Convert(target, method.DeclaringType!);
        if (argument is null)
        {
            bound = Expression.Lambda<Action<Component>>(Expression.Call(typedTarget, method), target).Compile();
        }
        else
        {
            var value = Expression.Parameter(argument, "argument");
            var delegateType = typeof(Action<,>).MakeGenericType(typeof(Component), argument);
            bound = Expression.Lambda(delegateType, Expression.Call(typedTarget, method, value), target, value).Compile();
        }

        _bound.Add(key, bound);
        return bound;
    }
}
