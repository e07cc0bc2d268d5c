/*
 * Plays the showcase headless through a GameHarness, sending taps and stepping frames by hand,
 * then checks objects, label text and log. xUnit builds a new instance of the class for each test,
 * so each one boots its own scene and disposes it afterwards. State changed by one test therefore
 * does not reach the next.
 */
using System.Numerics;
using LastPercent.Desktop.Showcase;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Desktop.Tests;

/// <summary>The showcase scene played headless: its 3D press, its button and a few seconds of its motion.</summary>
public sealed class SmokeShowcaseTests : IDisposable
{
    private readonly GameHarness _game = SmokeLayout.BootShowcase();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PressingTheTopSphereBringsThePyramidDownUntilItIsRebuilt()
    {
        var pyramid = _game.Runtime.FindObjectOfType<ShowcasePyramid>()!;
        var top = pyramid.Spheres.MaxBy(s => s.Position.Y)!;
        // Taken before the tap, as the mark for both the fall and the exact return.
        var rest = top.Position;

        _game.Input.Tap(top);
        _game.StepSeconds(1.5f);

        Assert.False(pyramid.IsStanding);
        Assert.True(top.Position.Y < rest.Y - ShowcaseWorld.SPHERE_RADIUS, $"The top sphere should have fallen from {rest}, it is at {top.Position}.");

        // Steps on by the pyramid's own rebuild delay, so the test follows that setting if it
        // changes.
        _game.StepSeconds(pyramid.RebuildAfterSeconds);
        Assert.True(pyramid.IsStanding);
        Assert.Equal(rest, top.Position);
    }

    [Fact]
    public void EachClickOnTheButtonCountsShowsAndLogs()
    {
        var button = _game.Find(SmokeLayout.HeaderPath(ShowcaseScene.CLICK_BUTTON));
        var label = _game.Find<Text>(SmokeLayout.HeaderPath(ShowcaseScene.COUNTER_LABEL));

        _game.Input.Tap(button);
        _game.Input.Tap(button);

        Assert.Equal(ShowcaseCounter.Caption(2), label.Value);
        // Only the newest line is searched, so the second click's entry must be the last thing
        // logged.
        Assert.Contains(ShowcaseCounter.LOG_PREFIX + "2", _game.Log.Lines.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSceneKeepsRunningWithoutComplaint()
    {
        var box = _game.Find($"{ShowcaseScene.NAME}/Pushed Box");
        var home = box.Transform.Position;

        // The greatest distance over the run is kept, because a box moving to and fro may end
        // close to home.
        var farthest = 0f;
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            _game.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(home, box.Transform.Position));
        }

        // The paddles pass the box to and fro, and it stays on its track.
        Assert.InRange(farthest, 0.5f, 2.5f);
        Assert.InRange(box.Transform.Position.Y, 0f, 1f);
        Assert.Empty(_game.Log.Warnings);
        _game.Log.AssertNoErrors();
    }
}
