/*
 * Holds the flag sprites as a read-only list.
 */
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Meta;

/// <summary>The competitors' flags the leaderboard draws from.</summary>
public sealed class Flags : DataAsset
{
    private readonly Sprite[] _icons;

    public Flags(IReadOnlyList<Sprite> icons)
    {
        ArgumentNullException.ThrowIfNull(icons);
        // Copied, so later changes to the caller's list do not reach the flags.
        _icons = [.. icons];
    }

    public IReadOnlyList<Sprite> Icons => _icons;
}
