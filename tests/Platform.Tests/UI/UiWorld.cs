using LastPercent.Engine.Authoring;
using LastPercent.Engine.Input;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.UI;

/// <summary>
/// A harness run of one scene in a window of the given size, with a root canvas, without the SDK layer. Elements are
/// made with the scene kit: <c>world.Root.AddUiChild("Panel").AnchorAt(...)</c>.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    public UiWorld(int width = 540, int height = 960)
    {
        Game = GameHarness.Boot("Main", options: new HarnessOptions { BindSdk = false, ScreenWidth = width, ScreenHeight = height });
        Canvas = Runtime.CreateCanvas("Canvas");
        Driver = Game.Input;
    }

    public GameHarness Game { get; }

    public Runtime Runtime => Game.Runtime;

    public HeadlessHost Host => Game.Host;

    /// <summary>The run's log; error lines the test expects must be taken, or disposing fails.</summary>
    public HarnessLog Capture => Game.Log;

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public InputDriver Driver { get; }

    public void Dispose() => Game.Dispose();
}
