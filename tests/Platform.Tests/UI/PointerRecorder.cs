/*
 * Every handler passes its event to Record, which adds one entry to Events and one to Positions,
 * so the same index in both lists describes the same event. Tests add this component to an
 * element, drive the pointer and then read the lists.
 */
using System.Numerics;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

/// <summary>Takes every pointer event and writes down its kind, position and click count, in order.</summary>
internal sealed class PointerRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = [];

    public List<Vector2> Positions { get; } = [];

    /// <summary>
    /// Changes only on a click, so it is 0 until the first one and keeps its value through later
    /// presses and drags.
    /// </summary>
    public int LastClickCount { get; private set; }

    public int Count(string kind) => Events.Count(e => e == kind);

    public void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("up", eventData);

    public void OnPointerClick(PointerEventData eventData)
    {
        LastClickCount = eventData.ClickCount;
        Record("click", eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) => Record("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("end", eventData);

    private void Record(string kind, PointerEventData eventData)
    {
        Events.Add(kind);
        // Stores the position as a value, so later changes to the event data don't alter the
        // record.
        Positions.Add(eventData.Position);
    }
}
