/*
 * Checks the registered art content against the code that names it, and the painted pictures
 * against the look they should have. The registration test gathers names from the typed art
 * classes and looks each up in the catalogues of a fresh runtime. The screen tests paint recipes
 * straight from ScreenPictures and count pixels near a palette colour through Count,
 * CountInsideBattery and Near. The last test paints the whole catalogue one by one and again in
 * parallel, then compares the bytes.
 */
using System.Reflection;
using LastPercent.Game.Art;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Tests.Art;

public sealed class ArtCatalogueTests
{
    [Fact]
    public void Every_typed_icon_screen_and_sound_is_registered_by_the_art_content()
    {
        using var runtime = new Runtime();
        new ArtContent().Register(runtime);
        var pictures = runtime.GetSystem<PictureCatalog>();
        var sounds = runtime.GetSystem<SoundCatalog>();

        // Reflection reads the public static fields of these four classes: a Sprite or Texture
        // gives its name, and any other value gives null, which OfType drops. Flags come from a
        // method instead of fields, so their names are added by country code. Pictures declared in
        // a further class are not checked until its type joins this list.
        var sprites = new[] { typeof(GameIcons), typeof(ShopPictures), typeof(MechanicPictures), typeof(ConfettiLook) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(f => f.GetValue(null) switch { Sprite sprite => sprite.Name, Texture texture => texture.Name, _ => null })
            .OfType<string>()
            .Concat(LeaderboardFlags.Codes.Select(code => LeaderboardFlags.Flag(code).Name))
            .Select(name => new Sprite(name))
            .ToArray();
        // Assert.All passes on an empty list, so this catches a reflection query that finds
        // nothing.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, sprite => Assert.True(pictures.Contains(sprite.Name), $"The icon '{sprite.Name}' has no recipe."));
        Assert.All(PhoneModels.ScreenPictureNames, name => Assert.True(pictures.Contains(name), $"The screen '{name}' has no recipe."));
        Assert.All(SkinLooks.Phones.Select(p => p.Icon.Name).Concat(SkinLooks.Chargers.Select(c => c.Icon.Name)), icon => Assert.True(pictures.Contains(icon), $"The skin icon '{icon}' has no recipe."));
        Assert.True(pictures.Contains(SkinLooks.PhoneMask.Name));
        // Compares counts only: adding a charger skin without a wire colour, or the reverse, fails
        // here.
        Assert.Equal(SkinLooks.Chargers.Count, PlugModels.WireColors.Count);

        var clips = typeof(GameSounds).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(AudioClip)).Select(p => (AudioClip)p.GetValue(null)!).ToArray();
        Assert.NotEmpty(clips);
        Assert.All(clips, clip => Assert.Equal(sounds.Get(clip.Name).Length, clip.Length));

        // Each recipe list names every entry once, so a runtime takes the content without a clash.
        Assert.Equal(GameIcons.Recipes().Count, GameIcons.Recipes().Select(r => r.Name).Distinct().Count());
    }

    [Fact]
    public void The_battery_fills_from_the_bottom_step_by_step_in_its_signal_colour()
    {
        // Step is the index into both the recipes and ScreenPictures.Levels, so the charging
        // screens must come first in the recipes and in the same order as the levels.
        var recipes = ScreenPictures.Recipes();
        var filled = new int[PhoneModels.CHARGING_STEPS];
        for (var step = 0; step < PhoneModels.CHARGING_STEPS; step++)
        {
            var canvas = recipes[step].Paint();
            Assert.Equal((ScreenPictures.WIDTH, ScreenPictures.HEIGHT), (canvas.Width, canvas.Height));
            var charge = ScreenPictures.LevelColor(ScreenPictures.Levels[step]);
            filled[step] = CountInsideBattery(canvas, charge);
        }

        // The last percent shows a sliver, the blink's other half none, then every charging step more than the last.
        Assert.InRange(filled[0], 1, filled[2] - 1);
        Assert.Equal(0, filled[1]);
        // Starts at 3 because step 2 has no filled step just before it: step 1 is the empty blink,
        // and step 2 was already compared with step 0 above.
        for (var step = 3; step < PhoneModels.CHARGING_STEPS; step++)
        {
            Assert.True(filled[step] > filled[step - 1], $"Step {step} fills {filled[step]} pixels, step {step - 1} {filled[step - 1]}.");
        }

        Assert.Equal(Palette.BatteryEmpty, ScreenPictures.LevelColor(ScreenPictures.Levels[0]));
        Assert.Equal(Palette.BatteryFull, ScreenPictures.LevelColor(ScreenPictures.Levels[^1]));
    }

    [Fact]
    public void The_charging_screens_show_the_bolt_and_the_broken_glass_shows_no_battery()
    {
        var recipes = ScreenPictures.Recipes();
        int Bolt(int index) => Count(recipes[index].Paint(), Palette.ChargeBolt);

        Assert.Equal(0, Bolt(0));
        Assert.Equal(0, Bolt(1));
        Assert.All(Enumerable.Range(2, PhoneModels.CHARGING_STEPS - 2), step => Assert.True(Bolt(step) > 50, $"Step {step} shows no bolt."));

        var broken = recipes[^1].Paint();
        Assert.Equal(0, Count(broken, Palette.BatteryFull) + Count(broken, Palette.BatteryEmpty) + Count(broken, Palette.ChargeBolt));
        Assert.True(Count(broken, Palette.Crack) > 10);
    }

    /// <summary>
    /// Scales the design rectangle to the canvas, so the count grows with picture size and only
    /// counts from equally sized canvases compare. At a scale of 2 it scans x 68 to 131 and y 140
    /// to 275.
    /// </summary>
    private static int CountInsideBattery(PictureCanvas canvas, Color color)
    {
        // The battery's inside, in pixels: x 34..66 and y 70..138 of the 100 x 200 design space.
        var scale = canvas.Width / PictureCanvas.DESIGN_SIZE;
        var count = 0;
        for (var y = (int)(70 * scale); y < (int)(138 * scale); y++)
        {
            for (var x = (int)(34 * scale); x < (int)(66 * scale); x++)
            {
                count += Near(canvas.ColorAt(x, y), color) ? 1 : 0;
            }
        }

        return count;
    }

    private static int Count(PictureCanvas canvas, Color color)
    {
        var count = 0;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                count += Near(canvas.ColorAt(x, y), color) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Only the first colour's alpha is tested, so the canvas pixel must be passed first.
    /// Half-transparent edge pixels never match, and each channel may be off by just under 0.02,
    /// about 5 steps of 255.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        a.A > 0.95f && MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f;

    [Fact]
    public void The_whole_catalogue_painted_over_the_cores_has_the_pixels_of_one_painted_after_another()
    {
        using var runtime = new Runtime();
        new ArtContent().Register(runtime);
        var recipes = runtime.GetSystem<PictureCatalog>().Recipes;

        // Each run takes fresh recipes, so what they share (the phone icons' screen) is painted again in each.
        var serial = PicturePainter.PaintAll(recipes, maxParallelism: 1);
        var spread = PicturePainter.PaintAll(Fresh(), maxParallelism: PicturePainter.ALL_CORES);

        // Zip pairs by position and stops at the shorter list, so names, sizes and count must
        // agree before the bytes are compared.
        Assert.Equal(serial.Select(p => (p.Name, p.Width, p.Height)), spread.Select(p => (p.Name, p.Width, p.Height)));
        var differing = serial.Zip(spread).Where(pair => !pair.First.Rgba.SequenceEqual(pair.Second.Rgba)).Select(pair => pair.First.Name).ToList();
        Assert.True(differing.Count == 0, $"Painted over the cores, these pictures differ: {string.Join(", ", differing)}.");
    }

    /// <summary>
    /// The spread copies the recipes into a new list before the using disposes the runtime they
    /// came from.
    /// </summary>
    private static IReadOnlyList<PictureRecipe> Fresh()
    {
        using var runtime = new Runtime();
        new ArtContent().Register(runtime);
        return [.. runtime.GetSystem<PictureCatalog>().Recipes];
    }
}
