/*
 * Checks the row of stars that shows the player's place in a cycle of levels. A test stores the
 * current level if it needs one, calls Build for a catalogue, level controller, bar and stars, and
 * turns the stars into a short string with Read. The harness in _game belongs to one test, as
 * xUnit makes a new instance of the class for each case and disposes it afterwards.
 */
using LastPercent.Engine.Animation;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Game.Hud;
using LastPercent.Game.LevelFlow;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class ProgressTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Boot("Main");

    public void Dispose() => _game.Dispose();

    // C complete, S selected (the level in play), - still ahead; the last star is the bonus level closing the cycle.
    [Theory]
    [InlineData(5, 7, "CCS--")]
    [InlineData(3, 0, "S--")]
    [InlineData(3, 2, "CCS")]
    [InlineData(3, 3, "S--")]
    [InlineData(3, 5, "CCS")]
    [InlineData(3, 6, "S--")]
    [InlineData(1, 4, "S")]
    public void StarsShowThePlaceInTheCycle(int mechanics, int currentLevel, string expected)
    {
        // Stored before Build so that the controller finds it at its start. The place is the
        // remainder by the cycle's length: level 7 of 5 is place 2, giving CCS--, and level 6 of 3
        // is place 0, giving S--.
        _game.Preferences.SetInt(LevelController.CURRENT_LEVEL_KEY, currentLevel);
        var (progress, stars) = Build(mechanics);

        Assert.Equal(mechanics, progress.BonusLevel);
        Assert.Equal(expected, Read(stars));
    }

    [Fact]
    public void AStarSelectedBeforeItsOwnFirstFrameDrivesItsAnimator()
    {
        var (_, stars) = Build(3);
        // No level was stored, so the first star is the selected one; its animator must have the
        // bool set although the selection came before the star's first frame.
        Assert.True(stars[0].GetComponent<Animator>()!.GetBool(Star.ACTIVE));
        Assert.False(stars[1].GetComponent<Animator>()!.GetBool(Star.ACTIVE));
    }

    [Fact]
    public void AWinThatClosesTheCycleStartsTheStarsAgainWhenTheBarIsShownNext()
    {
        _game.Preferences.SetInt(LevelController.CURRENT_LEVEL_KEY, 2);
        var (progress, stars) = Build(3);
        Assert.Equal("CCS", Read(stars));

        // The bar is hidden during the win, so the new place has to be picked up when it is shown
        // again. The win leaves place 2, the last of three, and wraps round to place 0.
        progress.GameObject.SetActive(false);
        progress.FindObjectOfType<LevelController>()!.CompleteLevel();
        progress.GameObject.SetActive(true);

        Assert.Equal("S--", Read(stars));
    }

    /// <summary>
    /// Builds a bar with one star per mechanic and steps one frame, so the stars are already set
    /// when it returns.
    /// </summary>
    private (Progress Progress, Star[] Stars) Build(int mechanics)
    {
        var preferences = _game.Preferences;
        // Each mechanic has a single level, which makes the cycle as long as the number of stars.
        var catalogue = new LevelsData([.. Enumerable.Range(0, mechanics).Select(i => new LevelsMechanic($"M{i}", [new SceneSO($"M{i}_1")], preferences))]);
        var canvas = _game.Scene.CreateCanvas("Canvas");
        var stars = new Star[mechanics];
        Progress progress;
        // The controller, stars and bar are created and given their references inside one
        // construction scope, which closes before the first frame is stepped.
        using (_game.Runtime.BeginConstruction())
        {
            var controller = canvas.GameObject.AddChild("LevelController").AddComponent<LevelController>().Tune(levelsData: catalogue);
            var bar = canvas.Transform.AddUiChild("Progress");
            for (var i = 0; i < mechanics; i++)
            {
                var star = bar.AddUiChild($"Star{i}");
                var complete = star.AddUiChild("Complete").GameObject.AddComponent<Image>();
                var active = star.AddUiChild("Active").GameObject.AddComponent<Image>();
                var controllerOfStar = new AnimatorController("Star");
                // The stars set this parameter by name, so the controller has to declare it.
                controllerOfStar.AddBool(Star.ACTIVE);
                controllerOfStar.AddState("Idle");
                star.GameObject.AddComponent<Animator>().Controller = controllerOfStar;
                stars[i] = star.GameObject.AddComponent<Star>().Tune(completeImage: complete, activeImage: active);
            }

            progress = bar.GameObject.AddComponent<Progress>().Tune(stars: stars, levelController: controller);
        }

        // The controller's first frame initialises the SDK, as the main scene's does.
        _game.Step();

        return (progress, stars);
    }

    /// <summary>
    /// Complete is tested first, so a star with both images on reads as C. ActiveSelf ignores the
    /// parents, so the result does not depend on whether the bar itself is shown.
    /// </summary>
    private static string Read(Star[] stars) => string.Concat(stars.Select(static s =>
        s.Transform.Find("Complete")!.GameObject.ActiveSelf ? 'C' : s.Transform.Find("Active")!.GameObject.ActiveSelf ? 'S' : '-'));
}
