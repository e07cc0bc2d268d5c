using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Animation;

/// <summary>A runtime with one loaded scene, frames of 1/64 s (exact in binary) and a readable log.</summary>
internal sealed class AnimationWorld : IDisposable
{
    public const float FRAME = 1f / 64f;

    public AnimationWorld()
    {
        Capture = new CaptureLogSink();
        Runtime = new Runtime(new RuntimeOptions { Log = new Logger(Capture) });
        Runtime.Scenes.Register("Main", _ => { });
        Runtime.Scenes.LoadScene("Main");
        Host = new HeadlessHost(Runtime, FRAME);
        Host.Step();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public CaptureLogSink Capture { get; }

    public GameObject Create(string name, Transform? parent = null) => Runtime.CreateObject(name, parent);

    public void Dispose() => Runtime.Dispose();
}
