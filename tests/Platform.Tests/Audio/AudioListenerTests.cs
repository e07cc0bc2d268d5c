/*
 * Checks how a listener's pause and volume act on sources, through an audio system that plays into
 * a recording back end. Each test starts sources, steps the host by frames of 0.1 s and then
 * compares the source's own state with what the back end holds. A pause from the listener and a
 * pause from the source are separate states, and a voice sounds only when neither holds it.
 */
using LastPercent.Engine.Audio;

namespace LastPercent.Engine.Tests.Audio;

public sealed class AudioListenerTests : IDisposable
{
    private readonly AudioFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void ListenerPauseHoldsEverySourceAndLetsThemGoOnAfter()
    {
        var music = _fixture.AddSource("music", 10f, loop: true);
        var menu = _fixture.AddSource("menu", 10f);
        menu.IgnoreListenerPause = true;
        var listener = _fixture.Runtime.CreatePersistentObject("Ears").AddComponent<AudioListener>();
        music.Play();
        menu.Play();
        _fixture.Host.Step(2);

        // Both sources have played 0.2 s by now. Five more frames take the menu sound, which
        // ignores the pause, to 0.7 s while the music stays at 0.2 s.
        listener.Pause = true;
        _fixture.Host.Step(5);
        Assert.True(_fixture.Runtime.GetSystem<AudioSystem>().ListenerPaused);
        Assert.True(_fixture.Backend.IsPaused(music.SourceId));
        Assert.False(_fixture.Backend.IsPaused(menu.SourceId));
        Assert.Equal(0.2f, music.PlaybackTime, 4);
        Assert.Equal(0.7f, menu.PlaybackTime, 4);
        // A source held by the listener still reports that it is playing, unlike one paused by its
        // own Pause.
        Assert.True(music.IsPlaying);

        listener.Pause = false;
        _fixture.Host.Step();
        Assert.True(_fixture.Backend.IsAudible(music.SourceId));
        Assert.Equal(0.3f, music.PlaybackTime, 4);
    }

    [Fact]
    public void ASoundStartedDuringTheListenerPauseWaitsForIt()
    {
        _fixture.Audio.ListenerPaused = true;
        var source = _fixture.AddSource("win", 1f);

        source.Play();
        // These 2 s are twice the clip's length, so the sound would have ended if the pause did
        // not hold its clock.
        _fixture.Host.Step(20);
        Assert.True(source.IsPlaying);
        Assert.True(_fixture.Backend.IsPaused(source.SourceId));

        _fixture.Audio.ListenerPaused = false;
        // The full length is still to come after the pause: 11 frames give 1.1 s, just past the 1
        // s clip.
        _fixture.Host.Step(11);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AListenerPausedSourceStaysPausedByItsOwnPause()
    {
        var source = _fixture.AddSource("music", 10f);
        source.Play();
        _fixture.Audio.ListenerPaused = true;
        _fixture.Host.Step();
        // The source's own pause comes while the listener already holds it. Lifting the listener's
        // pause must then send no Resume at all, not even one followed by another Pause.
        source.Pause();

        _fixture.Audio.ListenerPaused = false;
        _fixture.Host.Step();

        Assert.True(_fixture.Backend.IsPaused(source.SourceId));
        Assert.Empty(_fixture.CallsOf(source, AudioBackendCallKind.Resume));
    }

    [Fact]
    public void TheListenerVolumeIsTheMasterVolume()
    {
        var listener = _fixture.Runtime.CreatePersistentObject("Ears").AddComponent<AudioListener>();
        listener.Volume = 0.25f;

        // No frame is stepped before these checks, so the setter must pass the value on at once.
        Assert.Equal(0.25f, _fixture.Audio.MasterVolume);
        Assert.Equal(0.25f, _fixture.Backend.MasterVolume);
    }
}
