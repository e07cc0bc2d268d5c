/*
 * Checks how CurrentLevel and the stored index of each mechanic together choose the next scene,
 * its level number and its type. CurrentLevel picks the mechanic whose turn it is, and that
 * mechanic's own index picks the scene within it. The tests finish levels through the navigation
 * directly, without playing them, and read the results from the controller, the preferences, the
 * analytics and the level counter.
 */
using System.Globalization;
using LastPercent.Game.Scenes;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine.Storage;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;
using Module.GeneralSDK;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>Which scene plays, under which level number and type, as levels are finished over mechanics of 2, 1 and 3 scenes.</summary>
public sealed class ProgressionTests
{
    /// <summary>
    /// A row's position is its CurrentLevel, and row % 3 gives the mechanic. The number is (row +
    /// 1) % 6, so row 5 gives 0, the bonus level, and row 6 starts again at 1. Rows 0, 3 and 6 play
    /// A0, A1 and A0, as A has just two scenes.
    /// </summary>
    private static readonly (string Scene, int Number, AnalyticKeys.LevelType Type)[] _table =
    [
        ("A0", 1, AnalyticKeys.LevelType.Common),
        ("B0", 2, AnalyticKeys.LevelType.Common),
        ("C0", 3, AnalyticKeys.LevelType.Common),
        ("A1", 4, AnalyticKeys.LevelType.Common),
        ("B0", 5, AnalyticKeys.LevelType.Common),
        ("C1", 0, AnalyticKeys.LevelType.Bonus),
        ("A0", 1, AnalyticKeys.LevelType.Common),
        ("B0", 2, AnalyticKeys.LevelType.Common),
        ("C2", 3, AnalyticKeys.LevelType.Common),
    ];

    [Fact]
    public void Mechanics_take_turns_each_stepping_through_its_own_scenes_and_only_the_one_just_played_advances()
    {
        using var game = TestGame.Boot(TestLevels.Create(("A", 2), ("B", 1), ("C", 3)));
        var analytics = AnalyticsRecorder.Attach();
        var preferences = game.Harness.Preferences;
        string[] mechanics = ["A", "B", "C"];

        for (var currentLevel = 0; currentLevel < _table.Length; currentLevel++)
        {
            var (scene, number, type) = _table[currentLevel];
            var row = $"CurrentLevel {currentLevel}";
            Assert.True(game.Controller.CurrentLevel == currentLevel, row);
            Assert.True(game.LevelScene == scene, $"{row}: plays {game.LevelScene}, not {scene}");
            Assert.True(game.Controller.CurrentLevelWithOutCycle == number, $"{row}: level number {game.Controller.CurrentLevelWithOutCycle}");
            Assert.True(game.Controller.GetLevelType() == type, row);
            // Taken before the level is finished, so that the two mechanics not played can be
            // shown to keep their index.
            var before = mechanics.Select(m => preferences.GetInt($"CurrentLevel_{m}", 0)).ToArray();

            // A skip advances exactly as a win does.
            game.Navigation.LoadNewLevel();
            game.Harness.Step();

            var played = currentLevel % mechanics.Length;
            for (var m = 0; m < mechanics.Length; m++)
            {
                // The divisors 2, 1 and 3 are the scene counts given to Create and must change
                // with them. In row 3, A goes from 1 to (1 + 1) % 2 = 0; in row 5, C goes from 1
                // to 2.
                var expected = m != played ? before[m] : (before[m] + 1) % (m == 0 ? 2 : m == 1 ? 1 : 3);
                Assert.True(preferences.GetInt($"CurrentLevel_{mechanics[m]}", 0) == expected, $"{row}: index of {mechanics[m]}");
            }

            var reported = analytics.Events[^1];
            // The event carries the number and type of the level just finished, although the
            // controller has by now moved on to the next one.
            Assert.Equal(new AnalyticsRecorder.LevelEvent("complete", number, number.ToString(CultureInfo.InvariantCulture), type, AnalyticKeys.LevelResult.Win), reported);
        }

        Assert.Equal(_table.Length, preferences.GetInt("CurrentLevel", 0));
    }

    [Theory]
    [InlineData(7, "A0")]
    [InlineData(-1, "A0")]
    [InlineData(1, "A1")]
    public void A_stored_index_outside_the_mechanic_s_list_plays_its_first_scene(int storedIndex, string expectedScene)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("CurrentLevel_A", storedIndex);
        using var game = TestGame.Boot(TestLevels.Create(("A", 2), ("B", 1)), new HarnessOptions { Preferences = preferences });

        Assert.Equal(expectedScene, game.LevelScene);

        // Finishing it goes on from the scene it played.
        game.Navigation.LoadNewLevel();
        // From 7 or -1 the level played is A0, so the index becomes 1 rather than 8 or 0. From 1
        // it is A1, the last scene, so the index wraps to 0.
        Assert.Equal(expectedScene == "A0" ? 1 : 0, preferences.GetInt("CurrentLevel_A", 0));
    }

    [Fact]
    public void Writing_the_current_level_always_fires_level_changed_and_the_level_counter_shows_it_from_one()
    {
        using var game = TestGame.Boot(TestLevels.Create(("A", 2)));
        var fired = 0;
        game.Controller.LevelChanged += () => fired++;

        // The level is 0 already, so this write changes nothing and must still fire the event.
        game.Controller.CurrentLevel = 0;
        game.Controller.CurrentLevel = 41;

        Assert.Equal(2, fired);
        var counter = game.Harness.Find<Text>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.GAME_MENU}/{MenuScene.LEVEL_PILL}/Number");
        Assert.Equal("42", counter.Value);
    }
}
