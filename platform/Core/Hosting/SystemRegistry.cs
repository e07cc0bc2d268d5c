namespace LastPercent.Engine;

/// <summary>
/// The systems of one runtime (physics, event system, audio...) and the frame stages they take part in, each stage
/// in <see cref="SystemOrder"/>.
/// </summary>
internal sealed class SystemRegistry
{
    private readonly List<object> _systems = [];

    /// <summary>Changes whenever a system is added, so that a stage that is running can find its place again.</summary>
    public int Version { get; private set; }

    public List<IFixedStepSystem> FixedStep { get; } = [];

    public List<IInputStageSystem> Input { get; } = [];

    public List<ILateFrameSystem> LateFrame { get; } = [];

    public List<IEndOfFrameSystem> EndOfFrame { get; } = [];

    public void Add(object system)
    {
        _systems.Add(system);
        Version++;
        if (system is IFixedStepSystem fixedStep)
        {
            SystemOrder.Insert(FixedStep, fixedStep);
        }

        if (system is IInputStageSystem input)
        {
            SystemOrder.Insert(Input, input);
        }

        if (system is ILateFrameSystem late)
        {
            SystemOrder.Insert(LateFrame, late);
        }

        if (system is IEndOfFrameSystem end)
        {
            SystemOrder.Insert(EndOfFrame, end);
        }
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var system in _systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    public void DisposeAll()
    {
        foreach (var system in _systems)
        {
            (system as IDisposable)?.Dispose();
        }
    }
}
