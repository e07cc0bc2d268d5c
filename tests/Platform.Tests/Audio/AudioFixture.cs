using LastPercent.Engine.Audio;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Audio;

/// <summary>
/// A harness run whose audio plays into a recording back end, stepped 0.1 s per frame. No frame is stepped before
/// the test's own, so the back end's clock starts at zero.
/// </summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture()
    {
        Game = GameHarness.Boot("Main", options: new HarnessOptions { BindSdk = false, FrameSeconds = 0.1f, BootFrames = 0 });
        Backend = new RecordingAudioBackend(Runtime.Time);
        Audio = Runtime.AddSystem(new AudioSystem(Runtime, Backend));
    }

    public GameHarness Game { get; }

    public Runtime Runtime => Game.Runtime;

    public RecordingAudioBackend Backend { get; }

    public AudioSystem Audio { get; }

    public HeadlessHost Host => Game.Host;

    public AudioSource AddSource(string clipName, float? length, bool loop = false)
    {
        var source = Runtime.CreatePersistentObject(clipName).AddComponent<AudioSource>();
        source.Clip = new AudioClip(clipName, length);
        source.Loop = loop;
        return source;
    }

    public AudioBackendCall[] CallsOf(AudioSource source, AudioBackendCallKind kind) =>
        [.. Backend.Calls.Where(c => c.SourceId == source.SourceId && c.Kind == kind)];

    public void Dispose() => Game.Dispose();
}
