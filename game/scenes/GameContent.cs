using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Shop;

namespace LastPercent.Game.Scenes;

/// <summary>
/// The game's content for a runtime: its pictures and sounds, every level scene under its name, then the catalogue
/// read from its data file (refused, naming the file and the entry, when it names a scene that is not registered),
/// then the main scene "Menu".
/// </summary>
public sealed class GameContent : IContentRegistration
{
    private readonly LevelDefinition[] _levels;

    public GameContent(IReadOnlyList<LevelDefinition> levels, string cataloguePath)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentException.ThrowIfNullOrWhiteSpace(cataloguePath);
        _levels = [.. levels];
        CataloguePath = cataloguePath;
    }

    public IReadOnlyList<LevelDefinition> Levels => _levels;

    public string CataloguePath { get; }

    /// <summary>The game as it ships: every level of <see cref="LevelLibrary"/> and the catalogue installed beside the executable.</summary>
    public static GameContent Shipped() => new(LevelLibrary.Create(), LevelsDataFile.DefaultPath);

    /// <summary>The level whose scene has this name, or null.</summary>
    public LevelDefinition? FindLevel(string sceneName) => Array.Find(_levels, l => l.SceneName == sceneName);

    public void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        new ArtContent().Register(runtime);
        foreach (var level in _levels)
        {
            if (runtime.Scenes.IsRegistered(level.SceneName))
            {
                throw new InvalidOperationException($"Two scenes are named '{level.SceneName}': a level's name must be unique.");
            }

            runtime.Scenes.Register(level.SceneName, level.Build);
        }

        var catalogue = LevelsDataFile.Load(CataloguePath, runtime.Preferences, runtime.Scenes.IsRegistered);
        MenuScene.Register(runtime, catalogue);
        ShopScreen.Register(runtime);
        LastPercent.Game.Meta.Screens.ChestMenuPreview.Register(runtime);
        Meta.ResultMenuPreviews.Register(runtime, catalogue);
    }
}
