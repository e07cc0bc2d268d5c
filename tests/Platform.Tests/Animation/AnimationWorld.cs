using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Animation;

/// <summary>A harness run of one scene with frames of 1/64 s (exact in binary), without the SDK layer.</summary>
internal sealed class AnimationWorld : IDisposable
{
    public const float FRAME = 1f / 64f;

    public AnimationWorld()
    {
        Game = GameHarness.Boot("Main", options: new HarnessOptions { BindSdk = false, FrameSeconds = FRAME });
    }

    public GameHarness Game { get; }

    public Runtime Runtime => Game.Runtime;

    public HeadlessHost Host => Game.Host;

    /// <summary>The run's log; error lines the test expects must be taken, or disposing fails.</summary>
    public HarnessLog Capture => Game.Log;

    public GameObject Create(string name, Transform? parent = null) => Runtime.CreateObject(name, parent);

    public void Dispose() => Game.Dispose();
}
