namespace LastPercent.Engine.Animation;

/// <summary>
/// A call of a public operation, by name, of the animated object's components at a moment of a clip. The
/// operation takes no argument, or one float, int or string argument carried by the event.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
        : this(time, functionName, AnimationEventParameter.None)
    {
    }

    public AnimationEvent(float time, string functionName, float argument)
        : this(time, functionName, AnimationEventParameter.Float) => FloatArgument = argument;

    public AnimationEvent(float time, string functionName, int argument)
        : this(time, functionName, AnimationEventParameter.Int) => IntArgument = argument;

    public AnimationEvent(float time, string functionName, string argument)
        : this(time, functionName, AnimationEventParameter.String)
    {
        ArgumentNullException.ThrowIfNull(argument);
        StringArgument = argument;
    }

    private AnimationEvent(float time, string functionName, AnimationEventParameter parameter)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "An animation event needs a time of 0 or more seconds.");
        }

        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        Time = time;
        FunctionName = functionName;
        Parameter = parameter;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public AnimationEventParameter Parameter { get; }

    public float FloatArgument { get; }

    public int IntArgument { get; }

    public string? StringArgument { get; }

    public override string ToString() => Parameter switch
    {
        AnimationEventParameter.Float => $"{FunctionName}({FloatArgument}) at {Time}s",
        AnimationEventParameter.Int => $"{FunctionName}({IntArgument}) at {Time}s",
        AnimationEventParameter.String => $"{FunctionName}(\"{StringArgument}\") at {Time}s",
        _ => $"{FunctionName}() at {Time}s",
    };
}
