/*
 * Checks the helpers that build object trees in code, above all when Awake runs compared with the
 * configuration callback. For a child made by AddChild or AddUiChild, waking waits until the
 * outermost callback has returned, so components see their configured values. A component added
 * straight to a live object wakes first and is configured afterwards. A small probe component
 * writes its name and value to a list when it wakes, which makes the order visible.
 */
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Authoring;

public sealed class HierarchyExtensionsTests
{
    private static readonly HarnessOptions _noSdk = new() { BindSdk = false };

    [Fact]
    public void ChildrenAndWhatTheirConfigurationAddsWakeAfterItWithItsValuesInCreationOrder()
    {
        using var game = GameHarness.Boot("Main", scene => scene.CreateObject("Room"), _noSdk);
        var room = game.Find("Main/Room");
        var woken = new List<string>();

        var table = room.AddChild("Table", table =>
        {
            table.Add<AwakeProbe>(probe => (probe.Woken, probe.Value) = (woken, 2f));
            table.AddChild("Lamp", lamp => lamp.Add<AwakeProbe>(probe => (probe.Woken, probe.Value) = (woken, 3f)));
            // The nested Lamp has been fully configured by now, yet nothing may have woken, since
            // the outer build is still open.
            Assert.Empty(woken);
        });

        Assert.Equal(["Table:2", "Lamp:3"], woken);
        Assert.Same(room.Transform, table.Transform.Parent);
        Assert.Same(game.Scene, table.Scene);
        Assert.Same(table, game.Find("Main/Room/Table"));
        Assert.Equal("Main/Room/Table/Lamp", ScenePaths.PathOf(game.Find("Main/Room/Table/Lamp")));
    }

    [Fact]
    public void AddedToALiveObjectOutsideABuildAComponentWakesAtOnceAsAddComponentDoes()
    {
        using var game = GameHarness.Boot("Main", scene => scene.CreateObject("Room"), _noSdk);
        var woken = new List<string>();

        game.Find("Main/Room").Add<AwakeProbe>(probe => (probe.Woken, probe.Value) = (woken, 2f));

        // It woke inside Add, before the configuration ran: it saw neither the list nor the value.
        Assert.Empty(woken);
        // The value did arrive, only too late for Awake.
        Assert.Equal(2f, game.Find<AwakeProbe>("Main/Room").Value);
    }

    [Fact]
    public void AUiChildIsARectTransformUnderItsParentAndIsConfiguredBeforeItWakes()
    {
        using var game = GameHarness.Boot("Main", options: _noSdk);
        var canvas = game.Runtime.CreateCanvas("Canvas");
        var woken = new List<string>();

        var panel = canvas.RectTransform.AddUiChild("Panel", rect =>
        {
            // The second argument is the size, which the last check reads back as SizeDelta.
            rect.PinTopLeft(new(10f, 10f), new(200f, 100f));
            rect.Add<AwakeProbe>(probe => (probe.Woken, probe.Value) = (woken, 4f));
        });

        Assert.Equal(["Panel:4"], woken);
        Assert.Same(canvas.Transform, panel.Parent);
        Assert.Same(panel, game.Find<RectTransform>("Main/Canvas/Panel"));
        Assert.Equal(new System.Numerics.Vector2(200f, 100f), panel.SizeDelta);
    }

    /// <summary>
    /// Tells by its text which values Awake saw: a value of 1 would mean that it ran before the
    /// configuration. While Woken is still null it records nothing, so an early wake shows as an
    /// empty list.
    /// </summary>
    private sealed class AwakeProbe : Component
    {
        public List<string>? Woken { get; set; }

        public float Value { get; set; } = 1f;

        protected override void Awake() => Woken?.Add($"{GameObject.Name}:{Value}");
    }
}
