/*
 * Checks the mixer in two stages: first alone, for its decibel scale and its exposed parameters,
 * then inside an audio fixture, for the volume that reaches the back end. A source's volume is
 * multiplied by the linear volume of its group, or of the main mixer's master when it has no
 * group. That product goes out with the Play call, and changes during playback follow when a frame
 * is stepped. Tests that need playback build and dispose a fixture of their own.
 */
using LastPercent.Engine.Audio;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// The scale is 10^(dB / 20), so -20 dB gives 0.1 and 20 dB gives 10. It is cut at both ends:
    /// 40 dB would be 100 but stays at 10, and -80 dB would be 0.0001 but counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(20f, 10f)]
    [InlineData(40f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void LinearVolumeConvertsDecibels(float decibels, float linear) =>
        Assert.Equal(linear, AudioMixer.LinearVolume(decibels), 4);

    [Fact]
    public void OnlyExposedParametersCanBeSetAndRead()
    {
        var log = new CaptureLogSink();
        var mixer = new AudioMixer("Main", new Logger(log));
        mixer.ExposeVolume("Volume", mixer.Master);

        Assert.True(mixer.SetFloat("Volume", -80f));
        Assert.True(mixer.GetFloat("Volume", out var volume));
        Assert.Equal(-80f, volume);
        Assert.Equal(0f, mixer.Master.EffectiveLinearVolume);
        Assert.Empty(log.Warnings);

        // Names are matched by exact case, so "volume" does not find "Volume". The failed set must
        // leave the group at -80 dB.
        Assert.False(mixer.SetFloat("volume", 0f));
        Assert.Equal(-80f, mixer.Master.VolumeDecibels);
        Assert.False(mixer.GetFloat("Music", out var missing));
        Assert.Equal(0f, missing);
        // A name can be exposed once; a second time throws even for the same group.
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("Volume", mixer.Master));
    }

    [Fact]
    public void SettingAnUnknownParameterIsAWarningNamingIt()
    {
        var log = new CaptureLogSink();
        var mixer = new AudioMixer("Main", new Logger(log));
        mixer.ExposeVolume("Volume", mixer.Master);

        // Three calls fail but two warnings are expected, because a name that has been warned
        // about, here "volume", is not reported again. Clearing an unknown parameter warns as
        // setting one does.
        Assert.False(mixer.SetFloat("volume", -80f));
        Assert.False(mixer.ClearFloat("Music"));
        Assert.False(mixer.SetFloat("volume", 0f));

        Assert.Collection(
            log.Warnings,
            line => Assert.Contains("'volume'", line, StringComparison.Ordinal),
            line => Assert.Contains("'Music'", line, StringComparison.Ordinal));
        // Each warning also names the parameter that does exist, so a wrong letter case can be
        // seen from the log line.
        Assert.All(log.Warnings, line => Assert.Contains("'Volume'", line, StringComparison.Ordinal));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(-80f, 0f)]
    public void ASourceWithNoGroupPlaysThroughTheMainMixersMaster(float decibels, float expected)
    {
        using var fixture = new AudioFixture();
        var mixer = fixture.Audio.Mixer;
        mixer.ExposeVolume("Volume", mixer.Master);
        // OutputMixerGroup is left unset, which is what sends this source through the main mixer's
        // master.
        var source = fixture.AddSource("click", 5f);
        source.Volume = 0.8f;

        mixer.SetFloat("Volume", decibels);
        source.Play();
        Assert.Equal(expected, fixture.CallsOf(source, AudioBackendCallKind.Play)[^1].Value, 4);

        // Switching back while it plays reaches the voice on the next frame.
        mixer.SetFloat("Volume", decibels == 0f ? -80f : 0f);
        fixture.Host.Step();
        // The two cases swap their results here: 0.8 - 0.8 = 0 after the switch to -80 dB, and 0.8
        // - 0 = 0.8 after the switch to 0 dB.
        Assert.Equal(0.8f - expected, fixture.Backend.VolumeOf(source.SourceId)!.Value, 4);
    }

    [Fact]
    public void TheGameCanMakeItsOwnMixerTheMainOne()
    {
        using var fixture = new AudioFixture();
        var game = new AudioMixer("Game", fixture.Runtime.Log);
        game.ExposeVolume("Volume", game.Master);
        // The source is added after the swap and has no group, so its silence can only come from
        // the new mixer's master.
        fixture.Audio.Mixer = game;
        var source = fixture.AddSource("click", 5f);

        game.SetFloat("Volume", -80f);
        source.Play();

        Assert.Equal(0f, fixture.CallsOf(source, AudioBackendCallKind.Play)[^1].Value);
        Assert.Throws<ArgumentNullException>(() => fixture.Audio.Mixer = null!);
    }

    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(-80f, 0f)]
    [InlineData(-6.0206f, 0.4f)]
    public void TheVolumeParameterReachesTheBackEndOfRoutedSources(float decibels, float expected)
    {
        using var fixture = new AudioFixture();
        var mixer = new AudioMixer("Main", fixture.Runtime.Log);
        mixer.ExposeVolume("Volume", mixer.Master);
        var effects = mixer.AddGroup("Effects");
        var source = fixture.AddSource("key", 5f);
        source.Volume = 0.8f;
        // The source is routed to a child group while the parameter sits on the master, so the
        // result shows that a group takes on its parent's volume. At -6.0206 dB that is 0.8 × 0.5
        // = 0.4.
        source.OutputMixerGroup = effects;
        source.Play();

        mixer.SetFloat("Volume", decibels);
        fixture.Host.Step();

        Assert.Equal(expected, fixture.Backend.VolumeOf(source.SourceId)!.Value, 4);
        Assert.Equal(expected, source.EffectiveVolume, 4);

        // A later play starts at the mixer's volume straight away.
        source.Stop();
        source.Play();
        Assert.Equal(expected, fixture.CallsOf(source, AudioBackendCallKind.Play)[^1].Value, 4);
    }

    [Fact]
    public void UnchangedVolumesAreNotSentAgain()
    {
        using var fixture = new AudioFixture();
        var mixer = new AudioMixer("Main", fixture.Runtime.Log);
        mixer.ExposeVolume("Volume", mixer.Master);
        var source = fixture.AddSource("bar", 5f);
        source.OutputMixerGroup = mixer.Master;
        source.Play();

        fixture.Host.Step(5);
        mixer.SetFloat("Volume", -80f);
        fixture.Host.Step(5);

        // The first five frames send nothing, since Play already carried the volume. The change
        // then goes out once, although five frames follow it.
        Assert.Equal([0f], fixture.CallsOf(source, AudioBackendCallKind.SetVolume).Select(c => c.Value));
    }
}
