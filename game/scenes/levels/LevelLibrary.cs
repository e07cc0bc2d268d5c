/*
 * Gathers the level definitions into one list, three in a row for each mechanic. A new level has
 * to be added here by hand, next to its siblings, since the position in the list is its place in
 * the catalogue.
 */
namespace LastPercent.Game.Scenes.Levels;

/// <summary>Every level scene of the game with its builder and its proof, in catalogue order per mechanic.</summary>
public static class LevelLibrary
{
    /// <summary>
    /// Each call builds a fresh list and asks the levels for their definitions again. No scene is
    /// made by this, as a definition carries its builder as an Action&lt;Scene&gt; to be run later.
    /// </summary>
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
        Runner1.Definition(),
        Runner2.Definition(),
        Runner3.Definition(),
        Swipe1.Definition(),
        Swipe2.Definition(),
        Swipe3.Definition(),
        PathRunner1.Definition(),
        PathRunner2.Definition(),
        PathRunner3.Definition(),
        Jumper1.Definition(),
        Jumper2.Definition(),
        Jumper3.Definition(),
        TimeBar1.Definition(),
        TimeBar2.Definition(),
        TimeBar3.Definition(),
    ];
}
