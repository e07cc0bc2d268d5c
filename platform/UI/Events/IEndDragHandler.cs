namespace LastPercent.Engine.UI;

/// <summary>Called when a drag that began on this element was released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
