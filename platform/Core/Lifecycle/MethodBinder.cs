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

        bound = Compile(method, argument);
        _bound.Add(key, bound);
        return bound;
    }

    /// <summary>
    /// An open-instance delegate to the method, wrapped to take any component. Not an expression tree: those load
    /// and JIT-compile their whole compiler at start for what a delegate and a cast do.
    /// </summary>
    private static Delegate Compile(MethodInfo method, Type? argument)
    {
        var owner = method.DeclaringType!;
        var result = method.ReturnType == typeof(void) ? null : method.ReturnType;
        Type[] parameters = argument is null ? [owner] : [owner, argument];
        Type[] delegateTypes = result is null ? parameters : [.. parameters, result];
        var openType = (argument, result) switch
        {
            (null, null) => typeof(Action<>),
            (null, _) => typeof(Func<,>),
            (_, null) => typeof(Action<,>),
            _ => typeof(Func<,,>),
        };
        var wrapName = (argument, result) switch
        {
            (null, null) => nameof(Wrap),
            (null, _) => nameof(WrapDiscarding),
            (_, null) => nameof(WrapWithArgument),
            _ => nameof(WrapWithArgumentDiscarding),
        };
        var open = method.CreateDelegate(openType.MakeGenericType(delegateTypes));
        var wrap = typeof(MethodBinder).GetMethod(wrapName, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(delegateTypes);
        return (Delegate)wrap.Invoke(null, [open])!;
    }

    private static Action<Component> Wrap<TOwner>(Action<TOwner> call)
        where TOwner : Component => component => call((TOwner)component);

    private static Action<Component> WrapDiscarding<TOwner, TResult>(Func<TOwner, TResult> call)
        where TOwner : Component => component => call((TOwner)component);

    private static Action<Component, TArgument> WrapWithArgument<TOwner, TArgument>(Action<TOwner, TArgument> call)
        where TOwner : Component => (component, value) => call((TOwner)component, value);

    private static Action<Component, TArgument> WrapWithArgumentDiscarding<TOwner, TArgument, TResult>(Func<TOwner, TArgument, TResult> call)
        where TOwner : Component => (component, value) => call((TOwner)component, value);
}
