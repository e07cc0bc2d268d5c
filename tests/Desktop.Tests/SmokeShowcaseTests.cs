using System.Numerics;
using LastPercent.Desktop.Showcase;
using LastPercent.Engine;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Input;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.Tests;

/// <summary>The showcase scene played headless: its 3D press, its button and a few seconds of its motion.</summary>
public sealed class SmokeShowcaseTests : IDisposable
{
    private readonly CaptureLogSink _capture = new();
    private readonly Runtime _runtime;
    private readonly HeadlessHost _host;
    private readonly InputDriver _driver;

    public SmokeShowcaseTests()
    {
        _runtime = new Runtime(new RuntimeOptions { Log = new Logger(_capture) });
        _runtime.Screen.SetSize(SmokeLayout.WIDTH, SmokeLayout.HEIGHT);
        ShowcaseScene.Register(_runtime);
        _runtime.Scenes.LoadScene(ShowcaseScene.NAME);
        _host = new HeadlessHost(_runtime);
        _host.Step(2);
        _driver = new InputDriver(_host);
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void PressingTheTopSphereBringsThePyramidDownUntilItIsRebuilt()
    {
        var pyramid = _runtime.FindObjectOfType<ShowcasePyramid>()!;
        var top = pyramid.Spheres.MaxBy(s => s.Position.Y)!;
        var rest = top.Position;

        _driver.Tap(top);
        _host.StepSeconds(1.5f);

        Assert.False(pyramid.IsStanding);
        Assert.True(top.Position.Y < rest.Y - ShowcaseWorld.SPHERE_RADIUS, $"The top sphere should have fallen from {rest}, it is at {top.Position}.");

        _host.StepSeconds(pyramid.RebuildAfterSeconds);
        Assert.True(pyramid.IsStanding);
        Assert.Equal(rest, top.Position);
        _capture.AssertNoErrors();
    }

    [Fact]
    public void EachClickOnTheButtonCountsShowsAndLogs()
    {
        var canvas = _runtime.FindObjectOfType<Canvas>()!;
        var button = canvas.Transform.Find($"{ShowcaseScene.HEADER_PANEL}/{ShowcaseScene.CLICK_BUTTON}")!;
        var label = canvas.Transform.Find($"{ShowcaseScene.HEADER_PANEL}/{ShowcaseScene.COUNTER_LABEL}")!.GameObject.GetComponent<Text>()!;

        _driver.Tap(button);
        _driver.Tap(button);

        Assert.Equal(ShowcaseCounter.Caption(2), label.Value);
        Assert.Contains(ShowcaseCounter.LOG_PREFIX + "2", _capture.Lines.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSceneKeepsRunningWithoutComplaint()
    {
        var box = _runtime.Scenes.ActiveScene!.RootObjects.Single(o => o.Name == "Pushed Box");
        var home = box.Transform.Position;

        var farthest = 0f;
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            _host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(home, box.Transform.Position));
        }

        // The paddles pass the box to and fro, and it stays on its track.
        Assert.InRange(farthest, 0.5f, 2.5f);
        Assert.InRange(box.Transform.Position.Y, 0f, 1f);
        Assert.Empty(_capture.Warnings);
        _capture.AssertNoErrors();
    }
}
