namespace LastPercent.Engine.UI;

/// <summary>Called when the pointer went down on the element (or a child that does not take it).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
