/*
 * Drives buttons with simulated taps and presses in a small UI world and checks who receives the
 * click, how the graphic is tinted and how listeners behave. BuildButton gives each test a button
 * with an image, and ClickCounter is a component whose method can be bound by name. Every test
 * owns its world and disposes it.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// A button that is not interactable, itself or through its group, takes the tap and does
    /// nothing: 0 and 0. A disabled one lets it through to the container: 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1, 0)]
    [InlineData(false, true, true, 0, 0)]
    [InlineData(true, true, false, 0, 0)]
    [InlineData(true, false, true, 0, 1)]
    public void OnlyAnEnabledInteractableButtonClicksAndAnInertOneSwallowsTheTap(bool interactable, bool enabled, bool groupInteractable, int clicks, int containerClicks)
    {
        using var world = new UiWorld();
        var (button, _) = BuildButton(world);
        var container = world.Root.Add<PointerRecorder>();
        button.Interactable = interactable;
        button.Enabled = enabled;
        button.Add<CanvasGroup>().Interactable = groupInteractable;
        var count = 0;
        button.OnClick.AddListener(() => count++);

        world.Driver.Tap(button);

        // A disabled component is as if absent: the tap goes on to the element that contains the button.
        Assert.Equal(clicks, count);
        Assert.Equal(containerClicks, container.Count("click"));
    }

    [Fact]
    public void TheButtonTintsItsGraphicWhilePressedAndWhenDisabled()
    {
        using var world = new UiWorld();
        var (button, image) = BuildButton(world);
        // Unequal channels make the product with a tint differ from the tint alone.
        image.Color = new Color(1f, 0.5f, 0.5f);

        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);
        Assert.Equal(image.Color, image.TintedColor);

        world.Driver.Press(button);
        Assert.True(button.IsPressed);
        Assert.Equal(image.Color * button.PressedColor, image.TintedColor);

        world.Driver.Release();
        Assert.False(button.IsPressed);
        // The pointer still rests on the button after release, so the state is Highlighted, not
        // Normal.
        Assert.Equal(SelectionState.Highlighted, button.CurrentSelectionState);

        button.Interactable = false;
        Assert.Equal(image.Color * button.DisabledColor, image.TintedColor);
    }

    [Fact]
    public void ACopiedButtonCallsItsOwnCopyAndLeavesRunTimeListenersBehind()
    {
        using var world = new UiWorld();
        var (button, _) = BuildButton(world);
        var cell = button.GameObject.AddComponent<ClickCounter>();
        // Bound to a component on the button's own object, so copying the object must point the
        // binding at the copy's component.
        button.OnClick.AddPersistentListener(cell, nameof(ClickCounter.OnCellClicked));
        var runTimeCalls = 0;
        button.OnClick.AddListener(() => runTimeCalls++);

        var copy = world.Runtime.Instantiate(button.GameObject, world.Root);
        // The buttons are 120 high, so 500 units apart they cannot overlap and the tap reaches
        // only the copy.
        copy.Transform.LocalPosition = new Vector3(0f, -500f, 0f);
        world.Driver.Tap(copy.GetComponent<Button>()!);

        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, cell.Clicks);
        Assert.Equal(0, runTimeCalls);
        // An unknown method name fails when it is bound, not at the first click.
        Assert.Throws<MissingMethodException>(() => button.OnClick.AddPersistentListener(cell, "NoSuchOperation"));
    }

    [Fact]
    public void ListenersAddedOrRemovedDuringAClickTakeEffectNextTime()
    {
        using var world = new UiWorld();
        var (button, _) = BuildButton(world);
        var calls = new List<string>();
        void Second() => calls.Add("second");
        // The first tap runs only First, although Second is added during it. The second tap runs
        // only Second, as First has removed itself.
        void First()
        {
            calls.Add("first");
            button.OnClick.RemoveListener(First);
            button.OnClick.AddListener(Second);
        }

        button.OnClick.AddListener(First);
        world.Driver.Tap(button);
        world.Driver.Tap(button);

        Assert.Equal(["first", "second"], calls);
    }

    private static (Button Button, Image Image) BuildButton(UiWorld world)
    {
        // The button comes first: it still finds the graphic added after it.
        var rect = world.Root.AddUiChild("Button").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 120f));
        var button = rect.Add<Button>();
        return (button, rect.Add<Image>());
    }

    /// <summary>
    /// Derives from Component so that Instantiate copies it along with the button's object.
    /// </summary>
    private sealed class ClickCounter : Component
    {
        public int Clicks { get; private set; }

        public void OnCellClicked() => Clicks++;
    }
}
