/*
 * Boots small sound scenes headless and checks that the stored switch, the mixer's volume and the
 * switch's picture agree, and that button clicks come out of the right audio manager. A test
 * builds its content with SoundScene, acts through the harness's input or scene loads, then reads
 * back preferences, sprites and audio sources. Volume and ButtonSource are the shared probes.
 * Disposing a harness also fails its test if an error line was logged and not taken.
 */
using LastPercent.Engine.Audio;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Storage;
using LastPercent.Engine.UI;
using LastPercent.Game.Sound;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Sound;

public sealed class AudioManagerTests
{
    [Fact]
    public void OnAFirstRunTheSoundIsOnAndTheChoiceIsStored()
    {
        using var game = GameHarness.Boot(SoundScene.Content((SoundScene.NAME, SoundScene.Build)), SoundScene.NAME);

        Assert.Equal(0f, Volume(game));
        // The fallback of -1 tells a missing key from a stored one, so reading 1 proves that the
        // boot itself wrote the choice.
        Assert.Equal(1, game.Preferences.GetInt(AudioManager.VOLUME_ON_KEY, -1));
        Assert.Same(SoundScene.OnSprite, game.Find<Image>(SoundScene.SWITCH).Sprite);
    }

    /// <summary>
    /// Only a stored 1 means on. The 7 is treated as off: the volume drops to MIN_DECIBELS and the
    /// stored value is rewritten to 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0f)]
    [InlineData(0, false, AudioMixer.MIN_DECIBELS)]
    [InlineData(7, false, AudioMixer.MIN_DECIBELS)]
    public void TheStoredSwitchIsAppliedOnTheManagersFirstFrame(int stored, bool isOn, float decibels)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(AudioManager.VOLUME_ON_KEY, stored);
        // The store is filled before this call because the boot frames already run the manager.
        using var game = GameHarness.Boot(SoundScene.Content((SoundScene.NAME, SoundScene.Build)), SoundScene.NAME, new HarnessOptions { Preferences = preferences });

        Assert.Equal(isOn, AudioManager.Instance(game.Runtime)!.IsOn);
        Assert.Equal(decibels, Volume(game));
        Assert.Equal(isOn ? 1 : 0, preferences.GetInt(AudioManager.VOLUME_ON_KEY));
    }

    [Fact]
    public void SoundSwitchedOffSurvivesARestart()
    {
        var directory = Directory.CreateTempSubdirectory("last-percent-sound-").FullName;
        try
        {
            var file = DataPaths.PreferencesFile(directory);
            var content = SoundScene.Content((SoundScene.NAME, SoundScene.Build));
            // The block ends the first run and closes its store before the second opens the same
            // file, so the second can learn the choice only from disk.
            using (var first = GameHarness.Boot(content, SoundScene.NAME, new HarnessOptions { Preferences = SqlitePreferences.Open(file, new Logger()) }))
            {
                first.Input.Tap(first.Find(SoundScene.SWITCH));
                Assert.Equal(AudioMixer.MIN_DECIBELS, Volume(first));
                Assert.Same(SoundScene.OffSprite, first.Find<Image>(SoundScene.SWITCH).Sprite);
            }

            // Scoped to the try block, so this run is disposed, and its file closed, before the
            // finally block deletes the directory.
            using var second = GameHarness.Boot(content, SoundScene.NAME, new HarnessOptions { Preferences = SqlitePreferences.Open(file, new Logger()) });

            Assert.Equal(AudioMixer.MIN_DECIBELS, Volume(second));
            Assert.Same(SoundScene.OffSprite, second.Find<Image>(SoundScene.SWITCH).Sprite);

            second.Input.Tap(second.Find(SoundScene.SWITCH));
            Assert.Equal(0f, Volume(second));
            Assert.Equal(1, second.Preferences.GetInt(AudioManager.VOLUME_ON_KEY));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void TheFirstManagerOutlivesSceneLoadsAndALaterCopyRemovesOnlyItself()
    {
        // Both scenes build a manager of their own, so loading the second makes a rival for the
        // one that survived.
        var content = SoundScene.Content(("First", SoundScene.Build), ("Second", SoundScene.Build));
        using var game = GameHarness.Boot(content, "First");
        var first = AudioManager.Instance(game.Runtime)!;

        // One frame loads the scene; the other leaves the new copy time to give way before it is
        // examined.
        game.LoadScene("Second", 2);

        Assert.Same(first, AudioManager.Instance(game.Runtime));
        Assert.False(first.IsDestroyed);
        // Replacing the loaded scenes does not unload this one, which is how the manager survives.
        // It also means that a path starting with "Second/" can only reach the copy.
        Assert.Equal("DontDestroyOnLoad", first.GameObject.Scene.Name);
        var copy = game.Find($"Second/{AudioManagerObject.NAME}");
        // Only the component goes. The copy's object and its audio child stay, so the last
        // assertion can still check that this child is silent.
        Assert.Null(copy.GetComponent<AudioManager>());

        game.Input.Tap(game.Find("Second/Canvas/Play"));
        Assert.True(ButtonSource(first).IsPlaying);
        Assert.False(copy.Transform.Find(AudioManagerObject.BUTTON_AUDIO)!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void EveryClickPlaysThroughTheManagerLiveAtThatClick()
    {
        var content = SoundScene.Content((SoundScene.NAME, SoundScene.Build), ("Extra", scene => AudioManagerObject.Create(scene)));
        using var game = GameHarness.Boot(content, SoundScene.NAME);
        var first = AudioManager.Instance(game.Runtime)!;
        var play = game.Find(SoundScene.PLAIN_BUTTON);

        game.Input.Tap(play);
        Assert.True(ButtonSource(first).IsPlaying);

        // The first manager has to be gone before another appears, since a later copy removes
        // itself while one is live; the step lets the destruction finish.
        game.Runtime.Destroy(first.GameObject);
        game.Step();
        // Additive loading keeps the first scene, and with it the very button that was set up
        // under the destroyed manager.
        game.Runtime.Scenes.LoadScene("Extra", Engine.LoadSceneMode.Additive);
        game.Step();
        var second = AudioManager.Instance(game.Runtime)!;
        Assert.NotSame(first, second);

        // The same button now sounds through the new manager, which fails if the button holds on
        // to the source it found at set-up.
        game.Input.Tap(play);
        Assert.True(ButtonSource(second).IsPlaying);
    }

    [Fact]
    public void AButtonSetUpBeforeAnyManagerStaysSilentAndTheSwitchDoesNothing()
    {
        // The buttons are set up with no manager at all; "Extra" brings one in only later.
        var content = SoundScene.Content((SoundScene.NAME, scene => SoundScene.Build(scene, withManager: false)), ("Extra", scene => AudioManagerObject.Create(scene)));
        using var game = GameHarness.Boot(content, SoundScene.NAME);
        game.Input.Tap(game.Find(SoundScene.SWITCH));
        Assert.False(game.Preferences.HasKey(AudioManager.VOLUME_ON_KEY));

        game.Runtime.Scenes.LoadScene("Extra", Engine.LoadSceneMode.Additive);
        game.Step();
        var manager = AudioManager.Instance(game.Runtime)!;
        // A manager exists by now, yet the button stays silent: whether it clicks is settled at
        // its set-up, while which manager plays is settled at each click.
        game.Input.Tap(game.Find(SoundScene.PLAIN_BUTTON));

        Assert.False(ButtonSource(manager).IsPlaying);
        // Looks at every source, so a click played from somewhere other than the manager would be
        // caught too.
        Assert.DoesNotContain(game.Runtime.GetSystem<AudioSystem>().Sources, s => s.IsPlaying);
    }

    private static float Volume(GameHarness game)
    {
        // The result is asserted because a failed read could leave 0 in decibels, which would pass
        // for sound switched on.
        Assert.True(game.Runtime.GetSystem<AudioSystem>().Mixer.GetFloat(AudioManager.VOLUME_PARAMETER, out var decibels));
        return decibels;
    }

    private static AudioSource ButtonSource(AudioManager manager) =>
        manager.Transform.Find(AudioManagerObject.BUTTON_AUDIO)!.GetComponent<AudioSource>()!;
}
