/*
 * Follows single audio sources from Play to their end and checks both their own state and the
 * calls that reach the back end. Most tests use a fixture that steps 0.1 s per frame from a clock
 * at zero, so playback times and frame numbers can be counted from the steps. Play and Stop reach
 * the back end at once, while a clip's natural end is noticed when a frame is stepped. Two tests
 * build a bare runtime instead, where sounds go to a silent back end.
 */
using LastPercent.Engine.Audio;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly AudioFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void PlayAndStopReachTheBackEndWithTheirFrame()
    {
        var source = _fixture.AddSource("click", 2f);
        source.Volume = 0.5f;
        source.Pitch = 1.5f;
        _fixture.Host.Step(3);

        source.Play();
        Assert.True(source.IsPlaying);
        var play = Assert.Single(_fixture.CallsOf(source, AudioBackendCallKind.Play));
        // Play was called after three steps, so it is recorded at frame 3; two more steps put the
        // Stop at frame 5. Volume, pitch and loop travel with the Play call itself.
        Assert.Equal(("click", 0.5f, 1.5f, false, 3), (play.ClipName, play.Value, play.Pitch, play.Loop, play.Frame));

        _fixture.Host.Step(2);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(5, Assert.Single(_fixture.CallsOf(source, AudioBackendCallKind.Stop)).Frame);
        Assert.False(_fixture.Backend.IsPlaying(source.SourceId));
    }

    [Fact]
    public void AClipOfKnownLengthEndsOnRealTimeEvenWhenGameTimeStands()
    {
        var source = _fixture.AddSource("win", 1f);
        // Game time stands still here, so the 0.9 s of playback after nine frames can only come
        // from real time.
        _fixture.Runtime.Time.TimeScale = 0f;

        source.Play();
        _fixture.Host.Step(9);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.9f, source.PlaybackTime, 4);

        // The playback has now passed 1 s. The source ends itself and sends the back end a Stop,
        // although the test never calls Stop.
        _fixture.Host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Single(_fixture.CallsOf(source, AudioBackendCallKind.Stop));
    }

    [Fact]
    public void AClipOfUnknownLengthPlaysUntilTheBackEndEndsIt()
    {
        var source = _fixture.AddSource("engine", null);
        source.Play();
        // With a null length there is no time at which the source could end by itself, so it still
        // plays after 5 s.
        _fixture.Host.Step(50);
        Assert.True(source.IsPlaying);

        _fixture.Backend.Finish(source.SourceId);
        // The source learns that its voice has finished when a frame is stepped.
        _fixture.Host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopingClipGoesOnPastItsLengthUntilStopped()
    {
        var source = _fixture.AddSource("bar", 0.5f, loop: true);
        source.Play();
        _fixture.Host.Step(12);

        Assert.True(source.IsPlaying);
        // After 1.2 s the 0.5 s clip is in its third round, and the playback time has wrapped
        // instead of growing past the length.
        Assert.InRange(source.PlaybackTime, 0f, 0.5f);
        Assert.Empty(_fixture.CallsOf(source, AudioBackendCallKind.Stop));
    }

    [Fact]
    public void PauseHoldsThePlaybackWhereItIs()
    {
        var source = _fixture.AddSource("music", 10f);
        source.Play();
        _fixture.Host.Step(3);

        source.Pause();
        _fixture.Host.Step(5);
        // A source paused by its own Pause is not playing but is paused, and five frames leave its
        // time at 0.3 s. One frame after UnPause it goes on from there to 0.4 s.
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.3f, source.PlaybackTime, 4);

        source.UnPause();
        _fixture.Host.Step();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.PlaybackTime, 4);
        Assert.Single(_fixture.CallsOf(source, AudioBackendCallKind.Pause));
        Assert.Single(_fixture.CallsOf(source, AudioBackendCallKind.Resume));
    }

    [Fact]
    public void ADisabledSourceDoesNotPlayAndDisablingStopsIt()
    {
        var source = _fixture.AddSource("key", 1f);
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        // The refused play must not reach the back end in any form, not even as a Play followed by
        // a Stop.
        Assert.Empty(_fixture.Backend.Calls);

        source.Enabled = true;
        source.Play();
        // Switching off the whole object ends the sound just as disabling the component would.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Single(_fixture.CallsOf(source, AudioBackendCallKind.Stop));
    }

    [Fact]
    public void PlayOnAwakePlaysWhenTheSourceIsEnabled()
    {
        var gameObject = _fixture.Runtime.CreatePersistentObject("Ambience");
        // The object is inactive while the source is set up, because a component added to an
        // active object wakes at once, before its clip and PlayOnAwake are set.
        gameObject.SetActive(false);
        var source = gameObject.AddComponent<AudioSource>();
        source.Clip = new AudioClip("wind");
        source.Loop = true;
        source.PlayOnAwake = true;

        gameObject.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal("wind", Assert.Single(_fixture.CallsOf(source, AudioBackendCallKind.Play)).ClipName);
    }

    [Fact]
    public void WithoutAHostSoundsPlaySilentlyAndShortOnesEnd()
    {
        using var runtime = new Runtime();
        var source = runtime.CreatePersistentObject("Beep").AddComponent<AudioSource>();
        source.Clip = new AudioClip("beep");

        source.Play();
        Assert.IsType<NullAudioBackend>(runtime.GetSystem<AudioSystem>().Backend);
        Assert.True(source.IsPlaying);

        // This clip has no length either, yet it is over after one tick of 0.1 s: the silent back
        // end does not keep such a sound going, as the recording one does until Finish is called.
        runtime.Tick(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ACopyOfASourceGetsAVoiceOfItsOwn()
    {
        var template = _fixture.AddSource("coin", 1f);
        var parent = _fixture.Runtime.CreatePersistentObject("Level");

        var copy = _fixture.Runtime.Instantiate(template, parent.Transform);
        copy.Play();

        // The copy shares the template's clip object but needs an id of its own. With a shared id,
        // calls for one source would act on the voice of the other.
        Assert.NotEqual(0, copy.SourceId);
        Assert.NotEqual(template.SourceId, copy.SourceId);
        Assert.Same(template.Clip, copy.Clip);
        Assert.False(template.IsPlaying);
        // Both sources are registered with the audio system, in the order they were made.
        Assert.Equal([template, copy], _fixture.Audio.Sources);
    }

    [Fact]
    public void SteppingPlayingSourcesDoesNotAllocate()
    {
        using var runtime = new Runtime();
        var mixer = new AudioMixer("Main", runtime.Log);
        for (var i = 0; i < 8; i++)
        {
            var source = runtime.CreatePersistentObject("Source").AddComponent<AudioSource>();
            source.Clip = new AudioClip("loop", 2f);
            source.Loop = true;
            source.OutputMixerGroup = mixer.Master;
            source.Play();
        }

        var audio = runtime.GetSystem<AudioSystem>();
        // One call before the measurement takes the work of the first frame out of the count.
        // Calling OnLateFrame directly leaves out the rest of the runtime's tick.
        audio.OnLateFrame();
        var allocated = SteadyAllocation.LeastBytes(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The level runs from 0 down to -9 dB and starts again, so it differs on each pass
                // and the path that sends a changed volume is measured too.
                mixer.Master.VolumeDecibels = -(i % 10);
                audio.OnLateFrame();
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ANewBackEndTakesOverTheRunningSounds()
    {
        var source = _fixture.AddSource("loop", 3f, loop: true);
        source.Play();
        var next = new RecordingAudioBackend();

        _fixture.Audio.Backend = next;

        // The old back end is told to stop and the new one already sounds before any frame is
        // stepped. The source itself keeps playing through the change.
        Assert.Single(_fixture.CallsOf(source, AudioBackendCallKind.Stop));
        Assert.True(next.IsAudible(source.SourceId));
        Assert.True(source.IsPlaying);
    }
}
