/*
 * Keeps a private copy of a name list as an asset, so later changes to the source do not reach it.
 */
using LastPercent.Engine;

namespace LastPercent.Game.Meta;

/// <summary>The competitors' names the leaderboard draws from.</summary>
public sealed class Names : DataAsset
{
    private readonly string[] _names;

    public Names(IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        _names = [.. names];
    }

    public IReadOnlyList<string> Values => _names;
}
