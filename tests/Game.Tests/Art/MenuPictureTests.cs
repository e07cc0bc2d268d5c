/*
 * Paints menu and mechanic pictures from their recipes and checks what a player must be able to
 * tell apart: flags from each other, the zones of the time bar, and a selected tab from a plain
 * one. Paint finds a recipe by name, and Saturation reduces a canvas to one number for comparing
 * tabs.
 */
using LastPercent.Game.Art;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Tests.Art;

public sealed class MenuPictureTests
{
    [Fact]
    public void Every_flag_is_its_own_picture_and_an_unknown_country_has_none()
    {
        var flags = LeaderboardFlags.Recipes().Select(r => r.Paint()).ToArray();
        Assert.Equal(LeaderboardFlags.Codes.Count, flags.Length);
        Assert.All(flags, f => Assert.Equal(1f, f.AlphaAt(f.Width / 2, f.Height / 2), 2));

        // Sampled on a grid, no two flags agree everywhere.
        var prints = flags.Select(f => string.Join(';', Enumerable.Range(1, 8).SelectMany(i => Enumerable.Range(1, 5).Select(j => f.ColorAt(f.Width * i / 9, f.Height * j / 6))).Select(c => $"{c.R:F1},{c.G:F1},{c.B:F1}"))).ToArray();
        // Each print holds 8 x 5 = 40 samples rounded to one decimal, so two flags differing only
        // by faint shades or between the sample points would count as equal.
        Assert.Equal(prints.Length, prints.Distinct(StringComparer.Ordinal).Count());

        Assert.Equal("flag_jp", LeaderboardFlags.Flag("JP").Name);
        Assert.Contains("'XX'", Assert.Throws<KeyNotFoundException>(() => LeaderboardFlags.Flag("XX")).Message, StringComparison.Ordinal);
        // Codes are case-sensitive and upper case, although the picture's name carries the code in
        // lower case.
        Assert.Throws<KeyNotFoundException>(() => LeaderboardFlags.Flag("jp"));
    }

    [Theory]
    [InlineData(0.5f, "green")]
    [InlineData(0.5f - (MechanicPictures.GREEN_ZONE * 0.7f), "amber")]
    [InlineData(0.5f + (MechanicPictures.GREEN_ZONE * 0.7f), "amber")]
    [InlineData(0.1f, "red")]
    [InlineData(0.9f, "red")]
    public void The_time_bar_is_green_in_the_middle_amber_round_it_and_red_at_the_ends(float across, string zone)
    {
        var bar = Paint(MechanicPictures.TimeBar.Name);
        // With across at 0.5 this reads the middle column, always at half height. The amber cases
        // lie 0.7 of GREEN_ZONE from the middle, so green must end before that.
        var color = bar.ColorAt((int)(bar.Width * across), bar.Height / 2);
        var expected = zone switch
        {
            "green" => IconColors.Green,
            "amber" => IconColors.Gold,
            _ => IconColors.Red,
        };

        Assert.True(MathF.Abs(color.R - expected.R) + MathF.Abs(color.G - expected.G) + MathF.Abs(color.B - expected.B) < 0.1f, $"{color} at {across:P0}, wanted {zone}.");
    }

    [Fact]
    public void A_selected_tab_is_brighter_than_the_same_tab_plain()
    {
        foreach (var (plain, selected) in new[] { (ShopPictures.TabHot, ShopPictures.TabHotSelected), (ShopPictures.TabPremium, ShopPictures.TabPremiumSelected) })
        {
            Assert.True(Saturation(Paint(selected.Name)) > Saturation(Paint(plain.Name)) + 0.1f, $"{selected.Name} does not stand out from {plain.Name}.");
        }
    }

    private static PictureCanvas Paint(string name)
    {
        var recipes = MechanicPictures.Recipes().Concat(ShopPictures.Recipes());
        // Single throws when no recipe has the name and also when both lists together hold it
        // twice.
        return recipes.Single(r => r.Name == name).Paint();
    }

    // The mean colourfulness of the picture's painted pixels.
    private static float Saturation(PictureCanvas canvas)
    {
        var sum = 0f;
        var count = 0;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var c = canvas.ColorAt(x, y);
                if (c.A < 0.9f)
                {
                    continue;
                }

                // The spread between the strongest and weakest channel: (1, 0.8, 0.2) gives 0.8,
                // while any grey gives 0.
                sum += MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));
                count++;
            }
        }

        // Dividing by at least 1 makes a canvas without opaque pixels give 0 instead of NaN.
        return sum / Math.Max(1, count);
    }
}
