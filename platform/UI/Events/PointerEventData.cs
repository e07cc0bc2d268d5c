using System.Numerics;
using LastPercent.Engine.Input;

namespace LastPercent.Engine.UI;

/// <summary>
/// The state of one pointer button as the event system sees it, handed to every pointer event handler. Positions
/// are screen pixels, origin bottom-left, y up. The event system keeps one instance per button and reuses it, so
/// handlers read what they need during the call rather than keep the object.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(EventSystem eventSystem, PointerButton button)
    {
        EventSystem = eventSystem;
        Button = button;
    }

    public EventSystem EventSystem { get; }

    public PointerButton Button { get; }

    /// <summary>The pointer's current screen position.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current (or last) press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel movement of a scroll event, in notches.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click on the same object, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time (seconds since start) of the last press.</summary>
    public double ClickTime { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether a release on the pressed object still counts as a click (a drag handed to another object cancels it).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A down handler may clear this to get drag events from the first movement on.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The object that took the press (its down handler, else its click handler); up and click go to it.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that was hit by the press, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The previous press's object, for counting multiple clicks.</summary>
    public GameObject? LastPress { get; internal set; }

    /// <summary>The object that takes drag events for the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }

    public RaycastResult PointerPressRaycast { get; internal set; }

    public override string ToString() =>
        $"{Button} at {Position} (press {PressPosition}, delta {Delta}, pressed {IsPressed}, dragging {IsDragging}, on {PointerPress?.Name ?? "nothing"})";
}
