/*
 * Tests the rules of the picture catalog: names belong to one runtime, a name keeps its first
 * recipe, and a loaded scene is checked against the registered names. GetSystem<PictureCatalog>()
 * hands back the same catalog for repeated calls on one runtime, so the tests register and look up
 * through separate calls. The scene tests send the log to a CaptureLogSink, register a scene
 * builder, load it and step a headless host once before they read the captured errors.
 */
using System.Numerics;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.Rendering.Pictures;

public sealed class PictureCatalogTests
{
    private static PictureRecipe Dot(string name) => new(name, static c => c.Fill(new CircleShape(new Vector2(50f, 50f), 20f), Color.White), 16);

    [Fact]
    public void NamesAreKnownPerRuntimeAndAnUnknownOneThrowsNamingIt()
    {
        using var first = new Runtime();
        using var second = new Runtime();
        first.GetSystem<PictureCatalog>().Register(Dot("coin"));

        Assert.Equal("coin", first.GetSystem<PictureCatalog>().Sprite("coin").Name);
        // The second runtime has the built-in circle without registering it, yet the lookup of
        // "coin" below fails there, so the registration stayed in the first runtime.
        Assert.True(second.GetSystem<PictureCatalog>().Contains(BasicPictures.CIRCLE));
        var missing = Assert.Throws<KeyNotFoundException>(() => second.GetSystem<PictureCatalog>().Sprite("coin"));
        Assert.Contains("'coin'", missing.Message, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => first.GetSystem<PictureCatalog>().Texture("coin_typo"));
    }

    [Fact]
    public void ASecondRecipeForANameIsRefusedAndTheFirstKept()
    {
        using var runtime = new Runtime();
        var catalog = runtime.GetSystem<PictureCatalog>();
        var first = Dot("key");
        catalog.Register(first);
        // Taken after the first registration, so the comparison below shows that a refused one
        // leaves the version unchanged.
        var version = catalog.Version;

        Assert.Throws<InvalidOperationException>(() => catalog.Register(Dot("key")));
        Assert.Same(first, catalog.Get("key"));
        Assert.Equal(version, catalog.Version);
    }

    [Fact]
    public void ALoadedSceneNamingUnknownPicturesGetsOneErrorLinePerUse()
    {
        var capture = new CaptureLogSink();
        using var runtime = new Runtime(new RuntimeOptions { Log = new Logger(capture) });
        runtime.GetSystem<PictureCatalog>().Register(Dot("coin"));
        runtime.Scenes.Register("Level", scene =>
        {
            var canvas = scene.CreateObject<RectTransform>("Canvas");
            var hud = scene.CreateObject<RectTransform>("Hud", canvas.Transform);
            hud.AddComponent<Image>().Sprite = new Sprite("coin");
            var hidden = scene.CreateObject<RectTransform>("Hidden Badge", hud.Transform);
            hidden.AddComponent<Image>().Sprite = new Sprite("badge");
            // An inactive object is still checked: its badge is among the expected errors.
            hidden.SetActive(false);
            scene.CreateObject("Star").AddComponent<SpriteRenderer>().Sprite = new Sprite("star");
            var screen = scene.CreateObject("Screen").AddComponent<MeshRenderer>();
            // Two textures on one renderer, of which only the first is an error: "photo" also
            // carries a file path and need not be in the catalog.
            screen.Materials = [new Material("glass") { Texture = new Texture("screen_full") }, new Material("photo") { Texture = new Texture("photo", "textures/photo.png") }];
            scene.CreateObject<RectTransform>("Plain", canvas.Transform).AddComponent<Image>();
        });

        runtime.Scenes.LoadScene("Level");
        new HeadlessHost(runtime).Step();

        var errors = capture.Errors.ToArray();
        // The three are badge, star and screen_full. The registered coin, the photo with its path
        // and the Image without a sprite give none. Joining the lines shows the surplus or missing
        // ones when the count is off.
        Assert.True(errors.Length == 3, string.Join("\n", errors));
        Assert.Contains(errors, e => e.Contains("'badge'", StringComparison.Ordinal) && e.Contains("Canvas/Hud/Hidden Badge", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("'star'", StringComparison.Ordinal) && e.Contains("SpriteRenderer", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("'screen_full'", StringComparison.Ordinal) && e.Contains("scene 'Level'", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutACatalogueScenesAreNotChecked()
    {
        var capture = new CaptureLogSink();
        using var runtime = new Runtime(new RuntimeOptions { Log = new Logger(capture) });
        // The same unknown "star" is an error in the test above; here nothing has asked the
        // runtime for a PictureCatalog, so no check runs.
        runtime.Scenes.Register("Level", scene => scene.CreateObject("Star").AddComponent<SpriteRenderer>().Sprite = new Sprite("star"));

        runtime.Scenes.LoadScene("Level");
        new HeadlessHost(runtime).Step();

        capture.AssertNoErrors();
    }
}
