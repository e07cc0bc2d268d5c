namespace LastPercent.Game.Scenes.Levels;

/// <summary>Every level scene of the game with its builder and its proof, in catalogue order per mechanic.</summary>
public static class LevelLibrary
{
    public static IReadOnlyList<LevelDefinition> Create() =>
    [
        ArcFlight1.Definition(),
        ArcFlight2.Definition(),
        ArcFlight3.Definition(),
        Plug1.Definition(),
        Plug2.Definition(),
        Plug3.Definition(),
        ArcSide1.Definition(),
        ArcSide2.Definition(),
        ArcSide3.Definition(),
        ArcHeight1.Definition(),
        ArcHeight2.Definition(),
        ArcHeight3.Definition(),
        PlatformRing1.Definition(),
        PlatformRing2.Definition(),
        PlatformRing3.Definition(),
    ];
}
