namespace LastPercent.Engine.UI;

/// <summary>Called when the pointer left this element and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
