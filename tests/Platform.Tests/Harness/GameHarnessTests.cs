/*
 * Checks GameHarness, which boots a game from registered scenes and steps it frame by frame under
 * a test. The tests cover finding objects by path, waiting for a condition, and the clock and seed
 * options. Failure messages are checked closely, because they have to name what was missing and
 * what was there. Error lines in the log make a wait or Dispose fail unless the test takes them
 * first, so tests that cause errors on purpose must call TakeErrors before the game is disposed.
 */
using LastPercent.Engine.Authoring;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Harness;

public sealed class GameHarnessTests
{
    /// <summary>
    /// Shared by the tests that need no other option.
    /// </summary>
    private static readonly HarnessOptions _noSdk = new() { BindSdk = false };

    [Fact]
    public void BootLoadsTheStartSceneOfTheContentAndFindsInactiveObjectsByPath()
    {
        var content = new ContentRegistration(runtime =>
        {
            // Registered before "Menu", so booting "Menu" shows that the start scene is chosen by
            // name and not by order.
            runtime.Scenes.Register("Other", _ => { });
            runtime.Scenes.Register("Menu", scene =>
            {
                var canvas = scene.CreateObject("Canvas");
                canvas.AddChild("WinMenu").SetActive(false);
            });
        });

        using var game = GameHarness.Boot(content, "Menu", _noSdk);

        Assert.Equal("Menu", game.Scene.Name);
        var winMenu = game.Find("Menu/Canvas/WinMenu");
        Assert.False(winMenu.ActiveSelf);
        Assert.Equal("Menu/Canvas/WinMenu", ScenePaths.PathOf(winMenu));
    }

    /// <summary>
    /// Each row breaks the path at a different step: a child, a root object, then the scene itself.
    /// The last column is what the message must list as present at that step.
    /// </summary>
    [Theory]
    [InlineData("Menu/Canvas/LoseMenu", "No 'LoseMenu' under 'Menu/Canvas'", "'WinMenu'")]
    [InlineData("Menu/Panel", "No 'Panel' among the roots of the scene 'Menu'", "'Canvas'")]
    [InlineData("Level_1/Phone", "No scene 'Level_1' is loaded", "'Menu', 'DontDestroyOnLoad'")]
    public void FindNamesTheMissingStepAndWhatIsThere(string path, string missing, string there)
    {
        using var game = GameHarness.Boot("Menu", scene => scene.CreateObject("Canvas").AddChild("WinMenu"), _noSdk);

        var failure = Assert.Throws<InvalidOperationException>(() => game.Find(path));

        Assert.Contains(missing, failure.Message, StringComparison.Ordinal);
        Assert.Contains(there, failure.Message, StringComparison.Ordinal);
        // For the same path TryFind returns null where Find throws.
        Assert.Null(game.TryFind(path));
    }

    [Fact]
    public void BootOfASceneTheContentDoesNotRegisterNamesTheRegisteredOnes()
    {
        // The name asked for is one letter off the registered one, and the message must give both.
        var failure = Assert.Throws<HarnessFailureException>(() => GameHarness.Boot(ContentRegistration.Scene("Menu", _ => { }), "Menus", _noSdk));

        Assert.Contains("no scene 'Menus'", failure.Message, StringComparison.Ordinal);
        Assert.Contains("'Menu'", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void StepUntilReturnsTheFramesItTookAndFailsWithTheConditionWhenItNeverHolds()
    {
        using var game = GameHarness.Boot("Main", options: _noSdk);
        var start = game.FrameCount;

        // The condition is tested before the first step, so one that already holds takes 0 frames.
        Assert.Equal(0, game.StepUntil(() => true, 10));
        Assert.Equal(5, game.StepUntil(() => game.FrameCount == start + 5, 10));

        var failure = Assert.Throws<HarnessFailureException>(() => game.StepUntil(() => game.FrameCount < 0, 30));
        Assert.Contains("`() => game.FrameCount < 0` did not hold within 30 frames", failure.Message, StringComparison.Ordinal);
        // The failed wait ran its full 30 frames on top of the 5 before it, and the successful
        // wait of 0 added none.
        Assert.Equal(start + 5 + 30, game.FrameCount);
    }

    [Fact]
    public void AnErrorLineFailsStepUntilAtOnceWithTheLineInTheMessage()
    {
        using var game = GameHarness.Boot("Main", options: _noSdk);
        game.Runtime.CreateObject("Faulty").AddComponent<ThrowsOnThirdUpdate>();

        var failure = Assert.Throws<HarnessFailureException>(() => game.StepUntil(() => false, 100));

        // The wait was allowed 100 frames but stops in the third, the one in which the component
        // throws.
        Assert.Contains("Frame 3 of waiting", failure.Message, StringComparison.Ordinal);
        Assert.Contains("the charger is unplugged", failure.Message, StringComparison.Ordinal);
        // Takes the logged error, which also keeps Dispose from failing at the end of the test.
        // There is just one, as the component throws a single time.
        Assert.Single(game.Log.TakeErrors());
    }

    [Fact]
    public void DisposeFailsOnAnErrorLineTheTestDidNotTake()
    {
        // There is no using here because Dispose is the call under test and is expected to throw.
        var game = GameHarness.Boot("Main", options: _noSdk);
        game.Runtime.Log.Error("[Level] no charger in the scene");

        var failure = Assert.Throws<HarnessFailureException>(game.Dispose);

        Assert.Contains("[Error] [Level] no charger in the scene", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TakenErrorLinesDoNotFailTheRun()
    {
        using var game = GameHarness.Boot("Main", options: _noSdk);
        game.Runtime.Log.Error("expected");
        game.Runtime.Log.Warning("kept");

        // Taking the errors returns and removes them, so the Dispose that follows passes. Warnings
        // stay and do not fail the run.
        Assert.Equal(["expected"], game.Log.TakeErrors());
        Assert.False(game.Log.HasErrors);
        Assert.Equal(["kept"], game.Log.Warnings);
    }

    [Theory]
    [InlineData(true, 1.0)]
    [InlineData(false, 0.0)]
    public void TheWallClockFollowsFramesUnlessToldNotTo(bool follows, double expectedSeconds)
    {
        // BootFrames is 0 so that no boot frame moves the clock before the measurement. The 60
        // steps then add one second, 1/60 s each, or nothing when the clock does not follow
        // frames.
        using var game = GameHarness.Boot("Main", options: new HarnessOptions { BindSdk = false, ClockFollowsFrames = follows, BootFrames = 0 });

        game.Step(60);

        Assert.Equal(expectedSeconds, (game.Clock.UtcNow - HarnessOptions.DefaultClockStart).TotalSeconds, 3);
    }

    [Fact]
    public void RunsWithOneSeedDrawTheSameNumbers()
    {
        // Boots a fresh game for each call, so equal results come from the seed and not from a
        // shared generator.
        float[] Draw(int seed)
        {
            using var game = GameHarness.Boot("Main", options: new HarnessOptions { BindSdk = false, Seed = seed });
            return [.. Enumerable.Range(0, 4).Select(_ => game.Random.Value())];
        }

        Assert.Equal(Draw(3), Draw(3));
        Assert.NotEqual(Draw(3), Draw(4));
    }

    private sealed class ThrowsOnThirdUpdate : Component
    {
        private int _updates;

        protected override void Update()
        {
            // Throws on exactly the third update and not on later ones, so the log gets one error
            // line.
            if (++_updates == 3)
            {
                throw new InvalidOperationException("the charger is unplugged");
            }
        }
    }
}
