namespace LastPercent.Engine;

/// <summary>
/// Marks whose code runs while a dispatcher calls into a component (a hook, a routine step, a physics or pointer
/// callback), so that objects it spawns without a parent go to its scene. Restores the outer one when disposed.
/// </summary>
internal readonly struct RunningComponentScope : IDisposable
{
    private readonly Runtime? _runtime;
    private readonly Component? _outer;

    public RunningComponentScope(Runtime runtime, Component? outer)
    {
        _runtime = runtime;
        _outer = outer;
    }

    public void Dispose() => _runtime?.LeaveComponent(_outer);
}
