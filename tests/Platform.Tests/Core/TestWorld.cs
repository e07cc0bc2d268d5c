using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Core;

/// <summary>A runtime with one loaded, empty scene and a log that tests can read.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(Action<Scene>? build = null, float fixedDeltaTime = 0.02f)
    {
        Capture = new CaptureLogSink();
        Runtime = new Runtime(new RuntimeOptions { Log = new Logger(Capture) });
        Runtime.Time.FixedDeltaTime = fixedDeltaTime;
        Runtime.Scenes.Register("Main", build ?? (_ => { }));
        Runtime.Scenes.LoadScene("Main");
        Host = new HeadlessHost(Runtime, 0.1f);
        Host.Step();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public CaptureLogSink Capture { get; }

    public Scene Scene => Runtime.Scenes.ActiveScene!;

    public void Dispose() => Runtime.Dispose();
}
