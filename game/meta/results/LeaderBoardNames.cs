/*
 * Holds a fixed list of display names and, through Asset, wraps it in the Names asset that
 * leaderboard rows draw from.
 */
namespace LastPercent.Game.Meta;

/// <summary>The competitors' names: short player handles, as a casual game's board shows them.</summary>
public static class LeaderBoardNames
{
    private static readonly string[] _names =
    [
        "Mia", "Leo", "Ava", "Noah", "Zoe", "Liam", "Emma", "Kai", "Nina", "Omar", "Sofia", "Yuki", "Lucas", "Ines",
        "Max", "Hana", "Ivan", "Lea", "Mateo", "Aria", "Finn", "Chloe", "Ravi", "Elif", "Theo", "Mila", "Jonas",
        "Sara", "Diego", "Anya", "Tom", "Lina", "Kenji", "Nora", "Pablo", "Eva", "Arjun", "Lotte", "Sam", "Ada",
        "PixelFox", "ChargeKing", "Batt3ry", "PlugMaster", "LowPower", "FullBar", "ZapZap", "Volt99",
    ];

    public static IReadOnlyList<string> All => _names;

    /// <summary>
    /// Builds a separate asset per call, because the Names constructor copies the array.
    /// </summary>
    public static Names Asset() => new(_names) { Name = "Names" };
}
