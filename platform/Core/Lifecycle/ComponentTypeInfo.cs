/*
 * Reflects once over a component type to learn which repeating hooks it overrides and how to
 * create it. The constructor fills the hook flags, which the lifecycle manager reads when a
 * component is enabled to choose the lists it joins, so a type without an override costs nothing
 * per frame.
 */
using System.Reflection;

namespace LastPercent.Engine;

/// <summary>What the runtime needs to know about a component type, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private readonly Func<object> _factory;

    public ComponentTypeInfo(Type type)
    {
        Type = type;
        Hooks = HookKinds.None;
        if (Overrides(type, "Update"))
        {
            Hooks |= HookKinds.Update;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            Hooks |= HookKinds.FixedUpdate;
        }

        if (Overrides(type, "LateUpdate"))
        {
            Hooks |= HookKinds.LateUpdate;
        }

        if (Overrides(type, "OnApplicationFocus", typeof(bool)))
        {
            Hooks |= HookKinds.Focus;
        }

        if (Overrides(type, "OnApplicationPause", typeof(bool)))
        {
            Hooks |= HookKinds.Pause;
        }

        if (typeof(IAnimationStage).IsAssignableFrom(type))
        {
            Hooks |= HookKinds.Animation;
        }

        // An abstract type, or one lacking a parameterless constructor, still gets its info here;
        // the error comes only when CreateInstance runs the delegate.
        _factory = InstanceFactory.Build(type);
    }

    public Type Type { get; }

    public HookKinds Hooks { get; }

    public object CreateInstance() => _factory();

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        // The base definition must lie on Component, so a method that merely shares the name, or
        // hides it with new, does not count.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
