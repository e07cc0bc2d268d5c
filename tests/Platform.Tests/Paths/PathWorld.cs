using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Paths;

/// <summary>A runtime with one loaded scene and frames of 1/64 s.</summary>
internal sealed class PathWorld : IDisposable
{
    public PathWorld()
    {
        Capture = new CaptureLogSink();
        Runtime = new Runtime(new RuntimeOptions { Log = new Logger(Capture) });
        Runtime.Scenes.Register("Main", _ => { });
        Runtime.Scenes.LoadScene("Main");
        Host = new HeadlessHost(Runtime, 1f / 64f);
        Host.Step();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public CaptureLogSink Capture { get; }

    public void Dispose() => Runtime.Dispose();
}
