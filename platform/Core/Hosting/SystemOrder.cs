using LastPercent.Engine.Audio;
using LastPercent.Engine.Input;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Engine;

/// <summary>
/// The fixed order of the platform's systems within each frame stage, whatever content happened to create them
/// first: input state before the event system reads it, outside clients' notifications before anything that
/// draws, trails and particles, audio, and the UI layout last, just before the frame is drawn. Systems the
/// platform does not know (the game's, the host's) run after the outside clients, in the order they were added.
/// </summary>
internal static class SystemOrder
{
    private const int OTHER = 500;

    public static int RankOf(object system) => system switch
    {
        InputState => 100,
        EventSystem => 200,
        PhysicsWorld => 300,
        IAdMediationClient or IGameAnalyticsClient or IAttributionClient or IAppPlatformBootstrap => 400,
        RenderRegistry => 600,
        AudioSystem => 700,
        CanvasSystem => 800,
        _ => OTHER,
    };

    /// <summary>Inserts <paramref name="system"/> after every system of its rank or lower, so equal ranks keep their adding order.</summary>
    public static void Insert<T>(List<T> stage, T system)
        where T : class
    {
        var rank = RankOf(system);
        var index = stage.Count;
        while (index > 0 && RankOf(stage[index - 1]) > rank)
        {
            index--;
        }

        stage.Insert(index, system);
    }
}
