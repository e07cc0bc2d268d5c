using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Scenes;

namespace LastPercent.Game.Meta;

/// <summary>
/// Scenes that show the main scene with one result menu open at once: "WinMenuPreview", "WinMenuBonusPreview" and
/// "LoseMenuPreview" (run with <c>--scene NAME</c>). The menus behave as in play: leaving one loads the next level.
/// </summary>
public static class ResultMenuPreviews
{
    public const string WIN = "WinMenuPreview";
    public const string WIN_BONUS = "WinMenuBonusPreview";
    public const string LOSE = "LoseMenuPreview";

    public static void Register(Runtime runtime, LevelsData catalogue)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(catalogue);
        runtime.Scenes.Register(WIN, scene => Build(scene, catalogue, MenuScene.WIN_MENU));
        runtime.Scenes.Register(WIN_BONUS, scene => Build(scene, catalogue, MenuScene.WIN_MENU_BONUS));
        runtime.Scenes.Register(LOSE, scene => Build(scene, catalogue, MenuScene.LOSE_MENU));
    }

    private static void Build(Scene scene, LevelsData catalogue, string menu)
    {
        MenuScene.Build(scene, catalogue);
        var navigation = scene.Find<GameNavigation>(MenuScene.GAME);
        var opened = scene.Find($"{MenuScene.CANVAS}/{menu}");
        navigation.GameObject.AddComponent<ResultMenuPreview>().Tune(
            gameNavigation: navigation,
            winMenu: opened.GetComponent<WinMenu>(),
            loseMenu: opened.GetComponent<LoseMenu>(),
            gameMenu: scene.Find($"{MenuScene.CANVAS}/{MenuScene.GAME_MENU}"),
            mainMenu: scene.Find($"{MenuScene.CANVAS}/{MenuScene.MAIN_MENU}"));
    }
}
