/*
 * Drives a simulated pointer over two overlapping elements and checks which one gets the events,
 * and in what order. BuildPair makes the elements, world.Driver presses, drags and releases, and a
 * PointerRecorder on each element keeps the log that the assertions read. The routing theory
 * changes one property of Top per case, while the other tests leave the pair as built and vary the
 * gesture or the event system. Driver positions are screen pixels but element sizes are canvas
 * units, and the default window has a scale of 0.5.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Input;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

public sealed class EventRoutingTests
{
    /// <summary>
    /// Middle of the default 540 x 960 window, and so the middle of Top as well.
    /// </summary>
    private static readonly Vector2 _centre = new(270f, 480f);

    /// <summary>
    /// Each value names the one change made to the pair before the tap; Plain has no case in the
    /// switch and leaves it as built.
    /// </summary>
    public enum Setup
    {
        Plain,
        TopRaycastTargetOff,
        TopInactive,
        TopGraphicDisabled,
        TopGroupAlphaZero,
        TopGroupNotBlocking,
        TopGroupNotInteractable,
        TopHandlerDisabled,
        TopDrawnBelowBottom,
        TopOnLowerCanvas,
        TopOnHigherCanvas,
        HitChildWithoutHandler,
        HitChildRaycastOff,
    }

    /// <summary>
    /// The cases separate two outcomes. An element that is not hit at all lets the press through to
    /// Bottom, while one that is hit but cannot respond still swallows it, so neither recorder gets
    /// anything.
    /// </summary>
    [Theory]
    [InlineData(Setup.Plain, "Top")]
    [InlineData(Setup.TopRaycastTargetOff, "Bottom")]
    [InlineData(Setup.TopInactive, "Bottom")]
    [InlineData(Setup.TopGraphicDisabled, "Bottom")]
    [InlineData(Setup.TopGroupAlphaZero, "Bottom")]
    [InlineData(Setup.TopGroupNotBlocking, "Bottom")]
    [InlineData(Setup.TopGroupNotInteractable, "")]
    [InlineData(Setup.TopHandlerDisabled, "")]
    [InlineData(Setup.TopDrawnBelowBottom, "Bottom")]
    [InlineData(Setup.TopOnLowerCanvas, "Bottom")]
    [InlineData(Setup.TopOnHigherCanvas, "Top")]
    [InlineData(Setup.HitChildWithoutHandler, "Top")]
    [InlineData(Setup.HitChildRaycastOff, "Top")]
    public void APressGoesToTheTopMostElementThatTakesIt(Setup setup, string expected)
    {
        using var world = new UiWorld();
        var (bottom, top) = BuildPair(world);
        var topRect = (RectTransform)top.Transform;
        switch (setup)
        {
            case Setup.TopRaycastTargetOff:
                top.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case Setup.TopInactive:
                top.GameObject.SetActive(false);
                break;
            case Setup.TopGraphicDisabled:
                top.GetComponent<Image>()!.Enabled = false;
                break;
            case Setup.TopGroupAlphaZero:
                topRect.Add<CanvasGroup>().Alpha = 0f;
                break;
            case Setup.TopGroupNotBlocking:
                topRect.Add<CanvasGroup>().BlocksRaycasts = false;
                break;
            // Unlike BlocksRaycasts = false, this leaves Top in the way of the pointer: it takes
            // no events, yet Bottom gets none either.
            case Setup.TopGroupNotInteractable:
                topRect.Add<CanvasGroup>().Interactable = false;
                break;
            // Disables the recorder and not the image, so the graphic is still hit. Bottom is a
            // sibling, not a parent, so the press does not move on to it.
            case Setup.TopHandlerDisabled:
                top.Enabled = false;
                break;
            case Setup.TopDrawnBelowBottom:
                // Later siblings are drawn on top, so moving Top to the front of the list puts it
                // under Bottom.
                topRect.SetAsFirstSibling();
                break;
            case Setup.TopOnLowerCanvas:
                // Not keeping the world position leaves the anchored placement as it was, so Top
                // is centred on its new canvas and still under the tap.
                topRect.SetParent(world.Runtime.CreateCanvas("Under", -1).Transform, worldPositionStays: false);
                break;
            case Setup.TopOnHigherCanvas:
                var over = world.Runtime.CreateCanvas("Over", -1);
                topRect.SetParent(over.Transform, worldPositionStays: false);
                // Raised only after Top has moved in, so the case also checks that a changed sort
                // order is taken into account, not just the one given at creation.
                over.SortOrder = 1;
                break;
            case Setup.HitChildWithoutHandler:
                // The label is hit first but has no handler, so the press has to climb to its
                // parent, Top.
                topRect.AddUiChild("Label").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f)).Add<Image>();
                break;
            case Setup.HitChildRaycastOff:
                // Here the label is skipped by the hit test and Top's own image is hit, which
                // gives the same receiver by another route.
                topRect.AddUiChild("Label").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f)).Add<Image>().RaycastTarget = false;
                break;
        }

        world.Driver.Tap(_centre);

        // Counts only who got the press; the loop below then checks the complete event list, so a
        // stray up or click on the wrong element fails too.
        var taken = new[] { bottom, top }.Where(r => r.Count("down") > 0).Select(r => r.Name).ToArray();
        Assert.Equal(expected == string.Empty ? [] : new[] { expected }, taken);
        foreach (var recorder in new[] { bottom, top })
        {
            var expectedEvents = recorder.Name == expected ? new[] { "down", "up", "click" } : [];
            Assert.Equal(expectedEvents, recorder.Events);
        }
    }

    [Fact]
    public void UpAndDragFollowThePressAndNoClickWhenTheReleaseLandsElsewhere()
    {
        using var world = new UiWorld();
        var (bottom, top) = BuildPair(world);

        world.Driver.Press(_centre);
        // Top covers 100 x 100 pixels around the centre, so its lower edge is at y = 430 and a
        // release at y = 100 lands on Bottom.
        world.Driver.DragTo(new Vector2(270f, 100f), frames: 4);
        world.Driver.Release();

        Assert.Empty(bottom.Events);
        // Four frames of movement give one begin and four drags, all sent to the pressed element
        // even after the pointer has left it. The up comes before the end of the drag.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "drag", "up", "end"], top.Events);
        Assert.Equal(new Vector2(270f, 100f), top.Positions[^1]);
    }

    /// <summary>
    /// Top reaches 50 pixels from its centre (200 units at scale 0.5, halved). A move of 40
    /// therefore still ends on it and clicks, although the pointer was dragged; a move of 300 ends
    /// on Bottom and clicks nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(40f, 1)]
    [InlineData(300f, 0)]
    public void AClickNeedsTheReleaseOnThePressedElement(float moveBy, int clicks)
    {
        using var world = new UiWorld();
        var (bottom, top) = BuildPair(world);

        world.Driver.Press(_centre);
        world.Driver.DragTo(_centre + new Vector2(0f, moveBy), frames: 2);
        world.Driver.Release();

        Assert.Equal(clicks, top.Count("click"));
        Assert.Equal(0, bottom.Count("click"));
        // The up belongs to the pressed element wherever the release happens, so it is expected in
        // all three cases.
        Assert.Equal(1, top.Count("up"));
    }

    [Fact]
    public void QuickTapsOnTheSameElementCountAsADoubleClick()
    {
        using var world = new UiWorld();
        var (_, top) = BuildPair(world);

        world.Driver.Tap(_centre);
        Assert.Equal(1, top.LastClickCount);
        world.Driver.Tap(_centre);
        Assert.Equal(2, top.LastClickCount);
        // A pause of one second is long enough to break the series, so the next tap counts from 1
        // again.
        world.Driver.WaitSeconds(1f);
        world.Driver.Tap(_centre);
        Assert.Equal(1, top.LastClickCount);
    }

    [Fact]
    public void TurningEventsOffEndsTheHeldPressAndDeliversNothingMore()
    {
        using var world = new UiWorld();
        var (bottom, top) = BuildPair(world);
        var events = world.Runtime.GetSystem<EventSystem>();

        world.Driver.Press(_centre);
        // Switched off while the button is held: Top must still get its up, so that it isn't left
        // pressed, but no click. The later tap must leave no trace.
        events.SendPointerEvents = false;
        world.Driver.Release();
        world.Driver.Tap(_centre);

        Assert.Equal(["down", "up"], top.Events);
        Assert.Empty(bottom.Events);
        Assert.False(events.GetPointerEventData(PointerButton.Left).IsPressed);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedOnceAndTheOthersStillRun()
    {
        using var world = new UiWorld();
        var (_, top) = BuildPair(world);
        // Sits between two recorders on the same object, so the test sees handlers both before and
        // after the one that throws.
        top.GameObject.AddComponent<ThrowingHandler>();
        var after = top.GameObject.AddComponent<PointerRecorder>();

        world.Driver.Tap(_centre);
        world.Driver.Tap(_centre);

        Assert.Equal(2, top.Count("down"));
        Assert.Equal(2, after.Count("down"));
        // The handler throws on both taps, yet only one error is captured: a repeat of the same
        // failure is not logged again.
        Assert.Single(world.Capture.Errors);
        world.Capture.Clear();
    }

    /// <summary>A full-screen "Bottom" element and a 200 x 200 "Top" one in the middle, both recording.</summary>
    internal static (PointerRecorder Bottom, PointerRecorder Top) BuildPair(UiWorld world)
    {
        // Covers the whole screen so that a press Top lets through always has somewhere to land.
        // It is added first, which puts it below Top.
        var bottom = world.Root.AddUiChild("Bottom").Stretch();
        bottom.Add<Image>();
        var top = world.Root.AddUiChild("Top").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        top.Add<Image>();
        return (bottom.Add<PointerRecorder>(), top.Add<PointerRecorder>());
    }

    private sealed class ThrowingHandler : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken handler");
    }
}
