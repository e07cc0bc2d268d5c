/*
 * Runs a stored delegate on the bound component, so one operation can serve many targets without
 * capturing them.
 */
namespace LastPercent.Engine.Animation;

internal sealed class ParameterlessEventCall : EventCall
{
    private readonly Action<Component> _operation;

    public ParameterlessEventCall(Component target, Action<Component> operation)
        : base(target)
    {
        _operation = operation;
    }

    public override void Invoke() => _operation(Target);
}
