/*
 * Checks that a codepoint set starts with printable ASCII, takes each new character once and
 * raises its version with each.
 */
using LastPercent.Desktop.Fonts;

namespace LastPercent.Desktop.Tests;

public sealed class CodepointSetTests
{
    [Fact]
    public void StartsWithPrintableAsciiAndGrowsWithEveryNewCharacterOfATextOnce()
    {
        var set = new CodepointSet();
        Assert.Equal(95, set.Count);
        Assert.True(set.Contains(' ') && set.Contains('~') && set.Contains('A'));
        Assert.False(set.Contains('é'));

        var version = set.Version;
        // é and ★ count once each and the newline not at all, so the version rises by two.
        set.Add("Café ★ Café\n");
        Assert.Equal(version + 2, set.Version);
        Assert.True(set.Contains('é') && set.Contains('★'));
        Assert.False(set.Contains('\n'));

        set.Add("★é plain");
        Assert.Equal(version + 2, set.Version);
        Assert.Equal(set.ToSortedArray().Order().ToArray(), set.ToSortedArray());
        Assert.Equal(97, set.ToSortedArray().Length);
    }
}
