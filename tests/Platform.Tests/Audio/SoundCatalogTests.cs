/*
 * Checks sound recipes, the catalogue that holds them by name for one runtime, and the two parties
 * that use it: the back end, which is given the recipes to prepare, and scene loading, which
 * checks the clip names of its sources. A recipe's length comes from its layers and passes to the
 * clips made from it. The catalogue is a runtime system that comes into being when GetSystem asks
 * for it, so a runtime that never asks has none and its scenes are not checked.
 */
using LastPercent.Engine.Audio;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Audio;

public sealed class SoundCatalogTests
{
    /// <summary>
    /// The layer starts at 0.05 s, so the sound lasts 0.05 s longer than the duration given: 0.25
    /// makes a length of 0.3.
    /// </summary>
    private static SoundRecipe Beep(string name, float duration = 0.25f) =>
        new(name, [ToneLayer.Note(Waveform.Sine, 440f, 0.05f, duration, 0.5f)]);

    [Fact]
    public void ClipsOfRegisteredSoundsKnowTheirLengthAndUnknownNamesThrow()
    {
        using var runtime = new Runtime();
        var catalog = runtime.GetSystem<SoundCatalog>();
        catalog.Register(Beep("coin", 0.25f));

        Assert.Equal(0.3f, catalog.Clip("coin").Length!.Value, 4);
        Assert.Contains("'coins'", Assert.Throws<KeyNotFoundException>(() => catalog.Clip("coins")).Message, StringComparison.Ordinal);
        // A name that is already taken throws instead of replacing the first recipe.
        Assert.Throws<InvalidOperationException>(() => catalog.Register(Beep("coin")));
        // A second runtime starts with an empty catalogue, so names do not leak from one game into
        // another.
        using var other = new Runtime();
        Assert.False(other.GetSystem<SoundCatalog>().Contains("coin"));
    }

    /// <summary>
    /// The array holds pairs of start and duration, and the length is the latest end. For 0, 0.1,
    /// 0.3, 0.25 the ends are 0.1 and 0.55, so the silent gap counts; in the last case the layer
    /// listed first ends last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.2f }, 0.2f)]
    [InlineData(new[] { 0f, 0.2f, 0.1f, 0.05f }, 0.2f)]
    [InlineData(new[] { 0f, 0.1f, 0.3f, 0.25f }, 0.55f)]
    [InlineData(new[] { 0.4f, 0.1f, 0f, 0.2f }, 0.5f)]
    public void ALayeredSoundLastsUntilItsLastLayerEnds(float[] startsAndDurations, float length)
    {
        var layers = new List<ToneLayer>();
        for (var i = 0; i < startsAndDurations.Length; i += 2)
        {
            layers.Add(new ToneLayer(Waveform.Sine, 440f, 440f, startsAndDurations[i], startsAndDurations[i + 1], 0.5f));
        }

        var recipe = new SoundRecipe("layered", layers, loops: true);
        // The caller's list is emptied after the recipe is made. The checks below hold only if the
        // recipe took a copy of the layers.
        layers.Clear();

        Assert.Equal(length, recipe.Length, 4);
        Assert.Equal(length, recipe.ToClip().Length!.Value, 4);
        Assert.Equal(startsAndDurations.Length / 2, recipe.Layers.Count);
        Assert.True(recipe.Loops);
    }

    [Theory]
    [InlineData("no layers")]
    [InlineData("zero duration")]
    [InlineData("negative start")]
    public void RecipesThatMakeNoSoundAreRefused(string fault)
    {
        // Each recipe is built inside a delegate so that the exception is thrown within
        // Assert.Throws, which accepts exactly ArgumentException and no derived type. The default
        // arm is the negative start.
        Action make = fault switch
        {
            "no layers" => () => _ = new SoundRecipe("empty", []),
            "zero duration" => () => _ = new SoundRecipe("click", [new ToneLayer(Waveform.Square, 1000f, 1000f, 0f, 0f, 0.5f)]),
            _ => () => _ = new SoundRecipe("early", [new ToneLayer(Waveform.Square, 1000f, 1000f, -0.1f, 0.2f, 0.5f)]),
        };

        Assert.Throws<ArgumentException>(make);
    }

    [Fact]
    public void TheBackEndIsGivenEverySoundOnceBeforeItsFirstPlayAndLaterOnesAsTheyCome()
    {
        using var audio = new AudioFixture();
        var catalog = audio.Runtime.GetSystem<SoundCatalog>();
        catalog.RegisterAll([Beep("coin"), Beep("jump")]);

        var source = audio.AddSource("coin", 0.3f);
        source.Play();
        // Playing one sound hands over the whole catalogue, so "jump" is prepared although nothing
        // plays it.
        Assert.Equal(["coin", "jump"], audio.Backend.PreparedSounds);

        catalog.Register(Beep("whoosh"));
        // Two frames bring the late sound to the back end. They also leave the 0.3 s "coin" still
        // playing, so there is a running source when the back end is replaced.
        audio.Host.Step(2);
        Assert.Equal(["coin", "jump", "whoosh"], audio.Backend.PreparedSounds);

        // A new back end starts from nothing, so it is given them all again before the playing source moves over.
        var replacement = new RecordingAudioBackend(audio.Runtime.Time);
        audio.Audio.Backend = replacement;
        Assert.Equal(["coin", "jump", "whoosh"], replacement.PreparedSounds);
    }

    [Fact]
    public void ALoadedSceneWhoseSourceNamesAnUnknownSoundGetsAnErrorLine()
    {
        var capture = new CaptureLogSink();
        using var runtime = new Runtime(new RuntimeOptions { Log = new Logger(capture) });
        runtime.GetSystem<SoundCatalog>().Register(Beep("coin"));
        runtime.Scenes.Register("Level", scene =>
        {
            var phone = scene.CreateObject("Phone");
            phone.AddComponent<AudioSource>().Clip = new AudioClip("coin");
            var body = scene.CreateObject("Body", phone.Transform);
            body.AddComponent<AudioSource>().Clip = new AudioClip("engine_hum");
            // The object with the unknown sound is inactive and never plays, so the error must
            // come from a check of the loaded scene that includes inactive objects.
            body.SetActive(false);
        });

        runtime.Scenes.LoadScene("Level");
        new HeadlessHost(runtime).Step();

        // Exactly one error is expected: the known "coin" passes, and the line gives both the
        // missing sound and the path of its object.
        var error = Assert.Single(capture.Errors);
        Assert.Contains("'engine_hum'", error, StringComparison.Ordinal);
        Assert.Contains("'Phone/Body'", error, StringComparison.Ordinal);
    }

    [Fact]
    public void PlayingWithoutACatalogueMakesNoneSoLaterScenesAreNotChecked()
    {
        var capture = new CaptureLogSink();
        using var runtime = new Runtime(new RuntimeOptions { Log = new Logger(capture) });
        var source = runtime.CreatePersistentObject("Radio").AddComponent<AudioSource>();
        source.Clip = new AudioClip("wind", 1f);
        source.Play();
        var host = new HeadlessHost(runtime);
        host.Step();
        runtime.Scenes.Register("Level", scene => scene.CreateObject("Fan").AddComponent<AudioSource>().Clip = new AudioClip("hum"));

        runtime.Scenes.LoadScene("Level");
        host.Step();

        // FindSystem returns null when there is no catalogue. GetSystem would create one here and
        // spoil the check.
        Assert.Null(runtime.FindSystem<SoundCatalog>());
        capture.AssertNoErrors();
    }
}
