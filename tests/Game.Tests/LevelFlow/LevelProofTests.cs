using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Fixtures;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>
/// Every level of the game, played through the real main scene headless: its solution wins it within its frames and
/// its losing script loses it, on a first play and again in the same run on the same store, which then holds what the
/// first play left (hints seen, progress). A level added to the library adds its rows.
/// </summary>
public sealed class LevelProofTests
{
    private const int PLAYS = 2;
    private static readonly GameContent _game = GameContent.Shipped();

    public static TheoryData<string> Levels => [.. _game.Levels.Select(l => l.SceneName)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solution_wins_the_level_every_time_it_is_played(string sceneName)
    {
        var level = Level(sceneName);

        var results = LevelProofRunner.Play(_game, level, level.Proof.Solution, PLAYS);

        Assert.All(results, (result, play) => Assert.True(
            result.Outcome == LevelRunOutcome.Won,
            $"'{sceneName}' with '{level.Proof.Solution.Name}', play {play + 1}: {result.Outcome} after {result.Frames} frames."));
    }

    /// <summary>Each level at slow, fast and ragged frame rates: the scripts go by the time since the level was shown.</summary>
    public static TheoryData<string, string> LevelsAtOtherFrameRates
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var level in _game.Levels)
            {
                foreach (var pace in _paces.Keys)
                {
                    data.Add(level.SceneName, pace);
                }
            }

            return data;
        }
    }

    // Each pace gives a frame's time from its index; the ragged one mixes 60 and 30 Hz frames as a busy machine does.
    private static readonly Dictionary<string, Func<int, float>> _paces = new()
    {
        ["30 fps"] = static _ => 1f / 30f,
        ["144 fps"] = static _ => 1f / 144f,
        ["240 fps"] = static _ => 1f / 240f,
        ["ragged 30 to 60 fps"] = static frame => ((uint)(frame * 2654435761u) >> 31) == 0 ? 1f / 60f : 1f / 30f,
    };

    [Theory]
    [MemberData(nameof(LevelsAtOtherFrameRates))]
    public void The_solution_wins_the_level_at_other_frame_rates_and_the_losing_script_loses_it(string sceneName, string pace)
    {
        var level = Level(sceneName);

        var won = LevelProofRunner.Play(_game, level, level.Proof.Solution, 1, _paces[pace])[0];
        var lost = LevelProofRunner.Play(_game, level, level.Proof.Losing, 1, _paces[pace])[0];

        Assert.True(won.Outcome == LevelRunOutcome.Won, $"'{sceneName}' at {pace} with '{level.Proof.Solution.Name}': {won.Outcome} after {won.Frames} frames.");
        Assert.True(lost.Outcome == LevelRunOutcome.Lost, $"'{sceneName}' at {pace} with '{level.Proof.Losing.Name}': {lost.Outcome} after {lost.Frames} frames.");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_losing_script_loses_the_level_every_time_it_is_played(string sceneName)
    {
        var level = Level(sceneName);

        var results = LevelProofRunner.Play(_game, level, level.Proof.Losing, PLAYS);

        Assert.All(results, (result, play) => Assert.True(
            result.Outcome == LevelRunOutcome.Lost,
            $"'{sceneName}' with '{level.Proof.Losing.Name}', play {play + 1}: {result.Outcome} after {result.Frames} frames."));
    }

    [Fact]
    public void The_catalogue_lists_every_level_of_the_library_under_its_mechanic_and_nothing_else()
    {
        var catalogue = LastPercent.Game.LevelFlow.LevelsDataFile.Load(_game.CataloguePath, new LastPercent.Engine.Storage.MemoryPreferences(), _ => true);
        var listed = catalogue.LevelsMechanic.SelectMany(m => m.Levels.Select(s => (m.NameOfMechanic, s.Name))).Order().ToArray();

        Assert.Equal(_game.Levels.Select(l => (l.Mechanic, l.SceneName)).Order().ToArray(), listed);
    }

    private static LevelDefinition Level(string sceneName) => _game.FindLevel(sceneName) ?? throw new InvalidOperationException($"No level '{sceneName}'.");
}
