namespace LastPercent.Engine.UI;

/// <summary>Called when a press on this element started moving beyond the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
