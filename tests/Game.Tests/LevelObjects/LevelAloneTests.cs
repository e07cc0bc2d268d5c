using LastPercent.Game.Scenes.Levels;

namespace LastPercent.Game.Tests.LevelObjects;

/// <summary>Every level scene, booted on its own, is won by its solution and lost by its losing script within its frames.</summary>
public sealed class LevelAloneTests
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in LevelLibrary.Create())
        {
            data.Add(level.SceneName);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solution_wins_and_the_losing_script_loses(string sceneName)
    {
        var level = LevelLibrary.Create().Single(l => l.SceneName == sceneName);

        using (var run = LevelRun.Boot(level))
        {
            Assert.Equal(LevelOutcome.Won, run.Play(level.Proof.Solution, level.Proof.MaxFrames));
        }

        using (var run = LevelRun.Boot(level))
        {
            Assert.Equal(LevelOutcome.Lost, run.Play(level.Proof.Losing, level.Proof.MaxFrames));
        }
    }
}
