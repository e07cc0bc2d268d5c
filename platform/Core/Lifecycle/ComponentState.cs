namespace LastPercent.Engine;

/// <summary>The runtime's bookkeeping for one component's hooks.</summary>
internal sealed class ComponentState
{
    public bool AwakeCalled { get; set; }

    public bool EnableCalled { get; set; }

    public bool Started { get; set; }

    public bool StartQueued { get; set; }

    /// <summary>The hook lists this component is registered in.</summary>
    public HookKinds Registered { get; set; }

    /// <summary>The hook lists that still hold an entry for this component (removal is lazy).</summary>
    public HookKinds Listed { get; set; }

    /// <summary>Routines of this component that have not ended.</summary>
    public int RoutineCount { get; set; }
}
