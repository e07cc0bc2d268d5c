using System.Linq.Expressions;
using System.Reflection;

namespace LastPercent.Engine;

/// <summary>Compiles a type's parameterless constructor into a delegate, once, for adding and cloning.</summary>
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

        return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(constructor), typeof(object))).Compile();
    }
}
