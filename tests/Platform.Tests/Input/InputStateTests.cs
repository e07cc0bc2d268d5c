/*
 * Checks how raw pointer, key, focus and resize events turn into the per-frame state that game
 * code polls. Some tests go through the world's driver, which runs frames itself; others call the
 * input system directly and then step the host, since pointer and key events show up only in the
 * next frame. A small polling component records what an update sees, and a pair of UI elements
 * built by the event routing tests records which events reach the upper one.
 */
using System.Numerics;
using LastPercent.Engine.Input;
using LastPercent.Engine.Tests.UI;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void APressAndAReleaseInsideOneFrameAreBothSeen()
    {
        using var world = new UiWorld();
        var poller = world.Runtime.CreateObject("Poller").AddComponent<PointerPoller>();
        var (_, top) = EventRoutingTests.BuildPair(world);

        // The driver runs the frame itself, so the poller's last entry already holds both edges of
        // the click.
        world.Driver.QuickClick(new Vector2(270f, 480f));

        // The order is down, up, held, any down. Held is false because the pointer is already up
        // again when the frame is polled, yet neither edge is lost.
        Assert.Equal((true, true, false, true), poller.Frames[^1]);
        Assert.Equal(["down", "up", "click"], top.Events);

        world.Driver.Wait(1);
        Assert.Equal((false, false, false, false), poller.Frames[^1]);
    }

    [Fact]
    public void AHeldPointerIsDownOnlyInItsFirstFrameAndUpOnlyInItsLast()
    {
        using var world = new UiWorld();
        var poller = world.Runtime.CreateObject("Poller").AddComponent<PointerPoller>();
        // Frames recorded before the press are skipped, so the list below covers just this
        // gesture.
        var start = poller.Frames.Count;

        world.Driver.Press(new Vector2(10f, 10f));
        world.Driver.Hold(2);
        world.Driver.Release();

        // One frame for the press, two for the hold and one for the release make four entries. The
        // pointer no longer counts as held in the frame that reports it going up.
        Assert.Equal(
            [(true, false, true, true), (false, false, true, false), (false, false, true, false), (false, true, false, false)],
            poller.Frames.Skip(start));
    }

    [Fact]
    public void EventsOfTheHostBecomeTheNextFrameStateAndRepeatsAreIgnored()
    {
        using var world = new UiWorld();
        var input = world.Runtime.GetSystem<InputState>();

        input.PointerMoved(new Vector2(100f, 200f));
        input.PointerPressed();
        input.PointerPressed();
        input.KeyPressed(Key.Escape);
        // Nothing is visible yet: the events wait for the next step, so state cannot change in the
        // middle of a frame.
        Assert.False(input.GetPointer(0));
        Assert.Equal(Vector2.Zero, input.PointerPosition);

        world.Host.Step();
        Assert.True(input.GetPointerDown(0) && input.GetPointer(0) && input.AnyPointerDownThisFrame);
        Assert.True(input.GetKeyDown(Key.Escape) && input.GetKey(Key.Escape));
        Assert.Equal(new Vector2(100f, 200f), input.PointerPosition);
        // The pointer started at zero, so the first move's delta equals its position.
        Assert.Equal(new Vector2(100f, 200f), input.PointerDelta);

        input.PointerMoved(new Vector2(130f, 190f));
        input.KeyReleased(Key.Escape);
        input.KeyReleased(Key.Escape);
        world.Host.Step();
        Assert.False(input.GetPointerDown(0));
        Assert.True(input.GetPointer(0));
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetKey(Key.Escape));
        // The delta is measured from the previous frame's position: 130 - 100 = 30 and 190 - 200 =
        // -10.
        Assert.Equal(new Vector2(30f, -10f), input.PointerDelta);

        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetPointer(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.KeyPressed(Key.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.PointerMoved(new Vector2(float.NaN, 0f)));
    }

    [Fact]
    public void LosingFocusReleasesWhatIsHeldWithoutAClick()
    {
        using var world = new UiWorld();
        var (_, top) = EventRoutingTests.BuildPair(world);
        var input = world.Runtime.GetSystem<InputState>();
        world.Driver.Press(new Vector2(270f, 480f));
        input.KeyPressed(Key.Space);

        // Focus is lost while both the pointer and a key are down. The next frame must release
        // them, or they would stay held with no host event to end them.
        input.FocusChanged(false);
        world.Host.Step();

        Assert.False(world.Runtime.Application.IsFocused);
        Assert.False(input.GetPointer(0));
        Assert.True(input.GetPointerUp(0));
        Assert.False(input.GetKey(Key.Space));
        // The upper element gets its up event so it can leave its pressed state, but no click, so
        // losing focus cannot trigger a button.
        Assert.Equal(["down", "up"], top.Events);

        input.FocusChanged(true);
        Assert.True(world.Runtime.Application.IsFocused);
    }

    [Fact]
    public void AResizedWindowRefitsTheCanvas()
    {
        using var world = new UiWorld();
        // No frame is stepped before the checks, so the resize must reach the screen and the
        // canvas at once. At a scale factor of 1 the root's rectangle equals the window in pixels.
        world.Runtime.GetSystem<InputState>().ScreenResized(1080, 1920);

        Assert.Equal((1080, 1920), (world.Runtime.Screen.Width, world.Runtime.Screen.Height));
        Assert.Equal(1f, world.Canvas.ScaleFactor);
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), world.Root.GetScreenRect());
    }

    /// <summary>Writes down, every frame, what game code polling the primary pointer sees.</summary>
    private sealed class PointerPoller : Component
    {
        public List<(bool Down, bool Up, bool Held, bool AnyDown)> Frames { get; } = [];

        /// <summary>
        /// Samples the four flags during the update, so an entry shows what other components could
        /// read in that same frame.
        /// </summary>
        protected override void Update()
        {
            var input = Runtime.GetSystem<InputState>();
            Frames.Add((input.GetPointerDown(0), input.GetPointerUp(0), input.GetPointer(0), input.AnyPointerDownThisFrame));
        }
    }
}
