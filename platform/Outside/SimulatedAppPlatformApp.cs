namespace LastPercent.Engine.Outside;

/// <summary>The simulated app platform's app object.</summary>
public sealed class SimulatedAppPlatformApp(string name) : IAppPlatformApp
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
