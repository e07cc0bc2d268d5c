using System.Text;

namespace LastPercent.Engine.Animation;

/// <summary>
/// Resolves an animation event to the operations it calls. Every component of the animated object that has a
/// public operation of that name is called, in component order, as the engine our data was made for does;
/// an event with an argument prefers the one-argument overload and falls back to the parameterless one.
/// Disabled components are called too (an event is a message to the object, not an every-frame hook); a
/// component destroyed since binding is skipped.
/// </summary>
internal static class AnimationEventBinder
{
    public static BoundEvent Bind(AnimationEvent animationEvent, AnimationClip clip, GameObject target, MethodBinder methods)
    {
        var calls = new List<EventCall>();
        var name = animationEvent.FunctionName;
        foreach (var component in target.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var type = component.GetType();
            var call = animationEvent.Parameter switch
            {
                AnimationEventParameter.Float when methods.Has<float>(type, name) =>
                    new ArgumentEventCall<float>(component, methods.Bind<float>(type, name), animationEvent.FloatArgument),
                AnimationEventParameter.Int when methods.Has<int>(type, name) =>
                    new ArgumentEventCall<int>(component, methods.Bind<int>(type, name), animationEvent.IntArgument),
                AnimationEventParameter.String when methods.Has<string>(type, name) =>
                    new ArgumentEventCall<string>(component, methods.Bind<string>(type, name), animationEvent.StringArgument!),
                _ => methods.Has(type, name) ? new ParameterlessEventCall(component, methods.Bind(type, name)) : (EventCall?)null,
            };

            if (call is not null)
            {
                calls.Add(call);
            }
        }

        if (calls.Count == 0)
        {
            throw new InvalidOperationException(
                $"The event {animationEvent} of clip '{clip.Name}' calls '{name}', but no component of '{target.Name}' has a public operation of that name "
                + $"({Signature(animationEvent)}). Its components: {ComponentList(target)}.");
        }

        return new BoundEvent(animationEvent, [.. calls]);
    }

    private static string Signature(AnimationEvent animationEvent) => animationEvent.Parameter switch
    {
        AnimationEventParameter.Float => "taking a float or nothing",
        AnimationEventParameter.Int => "taking an int or nothing",
        AnimationEventParameter.String => "taking a string or nothing",
        _ => "taking nothing",
    };

    private static string ComponentList(GameObject target)
    {
        var text = new StringBuilder();
        foreach (var component in target.Components)
        {
            if (text.Length > 0)
            {
                text.Append(", ");
            }

            text.Append(component.GetType().Name);
        }

        return text.ToString();
    }
}
