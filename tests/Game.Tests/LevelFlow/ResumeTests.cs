/*
 * Plays three levels on a preferences file in a temporary directory, ends that run, then boots a
 * second game on the same file. Only the file links the two runs, so what the second one shows
 * must have been read from it.
 */
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>Progress lives in the preferences file, so a second run resumes where the first one stopped.</summary>
public sealed class ResumeTests
{
    [Fact]
    public void A_second_run_on_the_same_preferences_file_resumes_at_the_same_level()
    {
        var directory = Directory.CreateTempSubdirectory("last-percent-resume-").FullName;
        try
        {
            var file = DataPaths.PreferencesFile(directory);
            var levels = TestLevels.Create(("A", 2), ("B", 2));
            // The block disposes the first game before the file is opened again. Three wins play
            // A0, B0 and A1, which leaves B1 next.
            using (var first = TestGame.Boot(levels, new HarnessOptions { Preferences = SqlitePreferences.Open(file, new Logger()) }))
            {
                LevelRoadTests.WinAndLeave(first);
                LevelRoadTests.WinAndLeave(first);
                LevelRoadTests.WinAndLeave(first);
                Assert.Equal("B1", first.LevelScene);
            }

            // Disposed when the try block ends, so before the finally block deletes the directory.
            using var second = TestGame.Boot(levels, new HarnessOptions { Preferences = SqlitePreferences.Open(file, new Logger()) });

            Assert.Equal("B1", second.LevelScene);
            Assert.Equal(3, second.Controller.CurrentLevel);
            Assert.Equal(0, second.Controller.CurrentLevelWithOutCycle);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
