namespace LastPercent.Platform;

/// <summary>The systems of one runtime (physics, event system, audio...) and the frame stages they take part in.</summary>
internal sealed class SystemRegistry
{
    private readonly List<object> _systems = [];

    public List<IFixedStepSystem> FixedStep { get; } = [];

    public List<IInputStageSystem> Input { get; } = [];

    public List<ILateFrameSystem> LateFrame { get; } = [];

    public List<IEndOfFrameSystem> EndOfFrame { get; } = [];

    public void Add(object system)
    {
        _systems.Add(system);
        if (system is IFixedStepSystem fixedStep)
        {
            FixedStep.Add(fixedStep);
        }

        if (system is IInputStageSystem input)
        {
            Input.Add(input);
        }

        if (system is ILateFrameSystem late)
        {
            LateFrame.Add(late);
        }

        if (system is IEndOfFrameSystem end)
        {
            EndOfFrame.Add(end);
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
