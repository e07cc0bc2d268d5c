using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Art;

/// <summary>
/// What the phone's screen shows, painted upright for the screen quad of <see cref="PhoneModels"/> (half as wide as
/// tall): an upright battery on a dark screen, from the last percent to full, a bolt while charging, and the
/// cracked glass of a lost phone.
/// </summary>
public static class ScreenPictures
{
    public const int WIDTH = 128;
    public const int HEIGHT = 256;

    // The design space is 100 wide and 200 high.
    private static readonly Vector2 _batteryCenter = new(50f, 104f);
    private static readonly Vector2 _batteryHalf = new(21f, 40f);
    private const float OUTLINE = 5f;

    /// <summary>How full the battery is on each charging picture, 0 to 1 (the first is the last percent).</summary>
    public static IReadOnlyList<float> Levels { get; } = [0.04f, 0f, 0.25f, 0.5f, 0.75f, 1f];

    public static IReadOnlyList<PictureRecipe> Recipes()
    {
        var recipes = new List<PictureRecipe>(PhoneModels.CHARGING_STEPS + 1);
        for (var step = 0; step < PhoneModels.CHARGING_STEPS; step++)
        {
            var level = Levels[step];
            var charging = step >= 2;
            var dim = step == 1;
            recipes.Add(new PictureRecipe(PhoneModels.ChargingScreen(step), c => PaintBattery(c, level, charging, dim), WIDTH, HEIGHT));
        }

        recipes.Add(new PictureRecipe(PhoneModels.BROKEN_SCREEN, PaintBroken, WIDTH, HEIGHT));
        return recipes;
    }

    /// <summary>The colour of the battery's charge at <paramref name="level"/>: red when nearly empty, amber, then green.</summary>
    public static Color LevelColor(float level) => level switch
    {
        < 0.2f => Palette.BatteryEmpty,
        < 0.5f => Palette.BatteryLow,
        _ => Palette.BatteryFull,
    };

    private static void PaintBackground(PictureCanvas c)
    {
        c.Fill(new BoxShape(new Vector2(50f, 100f), new Vector2(50f, 100f)), Palette.ScreenDark);
        c.Fill(new CircleShape(_batteryCenter, 46f), Palette.ScreenGlow);

        // The status bar: a clock's dash on the left, signal dots on the right.
        c.Fill(new CapsuleShape(new Vector2(12f, 9f), new Vector2(24f, 9f), 2.2f), Palette.BatteryOutline.WithAlpha(0.55f));
        for (var i = 0; i < 3; i++)
        {
            c.Fill(new CircleShape(new Vector2(72f + (i * 7f), 9f), 2.2f), Palette.BatteryOutline.WithAlpha(0.55f));
        }
    }

    private static void PaintBattery(PictureCanvas c, float level, bool charging, bool dim)
    {
        PaintBackground(c);
        var outline = dim ? Palette.BatteryOutline.WithAlpha(0.45f) : Palette.BatteryOutline;
        var cap = new Vector2(_batteryCenter.X, _batteryCenter.Y - _batteryHalf.Y - OUTLINE - 4f);
        c.Fill(new BoxShape(cap, new Vector2(9f, 5f), 2.5f), outline);
        c.Fill(new BandShape(new BoxShape(_batteryCenter, _batteryHalf + new Vector2(OUTLINE * 0.5f), 9f), OUTLINE * 0.5f), outline);

        if (level > 0f)
        {
            // The charge fills from the bottom, inside a margin.
            var inner = _batteryHalf - new Vector2(5f);
            var height = MathF.Max(inner.Y * 2f * level, 4f);
            var bottom = _batteryCenter.Y + inner.Y;
            c.Fill(new BoxShape(new Vector2(_batteryCenter.X, bottom - (height * 0.5f)), new Vector2(inner.X, height * 0.5f), 4f), LevelColor(level));
        }

        if (charging)
        {
            var bolt = new PolygonShape(
                new Vector2(56f, 76f), new Vector2(36f, 110f), new Vector2(49f, 110f), new Vector2(43f, 134f), new Vector2(65f, 98f), new Vector2(52f, 98f), new Vector2(58f, 76f));
            c.FillOutlined(bolt, Palette.ChargeBolt, Palette.ScreenDark, 3f);
        }
        else if (!dim)
        {
            // The last percent: a warning mark under the battery.
            c.Fill(new CapsuleShape(new Vector2(50f, 160f), new Vector2(50f, 168f), 3.2f), Palette.BatteryEmpty);
            c.Fill(new CircleShape(new Vector2(50f, 177f), 3.2f), Palette.BatteryEmpty);
        }
    }

    private static void PaintBroken(PictureCanvas c)
    {
        c.Fill(new BoxShape(new Vector2(50f, 100f), new Vector2(50f, 100f)), Palette.PhoneBezel);

        // Shards of lighter glass around the impact, then the cracks running out from it.
        var impact = new Vector2(62f, 72f);
        c.Fill(new PolygonShape(impact, new Vector2(98f, 40f), new Vector2(100f, 96f)), Palette.ScreenGlow.WithAlpha(0.8f));
        c.Fill(new PolygonShape(impact, new Vector2(10f, 130f), new Vector2(0f, 88f)), Palette.ScreenGlow.WithAlpha(0.55f));
        c.Fill(new PolygonShape(impact, new Vector2(40f, 0f), new Vector2(74f, 0f)), Palette.ScreenGlow.WithAlpha(0.65f));
        ReadOnlySpan<Vector2> ends =
        [
            new(100f, 40f), new(100f, 96f), new(78f, 200f), new(30f, 200f), new(0f, 130f), new(0f, 88f), new(40f, 0f), new(74f, 0f),
        ];
        var crack = Palette.Crack.WithAlpha(0.9f);
        for (var i = 0; i < ends.Length; i++)
        {
            // Each crack kinks once on its way out.
            var end = ends[i];
            var kink = Vector2.Lerp(impact, end, 0.45f) + new Vector2(i % 2 == 0 ? 6f : -6f, i % 3 == 0 ? -5f : 5f);
            c.Fill(new CapsuleShape(impact, kink, 1.3f), crack);
            c.Fill(new CapsuleShape(kink, end, 1f), crack);
        }

        // A ring of cracks round the impact.
        c.Fill(new RingShape(impact, 14f, 1.1f), crack);
        c.Fill(new RingShape(impact, 30f, 0.8f), crack.WithAlpha(0.6f));
        c.Fill(new CircleShape(impact, 5f), Palette.Crack);
    }
}
