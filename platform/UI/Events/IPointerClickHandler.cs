namespace LastPercent.Engine.UI;

/// <summary>Called when the pointer went down and up on this element.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
