/*
 * Checks how level catalogues are parsed, loaded from disk and refused, and how a mechanic keeps
 * its place among its scenes. Most cases call LevelsDataFile directly with in-memory preferences
 * and a fixed set of scene names; one boots the whole game to show that the same refusal stops it
 * from starting. The last test works on a LevelsMechanic alone and reads back both the stored
 * index and the level it gives.
 */
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>The catalogue file: read in play order, refused with the file and the entry named when it cannot be played.</summary>
public sealed class CatalogueTests
{
    private const string SOURCE = "/games/last-percent/level_flow/levels.json";
    /// <summary>
    /// Stands for the scenes the game has: its Contains is passed as the check for whether a listed
    /// scene exists.
    /// </summary>
    private static readonly HashSet<string> _registered = ["A0", "A1", "B0"];

    /// <summary>
    /// Positions in the messages count from one: in ["A0", 3] the bad entry is scene 2. An empty
    /// "scenes" array and a missing one give the same message, and the last row is cut short to be
    /// broken JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"mechanics": []}""", "lists no mechanic")]
    [InlineData("""{"levels": []}""", "needs a \"mechanics\" array")]
    [InlineData("""{"mechanics": [{"name": "A", "scenes": []}]}""", "mechanic 1 'A' has no scenes")]
    [InlineData("""{"mechanics": [{"name": "A", "scenes": ["A0"]}, {"name": "B"}]}""", "mechanic 2 'B' has no scenes")]
    [InlineData("""{"mechanics": [{"name": "A", "scenes": ["A0", "A7"]}]}""", "mechanic 1 'A': scene 'A7' is not a registered scene")]
    [InlineData("""{"mechanics": [{"scenes": ["A0"]}]}""", "mechanic 1 has no \"name\"")]
    [InlineData("""{"mechanics": [{"name": "A", "scenes": ["A0"]}, {"name": "A", "scenes": ["A1"]}]}""", "mechanic 2 'A' repeats the name")]
    [InlineData("""{"mechanics": [{"name": "A", "scenes": ["A0", 3]}]}""", "mechanic 1 'A': scene 2 is not a scene name")]
    [InlineData("""{"mechanics": [{"name": "A", "scenes": ["A0"]}""", "malformed at line")]
    public void A_catalogue_that_cannot_be_played_is_refused_naming_the_file_and_the_entry(string json, string entry)
    {
        var refused = Assert.Throws<ResourceFormatException>(() => LevelsDataFile.Parse(json, SOURCE, new MemoryPreferences(), _registered.Contains));

        Assert.Contains(SOURCE, refused.Message, StringComparison.Ordinal);
        Assert.Contains(entry, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_catalogue_keeps_the_mechanics_and_their_scenes_in_play_order()
    {
        // The order is deliberately not alphabetical, B before A and A1 before A0, so a parser
        // that sorted the entries would fail here.
        var catalogue = LevelsDataFile.Parse(
            """{"mechanics": [{"name": "B", "scenes": ["B0"]}, {"name": "A", "scenes": ["A1", "A0"]}]}""", SOURCE, new MemoryPreferences(), _registered.Contains);

        Assert.Equal(["B", "A"], catalogue.LevelsMechanic.Select(m => m.NameOfMechanic));
        Assert.Equal(["A1", "A0"], catalogue.LevelsMechanic[1].Levels.Select(s => s.Name));
        Assert.Equal(3, catalogue.AllLevelsCount);
        Assert.Equal("CurrentLevel_A", catalogue.LevelsMechanic[1].IndexKey);
    }

    [Fact]
    public void The_game_refuses_to_start_on_a_catalogue_that_names_a_scene_it_does_not_have()
    {
        // Boot throws before there is a TestGame to dispose; its own catch deletes the temporary
        // directory.
        var refused = Assert.Throws<ResourceFormatException>(() => TestGame.Boot(
            TestLevels.Create(("A", 1)), catalogueJson: """{"mechanics": [{"name": "A", "scenes": ["A0", "Gone_1"]}]}"""));

        Assert.Contains(LevelsDataFile.FILE_NAME, refused.Message, StringComparison.Ordinal);
        Assert.Contains("'Gone_1' is not a registered scene", refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_catalogue_file_is_read_up_to_the_resource_cap_and_refused_past_it_naming_the_file(int bytesPastCap, bool loads)
    {
        var folder = Directory.CreateTempSubdirectory("lastpercent-catalogue-");
        try
        {
            var file = Path.Combine(folder.FullName, LevelsDataFile.FILE_NAME);
            var json = """{"mechanics": [{"name": "A", "scenes": ["A0"]}]}""";
            // Spaces after the JSON change its size but not its meaning. The text is ASCII, so its
            // length equals its bytes: 0 gives a file of exactly the cap, which loads, and 1 gives
            // one byte more, which is refused.
            File.WriteAllText(file, json + new string(' ', (int)(SmallFile.RESOURCE_MAX_BYTES - json.Length + bytesPastCap)));

            if (loads)
            {
                Assert.Equal(1, LevelsDataFile.Load(file, new MemoryPreferences(), _registered.Contains).AllLevelsCount);
            }
            else
            {
                var refused = Assert.Throws<FileTooLargeException>(() => LevelsDataFile.Load(file, new MemoryPreferences(), _registered.Contains));
                Assert.Contains(file, refused.Message, StringComparison.Ordinal);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Writing_a_mechanic_s_index_past_its_last_scene_wraps_to_the_first_and_no_other_value_is_corrected()
    {
        var preferences = new MemoryPreferences();
        var mechanic = new LevelsMechanic("A", [new SceneSO("A0"), new SceneSO("A1")], preferences);

        // With two scenes the valid indexes are 0 and 1, so 2 is stored as 0. The first Complete
        // then moves to 1 (A1), and the second reaches 2 and wraps to 0 (A0).
        mechanic.CurrentLevelIndex = 2;
        // The fallback of -1 differs from the expected 0, so a key that was never written cannot
        // pass.
        Assert.Equal(0, preferences.GetInt("CurrentLevel_A", -1));
        mechanic.Complete();
        Assert.Equal("A1", mechanic.CurrentLevel);
        mechanic.Complete();
        Assert.Equal("A0", mechanic.CurrentLevel);
        // A negative index is stored as given, yet reading the current level still yields the
        // first scene.
        mechanic.CurrentLevelIndex = -3;
        Assert.Equal(-3, preferences.GetInt("CurrentLevel_A", 0));
        Assert.Equal("A0", mechanic.CurrentLevel);
    }
}
