/*
 * Drives the UI test world through its scripted pointer driver and checks two things: which
 * gestures the driver refuses, and how many frames a swipe costs. The refusals are told apart by a
 * fragment of the exception message, so rewording those messages breaks the first test. Both tests
 * build their own world, and the statements within a test run in a deliberate order because the
 * driver remembers whether the pointer is down.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Tests.UI;

namespace LastPercent.Engine.Tests.Input;

public sealed class InputDriverTests
{
    [Fact]
    public void TargetsThatCannotBeTappedAreReportedClearly()
    {
        using var world = new UiWorld();
        var hidden = world.Root.AddUiChild("Hidden").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
        hidden.GameObject.SetActive(false);
        var offScreen = world.Root.AddUiChild("OffScreen").AnchorAt(new Vector2(0.5f), new Vector2(5000f, 0f), new Vector2(100f, 100f));
        // A plain object outside the UI can only be tapped through a camera, so this one must be
        // tried before the camera below exists.
        var prop = world.Runtime.CreateObject("Prop");

        Assert.Contains("not active", Assert.Throws<InvalidOperationException>(() => world.Driver.Tap(hidden)).Message);
        Assert.Contains("off screen", Assert.Throws<InvalidOperationException>(() => world.Driver.Tap(offScreen)).Message);
        Assert.Contains("no enabled camera", Assert.Throws<InvalidOperationException>(() => world.Driver.Tap(prop)).Message);

        world.Runtime.CreateObject("Camera").AddComponent<Camera>();
        // The new camera keeps its default pose at the origin looking along +Z, so z = -5 lies
        // behind it.
        prop.Transform.Position = new Vector3(0f, 0f, -5f);
        Assert.Contains("behind the camera", Assert.Throws<InvalidOperationException>(() => world.Driver.Tap(prop)).Message);

        // Release and drag need a pointer that is down, so both are tried before the first press.
        // After that press, a second one is refused in turn.
        Assert.Throws<InvalidOperationException>(() => world.Driver.Release());
        Assert.Throws<InvalidOperationException>(() => world.Driver.DragTo(Vector2.One));
        world.Driver.Press(Vector2.One);
        Assert.Throws<InvalidOperationException>(() => world.Driver.Press(Vector2.One));
    }

    [Fact]
    public void ADragMovesOneStepPerFrame()
    {
        using var world = new UiWorld();
        var frames = world.Runtime.Time.FrameCount;

        world.Driver.Swipe(new Vector2(100f, 100f), new Vector2(100f, 400f), frames: 6);

        // Press, six moves, release.
        Assert.Equal(frames + 8, world.Runtime.Time.FrameCount);
        Assert.Equal(new Vector2(100f, 400f), world.Driver.PointerPosition);
    }
}
