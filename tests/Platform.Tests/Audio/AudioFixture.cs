using LastPercent.Engine.Audio;

namespace LastPercent.Engine.Tests.Audio;

/// <summary>A runtime whose audio plays into a recording back end, stepped 0.1 s per frame.</summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture()
    {
        Backend = new RecordingAudioBackend(Runtime.Time);
        Audio = Runtime.AddSystem(new AudioSystem(Runtime, Backend));
        Host = new HeadlessHost(Runtime, 0.1f);
    }

    public Runtime Runtime { get; } = new();

    public RecordingAudioBackend Backend { get; }

    public AudioSystem Audio { get; }

    public HeadlessHost Host { get; }

    public AudioSource AddSource(string clipName, float? length, bool loop = false)
    {
        var source = Runtime.CreatePersistentObject(clipName).AddComponent<AudioSource>();
        source.Clip = new AudioClip(clipName, length);
        source.Loop = loop;
        return source;
    }

    public AudioBackendCall[] CallsOf(AudioSource source, AudioBackendCallKind kind) =>
        [.. Backend.Calls.Where(c => c.SourceId == source.SourceId && c.Kind == kind)];

    public void Dispose() => Runtime.Dispose();
}
