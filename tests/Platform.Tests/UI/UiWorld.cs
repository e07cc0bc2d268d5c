using System.Numerics;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Input;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

/// <summary>A runtime with one loaded scene, a window of the given size, a root canvas and an input driver.</summary>
internal sealed class UiWorld : IDisposable
{
    public UiWorld(int width = 540, int height = 960)
    {
        Capture = new CaptureLogSink();
        Runtime = new Runtime(new RuntimeOptions { Log = new Logger(Capture) });
        Runtime.Screen.SetSize(width, height);
        Runtime.Scenes.Register("Main", _ => { });
        Runtime.Scenes.LoadScene("Main");
        Host = new HeadlessHost(Runtime, 1f / 60f);
        Host.Step();
        Canvas = CreateCanvas("Canvas", 0);
        Driver = new InputDriver(Host);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public CaptureLogSink Capture { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public InputDriver Driver { get; }

    public Canvas CreateCanvas(string name, int sortOrder)
    {
        var canvas = Runtime.CreateObject<RectTransform>(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element with both anchors at <paramref name="anchor"/>, pivot at its centre.</summary>
    public RectTransform Element(string name, Transform? parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size) =>
        Element(name, parent, anchor, anchor, new Vector2(0.5f), anchoredPosition, size);

    public RectTransform Element(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var rect = (RectTransform)Runtime.CreateObject<RectTransform>(name, parent ?? Root).Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>An element stretched over its whole parent.</summary>
    public RectTransform FullScreen(string name, Transform? parent = null) =>
        Element(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    public T Add<T>(RectTransform rect)
        where T : Component, new() => rect.GameObject.AddComponent<T>();

    public void Dispose()
    {
        Runtime.Dispose();
        Capture.AssertNoErrors();
    }
}
