using System.Reflection;

namespace LastPercent.Engine;

/// <summary>
/// Turns a type's parameterless constructor into a delegate, once, for adding and cloning. A reflection invoker,
/// not a compiled expression: expression trees load and JIT-compile their whole compiler at start for this alone.
/// </summary>
internal static class InstanceFactory
{
    /// <summary>A delegate that creates an instance, or throws a clear error when the type cannot be created.</summary>
    public static Func<object> Build(Type type)
    {
        if (type.IsAbstract)
        {
            return () => throw new InvalidOperationException($"'{type.Name}' is abstract and cannot be created.");
        }

        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null)
        {
            return () => throw new InvalidOperationException($"'{type.Name}' needs a parameterless constructor to be added or copied.");
        }

        var invoker = ConstructorInvoker.Create(constructor);
        return invoker.Invoke;
    }
}
