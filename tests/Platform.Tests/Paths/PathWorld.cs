using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Paths;

/// <summary>A harness run of one scene with frames of 1/64 s, without the SDK layer.</summary>
internal sealed class PathWorld : IDisposable
{
    public PathWorld()
    {
        Game = GameHarness.Boot("Main", options: new HarnessOptions { BindSdk = false, FrameSeconds = 1f / 64f });
    }

    public GameHarness Game { get; }

    public Runtime Runtime => Game.Runtime;

    public HeadlessHost Host => Game.Host;

    /// <summary>The run's log; error lines the test expects must be taken, or disposing fails.</summary>
    public HarnessLog Capture => Game.Log;

    public void Dispose() => Game.Dispose();
}
