using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Meta;

/// <summary>Gives a runtime the result menus' own pictures (the leaderboard's flags).</summary>
public sealed class ResultsContent : IContentRegistration
{
    public void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.GetSystem<PictureCatalog>().RegisterAll(LeaderBoardFlags.Recipes());
    }
}
