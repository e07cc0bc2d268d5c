/*
 * Boots the shipped ring level on a chosen preferences store and checks when its two hints appear
 * and when the launch is recorded. The manager's HintOn reflects the stored flag, the first touch
 * either shows the second hint or sets the phone moving, and the flag is written as 0 when the
 * start menu is switched off or leaves with its scene. One test uses a database file across two
 * games to show that the record lasts; the others keep it in memory. The level's own solution is
 * also played with and without hints.
 */
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Platforms;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Input;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Platforms;

/// <summary>The ring's hints show on the first launch of the mechanic only, remembered in the store under "FirstLaunch_7".</summary>
public sealed class RingHintTests
{
    private const string KEY = "FirstLaunch_7";
    private static readonly string _menu = $"{PlatformRing1.NAME}/{LevelKit.CANVAS}/{LevelKit.START_MENU}";

    /// <summary>
    /// A missing flag and a stored 1 both count as a first launch; a stored 0 turns the hint off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_first_touch_swaps_the_prompt_for_the_turning_hint_only_on_a_first_launch(int? stored, bool firstLaunch)
    {
        var preferences = new MemoryPreferences();
        if (stored is { } value)
        {
            preferences.SetInt(KEY, value);
        }

        using var game = Boot(preferences);
        var manager = game.Runtime.FindObjectOfType<PlatformsManager>()!;
        Assert.Equal(firstLaunch, manager.HintOn);
        Assert.True(Hint(game, 1).ActiveSelf);
        Assert.False(Hint(game, 2).ActiveSelf);

        game.Input.Tap(SlideTouch);

        Assert.False(Hint(game, 1).ActiveSelf);
        Assert.Equal(firstLaunch, Hint(game, 2).ActiveSelf);
        // The menu stays active even when its prompt is hidden. Switching it off would record the
        // launch too early.
        Assert.True(game.Find(_menu).ActiveSelf);
        // On a first launch the touch is spent on swapping the hints, so the phone stands still
        // until the player turns the ring.
        Assert.Equal(!firstLaunch, game.Runtime.FindObjectOfType<PhonePlatformJumper>()!.Moving);
    }

    [Fact]
    public void Once_the_level_ends_the_hints_are_not_shown_again_after_a_restart_on_the_same_store()
    {
        var directory = Directory.CreateTempSubdirectory("last-percent-ring-hints-").FullName;
        try
        {
            var file = DataPaths.PreferencesFile(directory);
            // The block disposes of the first game before the second one opens the same file.
            using (var first = Boot(SqlitePreferences.Open(file, new Logger())))
            {
                first.Input.Tap(SlideTouch);
                Assert.True(Hint(first, 2).ActiveSelf);
                // Showing the hint records nothing by itself; the key appears only when the level
                // is left.
                Assert.False(first.Preferences.HasKey(KEY));

                // Played alone, a lost level reloads itself: the menu leaves with the old scene and records the launch.
                first.Runtime.FindObjectOfType<Session>()!.LoseLevel();
                // The fallback of -1 tells a missing key from a stored 0.
                Assert.Equal(0, first.Preferences.GetInt(KEY, -1));
                first.Step(3);
                Assert.False(first.Runtime.FindObjectOfType<PlatformsManager>()!.HintOn);
            }

            // Declared inside the try, so this game is disposed of before the finally block
            // deletes its directory.
            using var second = Boot(SqlitePreferences.Open(file, new Logger()));
            Assert.False(second.Runtime.FindObjectOfType<PlatformsManager>()!.HintOn);
            second.Input.Tap(SlideTouch);
            Assert.False(Hint(second, 2).ActiveSelf);
            Assert.True(second.Runtime.FindObjectOfType<PhonePlatformJumper>()!.Moving);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void The_levels_solution_charges_the_phone_with_the_hints_and_without_them(int? stored)
    {
        var preferences = new MemoryPreferences();
        if (stored is { } value)
        {
            preferences.SetInt(KEY, value);
        }

        using var game = Boot(preferences);
        // The same recorded input must win in both cases, although on a first launch the hints
        // change what the first touch does.
        var proof = GameContent.Shipped().FindLevel(PlatformRing1.NAME)!.Proof;
        var player = new LevelScriptPlayer(proof.Solution);
        var input = game.Runtime.GetSystem<InputState>();
        var phone = game.Runtime.FindObjectOfType<PhonePlatformJumper>()!;
        Assert.Equal(stored is null, game.Runtime.FindObjectOfType<PlatformsManager>()!.HintOn);

        // Input is played before each step so that the frame sees it. The proof's frame limit ends
        // a run that never charges, and the check after the loop then fails.
        for (var frame = 0; frame < proof.MaxFrames && !phone.IsCharged; frame++)
        {
            Assert.False(phone.IsLost, $"lost at frame {frame}");
            player.Play(input, game.Runtime.Screen);
            game.Step();
        }

        Assert.True(phone.IsCharged);
    }

    [Fact]
    public void Leaving_the_level_any_other_way_records_the_launch_too()
    {
        var preferences = new MemoryPreferences();
        using var game = Boot(preferences);

        // No win or loss takes place here; switching the menu object off is enough to write the
        // flag.
        game.Runtime.FindObjectOfType<StartMenuMechanic7>()!.GameObject.SetActive(false);

        Assert.Equal(0, preferences.GetInt(KEY, -1));
    }

    private static System.Numerics.Vector2 SlideTouch => new(270f, 480f);

    /// <summary>
    /// The caller supplies the store, so a test can prepare the flag beforehand or reopen the same
    /// file in a second game.
    /// </summary>
    private static GameHarness Boot(IPreferences preferences)
    {
        var level = GameContent.Shipped().FindLevel(PlatformRing1.NAME)!;
        return GameHarness.Boot(TestWorld.Content(PlatformRing1.NAME, level.Build), PlatformRing1.NAME, new HarnessOptions { BindSdk = false, Preferences = preferences });
    }

    private static GameObject Hint(GameHarness game, int number) =>
        game.Find($"{_menu}/{(number == 1 ? PlatformRingScene.HINT_1 : PlatformRingScene.HINT_2)}");
}
