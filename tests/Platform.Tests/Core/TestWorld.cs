using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Core;

/// <summary>A harness run of one scene ("Main"), frames of 0.1 s, without the SDK layer.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(Action<Scene>? build = null, float fixedDeltaTime = 0.02f)
    {
        Game = GameHarness.Boot("Main", build, new HarnessOptions { BindSdk = false, FrameSeconds = 0.1f, FixedDeltaTime = fixedDeltaTime });
    }

    public GameHarness Game { get; }

    public Runtime Runtime => Game.Runtime;

    public HeadlessHost Host => Game.Host;

    /// <summary>The run's log; error lines the test expects must be taken, or disposing fails.</summary>
    public HarnessLog Capture => Game.Log;

    public Scene Scene => Game.Scene;

    public void Dispose() => Game.Dispose();
}
