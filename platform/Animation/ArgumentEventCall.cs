/*
 * Stores an operation with the argument chosen at construction, so that the caller can run it
 * through the parameterless Invoke on the call's target.
 */
namespace LastPercent.Engine.Animation;

internal sealed class ArgumentEventCall<TArgument> : EventCall
{
    private readonly Action<Component, TArgument> _operation;
    private readonly TArgument _argument;

    public ArgumentEventCall(Component target, Action<Component, TArgument> operation, TArgument argument)
        : base(target)
    {
        _operation = operation;
        _argument = argument;
    }

    public override void Invoke() => _operation(Target, _argument);
}
