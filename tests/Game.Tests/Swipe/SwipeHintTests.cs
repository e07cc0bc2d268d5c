/*
 * Plays the swipe room through the main scene to check when its prompts show, what closes them and
 * how the level starts. Boot loads the room on a given store, Swipe drags a piece by a screen
 * offset, and Prompt, StartMenu and Hints look up the room's menus. The stored launch value
 * decides the path: on a first launch the plant prompt comes first, then the phone prompt, whose
 * swipe records the launch. On a later launch the start menu shows instead, and any press on the
 * room starts the level.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Swipe;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Swipe;

/// <summary>The first-launch prompts of the swipe rooms, played in the first swipe room through the real main scene.</summary>
public sealed class SwipeHintTests
{
    /// <summary>
    /// A missing key and a stored 1 both mean a first launch. The 0 is what a finished first launch
    /// leaves behind, and the 2 shows that other values count as seen as well.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_room_opens_on_the_plant_prompt_only_on_a_first_launch(int? stored, bool firstLaunch)
    {
        var preferences = new MemoryPreferences();
        // Null leaves the key out altogether, which is a different case from storing a 0.
        if (stored is { } value)
        {
            preferences.SetInt(HintMenuMechanic8.SAVE_NAME, value);
        }

        using var game = Boot(preferences);

        Assert.Equal(firstLaunch, Prompt(game, SwipeScene.PLANT_PROMPT).ActiveSelf);
        Assert.False(Prompt(game, SwipeScene.PHONE_PROMPT).ActiveSelf);
        Assert.Equal(!firstLaunch, StartMenu(game).ActiveSelf);
        Assert.Equal(firstLaunch, Hints(game).IsFirstLaunch);
    }

    [Fact]
    public void The_plant_prompt_starts_the_level_and_the_phone_prompt_records_the_launch_so_a_restart_shows_neither()
    {
        var directory = Directory.CreateTempSubdirectory("last-percent-swipe-hints-").FullName;
        try
        {
            // The runs live in a method of their own so that both are disposed, and the database
            // file closed, before the directory is deleted.
            PlayThePromptsThenRestart(DataPaths.PreferencesFile(directory));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static void PlayThePromptsThenRestart(string file)
    {
        // The block closes the first store before the same file is opened again for the restart.
        using (var game = Boot(SqlitePreferences.Open(file, new Logger())))
        {
            var preferences = game.Harness.Preferences;
            Swipe(game, "Plant", new Vector2(-120f, 0f));
            // These three are read between the swipes, because the phone's swipe closes its prompt
            // and writes the key, after which they could no longer be observed.
            var startedByPlant = !game.MainMenu.ActiveSelf;
            var phonePromptShown = Prompt(game, SwipeScene.PHONE_PROMPT).ActiveSelf;
            var storedBeforePhone = preferences.HasKey(HintMenuMechanic8.SAVE_NAME);

            Swipe(game, PhonePrefab.NAME, new Vector2(120f, 0f));

            Assert.True(startedByPlant);
            Assert.True(phonePromptShown);
            Assert.False(storedBeforePhone);
            Assert.False(Prompt(game, SwipeScene.PHONE_PROMPT).ActiveSelf);
            // The stored value is 0, so the fallback has to differ from it; -1 would reveal that
            // nothing was written.
            Assert.Equal(0, preferences.GetInt(HintMenuMechanic8.SAVE_NAME, -1));
        }

        using var again = Boot(SqlitePreferences.Open(file, new Logger()));
        Assert.False(Prompt(again, SwipeScene.PLANT_PROMPT).ActiveSelf);
        Assert.False(Prompt(again, SwipeScene.PHONE_PROMPT).ActiveSelf);
        Assert.True(StartMenu(again).ActiveSelf);
    }

    [Fact]
    public void On_a_later_launch_a_press_on_a_piece_starts_the_level_and_moves_it_in_the_same_swipe()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(HintMenuMechanic8.SAVE_NAME, 0);
        using var game = Boot(preferences);
        var plant = game.Harness.Find<SwipeObject>($"{Swipe1.NAME}/Plant");

        // An upward swipe, unlike the leftward one the plant prompt is answered with. One gesture
        // has to do both jobs: close the menus and set the piece moving.
        Swipe(game, "Plant", new Vector2(0f, 120f));

        Assert.False(game.MainMenu.ActiveSelf);
        Assert.False(StartMenu(game).ActiveSelf);
        Assert.True(plant.IsMoving);
    }

    [Fact]
    public void On_a_later_launch_a_press_on_the_bare_floor_starts_the_level()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(HintMenuMechanic8.SAVE_NAME, 0);
        using var game = Boot(preferences);
        // Read before the tap so that the test can show the tap is what closed the menu.
        var mainMenuBefore = game.MainMenu.ActiveSelf;

        // The middle of the room's rug, clear of every piece and of the main scene's buttons.
        game.Harness.Input.Tap(LevelScriptPlayer.ToScreen(SwipeScene.Screen(new Vector2(0f, 11f)), game.Runtime.Screen));

        Assert.True(mainMenuBefore);
        Assert.False(game.MainMenu.ActiveSelf);
        Assert.False(StartMenu(game).ActiveSelf);
    }

    [Fact]
    public void On_a_first_launch_the_phone_prompt_holds_the_phone_to_its_direction()
    {
        using var game = Boot(new MemoryPreferences());
        var phone = game.Harness.Find<SwipeObject>($"{Swipe1.NAME}/{PhonePrefab.NAME}");
        // The phone prompt appears only after the plant's swipe, so this step is needed to bring
        // it up.
        Swipe(game, "Plant", new Vector2(-120f, 0f));

        Swipe(game, PhonePrefab.NAME, new Vector2(0f, 120f));
        // Kept before the second swipe, which does move the phone and would hide whether the first
        // was refused.
        var upRefused = !phone.IsMoving;
        Swipe(game, PhonePrefab.NAME, new Vector2(120f, 0f));

        Assert.True(upRefused);
        Assert.True(phone.IsMoving);
    }

    private static TestGame Boot(IPreferences preferences)
    {
        var game = TestGame.Boot([Swipe1.Definition()], new HarnessOptions { Preferences = preferences });
        try
        {
            // The main scene loads the room by itself, so this waits up to 5 frames for it. The 2
            // frames after it let the room's objects start before a test reads them.
            game.Harness.StepUntil(() => game.LevelScene == Swipe1.NAME, 5, "the swipe room loads");
            game.Harness.Step(2);
            return game;
        }
        catch
        {
            // The caller's using never receives the game when the wait fails, so it is disposed
            // here before the error goes on.
            game.Dispose();
            throw;
        }
    }

    private static void Swipe(TestGame game, string piece, Vector2 delta)
    {
        // Starts on the piece itself, as a press elsewhere would not pick it up. The delta is in
        // screen pixels, with positive y pointing up.
        var from = game.Harness.Input.ScreenPointOf(game.Harness.Find($"{Swipe1.NAME}/{piece}"));
        game.Harness.Input.Press(from);
        game.Harness.Input.MoveTo(from + delta);
        game.Harness.Input.Release();
    }

    /// <summary>
    /// Find also returns inactive objects, so a hidden prompt can be looked up and its ActiveSelf
    /// read.
    /// </summary>
    private static GameObject Prompt(TestGame game, string name) => game.Harness.Find($"{Swipe1.NAME}/{LevelKit.CANVAS}/{SwipeScene.HINTS}/{name}");

    private static GameObject StartMenu(TestGame game) => game.Harness.Find($"{Swipe1.NAME}/{LevelKit.CANVAS}/{LevelKit.START_MENU}");

    private static HintMenuMechanic8 Hints(TestGame game) => game.Harness.Find<HintMenuMechanic8>($"{Swipe1.NAME}/{LevelKit.CANVAS}/{SwipeScene.HINTS}");
}
