namespace LastPercent.Game.Scenes.Levels;

/// <summary>Every level scene of the game with its builder and its proof, in catalogue order per mechanic.</summary>
public static class LevelLibrary
{
    public static IReadOnlyList<LevelDefinition> Create() =>
    [
        ArcFlight1.Definition(),
        Plug1.Definition(),
    ];
}
