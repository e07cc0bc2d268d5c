using System.Text.Json;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Meta;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Engine;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Fixtures;

/// <summary>
/// The real main scene "Menu" booted headless over given levels, with a catalogue file that lists them by mechanic
/// in order of first appearance; gives the main scene's parts by their paths.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly string? _directory;

    private TestGame(GameHarness harness, GameContent content, string? directory)
    {
        Harness = harness;
        Content = content;
        _directory = directory;
    }

    public GameHarness Harness { get; }

    public GameContent Content { get; }

    public Runtime Runtime => Harness.Runtime;

    public LevelController Controller => Harness.Find<LevelController>($"{MenuScene.NAME}/{MenuScene.GAME}");

    public GameNavigation Navigation => Harness.Find<GameNavigation>($"{MenuScene.NAME}/{MenuScene.GAME}");

    public Keys Keys => Harness.Find<Keys>($"{MenuScene.NAME}/{MenuScene.GAME}/Keys");

    public GameObject MainMenu => Menu(MenuScene.MAIN_MENU);

    public GameObject GameMenu => Menu(MenuScene.GAME_MENU);

    public GameObject WinMenu => Menu(MenuScene.WIN_MENU);

    public GameObject WinMenuBonus => Menu(MenuScene.WIN_MENU_BONUS);

    public GameObject LoseMenu => Menu(MenuScene.LOSE_MENU);

    public GameObject ChestMenu => Menu(MenuScene.CHEST_MENU);

    public GameObject QuitDialog => Menu(MenuScene.QUIT_DIALOG);

    /// <summary>The level scene loaded into the main scene, or null.</summary>
    public string? LevelScene => Runtime.Scenes.LoadedScenes.Select(s => s.Name).FirstOrDefault(n => n != MenuScene.NAME);

    public static TestGame Boot(IReadOnlyList<LevelDefinition> levels, HarnessOptions? options = null, string? catalogueJson = null)
    {
        var directory = Directory.CreateTempSubdirectory("last-percent-game-").FullName;
        try
        {
            var path = Path.Combine(directory, LevelsDataFile.FILE_NAME);
            File.WriteAllText(path, catalogueJson ?? CatalogueOf(levels));
            var content = new GameContent(levels, path);
            return new TestGame(GameHarness.Boot(content, MenuScene.NAME, options), content, directory);
        }
        catch
        {
            Directory.Delete(directory, recursive: true);
            throw;
        }
    }

    /// <summary>Boots given content (its own catalogue file) in the main scene.</summary>
    public static TestGame Boot(GameContent content, HarnessOptions? options = null) => new(GameHarness.Boot(content, MenuScene.NAME, options), content, null);

    /// <summary>The catalogue JSON of <paramref name="levels"/>: mechanics in order of first appearance.</summary>
    public static string CatalogueOf(IEnumerable<LevelDefinition> levels)
    {
        var mechanics = levels.GroupBy(l => l.Mechanic).Select(g => new { name = g.Key, scenes = g.Select(l => l.SceneName).ToArray() });
        return JsonSerializer.Serialize(new { mechanics });
    }

    public GameObject Menu(string name) => Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{name}");

    public GameObject Button(string menu, string button) => Harness.Find($"{MenuScene.NAME}/{MenuScene.CANVAS}/{menu}/Card/{button}");

    /// <summary>Taps the screen where the level's script would (reference-canvas point) and waits for an open menu.</summary>
    public void TapLevel(System.Numerics.Vector2 reference) =>
        Harness.Input.Tap(LastPercent.Game.LevelFlow.Proof.LevelScriptPlayer.ToScreen(reference, Runtime.Screen));

    /// <summary>Frames a menu's card takes to spring up; a player taps its buttons once it stands.</summary>
    public const int MENU_SETTLE_FRAMES = 20;

    /// <summary>Waits for <paramref name="menu"/> to open, then for its card to stand.</summary>
    public void WaitFor(GameObject menu, int maxFrames = 300) => WaitForMenus(maxFrames, [menu]);

    public void WaitForAny(params GameObject[] menus) => WaitForMenus(300, menus);

    /// <summary>
    /// Leaves the open win menu as a player does: waits for its panels to run until the quiet way on is shown, taps
    /// it, and waits for the closing to end.
    /// </summary>
    public void LeaveWinMenu()
    {
        var menu = WinMenu.ActiveSelf ? WinMenu : WinMenuBonus;
        var noThanks = Button(menu.Name, MenuScene.NO_THANKS_BUTTON);
        Harness.StepUntil(() => noThanks.ActiveInHierarchy, 900, $"the way on of '{menu.Name}' shown");
        Harness.Input.Tap(noThanks);
        Harness.StepUntil(() => !menu.ActiveSelf, 120, $"'{menu.Name}' closed");
    }

    private void WaitForMenus(int maxFrames, GameObject[] menus)
    {
        Harness.StepUntil(() => Array.Exists(menus, m => m.ActiveInHierarchy), maxFrames, $"{string.Join(" or ", menus.Select(m => $"'{m.Name}'"))} open");
        Harness.Step(MENU_SETTLE_FRAMES);
    }

    public void Dispose()
    {
        try
        {
            Harness.Dispose();
        }
        finally
        {
            if (_directory is not null)
            {
                Directory.Delete(_directory, recursive: true);
            }
        }
    }
}
